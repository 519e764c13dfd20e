using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>The graphics quality option: high, medium, low (quality levels 5, 2 and 0).</summary>
public sealed class Graphic : Behaviour
{
    public const string Key = "GRAPHIC";

    /// <summary>Quality level and label of the values 1, 2 and 3; labels in the game's glyph text.</summary>
    public static readonly (int level, string label)[] Values = [(5, "jIÄp"), (2, "ôw¼T¶"), (0, "¸ÃÄIQ")];

    public Button GraphicBTN = null!;
    public Text GraphicText = null!;

    protected override void Start()
    {
        if (SettingOption.Seed(Key)) QualitySettings.SetQualityLevel(Values[0].level, true);
        GraphicBTN.onClick.AddListener(onClick);
    }

    protected override void Update()
    {
        int value = SettingOption.Current(Key);
        if (value == 0) return;
        var (level, label) = Values[value - 1];
        QualitySettings.SetQualityLevel(level, true);
        SettingOption.Show(GraphicText, label);
    }

    public void onClick() => cycleSetting();

    public void cycleSetting() => SettingOption.CycleDown(Key);
}
