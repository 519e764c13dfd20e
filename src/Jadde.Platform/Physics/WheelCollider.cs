using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Physics;

/// <summary>
/// A ray-cast wheel of the rigid body above it: a spring and damper hold the body up, and the tyre's
/// friction curves turn the wheel's spin and the body's sliding into forces on the road. The object's
/// position (plus <see cref="center"/>) is where the wheel's centre sits with the suspension pushed
/// fully in; the wheel hangs down from there by up to <see cref="suspensionDistance"/>.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    // Below this ground speed slips are measured against it, so that a standing car has finite slip.
    private const float SlowSpeed = 0.5f;

    // Below this ground speed a tyre holds like static friction, so a parked car does not creep.
    private const float StaticSpeed = 0.3f;

    // Halvings that find the tyre's push for the step; twelve leave it within a few thousandths.
    private const int SolverIterations = 12;

    private float wheelRadius = 0.35f;
    private float wheelMass = 20f;
    private float travel = 0.3f;
    private JointSpring spring = new(35000f, 4500f, 0.5f);
    private WheelFrictionCurve forward = new(0.4f, 1f, 0.8f, 0.5f, 1f);
    private WheelFrictionCurve sideways = new(0.2f, 1f, 0.5f, 0.75f, 1f);
    private float motor, brake, steer;

    private PhysicsWorld? world;
    private Rigidbody? attached;
    private bool grounded;
    private WheelHit hit;
    private float compression;
    private float load;
    private float spinVelocity;
    private float spinAngle;
    private bool probedThisStep;
    private Vector3 contactVelocityOffset;
    private Rigidbody? groundBody;

    public Vector3 center { get; set; }

    public float radius
    {
        get => wheelRadius;
        set => wheelRadius = Sane(value, wheelRadius, 0.01f);
    }

    /// <summary>Mass of the wheel in kilograms; with the radius it sets how readily the wheel spins up.</summary>
    public float mass
    {
        get => wheelMass;
        set => wheelMass = Sane(value, wheelMass, 0.1f);
    }

    /// <summary>Torque in newton-metres that slows the wheel's spin by itself, like bearings and the road.</summary>
    public float wheelDampingRate { get; set; } = 0.25f;

    /// <summary>How far the wheel can travel along the suspension, in metres.</summary>
    public float suspensionDistance
    {
        get => travel;
        set => travel = Sane(value, travel, 0f);
    }

    /// <summary>Height above the contact point at which the tyre's forces act: higher lowers body roll.</summary>
    public float forceAppPointDistance { get; set; }

    public JointSpring suspensionSpring
    {
        get => spring;
        set
        {
            spring = new JointSpring(Sane(value.spring, spring.spring, 0f), Sane(value.damper, spring.damper, 0f),
                Math.Clamp(Sane(value.targetPosition, spring.targetPosition, 0f), 0f, 1f));
        }
    }

    public WheelFrictionCurve forwardFriction
    {
        get => forward;
        set => forward = Sanitize(value, forward);
    }

    public WheelFrictionCurve sidewaysFriction
    {
        get => sideways;
        set => sideways = Sanitize(value, sideways);
    }

    /// <summary>Drive torque in newton-metres; positive drives forward.</summary>
    public float motorTorque
    {
        get => motor;
        set => motor = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Brake torque in newton-metres, 0 and up.</summary>
    public float brakeTorque
    {
        get => brake;
        set => brake = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Steering in degrees about the wheel's up axis; positive turns right.</summary>
    public float steerAngle
    {
        get => steer;
        set => steer = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Layers the wheel's ray stands on.</summary>
    public int layerMask { get; set; } = Physics.DefaultRaycastLayers;

    public bool isGrounded => grounded;

    /// <summary>Spin in revolutions per minute; positive rolls forward.</summary>
    public float rpm => spinVelocity * 60f / (2f * MathF.PI);

    /// <summary>The share of the body's mass this wheel carries.</summary>
    public float sprungMass { get; private set; }

    /// <summary>How far the suspension is pushed in, from 0 (hanging out) to <see cref="suspensionDistance"/>.</summary>
    public float suspensionCompression => compression;

    public Rigidbody? attachedRigidbody => ResolveBody();

    /// <summary>The ground contact of the last step, when the wheel touched the ground.</summary>
    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return grounded;
    }

    /// <summary>Where the wheel's model should be: its centre on the suspension, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        Vector3 up = t.up;
        pos = t.TransformPoint(center) - up * (travel - compression);
        quat = t.rotation * Rotation.Euler(spinAngle, steer, 0f);
    }

    protected override void OnEnable()
    {
        world = gameObject.scene.GetSystem<PhysicsWorld>();
        world.AddWheel(this);
    }

    protected override void OnDisable()
    {
        world?.RemoveWheel(this);
        grounded = false;
    }

    internal Rigidbody? ResolveBody()
    {
        if (attached is not null && attached.body is not null && attached.isEnabledNow) return attached;
        attached = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.body is not null && rb.isEnabledNow)
            {
                attached = rb;
                break;
            }
        }
        return attached;
    }

    /// <summary>
    /// A wheel on no rigid body (a car on display) pushes nothing, but it finds the ground under it, so
    /// its pose stands the tyre on what it rests on instead of hanging at full travel.
    /// </summary>
    private void RestOnGround(PhysicsWorld physics)
    {
        grounded = false;
        load = 0f;
        groundBody = null;
        hit = default;
        var t = transform;
        float reach = travel + wheelRadius;
        compression = physics.Raycast(t.TransformPoint(center), -t.up, out RaycastHit ground, reach, layerMask, QueryTriggerInteraction.Ignore, null)
            ? Math.Clamp(reach - ground.distance, 0f, travel)
            : 0f;
    }

    /// <summary>First pass of a step: the suspension ray, the spring's push and the load on the tyre.</summary>
    internal void Probe(PhysicsWorld physics, float dt, Vector3 gravity)
    {
        probedThisStep = false;
        var rb = attached;
        var body = rb?.body;
        if (rb is null || body is null)
        {
            RestOnGround(physics);
            return;
        }
        if (!body.IsActive)
        {
            // A parked car sleeps on its wheels; a drive torque wakes it.
            if (motor != 0f) rb.WakeUp();
            return;
        }
        probedThisStep = true;
        sprungMass = rb.mass / Math.Max(1, rb.wheelCount);

        var t = transform;
        Vector3 up = t.up;
        Vector3 mount = t.TransformPoint(center);
        float reach = travel + wheelRadius;
        if (!physics.Raycast(mount, -up, out RaycastHit ground, reach, layerMask, QueryTriggerInteraction.Ignore, rb))
        {
            grounded = false;
            compression = 0f;
            load = 0f;
            groundBody = null;
            hit = default;
            return;
        }

        grounded = true;
        float x = travel + wheelRadius - ground.distance;
        bool bottomed = x > travel;
        compression = Math.Clamp(x, 0f, travel);
        groundBody = ground.collider?.attachedRigidbody;
        Vector3 com = body.Position.ToV();
        Vector3 groundVelocity = groundBody is { isKinematic: false } ? groundBody.GetPointVelocity(ground.point) : Vector3.Zero;
        contactVelocityOffset = groundVelocity;
        Vector3 pointVelocity = body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), ground.point - com) - groundVelocity;
        // How fast the ray to the ground shortens: speed toward the ground, seen along the suspension.
        float facing = MathF.Max(Vector3.Dot(up, ground.normal), 0.2f);
        float closing = -Vector3.Dot(pointVelocity, ground.normal) / facing;

        // The spring carries the wheel's share of the weight at its target point, whatever its stiffness.
        float g = gravity.Length();
        float weight = g > 0f ? sprungMass * g * MathF.Max(0f, Vector3.Dot(up, -gravity / g)) : 0f;
        float springForce = weight + spring.spring * (compression - spring.targetPosition * travel);
        float damperForce = spring.damper * closing;
        // A damper slows the motion; it never turns it around within a step.
        float damperLimit = MathF.Abs(closing) * sprungMass / dt;
        damperForce = Math.Clamp(damperForce, -damperLimit, damperLimit);
        float force = MathF.Max(0f, springForce + damperForce);
        force = MathF.Min(force, sprungMass * MathF.Max(g, 1f) * 10f);
        float impulse = force * dt;
        if (bottomed && closing > 0f)
        {
            // Out of travel: the bump stop takes the rest of the closing speed, without a bounce.
            impulse += closing * sprungMass;
        }
        load = force;
        rb.AddImpulseAt(ground.normal * (impulse * facing), ground.point, com);

        hit.point = ground.point;
        hit.normal = ground.normal;
        hit.collider = ground.collider!;
        hit.force = force;
    }

    /// <summary>Second pass: the tyre's grip along and across the road, and the wheel's spin.</summary>
    internal void Solve(float dt)
    {
        float inertia = 0.5f * wheelMass * wheelRadius * wheelRadius;
        float stopTorque = brake + MathF.Max(0f, wheelDampingRate);
        var rb = attached;
        var body = rb?.body;
        if (!probedThisStep || rb is null || body is null)
        {
            if (rb is not null && body is not null && !body.IsActive) return;
            spinVelocity += motor * dt / inertia;
            spinVelocity = Mathf.MoveTowards(spinVelocity, 0f, stopTorque * dt / inertia);
            Advance(dt);
            return;
        }
        if (!grounded)
        {
            spinVelocity += motor * dt / inertia;
            spinVelocity = Mathf.MoveTowards(spinVelocity, 0f, stopTorque * dt / inertia);
            hit.forwardSlip = hit.sidewaysSlip = 0f;
            Advance(dt);
            return;
        }

        var t = transform;
        Vector3 up = t.up;
        Vector3 n = hit.normal;
        Vector3 heading = Vector3.Transform(t.forward, Quaternion.CreateFromAxisAngle(up, steer * Mathf.Deg2Rad));
        Vector3 fwd = heading - n * Vector3.Dot(heading, n);
        if (fwd.LengthSquared() < 1e-8f) fwd = Vector3.Cross(t.right, n);
        fwd = Vector3.Normalize(fwd);
        Vector3 side = Vector3.Normalize(Vector3.Cross(n, fwd));
        hit.forwardDir = fwd;
        hit.sidewaysDir = side;

        Vector3 com = body.Position.ToV();
        Vector3 at = hit.point + up * Math.Clamp(forceAppPointDistance, 0f, travel + wheelRadius);
        Vector3 v = body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), hit.point - com) - contactVelocityOffset;
        float vx = Vector3.Dot(v, fwd);
        float vy = Vector3.Dot(v, side);
        float speed = MathF.Sqrt(vx * vx + vy * vy);
        float reference = MathF.Max(MathF.Abs(vx), SlowSpeed);
        // Sideways slip is the sine of the slip angle, so a car sliding broadside reads 1, not infinity.
        float across = MathF.Max(speed, SlowSpeed);
        float alpha = vy / across;
        int sharing = Math.Max(1, rb.groundedWheels);
        float massX = EffectiveMass(rb, at - com, fwd) / sharing;
        float massY = EffectiveMass(rb, at - com, side) / sharing;
        float r = wheelRadius;

        float omega = spinVelocity + motor * dt / inertia;
        float jx, kappa;
        bool locked = false;
        float stopImpulse = stopTorque * dt;
        float brakeImpulse = 0f;
        {
            // If the brake can hold the wheel still, the tyre works against a locked wheel.
            float kappaLocked = -vx / reference;
            float limitXLocked = ForwardLimit(kappaLocked, alpha, speed);
            float jLocked = Math.Clamp(-vx * massX, -limitXLocked * dt, limitXLocked * dt);
            float needed = inertia * omega - jLocked * r;
            if (MathF.Abs(needed) <= stopImpulse)
            {
                locked = true;
                jx = jLocked;
                kappa = kappaLocked;
                omega = 0f;
            }
            else
            {
                brakeImpulse = MathF.Sign(needed) * stopImpulse;
                jx = kappa = 0f;
            }
        }
        if (!locked)
        {
            omega -= brakeImpulse / inertia;
            float slipSpeed = omega * r - vx;
            float compliance = r * r / inertia + 1f / massX;
            // The tyre's push and the slip it leaves must agree at the end of the step: solve for the push.
            float full = slipSpeed / compliance;
            float lo = 0f, hi = MathF.Abs(full);
            for (int i = 0; i < SolverIterations; i++)
            {
                float mid = 0.5f * (lo + hi);
                float after = (MathF.Abs(slipSpeed) - mid * compliance) / reference;
                if (ForwardLimit(after, alpha, speed) * dt > mid) lo = mid;
                else hi = mid;
            }
            jx = MathF.Sign(full) * lo;
            omega -= jx * r / inertia;
            kappa = (omega * r - vx) / reference;
        }
        float jy;
        {
            float stop = MathF.Abs(vy) * massY;
            float lo = 0f, hi = stop;
            for (int i = 0; i < SolverIterations; i++)
            {
                float mid = 0.5f * (lo + hi);
                float after = (MathF.Abs(vy) - mid / massY) / across;
                Limits(kappa, after, speed, out _, out float grip);
                if (grip * dt > mid) lo = mid;
                else hi = mid;
            }
            jy = -MathF.Sign(vy) * lo;
            alpha = (vy + jy / massY) / across;
        }
        // Rolling tyres share one circle of grip between driving or braking and cornering.
        float circleX = forward.Peak * forward.stiffness * load * dt, circleY = sideways.Peak * sideways.stiffness * load * dt;
        if (circleX > 0f && circleY > 0f)
        {
            float used = (jx / circleX) * (jx / circleX) + (jy / circleY) * (jy / circleY);
            if (used > 1f)
            {
                float keep = 1f / MathF.Sqrt(used);
                jy *= keep;
                if (!locked) omega += jx * (1f - keep) * r / inertia;
                jx *= keep;
            }
        }

        spinVelocity = float.IsFinite(omega) ? omega : 0f;
        Vector3 impulse = fwd * jx + side * jy;
        if (JitterMath.IsFinite(impulse))
        {
            rb.AddImpulseAt(impulse, at, com);
            if (groundBody is { isKinematic: false, body: not null } other && other != rb)
                other.AddImpulseAt(-impulse, hit.point, other.body!.Position.ToV());
        }
        hit.forwardSlip = kappa;
        hit.sidewaysSlip = alpha;
        Advance(dt);
    }

    /// <summary>
    /// Grip limits along and across the tyre for a pair of slips. While the tyre rolls, each direction
    /// has its own curve; once it spins or locks, the grip follows the direction it slides in, so a
    /// locked or spinning tyre loses its hold sideways.
    /// </summary>
    private float ForwardLimit(float kappa, float alpha, float speed)
    {
        Limits(kappa, alpha, speed, out float x, out _);
        return x;
    }

    private void Limits(float kappa, float alpha, float speed, out float limitX, out float limitY)
    {
        float exX = MathF.Max(forward.extremumSlip, 1e-3f);
        float exY = MathF.Max(sideways.extremumSlip, 1e-3f);
        float kn = kappa / exX, an = alpha / exY;
        float rollingX = forward.Evaluate(kappa) * forward.stiffness * load;
        float rollingY = sideways.Evaluate(alpha) * sideways.stiffness * load;
        float sliding = Math.Clamp(MathF.Abs(kn) - 1f, 0f, 1f);
        if (sliding > 0f)
        {
            float rho = MathF.Sqrt(kn * kn + an * an);
            float slidingX = forward.Evaluate(rho * exX) * forward.stiffness * load * MathF.Abs(kn) / rho;
            float slidingY = sideways.Evaluate(rho * exY) * sideways.stiffness * load * MathF.Abs(an) / rho;
            sliding = sliding * sliding * (3f - 2f * sliding);
            limitX = rollingX + (slidingX - rollingX) * sliding;
            limitY = rollingY + (slidingY - rollingY) * sliding;
        }
        else
        {
            limitX = rollingX;
            limitY = rollingY;
        }
        if (speed < StaticSpeed)
        {
            float hold = 1f - speed / StaticSpeed;
            limitX = MathF.Max(limitX, forward.Peak * forward.stiffness * load * hold);
            limitY = MathF.Max(limitY, sideways.Peak * sideways.stiffness * load * hold);
        }
    }

    /// <summary>The most force the tyre can pass along its rolling direction under the present load.</summary>
    public float peakForwardForce => forward.Peak * forward.stiffness * load;

    /// <summary>The mass the body shows to a push at a point along a direction.</summary>
    private static float EffectiveMass(Rigidbody rb, Vector3 arm, Vector3 direction)
    {
        Vector3 rxd = Vector3.Cross(arm, direction);
        Vector3 turned = JitterMath.MulInverseInertia(rb.body!.Data.InverseInertiaWorld, rxd);
        float inverse = 1f / rb.mass + Vector3.Dot(rxd, turned);
        return inverse > 0f ? 1f / inverse : rb.mass;
    }

    private void Advance(float dt)
    {
        spinAngle = (spinAngle + spinVelocity * dt * Mathf.Rad2Deg) % 360f;
    }

    private static float Sane(float value, float fallback, float min) =>
        float.IsFinite(value) ? MathF.Max(min, value) : fallback;

    private static WheelFrictionCurve Sanitize(WheelFrictionCurve c, WheelFrictionCurve fallback) => new(
        Sane(c.extremumSlip, fallback.extremumSlip, 0f),
        Sane(c.extremumValue, fallback.extremumValue, 0f),
        Sane(c.asymptoteSlip, fallback.asymptoteSlip, 0f),
        Sane(c.asymptoteValue, fallback.asymptoteValue, 0f),
        Sane(c.stiffness, fallback.stiffness, 0f));
}
