using System.Numerics;
using GameColor = Jadde.Platform.Rendering.Color;
using GameMesh = Jadde.Platform.Rendering.Mesh;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// Coarser copies of detailed meshes for drawing far away, where a software renderer pays for every
/// vertex as much as near by: vertices that fall in one cell of a grid over the mesh, facing the same
/// way, become one, and triangles that collapse are dropped.
/// </summary>
internal static class MeshDetail
{
    /// <summary>The clustered copy, or null when it would not save at least a third of the triangles.</summary>
    public static GameMesh? Clustered(GameMesh mesh, int cellsAcross)
    {
        var positions = mesh.VertexData;
        var normals = mesh.NormalData.Length == positions.Length ? mesh.NormalData : GameMesh.SmoothNormals(positions, mesh.IndexData);
        var uvs = mesh.UvData;
        var colors = mesh.ColorData;
        Vector3 size = mesh.bounds.size;
        float cell = MathF.Max(MathF.Max(size.X, size.Y), size.Z) / Math.Max(cellsAcross, 1);
        if (cell <= 0f) return null;
        Vector3 min = mesh.bounds.min;

        var clusterOf = new int[positions.Length];
        var clusters = new Dictionary<(int, int, int, int), int>();
        var sums = new List<Vector3>();
        var normalSums = new List<Vector3>();
        var counts = new List<int>();
        var firsts = new List<int>();
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 g = (positions[i] - min) / cell;
            // Faces turned different ways stay apart, so edges and the silhouette keep their shape.
            var key = ((int)g.X, (int)g.Y, (int)g.Z, Facing(normals[i]));
            if (!clusters.TryGetValue(key, out int c))
            {
                c = sums.Count;
                clusters.Add(key, c);
                sums.Add(Vector3.Zero);
                normalSums.Add(Vector3.Zero);
                counts.Add(0);
                firsts.Add(i);
            }
            clusterOf[i] = c;
            sums[c] += positions[i];
            normalSums[c] += normals[i];
            counts[c]++;
        }

        var subMeshes = new List<int[]>(mesh.subMeshCount);
        int before = 0, after = 0;
        var kept = new List<int>();
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var (start, count) = mesh.GetSubMeshRange(s);
            var source = mesh.IndexData.Slice(start, count);
            kept.Clear();
            for (int t = 0; t + 2 < source.Length; t += 3)
            {
                int a = clusterOf[source[t]], b = clusterOf[source[t + 1]], c = clusterOf[source[t + 2]];
                if (a == b || b == c || a == c) continue;
                kept.Add(a);
                kept.Add(b);
                kept.Add(c);
            }
            before += source.Length / 3;
            after += kept.Count / 3;
            subMeshes.Add(kept.ToArray());
        }
        if (after > before * 2 / 3) return null;

        int n = sums.Count;
        var p = new Vector3[n];
        var nn = new Vector3[n];
        var uv = new Vector2[n];
        var col = colors.Length == positions.Length ? new GameColor[n] : [];
        for (int c = 0; c < n; c++)
        {
            p[c] = sums[c] / counts[c];
            float length = normalSums[c].Length();
            nn[c] = length > 1e-9f ? normalSums[c] / length : Vector3.UnitY;
            int first = firsts[c];
            uv[c] = uvs.Length == positions.Length ? uvs[first] : Vector2.Zero;
            if (col.Length > 0) col[c] = colors[first];
        }
        var far = new GameMesh(mesh.name + " (far)") { vertices = p, normals = nn, uv = uv, colors = col };
        far.SetSubMeshes(subMeshes);
        return far;
    }

    // Which of the six axis directions a normal leans to most.
    private static int Facing(Vector3 n)
    {
        Vector3 a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z) return n.X >= 0f ? 0 : 1;
        if (a.Y >= a.Z) return n.Y >= 0f ? 2 : 3;
        return n.Z >= 0f ? 4 : 5;
    }
}
