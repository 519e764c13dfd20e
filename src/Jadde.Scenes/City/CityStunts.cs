using Jadde.Game.Save;
using Jadde.Platform.Physics;
using Jadde.Game.World.Rewards;

namespace Jadde.Scenes.City;

/// <summary>
/// The open ground beyond the grid: the drift pad in the east, painted with circles, and the dirt stunt
/// field in the west with the big dirt ramp and two concrete kickers, both edged with tyre walls.
/// Every ramp's lip carries a stunt zone that pays the player for each pass and marks the car as up
/// on the ramp; a zone at its foot marks it down again.
/// </summary>
internal static class CityStunts
{
    /// <summary>Where the stunt zones' points go and the save they pay into.</summary>
    public readonly record struct Rewards(O_O Store, DeltaR Counter);

    public static void DriftPad(CityLayout city, CityLooks looks)
    {
        var pad = city.DriftPad;
        var root = new GameObject("DriftPad");
        root.transform.position = new Vector3(pad.center.X, 0f, pad.center.Z);
        var set = new MeshSet();
        set.For(looks.Asphalt).AddPlane(pad.size.X, pad.size.Z, 26, 26, 1f / 10f, new Vector3(0f, 0.005f, 0f));

        var paint = set.For(looks.LineWhite);
        foreach (var (cx, cz, r) in (ReadOnlySpan<(float, float, float)>)[(-28f, -28f, 18f), (28f, 28f, 18f), (28f, -28f, 12f), (-28f, 28f, 12f)])
        {
            int marks = (int)(r * 2.2f);
            for (int i = 0; i < marks; i++)
            {
                float a = 2f * MathF.PI * i / marks;
                paint.AddBox(new Vector3(0.25f, 0.01f, 1.6f), new Vector3(cx + MathF.Sin(a) * r, 0.02f, cz + MathF.Cos(a) * r), Rotation.Euler(0f, a * Mathf.Rad2Deg + 90f, 0f));
            }
        }

        // The west side opens onto the link street.
        TyreWalls(root, set, looks, pad.size, openSide: -1f);
        set.Emit(root.transform);
    }

    /// <summary>
    /// Striped tyre walls round an open field on three sides: the north, the south and the far end from
    /// the city; <paramref name="openSide"/> (-1 west, +1 east) is the end the link street comes in at.
    /// </summary>
    private static void TyreWalls(GameObject root, MeshSet set, CityLooks looks, Vector3 field, float openSide)
    {
        var walls = set.For(looks.Stripe);
        float hx = field.X * 0.5f, hz = field.Z * 0.5f;
        foreach (var (size, centre) in (ReadOnlySpan<(Vector3, Vector3)>)[
            (new Vector3(field.X, 1f, 1f), new Vector3(0f, 0.5f, hz)),
            (new Vector3(field.X, 1f, 1f), new Vector3(0f, 0.5f, -hz)),
            (new Vector3(1f, 1f, field.Z), new Vector3(-openSide * hx, 0.5f, 0f))])
        {
            walls.AddBox(size, centre, uvPerUnit: 0.5f);
            var box = root.AddComponent<BoxCollider>();
            box.size = size;
            box.center = centre;
        }
    }

    /// <summary>The stunt field with its ramps; returns the dirt ramp, which only the ramp mode shows.</summary>
    public static GameObject StuntField(CityLayout city, CityLooks looks, Rewards rewards)
    {
        var field = city.StuntField;
        var root = new GameObject("StuntField");
        root.transform.position = new Vector3(field.center.X, 0f, field.center.Z);
        var set = new MeshSet();
        set.For(looks.Dirt).AddPlane(field.size.X, field.size.Z, 26, 26, 1f / 8f, new Vector3(0f, 0.005f, 0f));
        set.Emit(root.transform, castShadows: false);
        // Walled like the drift pad, so a car run wide off a ramp meets tyres, not the open country.
        var walls = new MeshSet();
        TyreWalls(root, walls, looks, field.size, openSide: 1f);
        walls.Emit(root.transform);

        var khaki = Ramp("KhakiRamp", city.DirtRampFoot, city.DirtRampHeading, 18f, 14f, 10f, looks.Earth, rewards);
        Ramp("Kicker North", city.DirtRampFoot + new Vector3(-10f, 0f, 40f), -Vector3.UnitX, 10f, 16f, 6f, looks.RampConcrete, rewards);
        Ramp("Kicker South", city.DirtRampFoot + new Vector3(-10f, 0f, -40f), -Vector3.UnitX, 10f, 16f, 6f, looks.RampConcrete, rewards);
        return khaki;
    }

    /// <summary>
    /// A ramp rising along a heading from its foot: a pitched slab on a block that closes its back,
    /// and the stunt zone just past its lip.
    /// </summary>
    public static GameObject Ramp(string name, Vector3 foot, Vector3 heading, float length, float angle, float width, Material material, Rewards rewards)
    {
        const float thickness = 0.6f;
        float pitch = angle * Mathf.Deg2Rad, yaw = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        float rise = MathF.Sin(pitch) * length, run = MathF.Cos(pitch) * length;
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(foot, Rotation.Euler(0f, yaw, 0f));

        var slope = new GameObject("Slope");
        slope.transform.SetParent(root.transform, false);
        var turn = Rotation.Euler(-angle, 0f, 0f);
        slope.transform.localRotation = turn;
        slope.transform.localPosition = new Vector3(0f, rise * 0.5f, run * 0.5f) - Vector3.Transform(Vector3.UnitY, turn) * (thickness * 0.5f);
        var slab = new Vector3(width, thickness, length);
        slope.AddComponent<BoxCollider>().size = slab;
        slope.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(slab, 1f / 4f);
        slope.AddComponent<MeshRenderer>().sharedMaterial = material;

        var back = new GameObject("Back");
        back.transform.SetParent(root.transform, false);
        back.transform.localPosition = new Vector3(0f, rise * 0.5f - 0.15f, run - 0.6f);
        var block = new Vector3(width, rise - 0.3f, 1.2f);
        back.AddComponent<BoxCollider>().size = block;
        back.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(block, 1f / 4f);
        back.AddComponent<MeshRenderer>().sharedMaterial = material;

        var zone = new GameObject("StuntZone");
        zone.transform.SetParent(root.transform, false);
        zone.transform.localPosition = new Vector3(0f, rise + 1.5f, run + 1.5f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.size = new Vector3(width + 2f, 3.5f, 3f);
        trigger.isTrigger = true;
        var slide = zone.AddComponent<SlideS>();
        slide.O_O = rewards.Store;
        slide.Delta = rewards.Counter;
        // Marks the car as up on the ramp once past its lip, and back down once it meets the foot again.
        zone.AddComponent<PosUp>();

        var footZone = new GameObject("FootZone");
        footZone.transform.SetParent(root.transform, false);
        footZone.transform.localPosition = new Vector3(0f, 1.5f, -1.5f);
        var footTrigger = footZone.AddComponent<BoxCollider>();
        footTrigger.size = new Vector3(width + 2f, 3.5f, 3f);
        footTrigger.isTrigger = true;
        footZone.AddComponent<PosDown>();
        return root;
    }
}
