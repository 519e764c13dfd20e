/*
 * Builds the settings dialog as four option rows and a back button, and keeps the controls in the
 * Garage object. OptionRow makes each caption and button pair; the values on the buttons come from
 * the option components that Wire connects to these fields later.
 */
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes;

public static partial class NewGarageScene
{
    public const string GraphicCaption = "کیفیت گرافیک";
    public const string ResolutionCaption = "وضوح تصویر";
    public const string FarCaption = "فاصله دید";
    public const string ControlCaption = "نوع کنترل";

    /// <summary>
    /// The settings page: one row per option, its Persian name on the right and on the left the
    /// button that steps it, labelled with the current value.
    /// </summary>
    private static void BuildSettings(Garage g)
    {
        (g.Settings, var panel) = Widgets.Dialog(g.Canvas, "Settings", new Vector2(820f, 560f), SettingsLabel);

        (g.GraphicBTN, g.GraphicText) = OptionRow(panel, "Graphic", GraphicCaption, 150f);
        (g.ResulationBTN, g.ResulationText) = OptionRow(panel, "Resulation", ResolutionCaption, 60f);
        (g.FarBTN, g.FarText) = OptionRow(panel, "Far", FarCaption, -30f);
        (g.ControlTypeBTN, g.ControlTypeText) = OptionRow(panel, "ControlType", ControlCaption, -120f);
        // Starts on the first control type's picture; Wire gives ChangeCotrol this image and the
        // full set of pictures.
        g.ControlTypeIcon = Widgets.Icon(g.ControlTypeBTN.gameObject, "ControlTypeIcon", InterfaceArt.ControlTypes[0],
            new Vector2(46f, 46f), new Vector2(-118f, 0f));
        g.ControlTypeIcon.color = Palette.TextDark;
        // Keeps the label off the icon: the icon's right edge lies at -118 + 23 = -95 from the
        // button's centre, 65 in from its left edge at -160, inside the 70 inset.
        g.ControlTypeText.rectTransform.Stretch(70f, 4f, 8f, 4f);

        g.CloseSetting = Widgets.Button(panel, "CloseSetting", BackLabel, TextFont.Unicode, Palette.Danger, new Vector2(200f, 64f),
            new Vector2(0f, 56f), BottomCentre);
        g.CloseSetting.gameObject.AddComponent<BackButton>();
    }

    /// <summary>
    /// Rows are 90 apart in y and the buttons 66 high, which leaves a gap of 24.
    /// </summary>
    private static (Button button, Text label) OptionRow(GameObject panel, string name, string caption, float y)
    {
        Widgets.Label(panel, name + "Caption", caption, TextFont.Unicode, 28, Palette.TextLight, new Vector2(300f, 64f),
            new Vector2(190f, y), alignment: TextAnchor.MiddleRight);
        var button = Widgets.Button(panel, name + "BTN", "", TextFont.Glyph, Palette.Gold, new Vector2(320f, 66f), new Vector2(-170f, y));
        // Inactive children are searched too, so the label is found even while it is switched off.
        return (button, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
