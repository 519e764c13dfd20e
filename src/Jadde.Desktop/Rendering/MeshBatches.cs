using System.Numerics;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using GameMaterial = Jadde.Platform.Rendering.Material;
using GameMesh = Jadde.Platform.Rendering.Mesh;
using Transform = Jadde.Platform.Engine.Transform;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// Merges mesh renderers that keep still into a few big meshes, one per material per group, because
/// on a software renderer every draw costs as much as thousands of triangles. A renderer's group is the
/// body it rides on (the nearest object with a rigid body: a car's panels go with the car) or, for
/// everything else, a square cell of the world, so a merged mesh is still culled cell by cell.
/// Nothing has to be marked: a renderer joins once it has kept its place, mesh and materials for a few
/// frames; one that moves against its group (a wheel, a needle) is left out for good; one that changes
/// or disappears breaks its group, whose other members draw alone until the group is merged again.
/// </summary>
internal sealed class MeshBatches : IDisposable
{
    /// <summary>Side of a world cell in metres: a city block or two.</summary>
    public const float CellSize = 64f;

    /// <summary>Frames a renderer must keep still before it is merged.</summary>
    private const int SettleFrames = 6;

    /// <summary>A renderer that broke its group this often is left out for good.</summary>
    private const int MostBreaks = 2;

    private const int LeastMembers = 2;

    /// <summary>Vertices merged in one frame at most, once a scene shows (its first frame merges everything).</summary>
    private const int MergeBudgetVertices = 24_000;

    public sealed class Member
    {
        public MeshRenderer renderer = null!;
        public Transform? anchor;
        public bool anchorFound;
        public Matrix4x4 relative;
        public int meshVersion;
        public GameMesh? mesh;
        public GameMaterial?[] materials = [];
        public int stableFrames;
        public int breaks;
        public bool excluded;
        public Group? group;
        public int seenFrame;
        public int coveredFrame = -1;
        /// <summary>Drawn alone for its several materials; its place is still watched, for the baked map.</summary>
        public bool multiMaterial;
        public bool movedEver;
        /// <summary>Drawn into the baked top-down map.</summary>
        public bool baked;
    }

    public sealed class Group
    {
        public readonly List<Member> members = new();
        public Transform? anchor;
        public long cell;
        public GameMaterial material = null!;
        public bool castShadows;
        public int layer;
        public GpuMeshCache.Entry? mesh;
        public Bounds localBounds;
        public bool broken;
        /// <summary>Drawn into the baked top-down map, so map cameras leave it out.</summary>
        public bool baked;
    }

    private readonly Dictionary<MeshRenderer, Member> members = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> groups = new();
    private readonly List<Member> waiting = new();
    private readonly Dictionary<(Transform? anchor, long cell, GameMaterial material, int layer, bool shadows), List<(Member member, int subMesh)>> buckets = new();
    private readonly List<Member> gone = new();
    private readonly Func<GameMesh, GpuMeshCache.Entry> upload;
    private readonly Action<GpuMeshCache.Entry> release;
    private int frame;

    public MeshBatches(GpuMeshCache cache) : this(cache.UploadDetached, cache.ReleaseDetached) { }

    /// <summary>With the GPU's side given as two calls (tests count what would be uploaded).</summary>
    public MeshBatches(Func<GameMesh, GpuMeshCache.Entry> upload, Action<GpuMeshCache.Entry> release)
    {
        this.upload = upload;
        this.release = release;
    }

    public IReadOnlyList<Group> Groups => groups;

    /// <summary>Merged draws now standing.</summary>
    public int GroupCount => groups.Count;

    private bool settleNow;

    /// <summary>Starts a frame; with <paramref name="settleAtOnce"/> every renderer counts as settled (a scene's first frame, before it shows).</summary>
    public void BeginFrame(int frameNumber, bool settleAtOnce = false)
    {
        frame = frameNumber;
        settleNow = settleAtOnce;
    }

    /// <summary>
    /// Notes a visible renderer this frame; true when its merged group draws it, false when it must be
    /// drawn on its own.
    /// </summary>
    public bool Covers(MeshRenderer renderer, GameMesh mesh, in Matrix4x4 world)
    {
        if (!members.TryGetValue(renderer, out var m))
        {
            m = new Member { renderer = renderer };
            members.Add(renderer, m);
        }
        m.seenFrame = frame;
        if (!m.anchorFound)
        {
            m.anchor = renderer.GetComponentInParent<Rigidbody>()?.transform;
            m.anchorFound = true;
        }
        if (m.multiMaterial)
        {
            WatchPlace(m, world);
            return false;
        }
        if (m.excluded) return false;
        // Several materials would need several groups; such renderers are few and draw alone.
        if (renderer.materialCount != 1 || mesh.subMeshCount != 1)
        {
            m.excluded = true;
            m.multiMaterial = true;
            WatchPlace(m, world);
            return false;
        }
        if (m.anchor is { } a && !a) m.anchor = null;

        Matrix4x4 relative = Relative(m.anchor, world);
        bool same = ReferenceEquals(mesh, m.mesh) && mesh.version == m.meshVersion && SameMaterials(renderer, m.materials);
        bool still = m.stableFrames > 0 && Close(relative, m.relative);
        if (!same || !still)
        {
            // Moving against its own body: a wheel or a needle. Moving with the world's cell is the same (no body).
            if (same && m.stableFrames > 0) m.breaks = MostBreaks;
            Break(m);
            m.mesh = mesh;
            m.meshVersion = mesh.version;
            CopyMaterials(renderer, ref m.materials);
            m.relative = relative;
            m.stableFrames = 1;
            // Parts riding on a body are not taken at once: a wheel or a bouncing shell shows only once the body runs.
            if (settleNow && m.breaks < MostBreaks && m.anchor is null)
            {
                m.stableFrames = SettleFrames;
                waiting.Add(m);
            }
            return false;
        }
        if (m.group is { broken: false })
        {
            m.coveredFrame = frame;
            return true;
        }
        m.stableFrames++;
        if (m.stableFrames == SettleFrames) waiting.Add(m);
        return false;
    }

    // A renderer drawn alone still tells whether it ever moved: the baked map may hold it only if it did not.
    private static void WatchPlace(Member m, in Matrix4x4 world)
    {
        if (m.movedEver) return;
        if (m.stableFrames > 0 && !Close(world, m.relative)) m.movedEver = true;
        m.relative = world;
        m.stableFrames = 1;
    }

    /// <summary>
    /// Whether a renderer drawn alone belongs to the still world: seen, riding on no body, never moved
    /// and never broke a merge.
    /// </summary>
    public bool IsStillWorld(MeshRenderer renderer) =>
        members.TryGetValue(renderer, out var m) && m.anchorFound && m.anchor is null && !m.movedEver && m.breaks == 0
        && (m.multiMaterial || !m.excluded);

    /// <summary>Whether the baked map holds this renderer and it has stayed where it was drawn.</summary>
    public bool IsBaked(MeshRenderer renderer) => members.TryGetValue(renderer, out var m) && m.baked && !m.movedEver && m.breaks == 0;

    public void MarkBaked(MeshRenderer renderer)
    {
        if (members.TryGetValue(renderer, out var m)) m.baked = true;
    }

    private static Matrix4x4 Relative(Transform? anchor, in Matrix4x4 world)
    {
        if (anchor is null) return world;
        Matrix4x4.Invert(anchor.localToWorldMatrix, out var inverse);
        return world * inverse;
    }

    private static bool Close(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float rotation = 1e-4f, position = 1e-3f;
        return MathF.Abs(a.M11 - b.M11) < rotation && MathF.Abs(a.M12 - b.M12) < rotation && MathF.Abs(a.M13 - b.M13) < rotation
            && MathF.Abs(a.M21 - b.M21) < rotation && MathF.Abs(a.M22 - b.M22) < rotation && MathF.Abs(a.M23 - b.M23) < rotation
            && MathF.Abs(a.M31 - b.M31) < rotation && MathF.Abs(a.M32 - b.M32) < rotation && MathF.Abs(a.M33 - b.M33) < rotation
            && MathF.Abs(a.M41 - b.M41) < position && MathF.Abs(a.M42 - b.M42) < position && MathF.Abs(a.M43 - b.M43) < position;
    }

    private static bool SameMaterials(MeshRenderer r, GameMaterial?[] known)
    {
        if (r.materialCount != known.Length) return false;
        for (int i = 0; i < known.Length; i++)
            if (!ReferenceEquals(r.GetSharedMaterial(i), known[i])) return false;
        return true;
    }

    private static void CopyMaterials(MeshRenderer r, ref GameMaterial?[] known)
    {
        if (known.Length != r.materialCount) known = new GameMaterial?[r.materialCount];
        for (int i = 0; i < known.Length; i++) known[i] = r.GetSharedMaterial(i);
    }

    private void Break(Member m)
    {
        if (m.group is not { } g) return;
        m.breaks++;
        if (m.breaks >= MostBreaks) m.excluded = true;
        g.broken = true;
    }

    /// <summary>
    /// After every visible renderer was noted: drops groups that lost a member, then merges what has settled.
    /// A group with a member not seen this frame (hidden, destroyed) breaks too. Returns the members of
    /// groups that broke this frame but still stand, which must be drawn on their own this frame.
    /// </summary>
    public void EndFrame(List<Member> drawAlone, bool mergeAll)
    {
        for (int i = groups.Count - 1; i >= 0; i--)
        {
            var g = groups[i];
            if (!g.broken)
            {
                foreach (var m in g.members)
                    if (m.seenFrame != frame || !m.renderer.IsAlive) { g.broken = true; break; }
                if (g.anchor is { } a && !a) g.broken = true;
            }
            if (!g.broken) continue;
            foreach (var m in g.members)
            {
                if (m.group != g) continue;
                m.group = null;
                // Members that stayed where they were may merge again once settled.
                if (m.stableFrames > 0) m.stableFrames = 1;
                if (m.coveredFrame == frame && m.renderer.IsAlive) drawAlone.Add(m);
            }
            if (g.mesh is not null) release(g.mesh);
            groups[i] = groups[^1];
            groups.RemoveAt(groups.Count - 1);
        }
        if (waiting.Count > 0 && (mergeAll || frame % 4 == 0)) Merge(mergeAll);
        if (frame % 300 == 0) Forget();
    }

    private void Merge(bool mergeAll)
    {
        foreach (var m in waiting)
        {
            if (m.excluded || m.group is not null || m.stableFrames < SettleFrames || m.seenFrame != frame || m.mesh is null) continue;
            var r = m.renderer;
            long cell = 0;
            if (m.anchor is null)
            {
                Vector3 c = m.mesh.bounds.Transformed(m.relative).center;
                cell = (long)MathF.Floor(c.X / CellSize) << 32 | (uint)(int)MathF.Floor(c.Z / CellSize);
            }
            int subMeshes = Math.Min(m.mesh.subMeshCount, m.materials.Length);
            for (int sub = 0; sub < subMeshes; sub++)
            {
                var material = m.materials[sub];
                if (material is null || material.renderQueue >= RenderQueue.Transparent) continue;
                var key = (m.anchor, cell, material, r.gameObject.layer, r.castShadows);
                if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new();
                list.Add((m, sub));
            }
        }
        waiting.Clear();

        int merged = 0;
        foreach (var (key, list) in buckets)
        {
            if (list.Count < LeastMembers && !HasGroup(key.anchor, key.cell, key.material)) continue;
            // A frame merges so much and leaves the rest for the next turn, so that no frame stalls on it.
            int vertices = 0;
            foreach (var (m, _) in list) vertices += m.mesh!.vertexCount;
            if (!mergeAll && merged > 0 && merged + vertices > MergeBudgetVertices)
            {
                foreach (var (m, _) in list) waiting.Add(m);
                continue;
            }
            merged += vertices;
            // Merging into a cell that already has a group for the material: the new one takes its members too.
            foreach (var g in groups)
            {
                if (g.broken || !ReferenceEquals(g.anchor, key.anchor) || !ReferenceEquals(g.material, key.material) || g.layer != key.layer || g.castShadows != key.shadows) continue;
                if (key.anchor is null && g.cell != key.cell) continue;
                g.broken = true;
                foreach (var m in g.members) list.Add((m, 0));
            }
            var group = new Group { anchor = key.anchor, cell = key.cell, material = key.material, layer = key.layer, castShadows = key.shadows };
            Build(group, list);
        }
        buckets.Clear();
    }

    private bool HasGroup(Transform? anchor, long cell, GameMaterial material)
    {
        foreach (var g in groups)
            if (!g.broken && ReferenceEquals(g.anchor, anchor) && g.cell == cell && ReferenceEquals(g.material, material)) return true;
        return false;
    }

    private void Build(Group group, List<(Member member, int subMesh)> parts)
    {
        int vertices = 0, indices = 0;
        bool colors = false;
        foreach (var (m, sub) in parts)
        {
            var mesh = m.mesh!;
            vertices += mesh.vertexCount;
            indices += mesh.GetSubMeshRange(sub).count;
            colors |= mesh.ColorData.Length == mesh.vertexCount;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var tints = colors ? new Jadde.Platform.Rendering.Color[vertices] : [];
        var triangles = new int[indices];
        int v0 = 0, i0 = 0;
        foreach (var (m, sub) in parts)
        {
            var mesh = m.mesh!;
            Matrix4x4 relative = m.relative;
            Matrix4x4.Invert(relative, out var inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            var p = mesh.VertexData;
            var n = mesh.NormalData;
            var uv = mesh.UvData;
            var c = mesh.ColorData;
            bool hasNormals = n.Length == p.Length;
            if (!hasNormals) n = GameMesh.SmoothNormals(p, mesh.IndexData);
            for (int k = 0; k < p.Length; k++)
            {
                positions[v0 + k] = Vector3.Transform(p[k], relative);
                Vector3 normal = Vector3.TransformNormal(n[k], normalMatrix);
                float length = normal.Length();
                normals[v0 + k] = length > 1e-12f ? normal / length : Vector3.UnitY;
                uvs[v0 + k] = uv.Length == p.Length ? uv[k] : Vector2.Zero;
                if (colors) tints[v0 + k] = c.Length == p.Length ? c[k] : Jadde.Platform.Rendering.Color.white;
            }
            var (start, count) = mesh.GetSubMeshRange(sub);
            var source = mesh.IndexData.Slice(start, count);
            // A mirroring scale turns the triangles' fronts round; swapping two corners turns them back.
            bool mirrored = relative.GetDeterminant() < 0f;
            for (int t = 0; t < count; t += 3)
            {
                triangles[i0 + t] = source[t] + v0;
                triangles[i0 + t + 1] = source[mirrored ? t + 2 : t + 1] + v0;
                triangles[i0 + t + 2] = source[mirrored ? t + 1 : t + 2] + v0;
            }
            v0 += p.Length;
            i0 += count;
            if (m.group is { } old && old != group) old.broken = true;
            m.group = group;
            group.members.Add(m);
        }
        var merged = new GameMesh("Merged " + group.material.name)
        {
            vertices = positions,
            normals = normals,
            uv = uvs,
            colors = tints,
            triangles = triangles,
        };
        group.localBounds = merged.bounds;
        group.mesh = upload(merged);
        groups.Add(group);
    }

    // Renderers not seen for a while (their objects are gone) are forgotten.
    private void Forget()
    {
        foreach (var (r, m) in members)
            if (frame - m.seenFrame > 600 && m.group is null) gone.Add(m);
        foreach (var m in gone) members.Remove(m.renderer);
        gone.Clear();
    }

    /// <summary>Renderers known, merged and left out, for the benchmark's report.</summary>
    public (int known, int merged, int excluded, int multiMaterial) Census()
    {
        int merged = 0, excluded = 0, multi = 0;
        foreach (var m in members.Values)
        {
            if (m.group is { broken: false }) merged++;
            if (m.excluded) excluded++;
            if (m.renderer.materialCount != 1) multi++;
        }
        return (members.Count, merged, excluded, multi);
    }

    /// <summary>Forgets everything (a new scene).</summary>
    public void Reset()
    {
        foreach (var g in groups)
            if (g.mesh is not null) release(g.mesh);
        groups.Clear();
        members.Clear();
        waiting.Clear();
    }

    public void Dispose() => Reset();
}
