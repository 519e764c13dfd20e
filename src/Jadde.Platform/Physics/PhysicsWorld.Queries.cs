/*
 * Answers ray and sphere queries against Jitter's dynamic tree. A query checks its input, calls
 * Flush, stores its mask and trigger choice in fields, and lets the tree find candidates, which
 * Accepts then filters by owner. Rays take the tree's nearest accepted hit, while spheres gather
 * candidates by box and confirm them with an exact shape test. The fields and lists are shared by
 * all queries of the world, so two must not run at once.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Jadde.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The filters are kept as delegates so that a ray does not allocate new ones.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly List<IDynamicTreeProxy> overlapCandidates = new();
    /// <summary>
    /// Holds the last overlap result until the next overlap query clears it, so callers get copies.
    /// </summary>
    private readonly List<Collider> overlapFound = new();

    // The query being run; queries never nest, so plain fields serve the cached filter delegates.
    private int queryMask;
    private bool queryTriggers;
    private Rigidbody? queryIgnored;

    /// <summary>
    /// Collide always sees triggers, UseGlobal follows the setting, and any other value leaves them
    /// out.
    /// </summary>
    private bool TriggersSeen(QueryTriggerInteraction interaction) =>
        interaction == QueryTriggerInteraction.Collide || interaction == QueryTriggerInteraction.UseGlobal && Settings.queriesHitTriggers;

    /// <summary>The nearest hit along a ray; <paramref name="ignored"/> leaves one rigid body's colliders out.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction interaction, Rigidbody? ignored)
    {
        hit = default;
        float length = direction.Length();
        // The comparisons are written negated so that NaN fails them too. An infinite direction
        // would pass the length test, hence the separate finite checks.
        if (!(length > 1e-9f) || !JitterMath.IsFinite(origin) || !JitterMath.IsFinite(direction) || !(maxDistance > 0f)) return false;
        Vector3 dir = direction / length;
        Flush();
        queryMask = layerMask;
        queryTriggers = TriggersSeen(interaction);
        queryIgnored = ignored;
        // An endless ray is given the largest finite float, which keeps infinity out of Jitter's
        // arithmetic.
        float limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool found = world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), limit, rayPre, rayPost,
            out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        // Must be reset: overlap queries also go through Accepts but never set this field, and
        // would otherwise leave out the same body.
        queryIgnored = null;
        if (!found || proxy is not IOwnedShape owned) return false;
        // dir has length 1, so lambda is the distance in world units: from (0,10,0) straight down
        // with lambda 4, the hit is at (0,6,0).
        hit.point = origin + dir * lambda;
        hit.normal = normal.ToV();
        hit.distance = lambda;
        hit.collider = owned.Owner;
        return true;
    }

    /// <summary>
    /// Tests this collider's own shapes directly, without the tree, so layer mask, trigger choice
    /// and registration play no part and Flush is not called.
    /// </summary>
    internal bool RaycastCollider(Collider c, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f)) return false;
        Vector3 dir = direction / length;
        JVector o = origin.ToJ(), d = dir.ToJ();
        float best = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool found = false;
        foreach (var s in c.shapes)
        {
            // best shrinks with each hit, which leaves the nearest shape at the end. A zero normal
            // means the ray began inside the shape, and that does not count.
            if (!s.RayCast(in o, in d, out JVector n, out float lambda) || lambda > best || n.LengthSquared() == 0f) continue;
            best = lambda;
            found = true;
            hit.point = origin + dir * lambda;
            hit.normal = n.ToV();
            hit.distance = lambda;
            hit.collider = c;
        }
        return found;
    }

    private bool Accepts(Collider c) =>
        c.registered
        && (queryMask & (1 << (c.gameObject.layer & 31))) != 0
        && (queryTriggers || !c.isTrigger)
        && (queryIgnored is null || c.owner != queryIgnored);

    /// <summary>
    /// Runs before the shape is tested, so refused colliders cost no ray test and cannot hide one
    /// behind them.
    /// </summary>
    private bool AcceptsRayProxy(IDynamicTreeProxy proxy) => proxy is IOwnedShape s && Accepts(s.Owner);

    // A ray that starts inside a shape reports it without a normal; like scenery seen from inside, it does not count.
    private static bool AcceptsRayResult(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    internal Collider[] OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction interaction)
    {
        CollectOverlaps(position, radius, layerMask, interaction);
        return overlapFound.ToArray();
    }

    internal int OverlapSphere(Vector3 position, float radius, Collider[] results, int layerMask, QueryTriggerInteraction interaction)
    {
        CollectOverlaps(position, radius, layerMask, interaction);
        // With 5 colliders found and room for 3, the first 3 are written and 3 is returned; the
        // order is the tree's, not by distance.
        int n = Math.Min(results.Length, overlapFound.Count);
        for (int i = 0; i < n; i++) results[i] = overlapFound[i];
        return n;
    }

    private void CollectOverlaps(Vector3 position, float radius, int layerMask, QueryTriggerInteraction interaction)
    {
        // Cleared before the input check, so bad input gives an empty result and not the previous
        // one.
        overlapFound.Clear();
        if (!JitterMath.IsFinite(position) || !(radius >= 0f) || !float.IsFinite(radius)) return;
        Flush();
        queryMask = layerMask;
        queryTriggers = TriggersSeen(interaction);
        // A cube around the sphere: centre (0,1,0) with radius 2 spans (-2,-1,-2) to (2,3,2). Its
        // corners lie outside the sphere, so the candidates still need the exact test below.
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        overlapCandidates.Clear();
        world.DynamicTree.Query(overlapCandidates, in box);
        // Radius 0 is allowed and is tested as a tiny sphere.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JQuaternion identity = JQuaternion.Identity;
        JVector centre = position.ToJ();
        for (int i = 0; i < overlapCandidates.Count; i++)
        {
            if (overlapCandidates[i] is not RigidBodyShape shape || shape is not IOwnedShape owned) continue;
            var c = owned.Owner;
            // A collider made of several shapes is listed once, and its other shapes skip the
            // costly test.
            if (!Accepts(c) || overlapFound.Contains(c) || shape.RigidBody is null) continue;
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector at = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(in shape, in sphere, in orientation, in identity, in at, in centre)) overlapFound.Add(c);
        }
        // Drops the references, so the list does not keep removed shapes alive.
        overlapCandidates.Clear();
    }
}
