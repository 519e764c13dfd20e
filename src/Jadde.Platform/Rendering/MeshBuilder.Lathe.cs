using System.Numerics;

namespace Jadde.Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A point of a profile to turn about the y axis: its distance from the axis, its height, and the
    /// surface normal there in the same (radius, height) plane.
    /// </summary>
    public readonly record struct ProfilePoint(float radius, float height, Vector2 normal);

    /// <summary>
    /// Turns a profile about the y axis into a closed ring of the given number of segments. The profile
    /// runs so that the surface faces to its right: up the outside of a wall, inward over a top, outward
    /// under a bottom. Repeat a point with another normal for a sharp crease. UVs: u once around (0 at +x,
    /// growing toward +z), v along the profile's length.
    /// </summary>
    public MeshBuilder AddLathe(ReadOnlySpan<ProfilePoint> profile, int segments, Vector3 center = default, Quaternion? rotation = null)
    {
        LathePart(PartMatrix(center, rotation), profile, segments);
        return this;
    }

    private void LathePart(in Matrix4x4 part, ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        if (profile.Length < 2) throw new ArgumentException("a profile needs two points or more", nameof(profile));
        segments = Math.Max(3, segments);
        Span<float> along = profile.Length <= 256 ? stackalloc float[profile.Length] : new float[profile.Length];
        along[0] = 0f;
        for (int i = 1; i < profile.Length; i++)
            along[i] = along[i - 1] + Vector2.Distance(new Vector2(profile[i].radius, profile[i].height), new Vector2(profile[i - 1].radius, profile[i - 1].height));
        float total = along[^1] > 0f ? along[^1] : 1f;

        int first = positions.Count;
        int ring = segments + 1;   // the seam is doubled so that u can run 0..1
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            for (int j = 0; j <= segments; j++)
            {
                float a = 2f * MathF.PI * j / segments;
                float c = MathF.Cos(a), s = MathF.Sin(a);
                Vertex(part, new Vector3(p.radius * c, p.height, p.radius * s), new Vector3(p.normal.X * c, p.normal.Y, p.normal.X * s),
                    new Vector2(j / (float)segments, along[i] / total));
            }
        }
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            // Zero-length steps are the creases: no triangles between a point and its copy.
            if (profile[i].radius == profile[i + 1].radius && profile[i].height == profile[i + 1].height) continue;
            for (int j = 0; j < segments; j++)
            {
                int a = first + i * ring + j;
                int b = first + (i + 1) * ring + j;
                QuadIndices(a, b, b + 1, a + 1);
            }
        }
    }

    /// <summary>The normal of a profile step, on its right-hand side.</summary>
    private static Vector2 StepNormal(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        var n = new Vector2(d.Y, -d.X);
        float len = n.Length();
        return len > 0f ? n / len : Vector2.UnitX;
    }

    /// <summary>
    /// Turns a polyline profile of (radius, height) points into profile points: smooth where two steps
    /// meet at less than <paramref name="creaseDegrees"/>, creased (point doubled) otherwise.
    /// </summary>
    public static ProfilePoint[] Profile(ReadOnlySpan<Vector2> points, float creaseDegrees = 45f)
    {
        var result = new List<ProfilePoint>(points.Length * 2);
        float cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2? before = i > 0 ? StepNormal(points[i - 1], points[i]) : null;
            Vector2? after = i + 1 < points.Length ? StepNormal(points[i], points[i + 1]) : null;
            var p = points[i];
            if (before is { } nb && after is { } na)
            {
                if (Vector2.Dot(nb, na) >= cosCrease)
                {
                    result.Add(new ProfilePoint(p.X, p.Y, Vector2.Normalize(nb + na)));
                }
                else
                {
                    result.Add(new ProfilePoint(p.X, p.Y, nb));
                    result.Add(new ProfilePoint(p.X, p.Y, na));
                }
            }
            else
            {
                result.Add(new ProfilePoint(p.X, p.Y, before ?? after ?? Vector2.UnitX));
            }
        }
        return result.ToArray();
    }

    /// <summary>A flat disc in the plane y = height facing up (or down), with UVs mapped straight across it.</summary>
    private void Disc(in Matrix4x4 part, float radius, float height, bool up, int segments)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = Vertex(part, new Vector3(0f, height, 0f), n, new Vector2(0.5f, 0.5f));
        int first = positions.Count;
        for (int j = 0; j <= segments; j++)
        {
            float a = 2f * MathF.PI * j / segments;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            Vertex(part, new Vector3(radius * c, height, radius * s), n, new Vector2(0.5f + 0.5f * c, 0.5f + 0.5f * s));
        }
        for (int j = 0; j < segments; j++)
        {
            // Seen from above, +x then +z runs counter-clockwise; from below, clockwise.
            if (up) TriangleIndices(centre, first + j + 1, first + j);
            else TriangleIndices(centre, first + j, first + j + 1);
        }
    }

    /// <summary>A cylinder along y, centred, with flat caps (optional).</summary>
    public MeshBuilder AddCylinder(float radius, float height, int segments = 24, bool caps = true, Vector3 center = default, Quaternion? rotation = null)
    {
        float h = height * 0.5f;
        AddLathe([new(radius, -h, Vector2.UnitX), new(radius, h, Vector2.UnitX)], segments, center, rotation);
        if (caps)
        {
            var part = PartMatrix(center, rotation);
            Disc(part, radius, h, true, Math.Max(3, segments));
            Disc(part, radius, -h, false, Math.Max(3, segments));
        }
        return this;
    }

    /// <summary>A cone along y: its base (capped) at -height/2, its tip at +height/2.</summary>
    public MeshBuilder AddCone(float radius, float height, int segments = 24, bool cap = true, Vector3 center = default, Quaternion? rotation = null)
    {
        float h = height * 0.5f;
        Vector2 n = Vector2.Normalize(new Vector2(height, radius));
        AddLathe([new(radius, -h, n), new(0f, h, n)], segments, center, rotation);
        if (cap) Disc(PartMatrix(center, rotation), radius, -h, false, Math.Max(3, segments));
        return this;
    }

    /// <summary>A sphere: rings from the bottom pole to the top pole.</summary>
    public MeshBuilder AddSphere(float radius, int segments = 24, int rings = 12, Vector3 center = default, Quaternion? rotation = null)
    {
        rings = Math.Max(2, rings);
        var profile = new ProfilePoint[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI * i / rings;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = new ProfilePoint(radius * n.X, radius * n.Y, n);
        }
        return AddLathe(profile, segments, center, rotation);
    }

    /// <summary>A capsule along y, <paramref name="height"/> tall in all (at least one diameter).</summary>
    public MeshBuilder AddCapsule(float radius, float height, int segments = 24, int capRings = 6, Vector3 center = default, Quaternion? rotation = null)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        capRings = Math.Max(1, capRings);
        var profile = new ProfilePoint[2 * (capRings + 1)];
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = new ProfilePoint(radius * n.X, -half + radius * n.Y, n);
            float b = MathF.PI / 2f * i / capRings;
            var m = new Vector2(MathF.Cos(b), MathF.Sin(b));
            profile[capRings + 1 + i] = new ProfilePoint(radius * m.X, half + radius * m.Y, m);
        }
        return AddLathe(profile, segments, center, rotation);
    }

    public static Mesh Cylinder(float radius, float height, int segments = 24) =>
        SharedMesh(new ShapeKey("cylinder", new Vector4(radius, height, 0, 0), default, segments, 0),
            static k => new MeshBuilder().AddCylinder(k.A.X, k.A.Y, k.I).ToMesh("Cylinder"));

    public static Mesh Cone(float radius, float height, int segments = 24) =>
        SharedMesh(new ShapeKey("cone", new Vector4(radius, height, 0, 0), default, segments, 0),
            static k => new MeshBuilder().AddCone(k.A.X, k.A.Y, k.I).ToMesh("Cone"));

    public static Mesh Sphere(float radius, int segments = 24, int rings = 12) =>
        SharedMesh(new ShapeKey("sphere", new Vector4(radius, 0, 0, 0), default, segments, rings),
            static k => new MeshBuilder().AddSphere(k.A.X, k.I, k.J).ToMesh("Sphere"));

    public static Mesh Capsule(float radius, float height, int segments = 24) =>
        SharedMesh(new ShapeKey("capsule", new Vector4(radius, height, 0, 0), default, segments, 0),
            static k => new MeshBuilder().AddCapsule(k.A.X, k.A.Y, k.I).ToMesh("Capsule"));
}
