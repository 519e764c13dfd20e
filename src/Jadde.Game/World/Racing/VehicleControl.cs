/*
 * Builds a wheel collider for each wheel model in Awake, then simulates the car one physics step
 * at a time in FixedUpdate. A step takes the inputs, picks the gear, makes a first pass over the
 * wheels for brakes, grip and model poses, derives engine revs from the driven wheels, and makes a
 * second pass for motor torque and steering. Smoothed revs, centre of mass and both grip losses
 * carry over from step to step, so the order of the steps matters. Collision callbacks write the
 * other car's impactGripLoss, which that car's own steps wear off.
 */
using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The rival car's own drivetrain, apart from the vehicle package that drives the player: four wheel
/// colliders made from the car's wheel models, an engine with a torque curve, an automatic gearbox,
/// brakes, tyre grip that loosens at speed and after knocks, a moving centre of mass, a yaw push,
/// turning wheel models and engine sounds. It reads its inputs from the car's <see cref="AIVehicle"/>.
/// </summary>
public sealed class VehicleControl : Behaviour
{
    /// <summary>
    /// Turns the body's velocity into the unit of every speed threshold and limit here: a velocity
    /// of 10 reads as 27. Changing it moves the gearbox, steering and grip thresholds together.
    /// </summary>
    public const float SpeedFactor = 2.7f;
    public const float MaxEngineRpm = 5500f;
    /// <summary>
    /// Where the revs are put back to once they pass MaxEngineRpm, so a flat-out engine bounces
    /// between the two values instead of resting on the cap.
    /// </summary>
    public const float OverRevRpm = 5200f;

    // Our tyres grip as a multiple of the load; these shapes are the road tyre's. The rival's rules set
    // the stiffness and widen the sideways peak with the steering, scaled so straight driving matches it.
    private static readonly WheelFrictionCurve ForwardTyre = new(0.15f, 1.05f, 0.6f, 0.75f, 1f);
    private static readonly WheelFrictionCurve SidewaysTyre = new(0.14f, 1.05f, 0.55f, 0.8f, 1f);
    /// <summary>
    /// Peak slip per unit of (steering + 0.3): with no steering 0.3 gives back the road tyre's
    /// 0.14, at full steering 1.3 gives about 0.61.
    /// </summary>
    private const float SidewaysPeakPerSlip = 0.14f / 0.3f;

    public CarWheels carWheels = new();
    public CarSounds carSounds = new();
    public CarSetting carSetting = new();

    /// <summary>The yaw push at full steering, newton-metres about the car's up axis (reversed in reverse).</summary>
    public float steerTorque = 10000f;

    public VehicleMode vehicleMode = VehicleMode.AICar;
    public AIVehicle? AIVehicle;

    public float throttleInput;
    public float steerInput;
    public bool brake;
    public bool shift;

    /// <summary>
    /// Unsigned, so it reads the same in reverse; the direction has to come from currentGear and
    /// Backward.
    /// </summary>
    public float speed;
    /// <summary>
    /// Starts below zero so that the first step cannot pass for a sudden stop.
    /// </summary>
    public float previousSpeed = -10f;

    public float motorRPM;
    /// <summary>
    /// Index into carSetting.gears: 0 is reverse, with a negative ratio, and 1 upwards are the
    /// forward gears.
    /// </summary>
    public int currentGear;
    public bool NeutralGear = true;
    public bool Backward;
    public float curTorque = 100f;
    /// <summary>
    /// Share of the torque for each torqueCurveStep of revs. The 22 entries of 250 rpm span 0 to
    /// 5500, with the peak from 1750 up to 2250; changing the step or the length shifts that span.
    /// </summary>
    public float[] torqueCurve = [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    public float torqueCurveStep = 250f;
    /// <summary>
    /// Smoothed wheel speed the throttle asks for; a driven wheel turning faster than this gets no
    /// motor torque.
    /// </summary>
    public float targetWheelRpm;

    public float nextShiftTime;
    /// <summary>
    /// Counts down 0.1 a physics step after a gear change; until it reaches 0 the high engine sound
    /// stays faded down.
    /// </summary>
    public float shiftSoundHold;

    public float powerShift = 100f;
    public bool boostReady;
    public bool shifting;

    /// <summary>
    /// Shared by all the wheels. Together with impactGripLoss it divides the tyre stiffness, so 4
    /// leaves a quarter of the grip.
    /// </summary>
    public float gripLoss;
    public float impactGripLoss;

    public float enginePitch;
    public float previousPitch;

    /// <summary>
    /// One angle for the whole car, refreshed by each unbraked wheel; braked wheels are set back to
    /// it every step, which makes their models look locked.
    /// </summary>
    public float heldWheelAngle;
    public Vector3 steeringWheelBase;
    public Rigidbody? body;
    public WheelState[] wheelStates = [];

    /// <summary>Inputs the touch buttons write; the rival never reads them.</summary>
    public float accelFwd, accelBack, steerAmount;

    protected override void Awake()
    {
        var s = carSetting;
        AIVehicle = GetComponent<AIVehicle>();
        // The automatic gearbox has no neutral. ShiftDown relies on this flag being clear to stop
        // at gear 0 rather than reach index -1.
        if (s.automaticGear) NeutralGear = false;
        body = GetComponent<Rigidbody>();
        var w = carWheels.wheels;
        var states = new List<WheelState>(4);
        // Order matters: FixedUpdate takes index 0 and 1 as front wheels and 2 upwards as back
        // ones. Only the front pair gets a steering limit.
        AddWheel(states, w.frontRight, s.maxSteerAngle, w.frontWheelDrive);
        AddWheel(states, w.frontLeft, s.maxSteerAngle, w.frontWheelDrive);
        AddWheel(states, w.backRight, 0f, w.backWheelDrive);
        AddWheel(states, w.backLeft, 0f, w.backWheelDrive);
        wheelStates = [.. states];
        if (s.carSteer is not null) steeringWheelBase = s.carSteer.localEulerAngles;

        // Suspension, radius and mass are applied just this once, so later changes to those
        // settings do not reach the colliders. Stiffness, brake power and engine power are read
        // again each step.
        foreach (var wheel in wheelStates)
        {
            var c = wheel.wheelCollider;
            c.suspensionDistance = carWheels.setting.Distance;
            var spring = c.suspensionSpring;
            spring.spring = s.springs;
            spring.damper = s.dampers;
            c.suspensionSpring = spring;
            c.radius = carWheels.setting.Radius;
            c.mass = carWheels.setting.Weight;
            c.forwardFriction = Tyre(ForwardTyre, s.stiffness);
            c.sidewaysFriction = Tyre(SidewaysTyre, s.stiffness);
        }
    }

    // A template missing a wheel model drives on the wheels it has.
    private void AddWheel(List<WheelState> states, Transform? model, float steerLimit, bool driven)
    {
        if (model is not null) states.Add(CreateWheelCollider(model, steerLimit, driven));
    }

    /// <summary>
    /// The collider hangs on the car and takes the car's rotation, not the model's, so spinning and
    /// steering the model does not turn it. The rest position and top height are in the car's space
    /// and are later used for the model's local height.
    /// </summary>
    private WheelState CreateWheelCollider(Transform model, float steerLimit, bool driven)
    {
        var holder = new GameObject(model.gameObject.name + "WheelCollider");
        holder.transform.SetParent(transform, false);
        holder.transform.position = model.position;
        holder.transform.rotation = transform.rotation;
        var collider = holder.AddComponent<WheelCollider>();
        return new WheelState
        {
            wheelMesh = model,
            wheelCollider = collider,
            restPosition = holder.transform.localPosition,
            topHeight = holder.transform.localPosition.Y,
            steerLimit = steerLimit,
            driven = driven,
        };
    }

    private static WheelFrictionCurve Tyre(WheelFrictionCurve shape, float stiffness)
    {
        shape.stiffness = stiffness;
        return shape;
    }

    protected override void Update() => vehicleMode = VehicleMode.AICar;

    protected override void FixedUpdate()
    {
        if (body is null) return;
        var s = carSetting;
        float dt = Time.fixedDeltaTime;
        var gears = s.gears;

        speed = body.velocity.Length() * SpeedFactor;
        // Losing more than 10 in a single step counts as a knock: dropping from 90 to 70 sets the
        // loss to 6. The first pass then eases it back.
        if (speed < previousSpeed - 10f && gripLoss < 10f) gripLoss = previousSpeed / 15f;
        previousSpeed = speed;
        if (impactGripLoss != 0f) impactGripLoss = Mathf.MoveTowards(impactGripLoss, 0f, 0.1f);
        // Uses the shift worked out at the end of the previous step's input handling, since X and
        // Z are renewed further down.
        body.centerOfMass = s.shiftCentre;

        shift = false;
        if (AIVehicle is not null)
        {
            throttleInput = AIVehicle.AIAccel;
            steerInput = AIVehicle.AISteer;
            brake = AIVehicle.AIBrake;
        }
        if (!carWheels.wheels.frontWheelDrive && !carWheels.wheels.backWheelDrive) throttleInput = 0f;
        if (s.carSteer is not null)
            s.carSteer.localEulerAngles = steeringWheelBase - new Vector3(0f, 0f, steerInput * 120f);

        // Must run before the reverse gear flips the throttle's sign below, because it chooses
        // gears by the raw input.
        if (s.automaticGear) AutomaticGearbox();

        if (speed < 1f) Backward = true;
        if (currentGear == 0)
        {
            if (Backward)
            {
                s.shiftCentre.Z = throttleInput / 5f;
                // In reverse the pedals swap: a negative throttle turns positive and drives
                // through the negative ratio, while a positive one turns negative and brakes until
                // the gearbox can shift up. With a ratio of -10 this holds below a speed of 100.
                if (speed < gears[0] * -10f) throttleInput = -throttleInput;
            }
        }
        else
        {
            Backward = false;
            s.shiftCentre.Z = throttleInput / currentGear / 5f;
        }
        s.shiftCentre.X = -Math.Clamp(steerInput * speed / 100f, -0.03f, 0.03f);
        // Moves a tenth of the way each step: full throttle from rest gives 550, then 1045,
        // closing in on 5500.
        targetWheelRpm = 0.1f * (throttleInput * MaxEngineRpm) + 0.9f * targetWheelRpm;
        body.AddTorque(transform.up * (steerInput * (currentGear == 0 ? -steerTorque : steerTorque)));

        float rpmSum = 0f;
        int samples = 0;
        for (int i = 0; i < wheelStates.Length; i++)
        {
            var w = wheelStates[i];
            var c = w.wheelCollider;
            bool back = i >= 2;
            if (w.driven)
            {
                // In neutral, or braking in reverse or first, the revs follow the throttle instead
                // of the wheels, which may be locked.
                rpmSum += NeutralGear || (brake && currentGear <= 1) ? throttleInput * s.idleRPM : c.rpm;
                samples++;
            }

            // With the brake on and the throttle not negative, neither branch takes the front
            // wheels, so they keep the brake torque they had.
            if (!brake && throttleInput >= 0f)
            {
                c.brakeTorque = throttleInput == 0f || NeutralGear ? 1000f : 0f;
                // Speeds up to 100 settle at a loss of 1.5; above that it runs from 1 going
                // straight to 2 at full steering. The easing happens once per wheel, so four
                // wheels close about 8% of the gap per step.
                float target = speed <= 0f ? 0.01f : speed <= 100f ? 1.5f : MathF.Abs(steerInput) + 1f;
                gripLoss = Mathf.Lerp(gripLoss, target, 0.02f);
                heldWheelAngle = w.spinAngle;
            }
            else if (throttleInput < 0f || (brake && back))
            {
                if (brake && throttleInput > 0f) gripLoss = Mathf.Lerp(gripLoss, 5f, throttleInput * 0.01f);
                else if (speed <= 1f) gripLoss = Mathf.Lerp(gripLoss, 1f, 0.02f);
                else gripLoss = Mathf.Lerp(gripLoss, 1f, 0.002f);
                targetWheelRpm = 0f;
                c.brakeTorque = s.brakePower;
                w.spinAngle = heldWheelAngle;
            }

            // The rival's rule divides by the grip loss, which starts near 0 on a standing car: below
            // one it would make the tyres grip without limit, so the stiffness stays at its base there.
            float grip = s.stiffness / MathF.Max(gripLoss + impactGripLoss, 1f);
            var forward = ForwardTyre;
            forward.stiffness = grip;
            c.forwardFriction = forward;
            var sideways = SidewaysTyre;
            sideways.stiffness = grip;
            sideways.extremumSlip = (MathF.Abs(steerInput) + 0.3f) * SidewaysPeakPerSlip;
            // Keeps the curve's tail at least twice as far out as its peak, which would otherwise
            // overtake it: at full steering the peak is about 0.61 and the tail moves to about
            // 1.21.
            sideways.asymptoteSlip = MathF.Max(sideways.asymptoteSlip, sideways.extremumSlip * 2f);
            c.sidewaysFriction = sideways;

            // Runs once per wheel, so its fades and refill go faster with more wheels. It also
            // sets curTorque, which the torque calculation after this loop needs.
            NitroIdle(dt, s);

            // Revolutions per minute to degrees: 300 rpm over a 0.02 s step turns the model 36
            // degrees.
            w.spinAngle = WrapAngle(w.spinAngle + dt * c.rpm * 360f / 60f);
            w.visualSteer = Mathf.Lerp(w.visualSteer, c.steerAngle, 0.1f);
            w.wheelMesh.localRotation = Rotation.Euler(w.spinAngle, w.visualSteer, 0f);

            var local = w.wheelMesh.localPosition;
            if (c.GetGroundHit(out var hit))
            {
                // Replaces whatever brake torque the branches above chose, so it has to come after
                // them.
                if (OnGrippySurface(hit) && speed > 70f) c.brakeTorque = 2000f;
                // Height of the model's centre over the contact point, divided by the car's scale
                // to give local units. The model then moves until that height equals the radius:
                // at 0.5 with a radius of 0.4 it drops 0.1, but it cannot rise above its starting
                // height.
                float d = Vector3.Dot(w.wheelMesh.position - hit.point, transform.up) / MathF.Max(transform.lossyScale.X, 1e-4f);
                local.Y = Math.Clamp(local.Y - (d - c.radius), -10f, w.topHeight);
            }
            else
            {
                // Each wheel off the ground adds its own downward push, so a car with four wheels
                // in the air gets 40000.
                body.AddForce(new Vector3(0f, -10000f, 0f));
                local.Y = w.restPosition.Y - carWheels.setting.Distance;
            }
            w.wheelMesh.localPosition = local;
        }

        // With no driven wheel the sum is 0 and nothing is divided.
        float average = samples > 1 ? rpmSum / samples : rpmSum;
        motorRPM = 0.95f * motorRPM + 0.05f * MathF.Abs(average * gears[currentGear]);
        if (motorRPM > MaxEngineRpm) motorRPM = OverRevRpm;

        // At 2000 rpm the band is 8, a share of 1.0; in first gear with 120 power that makes 120 *
        // 9 * 1.0 = 1080. The clamp covers exactly 5500 rpm, which would index one past the end.
        int band = Math.Clamp((int)(motorRPM / torqueCurveStep), 0, torqueCurve.Length - 1);
        float newTorque = curTorque * gears[currentGear] * torqueCurve[band];

        for (int i = 0; i < wheelStates.Length; i++)
        {
            var w = wheelStates[i];
            var c = w.wheelCollider;
            if (w.driven)
            {
                // While it drives, a wheel keeps 0.9 of its last torque and adds the new one, so a
                // steady 1080 builds towards 10800. Any of these conditions drops it to 0 and the
                // build-up starts over.
                if (MathF.Abs(c.rpm) > MathF.Abs(targetWheelRpm) || brake || throttleInput == 0f || NeutralGear)
                    c.motorTorque = 0f;
                else if ((speed < s.LimitForwardSpeed && currentGear >= 1) || (speed < s.LimitBackwardSpeed && currentGear == 0))
                    c.motorTorque = newTorque + 0.9f * c.motorTorque;
                else
                {
                    // At the speed limit for the direction of travel the wheel rolls free, neither
                    // driven nor braked.
                    c.motorTorque = 0f;
                    c.brakeTorque = 0f;
                }
            }
            // Steering narrows with speed: at 100 with a 25 degree limit the divisor is 4, leaving
            // 6.25 degrees. Braking or a fresh knock eases towards the full angle instead.
            // maxSteerAngle must be at least 1, or the clamp throws.
            if (!brake && impactGripLoss <= 2f)
                c.steerAngle = steerInput * w.steerLimit / Math.Clamp(speed / s.maxSteerAngle, 1f, s.maxSteerAngle);
            else
                c.steerAngle = Mathf.Lerp(c.steerAngle, steerInput * w.steerLimit, 0.05f);
        }

        EngineSound(s);
    }

    /// <summary>
    /// Changing between reverse and first waits until the speed is below 5; until then the opposite
    /// throttle brakes. Low revs only shift down from second or higher, so they cannot put the car
    /// in reverse.
    /// </summary>
    private void AutomaticGearbox()
    {
        var s = carSetting;
        if (currentGear == 1 && throttleInput < 0f)
        {
            if (speed < 5f) ShiftDown();
        }
        else if (currentGear == 0 && throttleInput > 0f)
        {
            if (speed < 5f) ShiftUp();
        }
        else if (motorRPM > s.shiftUpRPM && throttleInput > 0f && speed > 10f && !brake) ShiftUp();
        else if (motorRPM < s.shiftDownRPM && currentGear >= 2) ShiftDown();
    }

    // The rival never asks for the boost, so every pass refills it and fades the nitro sound out.
    private void NitroIdle(float dt, CarSetting s)
    {
        if (powerShift > 20f) boostReady = true;
        var nitro = carSounds.nitro;
        if (nitro is not null)
        {
            nitro.volume = Mathf.MoveTowards(nitro.volume, 0f, 2f * dt);
            if (nitro.volume == 0f) nitro.Stop();
        }
        shifting = false;
        powerShift = Mathf.MoveTowards(powerShift, 100f, 5f * dt);
        curTorque = s.carPower;
    }

    private bool OnGrippySurface(WheelHit hit)
    {
        var surfaces = carSetting.hitGround;
        if (surfaces is null || hit.collider is null) return false;
        bool flagged = false;
        // The search does not stop at a match, so of several entries with the same tag the last
        // one decides.
        foreach (var surface in surfaces)
            if (surface.tag == hit.collider.gameObject.tag) flagged = surface.grounded;
        return flagged;
    }

    private void EngineSound(CarSetting s)
    {
        // With the default settings 500 rpm gives 1.2, 2500 gives 2.2, and 100 or less gives 1.
        // shiftUpRPM must stay above idleRPM for the division to make sense.
        enginePitch = Math.Clamp((motorRPM - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) + 1.2f, 1f, 10f);
        shiftSoundHold = Mathf.MoveTowards(shiftSoundHold, 0f, 0.1f);
        var idle = carSounds.IdleEngine;
        var low = carSounds.LowEngine;
        var high = carSounds.HighEngine;
        // The exact comparison works because the clamp returns its lower bound itself. This idle
        // case leaves the pitches and previousPitch as they were.
        if (enginePitch == 1f)
        {
            Fade(idle, 1f, 0.1f);
            Fade(low, 0.5f, 0.1f);
            Fade(high, 0f, 0.1f);
            return;
        }
        Fade(idle, 1.8f - enginePitch, 0.1f);
        if ((enginePitch > previousPitch || throttleInput > 0f) && shiftSoundHold == 0f)
        {
            Fade(low, 0f, 0.2f);
            Fade(high, 1f, 0.1f);
        }
        else
        {
            Fade(low, 0.5f, 0.1f);
            Fade(high, 0f, 0.2f);
        }
        if (high is not null) high.pitch = enginePitch;
        if (low is not null) low.pitch = enginePitch;
        previousPitch = enginePitch;
    }

    /// <summary>
    /// Covers a fixed fraction of the remaining gap per call, so the fade's pace depends on the
    /// physics step rate.
    /// </summary>
    private static void Fade(AudioSource? source, float target, float t)
    {
        if (source is not null) source.volume = Mathf.Lerp(source.volume, target, t);
    }

    public void ShiftUp()
    {
        float now = Time.timeSinceLevelLoad;
        if (now < nextShiftTime || currentGear >= carSetting.gears.Length - 1) return;
        carSounds.switchGear?.Play();
        // A manual gearbox needs two calls to leave reverse: the first goes to neutral, still at
        // gear 0, and the second to first gear.
        if (!carSetting.automaticGear && currentGear == 0)
        {
            if (!NeutralGear) NeutralGear = true;
            else
            {
                currentGear = 1;
                NeutralGear = false;
            }
        }
        else currentGear++;
        // Both shift methods share this time: shifting up blocks any change for a second, shifting
        // down for a tenth.
        nextShiftTime = now + 1f;
        shiftSoundHold = 1.5f;
    }

    public void ShiftDown()
    {
        float now = Time.timeSinceLevelLoad;
        if (now < nextShiftTime || (currentGear <= 0 && !NeutralGear)) return;
        carSounds.switchGear?.Play();
        if (carSetting.automaticGear) currentGear--;
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear == 1)
        {
            if (!NeutralGear)
            {
                currentGear = 0;
                NeutralGear = true;
            }
        }
        else currentGear--;
        nextShiftTime = now + 0.1f;
        shiftSoundHold = 2f;
    }

    /// <summary>
    /// Reacts only when the root of the object hit carries a VehicleControl. The loss goes to that
    /// other car, capped at 10, and wears off by 0.1 a step, while this car has its pitch and roll
    /// reversed and halved, and its yaw and vertical speed halved.
    /// </summary>
    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.transform.root.gameObject.GetComponent<VehicleControl>();
        if (other is null || body is null) return;
        other.impactGripLoss = Math.Clamp(collision.relativeVelocity.Length(), 0f, 10f);
        var spin = body.angularVelocity;
        body.angularVelocity = new Vector3(spin.X * -0.5f, spin.Y * 0.5f, spin.Z * -0.5f);
        var v = body.velocity;
        body.velocity = new Vector3(v.X, v.Y * 0.5f, v.Z);
    }

    public override void OnCollisionStay(Collision collision)
    {
        var other = collision.transform.root.gameObject.GetComponent<VehicleControl>();
        // Holds the loss at 5 for as long as the cars touch, replacing the value from the first
        // hit; after they part it takes about 50 steps to fade.
        if (other is not null) other.impactGripLoss = 5f;
    }

    private static float WrapAngle(float x)
    {
        // The remainder keeps the sign of x, so -390 becomes -30 and then 330.
        x %= 360f;
        return x < 0f ? x + 360f : x;
    }
}
