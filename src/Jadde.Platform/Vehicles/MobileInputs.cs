using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Vehicles;

/// <summary>An input the on-screen driving buttons press.</summary>
public enum MobileInput { Gas, Brake, Left, Right, Handbrake, Nitro }

/// <summary>
/// The package's mobile buttons object (tagged "GetUI"): what the on-screen controls press, as
/// numbers from 0 to 1 (steering wheel and tilt from -1 to 1). The player vehicle reads it when the
/// controller type is mobile. On the desktop, tilt follows the mouse's horizontal position.
/// </summary>
public sealed class MobileInputs : Behaviour
{
    public const string Tag = PlayerVehicle.MobileButtonsTag;

    /// <summary>How fast the side buttons' steering builds up and returns, per second.</summary>
    public float steerRate = 4f;

    public float gasInput;
    public float brakeInput;
    public float leftInput;
    public float rightInput;
    public float handbrakeInput;
    public float nosInput;
    public float steeringWheelInput;
    public float gyroInput;

    private bool leftHeld, rightHeld;

    protected override void Awake()
    {
        if (gameObject.tag == "Untagged") gameObject.tag = Tag;
    }

    public void Press(MobileInput input) => Set(input, true);

    public void Release(MobileInput input) => Set(input, false);

    /// <summary>The on-screen steering wheel's turn, -1 (full left) to 1 (full right).</summary>
    public void SetSteeringWheel(float value) => steeringWheelInput = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    private void Set(MobileInput input, bool down)
    {
        float v = down ? 1f : 0f;
        switch (input)
        {
            case MobileInput.Gas: gasInput = v; break;
            case MobileInput.Brake: brakeInput = v; break;
            case MobileInput.Handbrake: handbrakeInput = v; break;
            case MobileInput.Nitro: nosInput = v; break;
            case MobileInput.Left: leftHeld = down; break;
            case MobileInput.Right: rightHeld = down; break;
        }
    }

    protected override void Update()
    {
        float step = steerRate * Time.unscaledDeltaTime;
        leftInput = Mathf.MoveTowards(leftInput, leftHeld ? 1f : 0f, step);
        rightInput = Mathf.MoveTowards(rightInput, rightHeld ? 1f : 0f, step);
        if (VehicleSettings.Instance.mobileController == MobileController.Gyro && Screen.width > 0)
            gyroInput = Math.Clamp(Input.mousePosition.X / Screen.width * 2f - 1f, -1f, 1f);
    }
}
