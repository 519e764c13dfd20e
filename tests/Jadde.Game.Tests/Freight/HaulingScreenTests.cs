/*
 * Checks the city's driving screen and camera with a job running. Hauling brings the city to that
 * state by placing the car in the first company's bay and choosing truck 2, and each test starts
 * from it. The camera tests then move the car with Place and give the camera 1.5 seconds to settle
 * before measuring. Crosses decides whether a piece of the yard lies on the line between camera
 * and car.
 */
using Jadde.Game.Tests.World;
using Jadde.Game.World.Car;
using Jadde.Game.World.Freight;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Scenes.City;
using static Jadde.Game.Tests.Freight.FreightTestSupport;

namespace Jadde.Game.Tests.Freight;

/// <summary>The city's driving screen and camera while a load is hauled.</summary>
public class HaulingScreenTests
{
    /// <summary>The city with a job taken at the first company: the car stands in its pickup bay, facing into the yard.</summary>
    private static HeadlessHost Hauling()
    {
        var host = CityTestSupport.City();
        var menu = host.Menu();
        var bay = menu.Green[0];
        // The car is set straight into the zone instead of being driven there, and the next three
        // frames let the zone notice it and open the menu.
        Place(host, bay.transform.position + new Vector3(0f, CityLayout.SpawnHeight, 0f), -bay.transform.forward);
        host.Step(3);
        Assert.True(menu.MenuUi.activeInHierarchy);
        // The menu method is called directly and not through a click on the host, so the host is
        // made current first.
        host.Host.MakeCurrent();
        menu.selectTruck2();
        host.Step();
        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
        return host;
    }

    /// <summary>
    /// Moves the car without driving it. Body and transform are given the same pose, and the
    /// velocities are cleared so the car starts at rest.
    /// </summary>
    private static void Place(HeadlessHost host, Vector3 at, Vector3 facing)
    {
        var car = host.PlayerCar();
        var body = car.GetComponent<Rigidbody>()!;
        var rotation = Rotation.LookRotation(facing, Vector3.UnitY);
        body.position = at;
        body.rotation = rotation;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        car.transform.SetPositionAndRotation(at, rotation);
    }

    [Fact]
    public void Nothing_on_the_hauling_screen_lies_over_anything_else()
    {
        using var host = Hauling();
        host.Host.MakeCurrent();
        var hud = host.Find(CityTestSupport.Hud.TrimEnd('/')).transform;
        // A piece is one direct child of the HUD, measured by the box around its enabled graphics.
        // Graphics within the same child may therefore overlap freely.
        var pieces = new List<(string name, Rect rect)>();
        foreach (var child in hud.Children)
        {
            if (!child.gameObject.activeInHierarchy) continue;
            Rect? area = null;
            foreach (var graphic in child.GetComponentsInChildren<Graphic>())
            {
                if (!graphic.enabled) continue;
                var r = graphic.rectTransform.ScreenRect;
                // Grows the box to hold both rectangles: x ranges 0 to 10 and 5 to 20 become 0 to
                // 20. The first graphic simply becomes the box.
                area = area is { } a ? Rect.MinMaxRect(MathF.Min(a.xMin, r.xMin), MathF.Min(a.yMin, r.yMin), MathF.Max(a.xMax, r.xMax), MathF.Max(a.yMax, r.yMax)) : r;
            }
            // A child with no enabled graphic has no area and is left out.
            if (area is { } shown) pieces.Add((child.gameObject.name, shown));
        }
        // Without these two checks the test would also pass on an empty or half-built screen.
        Assert.Contains(pieces, p => p.name == "Radio");
        Assert.Contains(pieces, p => p.name == Jadde.Scenes.Freight.FreightPanels.InfoName);

        var overlaps = new List<string>();
        // Starting j after i compares each pair once and no piece with itself.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
            {
                Rect a = pieces[i].rect, b = pieces[j].rect;
                // The shared extent is the smaller far edge minus the larger near edge. Ranges 0
                // to 100 and 90 to 200 share 10; ranges that lie apart give a negative number.
                float wide = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin), high = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin);
                // Both extents must exceed 1, so pieces that merely touch or share a thin edge
                // pass.
                if (wide > 1f && high > 1f) overlaps.Add($"{pieces[i].name} and {pieces[j].name}");
            }
        Assert.True(overlaps.Count == 0, "overlapping: " + string.Join(", ", overlaps));
    }

    [Fact]
    public void In_the_open_the_hauling_camera_keeps_its_distance()
    {
        using var host = Hauling();
        var city = CityLayout.Keldrin;
        Place(host, new Vector3(city.StreetLine(1) + city.Pitch * 0.5f, CityLayout.SpawnHeight, city.StreetLine(CityLayout.LinkStreet) - city.LaneWidth * 1.5f),
            Vector3.UnitX);
        host.StepSeconds(1.5f);

        var camera = host.Single<PlayerDrivingCamera>();
        var car = host.PlayerCar().transform.position;
        var offset = camera.transform.position - car;
        // Only the horizontal distance counts, since the camera's height is left out of the
        // vector; half a metre either way is accepted.
        Assert.Equal(PlayerDrivingCamera.HaulingDistance, new Vector2(offset.X, offset.Z).Length(), 0.5f);
    }

    /// <summary>Places in the yard, past the pickup bay and to its side (metres) and turned (degrees), where the gate's sign stood in the way.</summary>
    [Theory]
    [InlineData(0f, 0f, 40f)]
    [InlineData(4f, 0f, 40f)]
    [InlineData(8f, -6f, 0f)]
    [InlineData(12f, -6f, 0f)]
    [InlineData(12f, 6f, 40f)]
    public void In_a_yard_the_hauling_camera_comes_in_front_of_the_sign_and_sees_the_car(float deeper, float side, float turn)
    {
        using var host = Hauling();
        var bay = host.Menu().Green[0].transform;
        var inward = -bay.forward;
        // With inward along +z this gives +x, so a positive side value moves the car that way and
        // a negative one the opposite way.
        var right = Vector3.Cross(Vector3.UnitY, inward);
        // The turn changes only the facing. The position is built from the bay's own axes, so the
        // same offsets hold whichever way the yard is turned.
        Place(host, bay.position + inward * deeper + right * side + new Vector3(0f, CityLayout.SpawnHeight, 0f),
            Vector3.Transform(inward, Rotation.Euler(0f, turn, 0f)));
        host.StepSeconds(1.5f);
        host.Host.MakeCurrent();
        var camera = host.Single<PlayerDrivingCamera>().transform.position;
        var car = host.PlayerCar().transform.position;
        // Green[0] and FreightCompany.All[0] are the same company, so this is the yard around the
        // bay used above.
        var yard = host.Find("Yard " + FreightCompany.All[0].PlaceName);
        foreach (var piece in yard.GetComponentsInChildren<MeshFilter>())
        {
            // A piece without a mesh has no box to test, and the one named Pad is exempt.
            if (piece.sharedMesh is null || piece.gameObject.name == "Pad") continue;
            // Three sight lines at different heights are tested, so a piece that covers just one
            // level of the car still fails.
            foreach (float height in (ReadOnlySpan<float>)[0.4f, 1.1f, 1.9f])
                Assert.False(Crosses(piece.transform, piece.sharedMesh.bounds, camera, car + Vector3.UnitY * height),
                    $"the yard's '{piece.gameObject.name}' hides the car at {height} m");
        }
    }

    /// <summary>Whether the segment from a to b passes through a piece's mesh box (slab test in the piece's own frame).</summary>
    private static bool Crosses(Transform piece, Bounds box, Vector3 a, Vector3 b)
    {
        // In the piece's own frame its box is aligned with the axes even when the piece is turned.
        // Fractions along the segment stay the same, 0 at a and 1 at b.
        Vector3 from = piece.InverseTransformPoint(a), to = piece.InverseTransformPoint(b), d = to - from;
        // Starting from 0 to 1 limits the test to the segment, so a box behind the camera or
        // beyond the car does not count.
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], v = d[axis], lo = box.min[axis], hi = box.max[axis];
            // The segment runs parallel to this pair of faces, so dividing by v is avoided. It
            // either lies wholly outside them or gets no limit from this axis.
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            // These are the fractions at which the line meets the two faces. From o = -2 with v =
            // 4 and faces at -1 and 1, they are 0.25 and 0.75.
            float t0 = (lo - o) / v, t1 = (hi - o) / v;
            // When the segment runs in the negative direction it meets the high face first, so the
            // two are put in order.
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            // The spans inside the faces no longer share a point, so the segment misses the box.
            // Equal values are a touch and count as crossing.
            if (enter > leave) return false;
        }
        return true;
    }
}
