using Jadde.Game.World.Freight;
using Jadde.Platform.Physics;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Freight;

/// <summary>
/// A freight company's yard on a square plot: a concrete pad walled on three sides and open to the
/// road, the office, the company's sign at the gate, one of its trucks parked at the back, and two
/// bays by the gate: the pickup bay on the left (seen driving in) and the delivery bay on the right.
/// The yard's frame: forward (+z) points to the road.
/// </summary>
public static class FreightYard
{
    private static readonly Material Pad = new("Yard concrete", Color.white, TextureFactory.Concrete()) { mainTextureScale = new Vector2(6f, 6f) };
    private static readonly Material Wall = new("Yard wall", Color.white, TextureFactory.Brick(Color.FromHex("#B9A58A"), Color.FromHex("#8E7C66")));
    private static readonly Material Office = new("Yard office", Color.white, TextureFactory.Facade(Color.FromHex("#D9D2C3"), Color.FromHex("#31465E"), 3, 2));
    private static readonly Material Roof = CarMaterials.Surface("Office roof", "#5A5F66", 0.2f);
    private static readonly Material Post = CarMaterials.Surface("Sign post", "#3A3D42", 0.5f);

    /// <summary>Where a yard's bays are, in the world.</summary>
    public readonly record struct Bays(Vector3 Pickup, Vector3 Delivery, Quaternion Rotation);

    /// <summary>The bays of a yard without building it (both sit a zone's depth inside the gate).</summary>
    public static Bays BaysOf(Vector3 centre, Quaternion rotation, float size)
    {
        float z = size / 2f - FreightMarkers.ZoneSize.Z / 2f - 1.5f, x = size / 4f;
        return new Bays(centre + Vector3.Transform(new Vector3(-x, 0f, z), rotation),
            centre + Vector3.Transform(new Vector3(x, 0f, z), rotation), rotation);
    }

    /// <summary>
    /// Builds the yard. Where the plot stands on a raised pavement (<paramref name="kerb"/> above the
    /// road, behind a walkway of <paramref name="walkway"/>), a driveway slopes up from the road to
    /// each bay, so any car can drive in over the kerb.
    /// </summary>
    public static GameObject Build(int company, Vector3 centre, Quaternion rotation, float size, float kerb = 0f, float walkway = 0f)
    {
        var info = FreightCompany.All[company];
        var root = new GameObject($"Yard {info.PlaceName}");
        root.transform.position = centre;
        root.transform.rotation = rotation;
        var t = root.transform;
        float half = size / 2f;

        Props.Block("Pad", new Vector3(size, 0.04f, size), Pad, new Vector3(0f, 0.02f, 0f), t);
        Solid(Props.Block("Back wall", new Vector3(size, 2.2f, 0.3f), Wall, new Vector3(0f, 1.1f, -half + 0.15f), t, uvPerUnit: 0.25f));
        Solid(Props.Block("Left wall", new Vector3(0.3f, 2.2f, size), Wall, new Vector3(-half + 0.15f, 1.1f, 0f), t, uvPerUnit: 0.25f));
        Solid(Props.Block("Right wall", new Vector3(0.3f, 2.2f, size), Wall, new Vector3(half - 0.15f, 1.1f, 0f), t, uvPerUnit: 0.25f));

        var office = Solid(Props.Block("Office", new Vector3(7f, 4.5f, 5f), Office, new Vector3(half - 4.5f, 2.25f, -half + 3.5f), t));
        Solid(Props.Block("Office roof", new Vector3(7.6f, 0.3f, 5.6f), Roof, new Vector3(0f, 2.4f, 0f), office.transform));

        var truck = TruckModels.BuildTruck(company % FreightTruck.All.Count + 1, t);
        truck.transform.localPosition = new Vector3(-2f, 0f, -half + 4.5f);
        truck.transform.localRotation = Rotation.Euler(0f, 90f, 0f);
        Solid(truck, new Vector3(0f, 2f, -2.25f), new Vector3(2.6f, 4f, 12.8f));

        if (kerb > 0f)
            foreach (float x in new[] { -size / 4f, size / 4f })
                Driveway(t, new Vector3(x, 0f, half), kerb, walkway + 1.2f, 7f, Pad);

        var sign = new GameObject("Sign");
        sign.transform.SetParent(t, false);
        sign.transform.localPosition = new Vector3(0f, 0f, half - 0.6f);
        // Solid, so the driving camera comes in front of the sign rather than hiding the car behind it.
        foreach (float x in new[] { -2.3f, 2.3f })
            Solid(Props.Piece("Post", MeshBuilder.Cylinder(0.12f, 5.2f), Post, new Vector3(x, 2.6f, 0f), sign.transform));
        var board = new Material($"Sign {info.Code}", Color.white, FreightSigns.Board(company));
        Solid(Props.Block("Board", new Vector3(5f, 2.5f, 0.15f), board, new Vector3(0f, 4.6f, 0f), sign.transform));
        return root;
    }

    /// <summary>
    /// A slab sloping from a plot's road-side edge (at <paramref name="top"/>, in the plot's frame whose
    /// forward points to the road) down over the walkway and kerb to the road, <paramref name="length"/> out.
    /// </summary>
    internal static void Driveway(Transform plot, Vector3 top, float kerb, float length, float width, Material material)
    {
        const float thickness = 0.4f;
        float slope = MathF.Atan2(kerb, length) * (180f / MathF.PI);
        var tilt = Rotation.Euler(slope, 0f, 0f);
        var surfaceMiddle = top + new Vector3(0f, -kerb / 2f, length / 2f);
        var centre = surfaceMiddle - Vector3.Transform(Vector3.UnitY, tilt) * (thickness / 2f);
        var slab = Props.Block("Driveway", new Vector3(width, thickness, MathF.Sqrt(length * length + kerb * kerb)), material, centre, plot, tilt);
        slab.AddComponent<BoxCollider>().size = new Vector3(width, thickness, MathF.Sqrt(length * length + kerb * kerb));
    }

    /// <summary>Makes scenery solid, with a box collider of its mesh's size or of the given box.</summary>
    private static GameObject Solid(GameObject go, Vector3? center = null, Vector3? size = null)
    {
        var box = go.AddComponent<BoxCollider>();
        var bounds = go.GetComponent<MeshFilter>()?.sharedMesh?.bounds;
        box.center = center ?? bounds?.center ?? Vector3.Zero;
        box.size = size ?? bounds?.size ?? Vector3.One;
        return go;
    }
}
