using System.Numerics;

namespace Jadde.Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A box with rounded edges and corners of the given radius, each rounding made of
    /// <paramref name="bevelSegments"/> steps (1 is a plain chamfer). Normals are smooth across the
    /// roundings and flat on the faces; UVs run 0..1 across each face.
    /// </summary>
    public MeshBuilder AddBevelledBox(Vector3 size, float bevel, int bevelSegments = 3, Vector3 center = default, Quaternion? rotation = null)
    {
        Vector3 h = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (bevel <= 0f) return AddBox(size, center, rotation);
        bevelSegments = Math.Max(1, bevelSegments);
        var part = PartMatrix(center, rotation);
        Vector3 inner = h - new Vector3(bevel);
        foreach (var (n, r, u) in BoxFaces)
        {
            float ra = MathF.Abs(Vector3.Dot(r, h)), ua = MathF.Abs(Vector3.Dot(u, h));
            int count = 2 * bevelSegments + 2;
            int first = positions.Count;
            for (int j = 0; j < count; j++)
            {
                float fv = GridCoordinate(j, bevelSegments, ua, bevel);
                for (int i = 0; i < count; i++)
                {
                    float fu = GridCoordinate(i, bevelSegments, ra, bevel);
                    Vector3 flat = n * h + r * fu + u * fv;
                    Vector3 core = Vector3.Clamp(flat, -inner, inner);
                    Vector3 dir = Vector3.Normalize(flat - core);
                    Vertex(part, core + dir * bevel, dir, new Vector2(fu / (2f * ra) + 0.5f, fv / (2f * ua) + 0.5f));
                }
            }
            for (int j = 0; j + 1 < count; j++)
                for (int i = 0; i + 1 < count; i++)
                {
                    int a = first + j * count + i;
                    QuadIndices(a, a + count, a + count + 1, a + 1);
                }
        }
        return this;
    }

    // Grid lines across a face: the edge, steps through the rounding, the flat part, and back out.
    private static float GridCoordinate(int index, int steps, float half, float bevel)
    {
        if (index <= steps) return -half + bevel * index / steps;
        int back = 2 * steps + 1 - index;
        return half - bevel * back / steps;
    }

    /// <summary>
    /// A flat grid in the x-z plane facing up (+y), centred. UVs run 0..1 across it, or, with
    /// <paramref name="uvPerUnit"/> above 0, that many texture repeats per unit (roads, grass).
    /// </summary>
    public MeshBuilder AddPlane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, float uvPerUnit = 0f, Vector3 center = default, Quaternion? rotation = null)
    {
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        var part = PartMatrix(center, rotation);
        int first = positions.Count;
        int row = segmentsX + 1;
        for (int j = 0; j <= segmentsZ; j++)
        {
            float fz = j / (float)segmentsZ;
            for (int i = 0; i <= segmentsX; i++)
            {
                float fx = i / (float)segmentsX;
                var p = new Vector3((fx - 0.5f) * width, 0f, (fz - 0.5f) * depth);
                Vector2 uv = uvPerUnit > 0f ? new Vector2(fx * width * uvPerUnit, fz * depth * uvPerUnit) : new Vector2(fx, fz);
                Vertex(part, p, Vector3.UnitY, uv);
            }
        }
        for (int j = 0; j < segmentsZ; j++)
            for (int i = 0; i < segmentsX; i++)
            {
                int a = first + j * row + i;
                QuadIndices(a, a + row, a + row + 1, a + 1);
            }
        return this;
    }

    /// <summary>An upright rectangle in the x-y plane facing -z (toward a camera looking along +z): signs, billboards.</summary>
    public MeshBuilder AddQuad(float width, float height, Vector3 center = default, Quaternion? rotation = null)
    {
        var part = PartMatrix(center, rotation);
        float w = width * 0.5f, hh = height * 0.5f;
        var n = -Vector3.UnitZ;
        int a = Vertex(part, new Vector3(-w, -hh, 0f), n, new Vector2(0f, 0f));
        int b = Vertex(part, new Vector3(-w, hh, 0f), n, new Vector2(0f, 1f));
        int c = Vertex(part, new Vector3(w, hh, 0f), n, new Vector2(1f, 1f));
        int d = Vertex(part, new Vector3(w, -hh, 0f), n, new Vector2(1f, 0f));
        QuadIndices(a, b, c, d);
        return this;
    }

    public static Mesh BevelledBox(Vector3 size, float bevel, int bevelSegments = 3) =>
        SharedMesh(new ShapeKey("bevelbox", new Vector4(size, bevel), default, bevelSegments, 0),
            static k => new MeshBuilder().AddBevelledBox(new Vector3(k.A.X, k.A.Y, k.A.Z), k.A.W, k.I).ToMesh("BevelledBox"));

    public static Mesh Plane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, float uvPerUnit = 0f) =>
        SharedMesh(new ShapeKey("plane", new Vector4(width, depth, uvPerUnit, 0), default, segmentsX, segmentsZ),
            static k => new MeshBuilder().AddPlane(k.A.X, k.A.Y, k.I, k.J, k.A.Z).ToMesh("Plane"));

    public static Mesh Quad(float width, float height) =>
        SharedMesh(new ShapeKey("quad", new Vector4(width, height, 0, 0), default, 0, 0),
            static k => new MeshBuilder().AddQuad(k.A.X, k.A.Y).ToMesh("Quad"));
}
