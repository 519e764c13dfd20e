/*
 * Runs one fixed physics step and keeps game transforms and Jitter bodies in agreement. Poses
 * changed by game code go in, wheels and collected forces act, Jitter steps, and the new poses
 * come out before contacts are collected. Version numbers on transforms tell a change made by game
 * code from one written here. A body with bad numbers, or one below the fall limit, is taken out
 * and skipped from then on.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Jadde.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>One fixed step: game-side changes in, wheels, forces, one Jitter step, poses out, contacts collected.</summary>
    public override void FixedStep(float dt)
    {
        // Zero, negative and NaN steps do nothing; later code divides by dt.
        if (!(dt > 0f)) return;
        Flush();
        var s = Settings;
        if (s.gravity != appliedGravity)
        {
            appliedGravity = s.gravity;
            world.Gravity = s.gravity.ToJ();
        }
        SyncIn(dt);
        // Runs before ApplyForces, so a force that a wheel adds to its body still takes effect in
        // this step.
        SimulateWheels(dt);
        ApplyForces(dt);
        // Must come before the step: NoteTrigger stamps pairs with this number during it, and
        // CollectContacts compares against the same number afterwards.
        stepCount++;
        // The false keeps Jitter on this thread, which the unlocked pair dictionary behind the
        // contact filter relies on.
        world.Step(dt, false);
        SyncOut(dt);
        CollectContacts();
    }

    /// <summary>Pushes moved transforms into the bodies: teleports, kinematic targets, moved scenery.</summary>
    private void SyncIn(float dt)
    {
        for (int i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            var t = c.transform;
            if (t.version == c.syncedVersion) continue;
            // A new scale or mesh needs new shapes, so the collider is marked for rebuilding; a
            // plain move only needs the pose copied.
            if (t.lossyScale != c.builtScale || c is MeshCollider { MeshChanged: true })
            {
                MarkDirty(c);
                continue;
            }
            c.syncedVersion = t.version;
            c.staticBody!.Position = t.position.ToJ();
            c.staticBody.Orientation = t.rotation.ToJ();
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body;
            if (body is null || rb.outOfSimulation) continue;
            rb.SetDampingFor(dt);
            var t = rb.transform;
            if (rb.isKinematic)
            {
                DriveKinematic(rb, dt);
            }
            else if (t.version != rb.syncedVersion)
            {
                Quaternion r = t.rotation;
                body.Orientation = r.ToJ();
                // Jitter places a body by its centre of mass, the transform by its origin. With
                // the origin at (0,1,0), com (0,0.5,0) and no rotation, the body goes to
                // (0,1.5,0). The velocity is left as it was.
                body.Position = (t.position + Vector3.Transform(rb.com, r)).ToJ();
                rb.syncedVersion = t.version;
            }
            CheckCompoundPoses(rb);
            // Saved for the relative velocity in collision events. It includes the speed
            // DriveKinematic just set, but not this step's forces.
            rb.velocityBeforeStep = body.Velocity.ToV();
            rb.angularVelocityBeforeStep = body.AngularVelocity.ToV();
        }
        // Rebuilds what the loops above marked dirty, so that the step runs with the new shapes.
        Flush();
    }

    /// <summary>A kinematic body travels to its target within the step, so that it pushes what it meets.</summary>
    private static void DriveKinematic(Rigidbody rb, float dt)
    {
        var body = rb.body!;
        var t = rb.transform;
        Vector3 targetOrigin;
        Quaternion targetRotation;
        // A requested target wins over a transform moved by hand, and is used up by one step.
        if (rb.hasMoveTarget)
        {
            targetOrigin = rb.movePosition;
            targetRotation = rb.moveRotation;
            rb.hasMoveTarget = false;
        }
        else if (t.version != rb.syncedVersion)
        {
            // Moved by hand: jump there.
            Quaternion r = t.rotation;
            body.Orientation = r.ToJ();
            body.Position = (t.position + Vector3.Transform(rb.com, r)).ToJ();
            // Zeroed so that a jump does not push things as if the body had travelled there.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.syncedVersion = t.version;
            return;
        }
        else
        {
            // Without a new target the body must be stopped, or the speed of the last move would
            // carry it on.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        Vector3 targetCom = targetOrigin + Vector3.Transform(rb.com, targetRotation);
        // The speed that covers the distance in exactly one step: 0.1 m with dt 0.02 gives 5 m/s.
        body.Velocity = ((targetCom - body.Position.ToV()) / dt).ToJ();
        Quaternion current = body.Orientation.ToQ();
        Quaternion delta = Quaternion.Normalize(targetRotation * Quaternion.Inverse(current));
        // q and -q are the same rotation; a positive W picks the shorter way. A turn of 270
        // degrees has W = -0.707, and negated it becomes 90 degrees the other way.
        if (delta.W < 0f) delta = -delta;
        // Rounding can push W slightly above 1, where Acos would return NaN.
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        Vector3 axis = new(delta.X, delta.Y, delta.Z);
        float len = axis.Length();
        // A quarter turn of 1.571 rad with dt 0.02 gives about 78.5 rad/s. With almost no turn the
        // axis has no usable length, so the spin is zero.
        body.AngularVelocity = len > 1e-6f ? (axis / len * (angle / dt)).ToJ() : JVector.Zero;
    }

    /// <summary>Rebuilds a body whose colliders moved relative to it since the last step.</summary>
    private void CheckCompoundPoses(Rigidbody rb)
    {
        var list = rb.colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var ct = c.transform;
            if (ct.version == c.syncedVersion) continue;
            c.syncedVersion = ct.version;
            // Moving the body can change its colliders' versions too, so the pose is compared in
            // the body's own space, where a shared move cancels out.
            var t = rb.transform;
            Quaternion inverse = Quaternion.Inverse(t.rotation);
            Vector3 relative = Vector3.Transform(ct.position - t.position, inverse);
            Quaternion turn = Quaternion.Normalize(inverse * ct.rotation);
            // The tolerances absorb rounding: 1e-8 is a squared distance, so 0.0001 units, and the
            // dot product allows about 0.16 degrees. Abs is needed because q and -q are the same
            // turn.
            if (Vector3.DistanceSquared(relative, c.builtRelativePosition) > 1e-8f
                || MathF.Abs(Quaternion.Dot(turn, c.builtRelativeRotation)) < 0.999999f
                || ct.lossyScale != c.builtScale
                || c is MeshCollider { MeshChanged: true })
            {
                MarkDirty(rb);
            }
        }
    }

    /// <summary>
    /// Turns the forces and impulses game code gave since the last step into the velocity changes of
    /// this one. They are spread over the substeps like gravity, so that a force that holds a body up
    /// against gravity leaves it truly at rest.
    /// </summary>
    private void ApplyForces(float dt)
    {
        pushing.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.hasPendingForces) continue;
            var body = rb.body;
            // A force acts for the whole step and is multiplied by dt, while an impulse is already
            // complete.
            Vector3 linear = rb.accForce * dt + rb.accImpulse;
            Vector3 angular = rb.accTorque * dt + rb.accAngularImpulse;
            // Cleared before the checks below, so forces on a kinematic or removed body do not
            // pile up and burst out later.
            rb.ClearPendingForces();
            if (body is null || rb.outOfSimulation || rb.isKinematic) continue;
            if (!JitterMath.IsFinite(linear) || !JitterMath.IsFinite(angular))
            {
                rb.WarnBadInput("a force");
                continue;
            }
            // A push this small is ignored, so it does not wake a sleeping body.
            if (linear.LengthSquared() < 1e-18f && angular.LengthSquared() < 1e-18f) continue;
            if (!body.IsActive) body.SetActivationState(true);
            // An impulse of 2 on mass 4 changes the speed by 0.5; with 5 substeps each adds 0.1.
            rb.pushLinear = linear / rb.mass / world.SubstepCount;
            // Still an angular impulse here; PushSubstep applies the inertia, which in world space
            // depends on how the body is turned at that moment.
            rb.pushAngular = angular / world.SubstepCount;
            pushing.Add(rb);
        }
    }

    private void PushSubstep(Jitter2.TimeStep step)
    {
        for (int i = 0; i < pushing.Count; i++)
        {
            var rb = pushing[i];
            var body = rb.body;
            // A sleeping body gets no push, since a speed change would not move it.
            if (body is null || !body.IsActive) continue;
            ref RigidBodyData data = ref body.Data;
            data.Velocity += rb.pushLinear.ToJ();
            data.AngularVelocity += JitterMath.MulInverseInertia(data.InverseInertiaWorld, rb.pushAngular).ToJ();
        }
    }

    /// <summary>Writes the bodies' poses into their transforms; takes out a body whose numbers went bad.</summary>
    private void SyncOut(float dt)
    {
        float fallLimit = Settings.fallLimit;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body;
            if (body is null || rb.outOfSimulation) continue;
            // A sleeping body has not moved, so its transform and version stay untouched.
            if (!body.IsActive) continue;
            JVector p = body.Position;
            JQuaternion q = body.Orientation;
            JVector v = body.Velocity, w = body.AngularVelocity;
            // Checked before anything is written, so a NaN never reaches the transform.
            if (!JitterMath.IsFinite(p) || !JitterMath.IsFinite(q) || !JitterMath.IsFinite(v) || !JitterMath.IsFinite(w))
            {
                TakeOut(rb, "its pose or speed is no longer a finite number");
                continue;
            }
            if (p.Y < fallLimit)
            {
                TakeOut(rb, $"it fell below {fallLimit} m");
                continue;
            }
            float spin = w.Length();
            // Scales the spin down and keeps its axis: 14 rad/s with a limit of 7 is halved. This
            // happens after the step, so it bounds the speed the next one starts with.
            if (spin > rb.maxAngularVelocity && spin > 0f) body.AngularVelocity = w * (rb.maxAngularVelocity / spin);
            Quaternion r = Quaternion.Normalize(q.ToQ());
            var t = rb.transform;
            // The reverse of SyncIn: the rotated centre of mass offset is taken off to get back to
            // the origin.
            t.SetPositionAndRotation(p.ToV() - Vector3.Transform(rb.com, r), r);
            // Records the version this write produced; otherwise the next SyncIn would take it for
            // a move by game code.
            rb.syncedVersion = t.version;
            var list = rb.colliders;
            for (int k = 0; k < list.Count; k++) list[k].syncedVersion = list[k].transform.version;
        }
    }

    /// <summary>Removes a body that would poison the others; its object keeps its last good pose.</summary>
    private void TakeOut(Rigidbody rb, string reason)
    {
        Log.Warning($"rigid body '{rb.name}' was taken out of the simulation: {reason}");
        rb.outOfSimulation = true;
        foreach (var c in rb.colliders)
        {
            // Queues exits for triggers the body was in, and must run while its pairs are still
            // known.
            DropPairsOf(c);
            ForgetShapes(c);
        }
        world.Remove(rb.body!);
        // A null body together with outOfSimulation makes the loops here pass over this rigid
        // body.
        rb.body = null;
        rb.ClearPendingForces();
    }

    /// <summary>Every wheel's suspension first, then every tyre, so that wheels of one body share its mass fairly.</summary>
    private void SimulateWheels(float dt)
    {
        if (wheels.Count == 0) return;
        // Resets in a pass of its own: wheels share a body, and resetting while counting would
        // wipe the count of earlier wheels.
        for (int i = 0; i < wheels.Count; i++)
        {
            var rb = wheels[i].ResolveBody();
            if (rb is null) continue;
            rb.wheelCount = 0;
            rb.groundedWheels = 0;
        }
        for (int i = 0; i < wheels.Count; i++)
        {
            var rb = wheels[i].attachedRigidbody;
            // The full count must stand before the first Probe, so that a four-wheeled body reads
            // 4 for its first wheel as well.
            if (rb is not null) rb.wheelCount++;
        }
        Vector3 gravity = Settings.gravity;
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            w.Probe(this, dt, gravity);
            if (w.isGrounded && w.attachedRigidbody is { } rb) rb.groundedWheels++;
        }
        // Starts after all probes, when groundedWheels is final for each body.
        for (int i = 0; i < wheels.Count; i++) wheels[i].Solve(dt);
    }
}
