/*
 * Turns a centre and size into one Jitter box, scaled and placed in the carrying body's frame.
 * Property changes request a rebuild through GeometryChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Jadde.Platform.Physics;

/// <summary>A box, given by its centre and full size in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 boxCenter;
    private Vector3 boxSize = Vector3.One;

    public Vector3 center
    {
        get => boxCenter;
        set { boxCenter = value; GeometryChanged(); }
    }

    public Vector3 size
    {
        get => boxSize;
        set { boxSize = value; GeometryChanged(); }
    }

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 offset, Quaternion rotation, bool allowBare)
    {
        // Abs accepts mirrored scales, and the floor keeps flat boxes solid: size (4, 0, 4)
        // becomes 0.001 thick.
        Vector3 s = Vector3.Max(Abs(boxSize * scale), new Vector3(1e-3f));
        Vector3 c = offset + Vector3.Transform(boxCenter * scale, rotation);
        output.Add(Place(new BoxShape(s.ToJ()), new OwnedBox(this, s.ToJ()), c, rotation, allowBare));
    }
}
