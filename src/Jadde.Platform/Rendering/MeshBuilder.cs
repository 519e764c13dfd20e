using System.Collections.Concurrent;
using System.Numerics;

namespace Jadde.Platform.Rendering;

/// <summary>
/// Builds meshes from simple shapes. An instance gathers parts (each placed by the builder's
/// <see cref="transform"/> and the part's own centre and rotation) into one mesh, one submesh per
/// material slot; the static shortcuts return shared, read-only meshes, so a city of identical boxes
/// costs one mesh.
/// </summary>
/// <remarks>Every shape keeps the winding and UV rules written on <see cref="Mesh"/>.</remarks>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<List<int>> subMeshes = new() { new List<int>() };
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private int currentSubMesh;
    private bool anyColor;

    /// <summary>Placement applied to every part added after it is set (row-vector form, v * M).</summary>
    public Matrix4x4 transform
    {
        get => placement;
        set
        {
            placement = value;
            normalPlacement = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    /// <summary>The colour given to vertices added from now on (none until set: then the material colour applies alone).</summary>
    public Color? vertexColor { get; set; }

    /// <summary>Selects the submesh (material slot) that triangles go to from now on.</summary>
    public MeshBuilder SubMesh(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (subMeshes.Count <= index) subMeshes.Add(new List<int>());
        currentSubMesh = index;
        return this;
    }

    public int vertexCount => positions.Count;

    /// <summary>Adds a vertex in part space; part and builder placement are applied.</summary>
    private int Vertex(in Matrix4x4 part, Vector3 position, Vector3 normal, Vector2 uv)
    {
        Vector3 p = Vector3.Transform(Vector3.Transform(position, part), placement);
        Vector3 n = Vector3.TransformNormal(Vector3.TransformNormal(normal, part), normalPlacement);
        float len = n.Length();
        positions.Add(p);
        normals.Add(len > 1e-12f ? n / len : Vector3.UnitY);
        uvs.Add(uv);
        if (vertexColor is { } c)
        {
            if (!anyColor) BackfillColors();
            colors.Add(c);
        }
        else if (anyColor)
        {
            colors.Add(Color.white);
        }
        return positions.Count - 1;
    }

    private void BackfillColors()
    {
        anyColor = true;
        while (colors.Count < positions.Count) colors.Add(Color.white);
    }

    /// <summary>One triangle; corners clockwise as seen from its front.</summary>
    private void TriangleIndices(int a, int b, int c)
    {
        var list = subMeshes[currentSubMesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Two triangles; corners clockwise as seen from the front (bottom left, top left, top right, bottom right).</summary>
    private void QuadIndices(int a, int b, int c, int d)
    {
        TriangleIndices(a, b, c);
        TriangleIndices(a, c, d);
    }

    private static Matrix4x4 PartMatrix(Vector3 center, Quaternion? rotation) =>
        (rotation is { } r ? Matrix4x4.CreateFromQuaternion(r) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(center);

    /// <summary>Adds another mesh's triangles (every submesh to the current one), placed by the given pose and scale.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Vector3 center = default, Quaternion? rotation = null, Vector3? scale = null)
    {
        var part = Matrix4x4.CreateScale(scale ?? Vector3.One) * PartMatrix(center, rotation);
        var src = mesh.VertexData;
        var srcNormals = mesh.NormalData;
        var srcUv = mesh.UvData;
        var srcColors = mesh.ColorData;
        int first = positions.Count;
        var saved = vertexColor;
        // Scale must not be undone on normals: use the inverse transpose of the whole part matrix.
        var normalPart = Matrix4x4.Invert(part, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        for (int i = 0; i < src.Length; i++)
        {
            if (srcColors.Length == src.Length) vertexColor = srcColors[i];
            Vector3 n = i < srcNormals.Length ? Vector3.TransformNormal(srcNormals[i], normalPart) : Vector3.UnitY;
            Vertex(Matrix4x4.Identity, Vector3.Transform(src[i], part), n, i < srcUv.Length ? srcUv[i] : Vector2.Zero);
        }
        vertexColor = saved;
        var indices = mesh.IndexData;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            TriangleIndices(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        return this;
    }

    /// <summary>The gathered parts as a new, changeable mesh. The builder can go on and build more.</summary>
    public Mesh ToMesh(string name = "")
    {
        int last = subMeshes.Count;
        while (last > 1 && subMeshes[last - 1].Count == 0) last--;
        int total = 0;
        for (int i = 0; i < last; i++) total += subMeshes[i].Count;
        var indices = new int[total];
        var ranges = new (int, int)[last];
        int at = 0;
        for (int i = 0; i < last; i++)
        {
            subMeshes[i].CopyTo(indices, at);
            ranges[i] = (at, subMeshes[i].Count);
            at += subMeshes[i].Count;
        }
        var mesh = new Mesh(name);
        mesh.SetData(positions.ToArray(), normals.ToArray(), uvs.ToArray(), anyColor ? colors.ToArray() : [], indices, ranges);
        return mesh;
    }

    /// <summary>Joins meshes, each with its own pose, into one new mesh (single submesh).</summary>
    public static Mesh Combine(string name, params ReadOnlySpan<(Mesh mesh, Vector3 center, Quaternion rotation)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, center, rotation) in parts) b.AddMesh(mesh, center, rotation);
        return b.ToMesh(name);
    }

    // ---- shared meshes ----

    private static readonly ConcurrentDictionary<ShapeKey, Mesh> Shared = new();

    /// <summary>Describes a generated shape completely, so that equal requests share one mesh.</summary>
    private readonly record struct ShapeKey(string Shape, Vector4 A, Vector4 B, int I, int J, string? Data = null);

    private static Mesh SharedMesh(ShapeKey key, Func<ShapeKey, Mesh> build) =>
        Shared.GetOrAdd(key, static (k, f) => f(k).MakeReadOnly(), build);

    /// <summary>How many distinct shared meshes exist (tests and statistics).</summary>
    public static int SharedMeshCount => Shared.Count;
}
