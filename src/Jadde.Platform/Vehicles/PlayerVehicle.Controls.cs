/*
 * Turns the player's devices, or values handed in by code, into wanted pedal, steering, handbrake
 * and boost values. ReadControls overwrites them from the devices unless externalController is
 * set, in which case the values from SetInputs stay in force. MapPedals later copies them into the
 * inputs the drivetrain and handling work from, so nothing here moves the car directly.
 */
using Jadde.Platform.Engine;

namespace Jadde.Platform.Vehicles;

public partial class PlayerVehicle
{
    public const string MobileButtonsTag = "GetUI";

    private float gasPedal, brakePedal, steerWanted, handbrakeWanted, boostWanted;
    private MobileInputs? mobile;

    /// <summary>Inputs from code for an externally controlled car: pedals 0 to 1, steering -1 (left) to 1 (right).</summary>
    public void SetInputs(float throttle, float brake, float steer, float handbrake = 0f, float boost = 0f)
    {
        gasPedal = Clamp01(throttle);
        brakePedal = Clamp01(brake);
        steerWanted = float.IsFinite(steer) ? Math.Clamp(steer, -1f, 1f) : 0f;
        handbrakeWanted = Clamp01(handbrake);
        boostWanted = Clamp01(boost);
    }

    /// <summary>
    /// A plain clamp lets NaN through, and it would then spread into the torques, so a non-finite
    /// value counts as 0.
    /// </summary>
    private static float Clamp01(float v) => float.IsFinite(v) ? Mathf.Clamp01(v) : 0f;

    /// <summary>Reads the player's controls for this frame: keyboard and gamepad always, on-screen controls when set.</summary>
    private void ReadControls()
    {
        if (externalController) return;
        if (!canControl)
        {
            // The handbrake is not cleared here and keeps its last value while the player has no
            // control.
            gasPedal = brakePedal = steerWanted = boostWanted = 0f;
            return;
        }
        float vertical = Input.GetAxis("Vertical");
        float gas = MathF.Max(Mathf.Clamp01(vertical), Input.GetGamepadAxis(GamepadAxis.RightTrigger));
        float brake = MathF.Max(Mathf.Clamp01(-vertical), Input.GetGamepadAxis(GamepadAxis.LeftTrigger));
        float steer = Input.GetAxis("Horizontal");
        float handbrake = Input.GetKey(KeyCode.Space) || Input.GetGamepadButton(GamepadButton.South) ? 1f : 0f;
        float boost = Input.GetKey(KeyCode.LeftShift) || Input.GetGamepadButton(GamepadButton.West) ? 1f : 0f;

        if (settings.controllerType == ControllerType.Mobile && FindMobileInputs() is { } m)
        {
            gas = MathF.Max(gas, m.gasInput);
            brake = MathF.Max(brake, m.brakeInput);
            handbrake = MathF.Max(handbrake, m.handbrakeInput);
            boost = MathF.Max(boost, m.nosInput);
            float touch = settings.mobileController switch
            {
                MobileController.SteeringWheel or MobileController.Joystick => m.steeringWheelInput,
                MobileController.Gyro => m.gyroInput,
                _ => m.rightInput - m.leftInput,
            };
            // The stronger steering wins by size, not by sum: keys at 0.3 and touch at -0.8 give
            // -0.8.
            if (MathF.Abs(touch) > MathF.Abs(steer)) steer = touch;
        }

        if (Input.GetKeyDown(settings.startEngineKey))
        {
            if (engineRunning) KillEngine();
            else StartEngine();
        }
        else if (!engineRunning && autoStartEngine && gas > 0.1f)
        {
            StartEngine();
        }

        gasPedal = gas;
        brakePedal = brake;
        steerWanted = Math.Clamp(steer, -1f, 1f);
        handbrakeWanted = handbrake;
        boostWanted = boost;
    }

    private MobileInputs? FindMobileInputs()
    {
        // The cached object is looked up again once it is destroyed or disabled.
        if (mobile && mobile!.isActiveAndEnabled) return mobile;
        mobile = GameObject.FindWithTag(MobileButtonsTag)?.GetComponent<MobileInputs>();
        return mobile;
    }
}
