using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Cab;

/// <summary>
/// Turns the cab's steering wheel with the player's steering, up to 320° each way, easing toward
/// the wanted angle; the driver's hands (<see cref="hands"/>) read the angle to grip the wheel.
/// </summary>
public sealed class HandController : Behaviour
{
    public const string MobileButtonsTag = "GetUI";

    /// <summary>The wheel turns only while set.</summary>
    public bool controlled = true;
    public Transform steerWheel = null!;

    /// <summary>The driver's hands object, shown when the wheel starts.</summary>
    public GameObject hands = null!;

    /// <summary>The package's mobile buttons object, found by its tag at start.</summary>
    public GameObject? mb;

    public float lockSpeedRange = 45f;
    public float lockAtRest = 32f;
    public float lockAtSpeed = 1f;

    /// <summary>The wheel's angle this frame, in degrees; positive turns right.</summary>
    public float steerWheelAngle;
    public float smoothRate = 1f;

    /// <summary>Speed for the lock factor and the jitter; nothing feeds it, so the lock stays at rest and the jitter at 0.</summary>
    public float speed;

    private float lastAngle;
    private float jitterTimer;
    private float jitter;
    private float smoothProgress;
    private Quaternion initialRotation;
    private VehicleSettings? settings;
    private MobileInputs? mobileInputs;

    protected override void Start()
    {
        mb = GameObject.FindWithTag(MobileButtonsTag);
        mobileInputs = mb?.GetComponent<MobileInputs>();
        // Its local rotation, so a car that starts turned does not turn its wheel with it.
        initialRotation = steerWheel.localRotation;
        if (hands) hands.SetActive(true);
    }

    protected override void Update()
    {
        if (controlled) SteerWheel();
    }

    /// <summary>One step of the wheel toward the angle the steering asks for.</summary>
    public void SteerWheel()
    {
        float dt = Time.deltaTime;
        float share = lockSpeedRange > 0f && float.IsFinite(speed) ? speed / 3.6f / lockSpeedRange : 0f;
        float lockFactor = Mathf.Lerp(lockAtRest, lockAtSpeed, share);
        UpdateJitter(dt);
        float target = InputFactor() * lockFactor * 10f + jitter;

        smoothProgress += dt * smoothRate;
        steerWheelAngle = Mathf.Lerp(lastAngle, target, smoothProgress);
        steerWheel.localRotation = initialRotation * Rotation.AngleAxis(steerWheelAngle, Vector3.UnitY);
        lastAngle = steerWheelAngle;
        smoothProgress = 0f;
    }

    /// <summary>The package settings, looked up once.</summary>
    public VehicleSettings GetSettings() => settings ??= VehicleSettings.Instance;

    /// <summary>The steering the chosen control gives, -1 (full left) to 1 (full right).</summary>
    private float InputFactor()
    {
        var s = GetSettings();
        float input;
        if (s.controllerType == ControllerType.Keyboard)
        {
            input = Input.GetAxis("Horizontal");
        }
        else if (s.controllerType == ControllerType.Mobile && mobileInputs)
        {
            input = s.mobileController switch
            {
                // The package steers by the steering-wheel input for the joystick too.
                MobileController.SteeringWheel or MobileController.Joystick => mobileInputs!.steeringWheelInput,
                MobileController.Gyro => mobileInputs!.gyroInput,
                _ => mobileInputs!.rightInput - mobileInputs.leftInput,
            };
            // On the desktop the keys and the gamepad steer as well, so the wheel shows whichever steers harder.
            float keys = Input.GetAxis("Horizontal");
            if (MathF.Abs(keys) > MathF.Abs(input)) input = keys;
        }
        else
        {
            // Steering from code, or no mobile buttons in the level: nothing says where to turn.
            input = 0f;
        }
        return float.IsFinite(input) ? Math.Clamp(input, -1f, 1f) : 0f;
    }

    /// <summary>A small random shake that grows with speed; with no speed there is none, and no draw is made.</summary>
    private void UpdateJitter(float dt)
    {
        if (speed == 0f || !float.IsFinite(speed))
        {
            jitter = 0f;
            return;
        }
        jitterTimer -= dt;
        if (jitterTimer > 0f) return;
        jitter = Random.Range(-0.4f, 0.4f) * speed;
        jitterTimer += Random.Range(0.2f, 1f);
    }
}
