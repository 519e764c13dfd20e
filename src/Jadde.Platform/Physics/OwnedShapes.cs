/*
 * Gives Jitter shapes a link back to the game's collider. Jitter's tree and narrow phase hand out
 * plain proxies and shapes, so the layer filter, contact filter and queries cast them to
 * IOwnedShape and read Owner to reach layer, trigger flag and body. A shape without the interface
 * is passed over by the queries.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Jadde.Platform.Physics;

/// <summary>A Jitter shape that knows the collider it was built for.</summary>
internal interface IOwnedShape
{
    Collider Owner { get; }
}

internal sealed class OwnedBox(Collider owner, JVector size) : BoxShape(size), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedSphere(Collider owner, float radius) : SphereShape(radius), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedCapsule(Collider owner, float radius, float length) : CapsuleShape(radius, length), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>
/// The wrapper carries the owner itself, so the wrapped shape need not be an owned one.
/// </summary>
internal sealed class OwnedTransformed(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transform)
    : TransformedShape(shape, in translation, in transform), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedTriangle(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedHull(Collider owner, ReadOnlySpan<JVector> vertices) : PointCloudShape(vertices), IOwnedShape
{
    public Collider Owner { get; } = owner;
}
