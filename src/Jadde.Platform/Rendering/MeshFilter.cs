using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? current;
    private bool ownInstance;

    /// <summary>The mesh, possibly shared with other filters (generated meshes always are).</summary>
    public Mesh? sharedMesh
    {
        get => current;
        set
        {
            current = value;
            ownInstance = false;
        }
    }

    /// <summary>This filter's own changeable copy of the mesh, made on first access.</summary>
    public Mesh? mesh
    {
        get
        {
            if (current is null || ownInstance) return current;
            current = current.Clone();
            ownInstance = true;
            return current;
        }
        set
        {
            current = value;
            ownInstance = value is not null;
        }
    }
}
