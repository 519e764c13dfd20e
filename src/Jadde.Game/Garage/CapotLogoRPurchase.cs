/*
 * Supplies the right hood's tag and record keys; LogoPartShop does the buying and texturing.
 */
namespace Jadde.Game.Garage;

/// <summary>The right hood sticker shop.</summary>
public sealed class CapotLogoRPurchase : LogoPartShop
{
    public const string Tag = "SPORT_RIGHT_CAPOT_LOGO";

    public CapotLogoRPurchase() : base(Tag, "CAPOTR_", "SELECTCAPOTR_", "FIRST_CAPOTR")
    {
    }
}
