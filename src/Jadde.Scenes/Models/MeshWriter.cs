using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>
/// Gathers triangles for a generated car mesh, one list per material slot. Every face is given with
/// the direction it faces, and its winding is made to match (see <see cref="Mesh"/>), so the shape
/// code never has to think about corner order.
/// </summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<List<int>> slots = new() { new List<int>() };
    private int slot;

    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;

    /// <summary>Placement applied to what is added from now on (row vectors: v * M).</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            normalPlacement = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    public int VertexCount => positions.Count;

    /// <summary>Selects the material slot for the triangles added from now on.</summary>
    public MeshWriter Slot(int index)
    {
        while (slots.Count <= index) slots.Add(new List<int>());
        slot = index;
        return this;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, placement));
        Vector3 n = Vector3.TransformNormal(normal, normalPlacement);
        float len = n.Length();
        normals.Add(len > 1e-9f ? n / len : Vector3.UnitY);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle facing <paramref name="outward"/> (in the shape's own frame).</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        Vector3 pa = positions[a], pb = positions[b], pc = positions[c];
        Vector3 cross = Vector3.Cross(pb - pa, pc - pa);
        if (cross.LengthSquared() < 1e-14f) return;
        var list = slots[slot];
        list.Add(a);
        if (Vector3.Dot(cross, Vector3.TransformNormal(outward, normalPlacement)) >= 0f)
        {
            list.Add(b);
            list.Add(c);
        }
        else
        {
            list.Add(c);
            list.Add(b);
        }
    }

    /// <summary>A quad with corners in order around its edge.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>A quad facing the way the vertex normals point.</summary>
    public void Quad(int a, int b, int c, int d) =>
        Quad(a, b, c, d, normals[a] + normals[b] + normals[c] + normals[d]);

    /// <summary>A flat quad from four corners in order around its edge.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        Vector3 n = Vector3.Normalize(outward);
        Quad(Vertex(a, n, new Vector2(0, 0)), Vertex(b, n, new Vector2(0, 1)), Vertex(c, n, new Vector2(1, 1)), Vertex(d, n, new Vector2(1, 0)), n);
    }

    /// <summary>A box of the given size, flat-shaded, turned by <paramref name="rotation"/> about its centre.</summary>
    public void Box(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        Quaternion r = rotation ?? Quaternion.Identity;
        Vector3 h = size * 0.5f;
        Vector3 X = Vector3.Transform(Vector3.UnitX, r) * h.X, Y = Vector3.Transform(Vector3.UnitY, r) * h.Y, Z = Vector3.Transform(Vector3.UnitZ, r) * h.Z;
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            Vector3 c = centre + n;
            FlatQuad(c - u - v, c - u + v, c + u + v, c + u - v, n);
        }
        Face(X, Z, Y);
        Face(-X, Z, Y);
        Face(Y, X, Z);
        Face(-Y, X, Z);
        Face(Z, X, Y);
        Face(-Z, X, Y);
    }

    /// <summary>
    /// A solid of revolution about the x axis: the profile's points are (x, radius), revolved in
    /// <paramref name="segments"/> steps. Walking the profile, the outside is on the left (with x to
    /// the right and the radius up): a profile along +x faces away from the axis, one going down
    /// toward the axis faces +x. <paramref name="inward"/> turns every face round. Smooth profiles
    /// share normals between their segments; otherwise each segment is a hard-edged band.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int segments, bool smooth, bool inward = false, float vScale = 1f)
    {
        int bands = profile.Length - 1;
        Span<Vector2> segNormal = stackalloc Vector2[bands];
        for (int i = 0; i < bands; i++)
        {
            Vector2 t = profile[i + 1] - profile[i];
            Vector2 n = new(-t.Y, t.X);
            if (n.LengthSquared() < 1e-12f) n = Vector2.UnitY;
            n = Vector2.Normalize(n);
            if (inward) n = -n;
            segNormal[i] = n;
        }
        for (int b = 0; b < bands; b++)
        {
            Vector2 n0 = segNormal[b], n1 = segNormal[b];
            if (smooth)
            {
                if (b > 0) n0 = Vector2.Normalize(segNormal[b - 1] + segNormal[b]);
                if (b < bands - 1) n1 = Vector2.Normalize(segNormal[b] + segNormal[b + 1]);
            }
            int first = VertexCount;
            for (int s = 0; s <= segments; s++)
            {
                float a = s * MathF.Tau / segments;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                Vertex(new Vector3(profile[b].X, profile[b].Y * cos, profile[b].Y * sin), new Vector3(n0.X, n0.Y * cos, n0.Y * sin), new Vector2((float)s / segments, b * vScale));
                Vertex(new Vector3(profile[b + 1].X, profile[b + 1].Y * cos, profile[b + 1].Y * sin), new Vector3(n1.X, n1.Y * cos, n1.Y * sin), new Vector2((float)s / segments, (b + 1) * vScale));
            }
            for (int s = 0; s < segments; s++)
            {
                int i0 = first + s * 2, i1 = i0 + 2;
                float a = (s + 0.5f) * MathF.Tau / segments;
                Vector2 n = segNormal[b];
                Quad(i0, i0 + 1, i1 + 1, i1, new Vector3(n.X, n.Y * MathF.Cos(a), n.Y * MathF.Sin(a)));
            }
        }
    }

    /// <summary>A six-faced solid from its eight corners: four of the near face, then the four behind them, each face flat.</summary>
    public void Hexahedron(ReadOnlySpan<Vector3> c)
    {
        Vector3 centre = Vector3.Zero;
        foreach (var p in c) centre += p;
        centre /= 8f;
        Span<(int, int, int, int)> faces = [(0, 1, 2, 3), (4, 5, 6, 7), (0, 1, 5, 4), (1, 2, 6, 5), (2, 3, 7, 6), (3, 0, 4, 7)];
        foreach (var (a, b, cc, d) in faces)
        {
            Vector3 n = Vector3.Cross(c[b] - c[a], c[d] - c[a]);
            if (n.LengthSquared() < 1e-14f) n = Vector3.Cross(c[cc] - c[b], c[a] - c[b]);
            Vector3 faceCentre = (c[a] + c[b] + c[cc] + c[d]) * 0.25f;
            if (Vector3.Dot(n, faceCentre - centre) < 0f) n = -n;
            FlatQuad(c[a], c[b], c[cc], c[d], n);
        }
    }

    /// <summary>
    /// A convex outline in the z-y plane (points as (z, y)) pushed across from x0 to x1: flat side
    /// bands and two flat end caps. Used for wings, lips and scoops.
    /// </summary>
    public void ExtrudeAcross(ReadOnlySpan<Vector2> outline, float x0, float x1, bool caps = true)
    {
        Vector2 centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            Vector2 mid = (a + b) * 0.5f - centre;
            Vector2 t = b - a;
            Vector2 n = new(-t.Y, t.X);
            if (Vector2.Dot(n, mid) < 0f) n = -n;
            FlatQuad(new Vector3(x0, a.Y, a.X), new Vector3(x0, b.Y, b.X), new Vector3(x1, b.Y, b.X), new Vector3(x1, a.Y, a.X), new Vector3(0f, n.Y, n.X));
        }
        if (!caps) return;
        foreach (float x in new[] { x0, x1 })
        {
            Vector3 n = new(MathF.Sign(x - (x0 + x1) * 0.5f), 0f, 0f);
            int c = Vertex(new Vector3(x, centre.Y, centre.X), n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i < outline.Length; i++)
            {
                Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
                Triangle(c, Vertex(new Vector3(x, a.Y, a.X), n, Vector2.Zero), Vertex(new Vector3(x, b.Y, b.X), n, Vector2.One), n);
            }
        }
    }

    /// <summary>
    /// A rounded rectangle <paramref name="size"/> wide and tall, <paramref name="thickness"/> deep,
    /// its face on the local z = 0 plane facing +z and its back sunk behind it; placed by
    /// <paramref name="centre"/> and <paramref name="rotation"/>. <paramref name="slant"/> moves the
    /// top edge sideways by that share of the width (swept lamps).
    /// </summary>
    public void RoundedSlab(Vector3 centre, Quaternion rotation, Vector2 size, float radius, float thickness, float slant = 0f)
    {
        const int corner = 4;
        Vector2 h = size * 0.5f;
        float r = MathF.Min(radius, MathF.Min(h.X, h.Y) * 0.95f);
        Span<Vector2> outline = stackalloc Vector2[corner * 4];
        Vector2[] centres = [new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r), new(h.X - r, -h.Y + r)];
        for (int c = 0; c < 4; c++)
        {
            for (int i = 0; i < corner; i++)
            {
                float a = (c + i / (float)(corner - 1)) * MathF.PI * 0.5f;
                Vector2 p = centres[c] + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
                p.X += slant * size.X * (p.Y / size.Y);
                outline[c * corner + i] = p;
            }
        }
        var saved = Placement;
        Placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre) * saved;
        var front = Vector3.UnitZ;
        int mid = Vertex(Vector3.Zero, front, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            int ia = Vertex(new Vector3(a, 0f), front, a / size + new Vector2(0.5f)), ib = Vertex(new Vector3(b, 0f), front, b / size + new Vector2(0.5f));
            Triangle(mid, ia, ib, front);
            Vector2 e = b - a;
            Vector3 side = Vector3.Normalize(new Vector3(e.Y, -e.X, 0f));
            FlatQuad(new Vector3(a, 0f), new Vector3(a, -thickness), new Vector3(b, -thickness), new Vector3(b, 0f), side);
        }
        Placement = saved;
    }

    /// <summary>A cylinder along z from z0 to z1 (a pipe), closed at both ends.</summary>
    public void CylinderZ(Vector2 centreXY, float radius, float z0, float z1, int segments, Vector2? squash = null)
    {
        Vector2 k = squash ?? Vector2.One;
        var saved = Placement;
        Placement = Matrix4x4.CreateScale(1f, k.Y, k.X) * Matrix4x4.CreateRotationY(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(centreXY.X, centreXY.Y, 0f) * saved;
        // The turn above lays the lathe's axis (x) along z.
        Lathe([new(z0, 0f), new(z0, radius), new(z1, radius), new(z1, 0f)], segments, smooth: false);
        Placement = saved;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
        };
        int last = slots.Count;
        while (last > 1 && slots[last - 1].Count == 0) last--;
        var lists = new int[last][];
        for (int i = 0; i < last; i++) lists[i] = slots[i].ToArray();
        mesh.SetSubMeshes(lists);
        return mesh;
    }
}
