/*
 * Keeps left hood sticker purchases under their own keys, separate from the right side's.
 */
namespace Jadde.Game.Garage;

/// <summary>The left hood sticker shop.</summary>
public sealed class CapotLogoLPurchase : LogoPartShop
{
    public const string Tag = "SPORT_LEFT_CAPOT_LOGO";

    public CapotLogoLPurchase() : base(Tag, "CAPOTL_", "SELECTCAPOTL_", "FIRST_CAPOTL")
    {
    }
}
