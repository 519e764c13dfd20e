using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Jadde.Platform.Physics;

/// <summary>Keeps pairs of layers that the collision matrix separates from ever being tested.</summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IOwnedShape a || proxyB is not IOwnedShape b) return true;
        return world.Settings.LayersCollide(a.Owner.gameObject.layer, b.Owner.gameObject.layer);
    }
}

/// <summary>
/// Turns touches of triggers into overlap reports instead of contacts, and smooths contacts on the
/// inner edges of triangle meshes so that wheels and boxes do not catch on them.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is IOwnedShape a && shapeB is IOwnedShape b && (a.Owner.isTrigger || b.Owner.isTrigger))
        {
            world.NoteTrigger(a.Owner, b.Owner);
            return false;
        }
        return edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
