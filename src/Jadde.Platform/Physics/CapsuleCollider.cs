/*
 * Turns a radius, full height and axis into one Jitter capsule in the carrying body's frame. Each
 * setter calls GeometryChanged, so a registered collider is rebuilt with the new values.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Jadde.Platform.Physics;

/// <summary>A capsule: a cylinder with round ends, of full height along one local axis (0 = x, 1 = y, 2 = z).</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 capsuleCenter;
    private float capsuleRadius = 0.5f;
    private float capsuleHeight = 2f;
    private int axis = 1;

    public Vector3 center
    {
        get => capsuleCenter;
        set { capsuleCenter = value; GeometryChanged(); }
    }

    public float radius
    {
        get => capsuleRadius;
        set { capsuleRadius = value; GeometryChanged(); }
    }

    /// <summary>Full height, round ends included.</summary>
    public float height
    {
        get => capsuleHeight;
        set { capsuleHeight = value; GeometryChanged(); }
    }

    public int direction
    {
        get => axis;
        set { axis = Math.Clamp(value, 0, 2); GeometryChanged(); }
    }

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 offset, Quaternion rotation, bool allowBare)
    {
        float along = axis switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        // The cross-section must stay round, so the larger of the two scales across the axis
        // widens the radius.
        float across = axis switch
        {
            0 => MaxAbs(scale.Y, scale.Z),
            2 => MaxAbs(scale.X, scale.Y),
            _ => MaxAbs(scale.X, scale.Z),
        };
        float r = MathF.Max(MathF.Abs(capsuleRadius) * across, 1e-3f);
        // Jitter takes the length of the straight part, so both round ends come off: height 2 and
        // radius 0.5 leave 1. If the ends use up the whole height, the length is 0 and the shape
        // is a sphere.
        float length = MathF.Max(MathF.Abs(capsuleHeight * along) - 2f * r, 0f);
        // Jitter's capsule lies along its local y axis; turn it onto the chosen axis.
        Quaternion toAxis = axis switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        Vector3 c = offset + Vector3.Transform(capsuleCenter * scale, rotation);
        // toAxis acts first, in the capsule's own frame, so it must not turn the centre, which is
        // already in object axes.
        output.Add(Place(new CapsuleShape(r, length), new OwnedCapsule(this, r, length), c, rotation * toAxis, allowBare));
    }
}
