using System.Numerics;

namespace Jadde.Platform.Rendering;

public sealed partial class MeshBuilder
{
    // Faces of a unit box: outward normal, then the face's right and up directions as seen from outside.
    private static readonly (Vector3 normal, Vector3 right, Vector3 up)[] BoxFaces =
    [
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),   // back (+z), seen from behind
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),   // front (-z)
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),    // right
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),  // left
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),    // top
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),  // bottom
    ];

    /// <summary>
    /// A box of the given full size. Each face has its own four corners (hard edges); its UVs run 0..1
    /// across the face, or, with <paramref name="uvPerUnit"/> above 0, that many texture repeats per unit.
    /// </summary>
    public MeshBuilder AddBox(Vector3 size, Vector3 center = default, Quaternion? rotation = null, float uvPerUnit = 0f)
    {
        BoxPart(PartMatrix(center, rotation), size, uvPerUnit);
        return this;
    }

    private void BoxPart(in Matrix4x4 part, Vector3 size, float uvPerUnit)
    {
        Vector3 h = size * 0.5f;
        foreach (var (n, r, u) in BoxFaces)
        {
            Vector3 c = n * h;
            Vector3 rr = r * h, uu = u * h;
            float uLen = 2f * MathF.Abs(Vector3.Dot(r, h)), vLen = 2f * MathF.Abs(Vector3.Dot(u, h));
            Vector2 uvMax = uvPerUnit > 0f ? new Vector2(uLen * uvPerUnit, vLen * uvPerUnit) : Vector2.One;
            int a = Vertex(part, c - rr - uu, n, new Vector2(0f, 0f));
            int b = Vertex(part, c - rr + uu, n, new Vector2(0f, uvMax.Y));
            int d = Vertex(part, c + rr + uu, n, uvMax);
            int e = Vertex(part, c + rr - uu, n, new Vector2(uvMax.X, 0f));
            QuadIndices(a, b, d, e);
        }
    }

    /// <summary>A shared box centred on the origin.</summary>
    public static Mesh Box(Vector3 size, float uvPerUnit = 0f) =>
        SharedMesh(new ShapeKey("box", new Vector4(size, uvPerUnit), default, 0, 0),
            static k => new MeshBuilder().AddBox(new Vector3(k.A.X, k.A.Y, k.A.Z), uvPerUnit: k.A.W).ToMesh("Box"));

    /// <summary>A shared unit cube (1 x 1 x 1).</summary>
    public static Mesh Cube => Box(Vector3.One);
}
