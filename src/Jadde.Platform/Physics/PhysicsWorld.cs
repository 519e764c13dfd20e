/*
 * Keeps a Jitter world matched to the scene's Rigidbody, Collider and WheelCollider objects by
 * rebuilding lazily. Registering or changing a collider or body only queues it through MarkDirty,
 * and Flush does the work later. Flush first hands each queued collider to the nearest body above
 * it, or gives it a static body of its own, then rebuilds the queued bodies' shapes, centre of
 * mass and inertia. The collider pass queues bodies, so the two passes cannot be swapped. Code
 * that reads ownership or an automatic centre of mass must flush first, as OwnerOf does.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Jadde.Platform.Physics;

/// <summary>
/// A scene's physics: a Jitter world with the scene's rigid bodies, colliders and wheels. The host
/// steps it once per fixed step, after every behaviour's FixedUpdate; contact callbacks of the step
/// are delivered afterwards, never while the world steps.
/// </summary>
public sealed partial class PhysicsWorld : SceneSystem
{
    internal readonly World world;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> statics = new();
    private readonly List<WheelCollider> wheels = new();
    /// <summary>
    /// The dirty flag on the component mirrors membership here and in dirtyBodies, so a component
    /// changed ten times is queued once.
    /// </summary>
    private readonly List<Collider> dirtyColliders = new();
    private readonly List<Rigidbody> dirtyBodies = new();
    /// <summary>
    /// Scratch list for BuildBody, left empty between calls.
    /// </summary>
    private readonly List<RigidBodyShape> shapeBuffer = new();
    private readonly List<Rigidbody> pushing = new();
    /// <summary>
    /// Finds the collider behind a Jitter shape id. Entries must come and go together with the
    /// collider's shapes list, because ForgetShapes finds the ids to remove through that list.
    /// </summary>
    internal readonly Dictionary<ulong, Collider> shapeOwners = new();
    private PhysicsSettings? settings;
    /// <summary>
    /// NaN equals nothing, itself included, so no real gravity can compare equal to this starting
    /// value.
    /// </summary>
    private Vector3 appliedGravity = new(float.NaN);

    public PhysicsWorld()
    {
        world = new World
        {
            // Two substeps keep stacked bodies and the car's body box steady at the game's 50 Hz step.
            SubstepCount = 2,
            SolverIterations = (6, 2),
        };
        world.NarrowPhaseFilter = new ContactFilter(this);
        world.BroadPhaseFilter = new LayerFilter(this);
        world.PreSubStep += PushSubstep;
        rayPre = AcceptsRayProxy;
        rayPost = AcceptsRayResult;
    }

    /// <summary>Physics runs before every other scene system in the fixed step.</summary>
    public override int Order => -1000;

    internal PhysicsSettings Settings => settings ??= PhysicsSettings.Of(scene.host);

    /// <summary>Physics steps simulated since the scene loaded.</summary>
    public int stepCount { get; private set; }

    public int bodyCount => bodies.Count;

    public int colliderCount { get; private set; }

    public override void Unload()
    {
        // With body null, a later RemoveBody skips world.Remove and so does not touch the disposed
        // world.
        foreach (var rb in bodies) rb.body = null;
        bodies.Clear();
        statics.Clear();
        wheels.Clear();
        shapeOwners.Clear();
        pairs.Clear();
        events.Clear();
        world.Dispose();
    }

    // ---- registration ----

    internal void AddCollider(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        colliderCount++;
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliderCount--;
        // Detaches at once instead of queueing. If the collider still waits in dirtyColliders,
        // Flush sees it is unregistered and drops it.
        Detach(c);
        DropPairsOf(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (c.dirty) return;
        c.dirty = true;
        dirtyColliders.Add(c);
    }

    internal void MarkDirty(Rigidbody rb)
    {
        if (rb.dirty) return;
        rb.dirty = true;
        dirtyBodies.Add(rb);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var created = world.CreateRigidBody();
        // Configure sets rb.body, which FindOwner, Flush and ApplyStoredVelocities all test, so it
        // has to come before the rest.
        rb.Configure(created);
        Quaternion r = rb.transform.rotation;
        created.Orientation = r.ToJ();
        // A Jitter body sits at its centre of mass, the transform at the object's origin. With the
        // origin at (5,0,0), no rotation and com (0,1,0), the body goes to (5,1,0).
        created.Position = (rb.transform.position + Vector3.Transform(rb.com, r)).ToJ();
        bodies.Add(rb);
        rb.syncedVersion = rb.transform.version;
        // Colliders below it that were static scenery, or belonged to a body further up, now join it.
        foreach (var c in rb.GetComponentsInChildren<Collider>(true))
            if (c.registered) MarkDirty(c);
        // Queued even without colliders, since the rebuild is also what sets the mass.
        MarkDirty(rb);
        rb.ApplyStoredVelocities();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        bodies.Remove(rb);
        // Detach is not used here because it removes from rb.colliders, which this loop is
        // enumerating. Colliders still registered are queued, and by the next Flush rb.body is
        // null, so they join a body further up or become static.
        foreach (var c in rb.colliders)
        {
            ForgetShapes(c);
            c.owner = null;
            if (c.registered) MarkDirty(c);
        }
        rb.colliders.Clear();
        if (rb.body is not null && !rb.outOfSimulation) world.Remove(rb.body);
        rb.body = null;
    }

    internal void AddWheel(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel)) wheels.Add(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel) => wheels.Remove(wheel);

    /// <summary>The nearest enabled rigid body at or above the collider, which carries its shapes.</summary>
    internal Rigidbody? OwnerOf(Collider c)
    {
        Flush();
        return c.owner;
    }

    private static Rigidbody? FindOwner(Collider c)
    {
        // Starts at the collider's own object. A disabled body is passed over, so the collider can
        // belong to one higher up.
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.body is not null && rb.isEnabledNow) return rb;
        }
        return null;
    }

    // ---- building shapes ----

    /// <summary>Builds what changed since the last step or query.</summary>
    internal void Flush()
    {
        if (dirtyColliders.Count == 0 && dirtyBodies.Count == 0) return;
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var c = dirtyColliders[i];
            c.dirty = false;
            // Leaving the old owner queues that body too, so when a collider changes hands both
            // bodies are rebuilt in the second pass.
            Detach(c);
            if (!c.registered) continue;
            var rb = FindOwner(c);
            if (rb is not null)
            {
                c.owner = rb;
                rb.colliders.Add(c);
                MarkDirty(rb);
            }
            else
            {
                BuildStatic(c);
            }
        }
        dirtyColliders.Clear();
        // Each body is built once here, however many of its colliders changed. One that lost its
        // Jitter body while queued is skipped.
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            var rb = dirtyBodies[i];
            rb.dirty = false;
            if (rb.body is not null && !rb.outOfSimulation) BuildBody(rb);
        }
        dirtyBodies.Clear();
    }

    /// <summary>Takes a collider's shapes out of whatever body carries them.</summary>
    private void Detach(Collider c)
    {
        if (c.staticBody is not null)
        {
            ForgetShapes(c);
            world.Remove(c.staticBody);
            c.staticBody = null;
            statics.Remove(c);
        }
        if (c.owner is not null)
        {
            var rb = c.owner;
            rb.colliders.Remove(c);
            c.owner = null;
            if (rb.body is not null && !rb.outOfSimulation)
            {
                // Must run before ForgetShapes empties c.shapes. Preserve leaves mass and inertia
                // alone, as the queued rebuild sets them.
                for (int i = 0; i < c.shapes.Count; i++) rb.body.RemoveShape(c.shapes[i], MassInertiaUpdateMode.Preserve);
                MarkDirty(rb);
            }
            ForgetShapes(c);
        }
    }

    private void ForgetShapes(Collider c)
    {
        for (int i = 0; i < c.shapes.Count; i++) shapeOwners.Remove(c.shapes[i].ShapeId);
        c.shapes.Clear();
    }

    private void BuildStatic(Collider c)
    {
        var t = c.transform;
        c.builtScale = t.lossyScale;
        c.shapes.Clear();
        // The static body carries position and rotation, so shapes are built at zero offset. Scale
        // has no place in a body and is baked into the shapes.
        c.BuildShapes(c.shapes, c.builtScale, Vector3.Zero, Quaternion.Identity, true);
        var body = world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        body.Friction = c.Friction;
        body.Restitution = Math.Clamp(c.Bounciness, 0f, 1f);
        if (c.shapes.Count > 0) body.AddShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        foreach (var s in c.shapes) shapeOwners[s.ShapeId] = c;
        c.staticBody = body;
        c.syncedVersion = t.version;
        statics.Add(c);
    }

    /// <summary>Rebuilds a rigid body's shapes, centre of mass and inertia from its colliders.</summary>
    private void BuildBody(Rigidbody rb)
    {
        var body = rb.body!;
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var t = rb.transform;
        Vector3 origin = t.position;
        Quaternion r = t.rotation;
        Quaternion inverse = Quaternion.Inverse(r);
        shapeBuffer.Clear();
        float friction = 0f, bounce = 0f;
        int solid = 0;
        foreach (var c in rb.colliders)
        {
            ForgetShapes(c);
            var ct = c.transform;
            c.builtScale = ct.lossyScale;
            // Turns the world offset into the body's axes. With the body at (1,0,0) turned 90°
            // about Y and the collider at (3,0,0), the offset (2,0,0) becomes (0,0,2).
            c.builtRelativePosition = Vector3.Transform(ct.position - origin, inverse);
            c.builtRelativeRotation = Quaternion.Normalize(inverse * ct.rotation);
            c.BuildShapes(c.shapes, c.builtScale, c.builtRelativePosition, c.builtRelativeRotation, false);
            c.syncedVersion = ct.version;
            if (!c.isTrigger)
            {
                friction += c.Friction;
                bounce += c.Bounciness;
                solid++;
            }
        }

        // Centre of mass: the solid shapes' centroid unless game code set one.
        if (!rb.comOverridden)
        {
            // Mean of the shape centres weighted by mass: mass 1 at x = 0 and mass 3 at x = 4 give
            // 12 / 4 = 3. With triggers only, it falls back to the origin.
            Vector3 sum = Vector3.Zero;
            float total = 0f;
            foreach (var c in rb.colliders)
            {
                if (c.isTrigger) continue;
                foreach (var s in c.shapes)
                {
                    s.CalculateMassInertia(out _, out JVector centre, out float m);
                    // Written as !(m > 0f) so that NaN is rejected as well.
                    if (!(m > 0f) || !float.IsFinite(m)) continue;
                    sum += centre.ToV() * m;
                    total += m;
                }
            }
            rb.com = total > 0f ? sum / total : Vector3.Zero;
        }
        foreach (var c in rb.colliders)
        {
            foreach (var s in c.shapes)
            {
                // The cast throws unless BuildShapes returned an OwnedTransformed;
                // ShiftCenterOfMass relies on the same.
                var placed = (OwnedTransformed)s;
                placed.Translation = placed.Translation - rb.com.ToJ();
                shapeBuffer.Add(s);
                shapeOwners[s.ShapeId] = c;
            }
        }
        if (shapeBuffer.Count > 0) body.AddShapes(shapeBuffer, MassInertiaUpdateMode.Preserve);
        // Runs after the shapes were shifted, so their inertia is taken about the centre of mass.
        SetInertia(rb);
        // Plain average over solid colliders: 0.4 and 0.8 give 0.6. Triggers do not count.
        body.Friction = solid > 0 ? friction / solid : 0.6f;
        body.Restitution = solid > 0 ? Math.Clamp(bounce / solid, 0f, 1f) : 0f;
        body.Orientation = r.ToJ();
        // Placed again because com may have changed above; otherwise the shapes would jump by the
        // difference.
        body.Position = (origin + Vector3.Transform(rb.com, r)).ToJ();
        rb.syncedVersion = t.version;
        shapeBuffer.Clear();
    }

    /// <summary>Inertia of the solid shapes about the centre of mass, scaled to the body's mass.</summary>
    private static void SetInertia(Rigidbody rb)
    {
        var body = rb.body!;
        JSymmetricMatrix inertia = default;
        float total = 0f;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger) continue;
            foreach (var s in c.shapes)
            {
                s.CalculateMassInertia(out JSymmetricMatrix i, out _, out float m);
                if (!(m > 0f) || !float.IsFinite(m)) continue;
                inertia = JSymmetricMatrix.Add(inertia, i);
                total += m;
            }
        }
        // Only the shapes' proportions matter: a shape mass of 2 on a 10 kg body multiplies the
        // inertia by 5. Without a positive determinant the matrix is unusable, and Jitter derives
        // inertia from the mass alone.
        if (total > 0f && inertia.Determinant() > 0f)
        {
            JSymmetricMatrix scaled = JSymmetricMatrix.Multiply(inertia, rb.mass / total);
            body.SetMassInertia(in scaled, rb.mass, false);
        }
        else
        {
            body.SetMassInertia(rb.mass);
        }
    }

    /// <summary>Moves the centre of mass without rebuilding: the shapes shift the other way so nothing moves in the world.</summary>
    internal void ShiftCenterOfMass(Rigidbody rb, Vector3 newCom)
    {
        Vector3 delta = newCom - rb.com;
        // Squared length, so shifts under 1e-7 m are ignored and com keeps its old value.
        if (delta.LengthSquared() < 1e-14f) return;
        // Needs a live body with nothing queued. The centerOfMass setter checks this and otherwise
        // just stores com for the next rebuild.
        var body = rb.body!;
        JVector shift = delta.ToJ();
        foreach (var c in rb.colliders)
            foreach (var s in c.shapes)
            {
                var placed = (OwnedTransformed)s;
                placed.Translation = placed.Translation - shift;
            }
        rb.com = newCom;
        Quaternion r = body.Orientation.ToQ();
        JVector velocity = body.Velocity, spin = body.AngularVelocity;
        // A delta of 0.5 m up lowers the shapes by 0.5 in the body's frame and raises the body by
        // 0.5, so they stay put.
        body.Position = (body.Position.ToV() + Vector3.Transform(delta, r)).ToJ();
        // Spinning at 2 rad/s about Y, a shift of 1 m along X adds 2 m/s along -Z. A kinematic
        // body keeps its velocity untouched.
        if (!rb.isKinematic)
        {
            // The new centre moves at the speed of that point of the body.
            body.Velocity = velocity + JVector.Cross(spin, Vector3.Transform(delta, r).ToJ());
            body.AngularVelocity = spin;
        }
    }
}
