using Jadde.Platform.UI;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.Frontend;

/// <summary>
/// The control type option: on-screen buttons, steering wheel or tilt, each with its icon. The vehicle
/// package's touch controls and the cab's steering wheel read the type from the package settings.
/// </summary>
public sealed class ChangeCotrol : Behaviour
{
    public const string Key = "ControlType";

    /// <summary>Labels of the values 1, 2 and 3 in the game's glyph text: buttons, steering wheel, sensor.</summary>
    public static readonly string[] Labels = ["¾µ¨j", "·I¶oÎ", "n¼v¹w"];

    /// <summary>The package's on-screen control of the values 1, 2 and 3.</summary>
    public static readonly MobileController[] Controllers = [MobileController.TouchScreen, MobileController.SteeringWheel, MobileController.Gyro];

    public Button ControlType = null!;
    public Image ControlTypeIcon = null!;
    public Text ControlTypeText = null!;
    public Sprite[] Types = [];

    private VehicleSettings settings = null!;

    protected override void Start()
    {
        settings = VehicleSettings.Instance;
        SettingOption.Seed(Key);
        ControlType.onClick.AddListener(onClick);
    }

    protected override void Update()
    {
        int value = SettingOption.Current(Key);
        if (value == 0) return;
        settings.mobileController = Controllers[value - 1];
        ControlTypeIcon.sprite = Types[value - 1];
        SettingOption.Show(ControlTypeText, Labels[value - 1]);
    }

    public void onClick() => cycleSetting();

    public void cycleSetting() => SettingOption.CycleUp(Key);
}
