using System.Numerics;
using Jadde.Platform.Engine;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Jadde.Platform.Physics;

/// <summary>
/// Puts an object under the physics world's control: gravity, forces and collisions move it, and the
/// world writes its pose back into the transform after every step. Colliders on the object and below
/// it (down to the next rigid body) make up its shape.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float massValue = 1f;
    private float linearDrag;
    private float angularDragValue = 0.05f;
    private bool gravityOn = true;
    private bool kinematic;
    private CollisionDetectionMode detection;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    internal PhysicsWorld? world;
    internal JRigidBody? body;
    internal readonly List<Collider> colliders = new(2);
    internal bool dirty;
    internal bool outOfSimulation;
    internal int syncedVersion = -1;
    internal float dampingStep = -1f;

    /// <summary>Centre of mass in the body's frame (metres, unscaled); automatic until set.</summary>
    internal Vector3 com;
    internal bool comOverridden;

    // What game code asked for since the last step; applied at the start of the next one.
    internal Vector3 accForce, accTorque, accImpulse, accAngularImpulse;
    internal bool hasPendingForces;
    internal Vector3 pushLinear, pushAngular;
    internal bool hasMoveTarget;
    internal Vector3 movePosition;
    internal Quaternion moveRotation = Quaternion.Identity;
    internal Vector3 velocityBeforeStep, angularVelocityBeforeStep;
    internal int groundedWheels;
    internal int wheelCount;
    private bool warnedBadInput;

    /// <summary>Mass in kilograms.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { WarnBadInput(nameof(mass)); return; }
            massValue = MathF.Max(value, 1e-4f);
            MarkDirty();
        }
    }

    /// <summary>Linear damping per second: 0 keeps all speed.</summary>
    public float drag
    {
        get => linearDrag;
        set { linearDrag = float.IsFinite(value) ? MathF.Max(0f, value) : linearDrag; dampingStep = -1f; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = float.IsFinite(value) ? MathF.Max(0f, value) : angularDragValue; dampingStep = -1f; }
    }

    public bool useGravity
    {
        get => gravityOn;
        set { gravityOn = value; if (body is not null) body.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body follows its transform (or <see cref="MovePosition"/>) and pushes others without being pushed.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body is not null) body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => detection;
        set { detection = value; if (body is not null) body.EnableCcd = value == CollisionDetectionMode.Continuous; }
    }

    /// <summary>Spin faster than this (radians per second) is cut back after each step.</summary>
    public float maxAngularVelocity { get; set; } = 50f;

    /// <summary>False once the world took the body out for a pose or speed it could not compute with.</summary>
    public bool isInSimulation => body is not null && !outOfSimulation;

    public Vector3 velocity
    {
        get => body is null ? storedVelocity : body.IsActive ? body.Velocity.ToV() : Vector3.Zero;
        set
        {
            if (!JitterMath.IsFinite(value)) { WarnBadInput(nameof(velocity)); return; }
            storedVelocity = value;
            if (body is not null && !kinematic) body.Velocity = value.ToJ();
        }
    }

    /// <summary>Spin in radians per second about a world axis.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? storedAngularVelocity : body.IsActive ? body.AngularVelocity.ToV() : Vector3.Zero;
        set
        {
            if (!JitterMath.IsFinite(value)) { WarnBadInput(nameof(angularVelocity)); return; }
            storedAngularVelocity = value;
            if (body is not null && !kinematic) body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The centre of mass relative to the object's origin, in its own axes.</summary>
    public Vector3 centerOfMass
    {
        get { world?.Flush(); return com; }
        set
        {
            if (!JitterMath.IsFinite(value)) { WarnBadInput(nameof(centerOfMass)); return; }
            comOverridden = true;
            if (world is not null && body is not null && !dirty) world.ShiftCenterOfMass(this, value);
            else com = value;
        }
    }

    /// <summary>Goes back to the centre of mass the colliders' shapes give.</summary>
    public void ResetCenterOfMass()
    {
        comOverridden = false;
        MarkDirty();
    }

    public Vector3 worldCenterOfMass => position + Vector3.Transform(centerOfMass, rotation);

    /// <summary>The body's origin in the world (the object's position).</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force)) { WarnBadInput(nameof(AddForce)); return; }
        switch (mode)
        {
            case ForceMode.Force: accForce += force; break;
            case ForceMode.Acceleration: accForce += force * massValue; break;
            case ForceMode.Impulse: accImpulse += force; break;
            case ForceMode.VelocityChange: accImpulse += force * massValue; break;
        }
        hasPendingForces = true;
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Torque about a world axis (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(torque)) { WarnBadInput(nameof(AddTorque)); return; }
        switch (mode)
        {
            case ForceMode.Force: accTorque += torque; break;
            case ForceMode.Impulse: accAngularImpulse += torque; break;
            case ForceMode.Acceleration: accTorque += ScaleByInertia(torque); break;
            case ForceMode.VelocityChange: accAngularImpulse += ScaleByInertia(torque); break;
        }
        hasPendingForces = true;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>A force at a world point: it pushes and, off the centre of mass, also turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force) || !JitterMath.IsFinite(worldPoint)) { WarnBadInput(nameof(AddForceAtPosition)); return; }
        Vector3 arm = worldPoint - worldCenterOfMass;
        AddForce(force, mode);
        Vector3 torque = Vector3.Cross(arm, force);
        switch (mode)
        {
            case ForceMode.Force: accTorque += torque; break;
            case ForceMode.Impulse: accAngularImpulse += torque; break;
            case ForceMode.Acceleration: accTorque += torque * massValue; break;
            case ForceMode.VelocityChange: accAngularImpulse += torque * massValue; break;
        }
    }

    /// <summary>The velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    /// <summary>The velocity of a point given in the body's own frame.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    /// <summary>Moves a kinematic body to the pose during the next step, pushing what is in its way; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!JitterMath.IsFinite(target)) { WarnBadInput(nameof(MovePosition)); return; }
        if (!kinematic) { position = target; return; }
        movePosition = target;
        if (!hasMoveTarget) moveRotation = rotation;
        hasMoveTarget = true;
    }

    public void MoveRotation(Quaternion target)
    {
        if (!kinematic) { rotation = target; return; }
        moveRotation = Quaternion.Normalize(target);
        if (!hasMoveTarget) movePosition = position;
        hasMoveTarget = true;
    }

    /// <summary>Stops simulating the body until something touches or pushes it.</summary>
    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp() => body?.SetActivationState(true);

    public bool IsSleeping() => body is null || !body.IsActive;

    protected override void OnEnable()
    {
        world = gameObject.scene.GetSystem<PhysicsWorld>();
        world.AddBody(this);
    }

    protected override void OnDisable()
    {
        world?.RemoveBody(this);
    }

    internal void MarkDirty()
    {
        if (world is not null && body is not null) world.MarkDirty(this);
    }

    /// <summary>Called by the world when it creates the Jitter body, to hand over what was set before.</summary>
    internal void Configure(JRigidBody created)
    {
        body = created;
        outOfSimulation = false;
        created.Tag = this;
        created.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        created.AffectedByGravity = gravityOn;
        created.EnableCcd = detection == CollisionDetectionMode.Continuous;
        dampingStep = -1f;
    }

    internal void ApplyStoredVelocities()
    {
        if (body is null || kinematic) return;
        if (storedVelocity != Vector3.Zero) body.Velocity = storedVelocity.ToJ();
        if (storedAngularVelocity != Vector3.Zero) body.AngularVelocity = storedAngularVelocity.ToJ();
    }

    internal void ClearPendingForces()
    {
        accForce = accTorque = accImpulse = accAngularImpulse = Vector3.Zero;
        hasPendingForces = false;
    }

    /// <summary>Adds an impulse at a world point, for the wheels of this step.</summary>
    internal void AddImpulseAt(Vector3 impulse, Vector3 worldPoint, Vector3 worldCom)
    {
        accImpulse += impulse;
        accAngularImpulse += Vector3.Cross(worldPoint - worldCom, impulse);
        hasPendingForces = true;
    }

    private Vector3 ScaleByInertia(Vector3 torque)
    {
        // Angular acceleration times the inertia along its axis, so that the spin change ignores mass.
        if (body is null) return torque * massValue;
        Vector3 inverse = JitterMath.MulInverseInertia(body.Data.InverseInertiaWorld, torque);
        float ratio = inverse.LengthSquared() > 1e-20f ? torque.Length() / inverse.Length() : massValue;
        return torque * ratio;
    }

    internal void WarnBadInput(string what)
    {
        if (warnedBadInput) return;
        warnedBadInput = true;
        Log.Warning($"rigid body '{name}': {what} was given a value that is not a finite number; it was ignored");
    }

    internal void SetDampingFor(float dt)
    {
        if (body is null || dampingStep == dt) return;
        dampingStep = dt;
        float linear = linearDrag * dt / (1f + linearDrag * dt);
        float angular = angularDragValue * dt / (1f + angularDragValue * dt);
        body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }
}
