using System.Numerics;
using Jadde.Platform.Audio;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// The package's car: an engine with a torque curve, an automatic (or manual) gearbox, brakes with
/// ABS, a handbrake, speed-sensitive steering, anti-roll bars, downforce, fuel, turbo, nitro, engine
/// heat and sounds, on <see cref="VehicleWheel"/>s with wheel colliders. The player drives it, or an
/// AI through <see cref="SetInputs"/> when it is externally controlled.
/// </summary>
/// <remarks>
/// Game code extends it by deriving from it: <see cref="OnVehicleCreated"/> runs when the vehicle is
/// created, before the package's own start-up; <see cref="AfterEngineUpdate"/> runs every physics step
/// after engine speed, turbo and nitro are updated and before engine heat.
/// </remarks>
public partial class PlayerVehicle : Behaviour
{
    /// <summary>The most engine torque the package accepts, in newton-metres.</summary>
    public const float MaxEngineTorque = 3000f;

    public Rigidbody? rigid;
    public VehicleWheel[] wheels = [];

    /// <summary>Centre of mass relative to the car's origin; the car's balance rests on it.</summary>
    public Vector3 centerOfMass = new(0f, 0.35f, 0.1f);

    // ---- engine ----
    /// <summary>Peak engine torque in newton-metres.</summary>
    public float engineTorque = 300f;
    public float minEngineRPM = 900f;
    public float maxEngineRPM = 7000f;
    public float engineTorqueAtRPM = 4600f;
    public TorqueCurve? torqueCurve;

    // ---- gearbox ----
    public bool automaticGear = true;
    public float[] gearRatios = [3.5f, 2.15f, 1.5f, 1.15f, 0.92f, 0.76f];
    public float reverseGearRatio = 3.3f;
    public float finalDriveRatio = 3.9f;
    public float drivetrainEfficiency = 0.85f;
    public float gearShiftingDelay = 0.2f;
    public float gearShiftUpRPM = 6300f;
    public float gearShiftDownRPM = 2900f;

    // ---- speed, steering, brakes ----
    /// <summary>Top speed in km/h; the engine stops pulling beyond it.</summary>
    public float maxspeed = 200f;
    public float maxReverseSpeed = 40f;
    public float steerAngle = 36f;
    public float highSpeedSteerAngle = 9f;
    public float highSpeedSteerAngleAtSpeed = 150f;
    public float brakeTorque = 2600f;
    public float rearBrakeShare = 0.6f;
    public float handbrakeTorque = 5000f;
    public bool ABS = true;
    public bool ESP = true;
    public bool TCS = true;
    /// <summary>Drift preset: how much of the slide angle the front wheels steer into it.</summary>
    public float counterSteering = 0.6f;
    /// <summary>Drift preset: the fastest yaw, in radians per second, before the car is held from spinning.</summary>
    public float maxDriftYawRate = 1.3f;
    /// <summary>Drift preset: how fast, per second, a sliding car's path turns after its nose.</summary>
    public float driftAssist = 1.2f;

    // ---- handling ----
    public float antiRollFrontHorizontal = 9000f;
    public float antiRollRearHorizontal = 5500f;
    /// <summary>Push down per squared metre per second of speed, in newtons.</summary>
    public float downForce = 1.2f;
    /// <summary>Air drag per squared metre per second of speed, in newtons.</summary>
    public float airDrag = 0.42f;

    // ---- fuel ----
    public bool useFuel = true;
    public float fuelLevel = 62f;
    public float fuelTank = 62f;
    public float fuelConsumptionRate = 1f;
    /// <summary>The engine starts by itself when the player presses the throttle with fuel in the tank.</summary>
    public bool autoStartEngine = true;

    // ---- turbo, nitro, heat ----
    public bool useTurbo;
    public float maxTurboBoost = 30f;
    public bool useNOS;
    /// <summary>Nitro left, 0 to 100.</summary>
    public float NoS = 100f;
    public float nosTorqueMultiplier = 1.6f;
    public bool useEngineHeat;
    /// <summary>Engine temperature in degrees Celsius.</summary>
    public float engineHeat = 15f;

    // ---- damage and control ----
    public bool useDamage = true;
    /// <summary>Set to ask the package to repair the car; the package clears it once repaired.</summary>
    public bool repairNow;
    public bool canControl = true;
    /// <summary>Driven by code (an AI) through <see cref="SetInputs"/> instead of the player's controls.</summary>
    public bool externalController;

    // ---- sounds ----
    public AudioSource? engineSound;
    public AudioSource? skidSound;

    // ---- lights (for the dashboard and lamps) ----
    public bool lowBeamHeadLightsOn;
    public bool highBeamHeadLightsOn;
    public IndicatorState indicatorsOn;

    private VehicleSettings settings = null!;
    private VehicleManager? manager;

    /// <summary>Speed in km/h.</summary>
    public float speed { get; private set; }

    /// <summary>Speed along the car's nose in km/h; negative while rolling backwards.</summary>
    public float forwardSpeed { get; private set; }

    public float engineRPM { get; private set; }

    /// <summary>-1 reverse, 0 neutral, 1 and up the forward gears.</summary>
    public int currentGear { get; private set; } = 1;

    public bool NGear => currentGear == 0;

    public bool changingGear { get; private set; }

    /// <summary>1 while driving forward, -1 in reverse.</summary>
    public int direction => currentGear < 0 ? -1 : 1;

    public bool engineRunning { get; private set; } = true;

    /// <summary>Throttle applied to the engine, 0 to 1.</summary>
    public float throttleInput { get; private set; }

    /// <summary>
    /// Brake applied, 0 to 1. With the automatic gearbox the pedals swap in reverse, so this is the
    /// forward pedal while reversing.
    /// </summary>
    public float brakeInput { get; private set; }

    public float steerInput { get; private set; }
    public float handbrakeInput { get; private set; }
    public float boostInput { get; private set; }

    public bool ABSAct { get; private set; }
    public bool ESPAct { get; private set; }
    public bool TCSAct { get; private set; }
    public float turboBoost { get; private set; }
    public bool isGrounded { get; private set; }

    /// <summary>Body damage from 0 (as new) to 1.</summary>
    public float damage { get; private set; }

    /// <summary>True while a rear wheel slides sideways by more than 0.25 (above a crawl).</summary>
    public bool driftingNow { get; private set; }

    /// <summary>0.75 times the rear wheels' sideways sliding above 10 km/h, signed; 0 below.</summary>
    public float driftAngle { get; private set; }

    /// <summary>Runs when the vehicle is created, before the package's start-up.</summary>
    protected virtual void OnVehicleCreated() { }

    /// <summary>Runs every physics step after engine speed, turbo and nitro, before engine heat. By default it burns fuel.</summary>
    protected virtual void AfterEngineUpdate(float dt)
    {
        if (useFuel) BurnFuel(dt);
    }

    /// <summary>The package's fuel burn: in proportion to engine speed, kept within the tank.</summary>
    protected void BurnFuel(float dt)
    {
        fuelLevel = Math.Clamp(fuelLevel + dt * fuelConsumptionRate * (engineRPM / -10000f), 0f, MathF.Max(0f, fuelTank));
    }

    protected sealed override void Awake()
    {
        OnVehicleCreated();
        SetUp();
    }

    private void SetUp()
    {
        settings = VehicleSettings.Instance;
        rigid ??= GetComponent<Rigidbody>();
        if (wheels.Length == 0) wheels = GetComponentsInChildren<VehicleWheel>(true);
        if (rigid is not null) rigid.centerOfMass = centerOfMass;
        foreach (var w in wheels)
        {
            if (w.wheelCollider is null) w.wheelCollider = w.GetComponent<WheelCollider>();
            Vector3 local = transform.InverseTransformPoint(w.transform.position);
            w.isFront = local.Z > centerOfMass.Z;
            w.isLeft = local.X < 0f;
            w.CaptureCurves();
        }
        engineRunning = !useFuel || fuelLevel > 0f;
        engineRPM = engineRunning ? minEngineRPM : 0f;
        currentGear = 1;
    }

    protected sealed override void OnEnable()
    {
        manager = gameObject.scene.GetSystem<VehicleManager>();
        manager.Register(this);
    }

    protected sealed override void OnDisable()
    {
        manager?.Unregister(this);
    }

    protected sealed override void Update()
    {
        ReadControls();
        UpdateSounds();
    }

    protected sealed override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (rigid is null || rigid.body is null) return;
        if (repairNow) Repair();
        MeasureMotion();
        UpdateEngine(dt);
        UpdateTurboAndNitro(dt);
        AfterEngineUpdate(dt);
        UpdateHeat(dt);
        if (useFuel && fuelLevel <= 0f && engineRunning) KillEngine();
        UpdateGearbox(dt);
        ApplyWheelTorques(dt);
        ApplySteering();
        ApplyGripPreset();
        ApplyBodyForces(dt);
        MeasureDrift();
    }

    /// <summary>Starts the engine when there is fuel to run it on.</summary>
    public void StartEngine()
    {
        if (useFuel && fuelLevel <= 0f) return;
        engineRunning = true;
        if (engineRPM < minEngineRPM) engineRPM = minEngineRPM;
    }

    public void KillEngine()
    {
        engineRunning = false;
    }

    /// <summary>Repairs all damage at once.</summary>
    public void Repair()
    {
        damage = 0f;
        repairNow = false;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!useDamage || rigid is null) return;
        float hit = collision.relativeVelocity.Length();
        if (hit > 3f) damage = Mathf.Clamp01(damage + (hit - 3f) * 0.01f);
    }
}
