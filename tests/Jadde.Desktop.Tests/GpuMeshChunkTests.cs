/*
 * Drives GpuMeshCache.NextChunk, which takes whole triangles from a start index until the chunk is
 * full and returns where it stopped. It fills used with the chunk's vertices and remap with each
 * one's place plus one, leaving 0 for a vertex not yet taken.
 */
using Jadde.Desktop.Rendering;

namespace Jadde.Desktop.Tests;

public class GpuMeshChunkTests
{
    [Fact]
    public void A_mesh_with_more_vertices_than_16_bit_indices_reach_is_split_into_chunks_that_each_fit()
    {
        // 40,000 unshared triangles: 120,000 vertices, far past one chunk.
        const int Triangles = 40_000;
        var indices = Enumerable.Range(0, Triangles * 3).ToArray();
        var remap = new int[indices.Length];
        var used = new List<int>();
        int first = 0, chunks = 0, covered = 0;
        while (first < indices.Length)
        {
            int end = GpuMeshCache.NextChunk(indices, first, remap, used);
            Assert.True(end > first && (end - first) % 3 == 0);
            Assert.InRange(used.Count, 1, GpuMeshCache.MaxChunkVertices);
            // Every index of the chunk maps into it.
            for (int i = first; i < end; i++) Assert.InRange(remap[indices[i]] - 1, 0, used.Count - 1);
            // The caller clears the entries it used, or the next chunk would take those vertices
            // as already placed.
            foreach (int v in used) remap[v] = 0;
            covered += end - first;
            first = end;
            chunks++;
        }
        Assert.Equal(indices.Length, covered);
        // 16-bit indices reach at most 65,536 vertices, so 120,000 need two chunks.
        Assert.Equal(2, chunks);
    }

    [Fact]
    public void Shared_vertices_are_sent_once_and_a_small_mesh_is_one_chunk()
    {
        int[] quad = [0, 1, 2, 0, 2, 3];
        var remap = new int[4];
        var used = new List<int>();
        Assert.Equal(quad.Length, GpuMeshCache.NextChunk(quad, 0, remap, used));
        // Six indices name four vertices, listed in order of first use; the repeated 0 and 2 add
        // nothing.
        Assert.Equal([0, 1, 2, 3], used);
    }
}
