using System.Numerics;
using Jadde.Platform.Engine;
using Raylib_cs;
using GameMesh = Jadde.Platform.Rendering.Mesh;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's meshes, uploaded on first use and again only when a mesh's version moves.
/// Raylib draws 16-bit indices, so a submesh with more vertices than that is split into chunks.
/// Copies that no frame has drawn for a while (their scene is gone) are released.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    /// <summary>One submesh: one or more raylib meshes.</summary>
    public sealed class Entry
    {
        internal int version;
        internal int lastUsedFrame;
        internal Mesh[][] subMeshes = [];

        public ReadOnlySpan<Mesh> Chunks(int subMesh) => (uint)subMesh < (uint)subMeshes.Length ? subMeshes[subMesh] : [];

        public int SubMeshCount => subMeshes.Length;

        /// <summary>A coarser copy for far away (vertices clustered on a grid), or null when the mesh is simple enough.</summary>
        public Entry? Far { get; internal set; }
    }

    /// <summary>Meshes with fewer vertices are drawn as they are at any distance.</summary>
    internal const int FarCopyFromVertices = 1500;

    /// <summary>Grid cells across the mesh's longest side for its far copy.</summary>
    internal const int FarCopyCells = 20;

    internal const int MaxChunkVertices = ushort.MaxValue;
    private const int ReleaseAfterFrames = 600;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<GameMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameMesh> stale = new();
    private int[] remap = [];
    private int lastSweep;

    /// <summary>The uploaded copy of a mesh, uploading it if it is new or changed.</summary>
    public Entry Get(GameMesh mesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { version = mesh.version - 1 };
            entries.Add(mesh, entry);
        }
        if (entry.version != mesh.version)
        {
            Release(entry);
            Upload(mesh, entry);
            if (mesh.vertexCount >= FarCopyFromVertices && MeshDetail.Clustered(mesh, FarCopyCells) is { } far)
            {
                var farEntry = new Entry { version = far.version };
                Upload(far, farEntry);
                entry.Far = farEntry;
            }
            entry.version = mesh.version;
        }
        entry.lastUsedFrame = frame;
        return entry;
    }

    /// <summary>Uploads a mesh that the cache does not keep (a merged one, which its owner releases).</summary>
    public Entry UploadDetached(GameMesh mesh)
    {
        var entry = new Entry { version = mesh.version };
        Upload(mesh, entry);
        return entry;
    }

    public void ReleaseDetached(Entry entry) => Release(entry);

    /// <summary>Releases copies that have not been drawn for a while; cheap to call every frame.</summary>
    public void Sweep(int frame)
    {
        if (frame - lastSweep < SweepEveryFrames) return;
        lastSweep = frame;
        foreach (var (mesh, entry) in entries)
            if (frame - entry.lastUsedFrame > ReleaseAfterFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Release(entries[mesh]);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    private void Upload(GameMesh mesh, Entry entry)
    {
        int subMeshCount = mesh.subMeshCount;
        entry.subMeshes = new Mesh[subMeshCount][];
        ReadOnlySpan<Vector3> normals = mesh.NormalData.Length == mesh.vertexCount ? mesh.NormalData : SmoothNormals(mesh);
        var chunks = new List<Mesh>(1);
        for (int s = 0; s < subMeshCount; s++)
        {
            var (start, count) = mesh.GetSubMeshRange(s);
            chunks.Clear();
            UploadRange(mesh, normals, mesh.IndexData.Slice(start, count), chunks);
            entry.subMeshes[s] = chunks.ToArray();
        }
    }

    // Each chunk gets only the vertices its triangles use, renumbered from 0.
    private void UploadRange(GameMesh mesh, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices, List<Mesh> chunks)
    {
        if (indices.Length == 0) return;
        if (remap.Length < mesh.vertexCount) remap = new int[mesh.vertexCount];
        var used = new List<int>();
        for (int first = 0; first < indices.Length;)
        {
            int end = NextChunk(indices, first, remap, used);
            chunks.Add(BuildChunk(mesh, normals, indices[first..end], used));
            foreach (int v in used) remap[v] = 0;
            first = end;
        }
    }

    /// <summary>
    /// Gathers the triangles from <paramref name="first"/> on that fit one chunk of 16-bit indices and returns
    /// where they end. <paramref name="used"/> gets the chunk's vertices in their new order, and
    /// <paramref name="remap"/> (zero for unused vertices) each one's new index plus one; the caller zeroes it again.
    /// </summary>
    internal static int NextChunk(ReadOnlySpan<int> indices, int first, int[] remap, List<int> used)
    {
        used.Clear();
        int end = first;
        // Stop before a triangle that could overflow the chunk.
        while (end < indices.Length && used.Count + 3 <= MaxChunkVertices)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = indices[end + k];
                if (remap[v] != 0) continue;
                used.Add(v);
                remap[v] = used.Count;
            }
            end += 3;
        }
        return end;
    }

    private unsafe Mesh BuildChunk(GameMesh mesh, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices, List<int> used)
    {
        var positions = mesh.VertexData;
        var uvs = mesh.UvData;
        var colors = mesh.ColorData;
        bool hasUv = uvs.Length == positions.Length;
        bool hasColors = colors.Length == positions.Length;

        var chunk = new Mesh(used.Count, indices.Length / 3);
        chunk.AllocVertices();
        chunk.AllocNormals();
        chunk.AllocTexCoords();
        chunk.AllocIndices();
        if (hasColors) chunk.AllocColors();

        for (int i = 0; i < used.Count; i++)
        {
            int v = used[i];
            Vector3 p = GlSpace.Point(positions[v]);
            Vector3 n = GlSpace.Direction(normals[v]);
            chunk.Vertices[i * 3] = p.X;
            chunk.Vertices[i * 3 + 1] = p.Y;
            chunk.Vertices[i * 3 + 2] = p.Z;
            chunk.Normals[i * 3] = n.X;
            chunk.Normals[i * 3 + 1] = n.Y;
            chunk.Normals[i * 3 + 2] = n.Z;
            Vector2 uv = hasUv ? uvs[v] : Vector2.Zero;
            chunk.TexCoords[i * 2] = uv.X;
            chunk.TexCoords[i * 2 + 1] = uv.Y;
            if (hasColors)
            {
                Jadde.Platform.Rendering.Color32 c = colors[v];
                chunk.Colors[i * 4] = c.r;
                chunk.Colors[i * 4 + 1] = c.g;
                chunk.Colors[i * 4 + 2] = c.b;
                chunk.Colors[i * 4 + 3] = c.a;
            }
        }
        // The mirror turns clockwise fronts into counter-clockwise ones only once b and c swap places.
        for (int t = 0; t < indices.Length; t += 3)
        {
            chunk.Indices[t] = (ushort)(remap[indices[t]] - 1);
            chunk.Indices[t + 1] = (ushort)(remap[indices[t + 2]] - 1);
            chunk.Indices[t + 2] = (ushort)(remap[indices[t + 1]] - 1);
        }

        Raylib.UploadMesh(ref chunk, false);
        // The GPU holds the vertices now; raylib only needs the index pointer set to draw indexed.
        FreeVertexArrays(ref chunk);
        return chunk;
    }

    private static unsafe void FreeVertexArrays(ref Mesh chunk)
    {
        Raylib.MemFree(chunk.Vertices);
        Raylib.MemFree(chunk.Normals);
        Raylib.MemFree(chunk.TexCoords);
        Raylib.MemFree(chunk.Colors);
        chunk.Vertices = null;
        chunk.Normals = null;
        chunk.TexCoords = null;
        chunk.Colors = null;
    }

    private static Vector3[] SmoothNormals(GameMesh mesh)
    {
        Log.WarningOnce($"mesh-normals:{mesh.name}", $"Mesh '{mesh.name}' has no normals; the front end made smooth ones.");
        return GameMesh.SmoothNormals(mesh.VertexData, mesh.IndexData);
    }

    private static void Release(Entry entry)
    {
        if (entry.Far is { } far)
        {
            Release(far);
            entry.Far = null;
        }
        foreach (var chunks in entry.subMeshes)
            foreach (var chunk in chunks)
                Raylib.UnloadMesh(chunk);
        entry.subMeshes = [];
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }
}
