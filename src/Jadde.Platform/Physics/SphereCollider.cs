using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Jadde.Platform.Physics;

/// <summary>A ball, given by its centre and radius in the object's local frame; it scales by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 sphereCenter;
    private float sphereRadius = 0.5f;

    public Vector3 center
    {
        get => sphereCenter;
        set { sphereCenter = value; GeometryChanged(); }
    }

    public float radius
    {
        get => sphereRadius;
        set { sphereRadius = value; GeometryChanged(); }
    }

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 offset, Quaternion rotation, bool allowBare)
    {
        float r = MathF.Max(MathF.Abs(sphereRadius) * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z), 1e-3f);
        Vector3 c = offset + Vector3.Transform(sphereCenter * scale, rotation);
        output.Add(Place(new SphereShape(r), new OwnedSphere(this, r), c, Quaternion.Identity, allowBare));
    }
}
