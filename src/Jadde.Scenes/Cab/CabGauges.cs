using Jadde.Game.World.Car;
using Jadde.Game.World.Instruments;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Cab;

/// <summary>
/// Round dials with a needle for the cabins of the cars and trucks. A dial's frame has its z axis
/// pointing away from the driver, so the needle, which turns toward negative z as its value rises,
/// sweeps clockwise as the driver sees it; the face lies on the driver's side, toward -z. The needle's component replaces its local
/// rotation every frame with fixed x and y angles and a z angle that follows the value, so the needle
/// hangs under a pivot that undoes the fixed angles and the turn lies in the face. The ticks are placed
/// by the same z angles the needle takes, so the needle meets them at their values.
/// </summary>
internal static class CabGauges
{
    /// <summary>
    /// Where a needle points at a value of 0, in degrees about the dial's axis from twelve o'clock: low
    /// on the driver's left, from where it sweeps over the top.
    /// </summary>
    public const float RestAngle = 135f;

    private static readonly Material Face = Glow("Dial face", "#0D0F13", "#05060A", 0.02f);
    private static readonly Material Tick = Glow("Dial tick", "#E9EDF2", "#6F7680");
    private static readonly Material RedTick = Glow("Dial red tick", "#E0321E", "#7A1208");
    private static readonly Material NeedlePaint = Glow("Needle", "#FF6A1A", "#B83A06");
    private static readonly Material Bezel = CarMaterials.Surface("Dial bezel", "#3A3D42", 0.8f);

    /// <summary>A dial's scale: a tick every <paramref name="Step"/> degrees of needle turn, the last ones from <paramref name="RedFrom"/> in red.</summary>
    public readonly record struct Scale(float Step, int Ticks, int RedFrom);

    /// <summary>A car's speedometer: a tick every 10 km/h at 3 degrees per km/h, round the whole dial.</summary>
    public static readonly Scale CarSpeed = new(30f, 11, 12);

    /// <summary>A rev counter: a tick every 1000 rpm at a degree per 28 rpm, red from 6000.</summary>
    public static readonly Scale Revs = new(1000f / 28f, 8, 6);

    /// <summary>A truck's speedometer: a tick every 20 km/h at a degree per km/h.</summary>
    public static readonly Scale TruckSpeed = new(20f, 13, 14);

    /// <summary>
    /// A dial at <paramref name="centre"/> (in <paramref name="parent"/>'s frame) facing <paramref name="viewer"/>,
    /// with its needle driven by <typeparamref name="TNeedle"/>, whose fixed angles are <paramref name="fixedX"/>
    /// and <paramref name="fixedY"/>. With <paramref name="insideOnly"/> (a car's own cab) every piece is drawn
    /// only in the hood view; a parked truck's dials show through its glass.
    /// </summary>
    public static TNeedle Dial<TNeedle>(Transform parent, string name, Vector3 centre, Vector3 viewer, float radius, Scale scale,
        float fixedX, float fixedY, bool insideOnly = true) where TNeedle : CabNeedle, new()
    {
        GameObject Inside(GameObject piece) => insideOnly ? CabGauges.Inside(piece) : Unshadowed(piece);

        var dial = new GameObject(name).transform;
        dial.SetParent(parent, false);
        dial.localPosition = centre;
        dial.localRotation = Rotation.LookRotation(centre - viewer);

        Inside(Props.Piece("Face", FaceMesh(radius), Face, Vector3.Zero, dial));
        Inside(Props.Piece("Bezel", BezelMesh(radius), Bezel, Vector3.Zero, dial));
        Inside(Props.Piece("Ticks", TickMesh(radius, scale, red: false), Tick, Vector3.Zero, dial));
        if (scale.RedFrom <= scale.Ticks)
            Inside(Props.Piece("Red Ticks", TickMesh(radius, scale, red: true), RedTick, Vector3.Zero, dial));

        var fixedAngles = Rotation.Euler(fixedX, fixedY, 0f);
        var pivot = new GameObject("Pivot").transform;
        pivot.SetParent(dial, false);
        pivot.localPosition = new Vector3(0f, 0f, -radius * 0.14f);
        pivot.localRotation = Quaternion.Inverse(fixedAngles);
        var needle = Props.Piece("Needle", NeedleMesh(radius), NeedlePaint, Vector3.Zero, pivot);
        needle.transform.localRotation = fixedAngles;
        Inside(needle);
        return needle.AddComponent<TNeedle>();
    }

    /// <summary>A dark housing round a row of dials, drawn only in the hood view unless it is a parked truck's.</summary>
    public static GameObject Housing(Transform parent, string name, Vector3 centre, Vector3 size, Vector3 viewer, bool insideOnly = true)
    {
        var housing = Props.Piece(name, MeshBuilder.BevelledBox(size, 0.012f), CarMaterials.Trim, centre, parent,
            Rotation.LookRotation(viewer - centre));
        return insideOnly ? Inside(housing) : Unshadowed(housing);
    }

    private static GameObject Unshadowed(GameObject piece)
    {
        piece.GetComponent<MeshRenderer>()!.castShadows = false;
        return piece;
    }

    private static GameObject Inside(GameObject piece)
    {
        Unshadowed(piece).AddComponent<InterCar>();
        return piece;
    }

    /// <summary>The turn about the face's axis that takes twelve o'clock to the needle's direction at a z angle.</summary>
    private static Quaternion AtAngle(float z) => Rotation.AngleAxis(RestAngle + z, Vector3.UnitZ);

    private static Mesh FaceMesh(float radius) =>
        new MeshBuilder().AddCylinder(radius, radius * 0.1f, 28, center: new Vector3(0f, 0f, -radius * 0.05f),
            rotation: Rotation.AngleAxis(90f, Vector3.UnitX)).ToMesh("Dial face");

    private static Mesh BezelMesh(float radius)
    {
        const int Segments = 24;
        var mesh = new MeshBuilder();
        float chord = 2f * MathF.PI * radius / Segments * 1.2f;
        for (int i = 0; i < Segments; i++)
        {
            var turn = Rotation.AngleAxis(360f * i / Segments, Vector3.UnitZ);
            mesh.AddBox(new Vector3(chord, radius * 0.1f, radius * 0.22f), turn.Rotate(new Vector3(0f, radius * 1.04f, -radius * 0.1f)), turn);
        }
        return mesh.ToMesh("Dial bezel");
    }

    /// <summary>The ticks at the needle's angles for 0, 1, 2... steps; the red ones or the others.</summary>
    private static Mesh TickMesh(float radius, Scale scale, bool red)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i <= scale.Ticks; i++)
        {
            if (i >= scale.RedFrom != red) continue;
            var turn = AtAngle(-scale.Step * i);
            float length = radius * (i % 2 == 0 ? 0.26f : 0.16f);
            mesh.AddBox(new Vector3(radius * 0.07f, length, radius * 0.02f),
                turn.Rotate(new Vector3(0f, radius * 0.9f - length * 0.5f, -radius * 0.11f)), turn);
        }
        return mesh.ToMesh("Dial ticks");
    }

    /// <summary>A tapering needle from the hub to just short of the ticks, at rest; the hub cap on top.</summary>
    private static Mesh NeedleMesh(float radius)
    {
        var turn = AtAngle(0f);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(radius * 0.07f, radius * 0.85f, radius * 0.04f), turn.Rotate(new Vector3(0f, radius * 0.3f, 0f)), turn);
        mesh.AddCylinder(radius * 0.12f, radius * 0.06f, 12, center: new Vector3(0f, 0f, -radius * 0.02f),
            rotation: Rotation.AngleAxis(90f, Vector3.UnitX));
        return mesh.ToMesh("Needle");
    }

    private static Material Glow(string name, string hex, string glowHex, float gloss = 0.4f)
    {
        var m = CarMaterials.Surface(name, hex, gloss);
        m.emissionColor = Color.FromHex(glowHex);
        return m;
    }
}
