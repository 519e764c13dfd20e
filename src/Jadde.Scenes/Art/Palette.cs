/*
 * Holds the fixed colours shared by the interface and the painters, parsed from hex when the class
 * is initialised. Translucent entries get their alpha separately through WithAlpha.
 */
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Art;

/// <summary>The colours of the game's interface and generated pictures, named once.</summary>
public static class Palette
{
    /// <summary>
    /// Also the dark marks and screen on the control icons, where it must contrast with white.
    /// </summary>
    public static readonly Color Night = Color.FromHex("#0E1626");
    public static readonly Color PanelFill = Color.FromHex("#15233B").WithAlpha(0.92f);
    public static readonly Color PanelFrame = Color.FromHex("#2C4468");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// The coin blends this into GoldLight across its face and uses GoldDark for rim and markings,
    /// so adjust the three together.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#F5B82E");
    public static readonly Color GoldLight = Color.FromHex("#FFE08A");
    public static readonly Color GoldDark = Color.FromHex("#A8650C");
    public static readonly Color Primary = Color.FromHex("#F29F1D");
    public static readonly Color Secondary = Color.FromHex("#2F6DB5");
    public static readonly Color Danger = Color.FromHex("#C2392F");
    public static readonly Color Calm = Color.FromHex("#2E8B6A");
    public static readonly Color TextLight = Color.FromHex("#F4F7FB");
    public static readonly Color TextDark = Color.FromHex("#2A1A05");
    public static readonly Color TextMuted = Color.FromHex("#A9B8CC");
    public static readonly Color BarBack = Color.FromHex("#0A0F1A").WithAlpha(0.8f);
}
