/*
 * Points the shared sticker shop at the right window's objects and its own GLASSR_ records.
 */
namespace Jadde.Game.Garage;

/// <summary>The right window sticker shop.</summary>
public sealed class GlassLogoRPurchase : LogoPartShop
{
    public const string Tag = "SPORT_RIGHT_GLASS_LOGO";

    public GlassLogoRPurchase() : base(Tag, "GLASSR_", "SELECTGLASSR_", "FIRST_GLASSR")
    {
    }
}
