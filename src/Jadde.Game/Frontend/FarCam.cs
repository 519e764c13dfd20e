using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>
/// The view distance option: 200, 300 or 400 m of far clip for the driving camera. The page only shows
/// it; the driving camera takes it when it is next created in a level.
/// </summary>
public sealed class FarCam : Behaviour
{
    public const string Key = "FAR";

    /// <summary>Far clip distance and label of the values 1, 2 and 3; labels in the game's glyph text.</summary>
    public static readonly (float distance, string label)[] Values =
        [(200f, "(ÁjI¿¹zÃQ) oT¶ 200"), (300f, "oT¶ 300"), (400f, "oT¶ 400")];

    public Button FarBTN = null!;
    public Text FarText = null!;

    protected override void Start()
    {
        SettingOption.Seed(Key);
        FarBTN.onClick.AddListener(onClick);
    }

    protected override void Update()
    {
        int value = SettingOption.Current(Key);
        if (value != 0) SettingOption.Show(FarText, Values[value - 1].label);
    }

    public void onClick() => cycleSetting();

    public void cycleSetting() => SettingOption.CycleUp(Key);

    /// <summary>The stored view distance, or null for a value outside 1 to 3 (the camera keeps its own).</summary>
    public static float? StoredDistance()
    {
        int value = SettingOption.Current(Key);
        return value == 0 ? null : Values[value - 1].distance;
    }
}
