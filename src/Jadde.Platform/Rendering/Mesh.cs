using System.Numerics;

namespace Jadde.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, UVs and optional colours, in the object's local frame
/// (x right, y up, z forward, left-handed).
/// </summary>
/// <remarks>
/// Winding: a triangle (a, b, c) is front-facing when its corners run clockwise as seen from the side
/// it faces. With the ordinary cross product, Cross(b - a, c - a) then points out of the front face.
/// A right-handed renderer (OpenGL) that mirrors z to convert positions and normals must also swap b
/// and c of every triangle to keep counter-clockwise front faces.
/// UVs: (0,0) is the bottom left of a texture (its pixel row 0), v grows upward.
/// Submeshes: the index list is split into ranges, one per material of the renderer.
/// </remarks>
public sealed class Mesh
{
    private static int nextId;

    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color[] colorArray = [];
    private int[] indexArray = [];
    private (int start, int count)[] subMeshes = [(0, 0)];
    private Bounds meshBounds;

    public Mesh() => instanceId = Interlocked.Increment(ref nextId);

    public Mesh(string name) : this() => this.name = name;

    public string name { get; set; } = "";

    /// <summary>Unique per mesh in the process; the front end may key its GPU copies on it.</summary>
    public int instanceId { get; }

    /// <summary>Counts changes; the front end uploads the mesh again when it moves.</summary>
    public int version { get; private set; }

    /// <summary>Generated meshes are shared by every renderer that asks for the same shape; they cannot be changed.</summary>
    public bool isReadOnly { get; private set; }

    internal Mesh MakeReadOnly()
    {
        isReadOnly = true;
        return this;
    }

    public int vertexCount => vertexArray.Length;

    public int subMeshCount => subMeshes.Length;

    public Bounds bounds
    {
        get => meshBounds;
        set { ThrowIfReadOnly(); meshBounds = value; version++; }
    }

    // Reading a property gives a copy, as changing a mesh in place would not bump its version.

    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        set
        {
            ThrowIfReadOnly();
            vertexArray = (Vector3[])(value ?? []).Clone();
            RecalculateBounds();
        }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalArray.Clone();
        set { ThrowIfReadOnly(); normalArray = (Vector3[])(value ?? []).Clone(); version++; }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvArray.Clone();
        set { ThrowIfReadOnly(); uvArray = (Vector2[])(value ?? []).Clone(); version++; }
    }

    /// <summary>Per-vertex colours (empty when the mesh has none: the material colour alone applies).</summary>
    public Color[] colors
    {
        get => (Color[])colorArray.Clone();
        set { ThrowIfReadOnly(); colorArray = (Color[])(value ?? []).Clone(); version++; }
    }

    /// <summary>All triangles of every submesh; setting it makes a single submesh.</summary>
    public int[] triangles
    {
        get => (int[])indexArray.Clone();
        set
        {
            ThrowIfReadOnly();
            var copy = (int[])(value ?? []).Clone();
            ValidateIndices(copy, vertexArray.Length);
            indexArray = copy;
            subMeshes = [(0, copy.Length)];
            version++;
        }
    }

    // Views for the front end: no copies.
    public ReadOnlySpan<Vector3> VertexData => vertexArray;
    public ReadOnlySpan<Vector3> NormalData => normalArray;
    public ReadOnlySpan<Vector2> UvData => uvArray;
    public ReadOnlySpan<Color> ColorData => colorArray;
    public ReadOnlySpan<int> IndexData => indexArray;

    /// <summary>Where a submesh's triangles sit in <see cref="IndexData"/>.</summary>
    public (int start, int count) GetSubMeshRange(int submesh) => subMeshes[submesh];

    public int[] GetTriangles(int submesh)
    {
        var (start, count) = subMeshes[submesh];
        return indexArray.AsSpan(start, count).ToArray();
    }

    /// <summary>Replaces all triangles with one list per submesh.</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> perSubMesh)
    {
        ThrowIfReadOnly();
        if (perSubMesh.Count == 0) throw new ArgumentException("a mesh has at least one submesh", nameof(perSubMesh));
        int total = 0;
        for (int i = 0; i < perSubMesh.Count; i++) total += perSubMesh[i].Length;
        var all = new int[total];
        var ranges = new (int, int)[perSubMesh.Count];
        int at = 0;
        for (int i = 0; i < perSubMesh.Count; i++)
        {
            var part = perSubMesh[i];
            ValidateIndices(part, vertexArray.Length);
            part.CopyTo(all, at);
            ranges[i] = (at, part.Length);
            at += part.Length;
        }
        indexArray = all;
        subMeshes = ranges;
        version++;
    }

    /// <summary>Sets everything at once without copying; used by the mesh builder.</summary>
    internal void SetData(Vector3[] positions, Vector3[] vertexNormals, Vector2[] uvs, Color[] vertexColors, int[] indices, (int, int)[] ranges)
    {
        ThrowIfReadOnly();
        vertexArray = positions;
        normalArray = vertexNormals;
        uvArray = uvs;
        colorArray = vertexColors;
        indexArray = indices;
        subMeshes = ranges;
        RecalculateBounds();
    }

    public void Clear()
    {
        ThrowIfReadOnly();
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        colorArray = [];
        indexArray = [];
        subMeshes = [(0, 0)];
        meshBounds = default;
        version++;
    }

    public void RecalculateBounds()
    {
        ThrowIfReadOnly();
        if (vertexArray.Length == 0)
        {
            meshBounds = default;
        }
        else
        {
            Vector3 lo = vertexArray[0], hi = vertexArray[0];
            for (int i = 1; i < vertexArray.Length; i++)
            {
                lo = Vector3.Min(lo, vertexArray[i]);
                hi = Vector3.Max(hi, vertexArray[i]);
            }
            meshBounds = new Bounds((lo + hi) * 0.5f, hi - lo);
        }
        version++;
    }

    /// <summary>Smooth normals from the triangles, weighted by area; vertices that are not shared keep hard edges.</summary>
    public void RecalculateNormals()
    {
        ThrowIfReadOnly();
        normalArray = SmoothNormals(vertexArray, indexArray);
        version++;
    }

    /// <summary>Area-weighted smooth normals of the given triangles, one per vertex (up where no triangle touches it).</summary>
    public static Vector3[] SmoothNormals(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        var result = new Vector3[positions.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
        {
            float len = result[i].Length();
            result[i] = len > 1e-12f ? result[i] / len : Vector3.UnitY;
        }
        return result;
    }

    /// <summary>A changeable copy.</summary>
    public Mesh Clone()
    {
        var copy = new Mesh(name)
        {
            vertexArray = (Vector3[])vertexArray.Clone(),
            normalArray = (Vector3[])normalArray.Clone(),
            uvArray = (Vector2[])uvArray.Clone(),
            colorArray = (Color[])colorArray.Clone(),
            indexArray = (int[])indexArray.Clone(),
            subMeshes = ((int, int)[])subMeshes.Clone(),
            meshBounds = meshBounds,
        };
        return copy;
    }

    private static void ValidateIndices(int[] indices, int vertexCount)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException($"triangle list length {indices.Length} is not a multiple of 3");
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)vertexCount)
                throw new ArgumentOutOfRangeException(nameof(indices), $"index {indices[i]} at {i} is outside the {vertexCount} vertices");
    }

    private void ThrowIfReadOnly()
    {
        if (isReadOnly) throw new InvalidOperationException($"mesh '{name}' is a shared generated mesh; Clone() it before changing it");
    }

    public override string ToString() => $"Mesh '{name}' ({vertexArray.Length} vertices, {indexArray.Length / 3} triangles)";
}
