/*
 * Builds collision shapes from a mesh, either one convex hull or one shape per triangle.
 * BuildShapes picks the form and records the mesh version it used, which MeshChanged compares to
 * reveal later edits to the mesh.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Jadde.Platform.Physics;

/// <summary>
/// Collides with the triangles of a mesh. Static scenery uses the triangles themselves; a collider
/// that moves with a rigid body (or is marked convex) uses the convex hull of the mesh's points.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private bool convexHull;
    private int builtMeshVersion = -1;

    public Mesh? sharedMesh
    {
        get => mesh;
        set { mesh = value; GeometryChanged(); }
    }

    public bool convex
    {
        get => convexHull;
        set { convexHull = value; GeometryChanged(); }
    }

    internal override bool IsConvex => convexHull;

    internal bool MeshChanged => mesh is not null && mesh.version != builtMeshVersion;

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 offset, Quaternion rotation, bool allowBare)
    {
        if (mesh is null || mesh.vertexCount == 0) return;
        builtMeshVersion = mesh.version;
        ReadOnlySpan<Vector3> source = mesh.VertexData;
        // Without allowBare the hull is used even when convex is off. The bare forms ignore offset
        // and rotation, so callers may pass allowBare only when neither is needed.
        if (convexHull || !allowBare)
        {
            var hull = new JVector[source.Length];
            for (int i = 0; i < source.Length; i++) hull[i] = (source[i] * scale).ToJ();
            if (allowBare) output.Add(new OwnedHull(this, hull));
            else output.Add(new OwnedTransformed(this, new PointCloudShape(hull), offset.ToJ(), JitterMath.RotationScale(rotation, Vector3.One)));
            return;
        }

        var points = new Vector3[source.Length];
        // Scale is baked into copied points, leaving the shared mesh untouched; a new scale
        // therefore needs new shapes.
        for (int i = 0; i < source.Length; i++) points[i] = source[i] * scale;
        ReadOnlySpan<int> indices = mesh.IndexData;
        if (indices.Length < 3) return;
        TriangleMesh triangles;
        try
        {
            triangles = TriangleMesh.Create<Vector3>(points, indices, true);
        }
        catch (ArgumentException e)
        {
            // A mesh that Jitter rejects is logged and adds no shapes, so one bad mesh does not
            // stop the build.
            Log.Warning($"mesh collider '{name}': {e.Message}; it collides with nothing");
            return;
        }
        int count = triangles.Indices.Length;
        // Each triangle is its own shape over the shared TriangleMesh, so a 12-triangle cube adds
        // up to 12 entries to output.
        for (int i = 0; i < count; i++) output.Add(new OwnedTriangle(this, triangles, i));
    }
}
