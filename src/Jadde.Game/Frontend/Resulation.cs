using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>The screen resolution option: 1280×720, 900×506 or 770×433, full screen.</summary>
public sealed class Resulation : Behaviour
{
    public const string Key = "Resulation";

    /// <summary>Width and height of the values 1, 2 and 3; each label is the size it applies.</summary>
    public static readonly (int width, int height, string label)[] Values =
        [(1280, 720, "1280*720"), (900, 506, "900*506"), (770, 433, "770*433")];

    public Button ResulationBTN = null!;
    public Text ResulationText = null!;

    protected override void Start()
    {
        SettingOption.Seed(Key);
        ResulationBTN.onClick.AddListener(onClick);
    }

    protected override void Update()
    {
        int value = SettingOption.Current(Key);
        if (value == 0) return;
        Apply(value);
        SettingOption.Show(ResulationText, Values[value - 1].label);
    }

    public void onClick() => cycleSetting();

    public void cycleSetting() => SettingOption.CycleUp(Key);

    /// <summary>Sets the screen to the stored size, full screen; a value outside 1 to 3 changes nothing.</summary>
    public static void ApplyStored()
    {
        int value = SettingOption.Current(Key);
        if (value != 0) Apply(value);
    }

    private static void Apply(int value)
    {
        var (width, height, _) = Values[value - 1];
        Screen.SetResolution(width, height, true);
    }
}
