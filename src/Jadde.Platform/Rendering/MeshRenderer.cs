using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its materials, one per submesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The filter on the same object (found on first use, and again if it was removed).</summary>
    public MeshFilter? meshFilter
    {
        get
        {
            if (filter is null || filter.destroyed) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    /// <summary>The mesh to draw, or null when there is no filter or it holds no mesh.</summary>
    public Mesh? sharedMesh => meshFilter?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            var m = sharedMesh;
            if (m is null) return new Bounds(transform.position, default);
            return m.bounds.Transformed(transform.localToWorldMatrix);
        }
    }
}
