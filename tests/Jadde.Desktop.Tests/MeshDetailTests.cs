/*
 * Checks MeshDetail.Clustered at the cell count GpuMeshCache uses: a dense sphere must yield a
 * much lighter copy of nearly the same size, and a plain box must yield null.
 */
using System.Numerics;
using Jadde.Desktop.Rendering;
using Jadde.Platform.Rendering;

namespace Jadde.Desktop.Tests;

public class MeshDetailTests
{
    [Fact]
    public void A_detailed_round_mesh_gets_a_far_copy_of_the_same_size_with_far_fewer_triangles()
    {
        var sphere = MeshBuilder.Sphere(1f, 64, 48);
        var far = MeshDetail.Clustered(sphere, GpuMeshCache.FarCopyCells);
        Assert.NotNull(far);
        Assert.Equal(sphere.subMeshCount, far.subMeshCount);
        // Twice the copy's indices must stay below the sphere's, so fewer than half the triangles
        // may remain.
        Assert.True(far.IndexData.Length * 2 < sphere.IndexData.Length, $"{far.IndexData.Length / 3} of {sphere.IndexData.Length / 3} triangles");
        Assert.InRange(far.bounds.size.X, 1.8f, 2.01f);
        Assert.InRange(far.bounds.center.Length(), 0f, 0.05f);
        Assert.All(far.NormalData.ToArray(), n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }

    [Fact]
    public void A_simple_mesh_has_no_far_copy()
    {
        Assert.Null(MeshDetail.Clustered(MeshBuilder.Box(new Vector3(2f, 1f, 4f)), GpuMeshCache.FarCopyCells));
    }
}
