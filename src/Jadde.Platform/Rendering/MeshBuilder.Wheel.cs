using System.Numerics;

namespace Jadde.Platform.Rendering;

public sealed partial class MeshBuilder
{
    // Wheels are built about y (the lathe's axis) and then laid on their side, so the axle runs along x.
    private static readonly Matrix4x4 AxleAlongX = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);

    /// <summary>
    /// A tyre: tread, rounded shoulders and sidewalls down to the rim, axle along x, centred. Its hole
    /// (the rim's place) is <paramref name="rimRadius"/> wide.
    /// </summary>
    public MeshBuilder AddTyre(float radius, float width, float rimRadius, int segments = 24, Vector3 center = default, Quaternion? rotation = null)
    {
        LathePart(AxleAlongX * PartMatrix(center, rotation), TyreProfile(radius, width, rimRadius), segments);
        return this;
    }

    /// <summary>A rim: a dished disc on each side with a hub and <paramref name="spokes"/> raised spokes, axle along x.</summary>
    public MeshBuilder AddRim(float rimRadius, float width, int spokes = 5, int segments = 24, Vector3 center = default, Quaternion? rotation = null)
    {
        var part = AxleAlongX * PartMatrix(center, rotation);
        float w2 = width * 0.5f;
        ReadOnlySpan<Vector2> outer =
        [
            new(rimRadius * 1.02f, w2 * 0.9f), new(rimRadius * 0.9f, w2 * 0.6f), new(rimRadius * 0.35f, w2 * 0.55f),
            new(rimRadius * 0.2f, w2 * 0.75f), new(0f, w2 * 0.75f),
        ];
        Span<Vector2> inner = stackalloc Vector2[outer.Length];
        for (int i = 0; i < outer.Length; i++) inner[outer.Length - 1 - i] = new Vector2(outer[i].X, -outer[i].Y);
        LathePart(part, Profile(outer, 60f), segments);
        LathePart(part, Profile(inner, 60f), segments);
        var spokeSize = new Vector3(rimRadius * 0.6f, w2 * 0.15f, rimRadius * 0.12f);
        for (int k = 0; k < spokes; k++)
        {
            float a = 2f * MathF.PI * k / spokes;
            var turn = Matrix4x4.CreateRotationY(-a);
            for (int side = -1; side <= 1; side += 2)
            {
                var at = Matrix4x4.CreateTranslation(rimRadius * 0.55f * MathF.Cos(a), side * w2 * 0.62f, rimRadius * 0.55f * MathF.Sin(a));
                BoxPart(turn * at * part, spokeSize, 0f);
            }
        }
        return this;
    }

    /// <summary>A tyre (into submesh <paramref name="tyreSubMesh"/>) on a rim (into <paramref name="rimSubMesh"/>), axle along x.</summary>
    public MeshBuilder AddWheel(float radius, float width, float rimRadius, int spokes = 5, int segments = 24,
        Vector3 center = default, Quaternion? rotation = null, int tyreSubMesh = 0, int rimSubMesh = 1)
    {
        int saved = currentSubMesh;
        SubMesh(tyreSubMesh).AddTyre(radius, width, rimRadius, segments, center, rotation);
        SubMesh(rimSubMesh).AddRim(rimRadius, width, spokes, segments, center, rotation);
        currentSubMesh = saved;
        return this;
    }

    private static ProfilePoint[] TyreProfile(float radius, float width, float rimRadius)
    {
        float w2 = width * 0.5f;
        float shoulder = MathF.Min(width * 0.3f, (radius - rimRadius) * 0.5f);
        const int ArcSteps = 4;
        var points = new List<Vector2>(2 * ArcSteps + 4) { new(rimRadius, -w2) };
        for (int i = 0; i <= ArcSteps; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / ArcSteps;
            points.Add(new Vector2(radius - shoulder + shoulder * MathF.Cos(a), -w2 + shoulder + shoulder * MathF.Sin(a)));
        }
        for (int i = 0; i <= ArcSteps; i++)
        {
            float a = MathF.PI / 2f * i / ArcSteps;
            points.Add(new Vector2(radius - shoulder + shoulder * MathF.Cos(a), w2 - shoulder + shoulder * MathF.Sin(a)));
        }
        points.Add(new Vector2(rimRadius, w2));
        return Profile(points.ToArray(), 50f);
    }

    /// <summary>A shared wheel: submesh 0 the tyre, submesh 1 the rim (two materials on the renderer).</summary>
    public static Mesh Wheel(float radius, float width, float rimRadius, int spokes = 5, int segments = 24) =>
        SharedMesh(new ShapeKey("wheel", new Vector4(radius, width, rimRadius, 0), default, spokes, segments),
            static k => new MeshBuilder().AddWheel(k.A.X, k.A.Y, k.A.Z, k.I, k.J).ToMesh("Wheel"));

    public static Mesh Tyre(float radius, float width, float rimRadius, int segments = 24) =>
        SharedMesh(new ShapeKey("tyre", new Vector4(radius, width, rimRadius, 0), default, segments, 0),
            static k => new MeshBuilder().AddTyre(k.A.X, k.A.Y, k.A.Z, k.I).ToMesh("Tyre"));
}
