/*
 * Gives left window stickers their own tag and keys, so each side is bought separately.
 */
namespace Jadde.Game.Garage;

/// <summary>The left window sticker shop.</summary>
public sealed class GlassLogoLPurchase : LogoPartShop
{
    public const string Tag = "SPORT_LEFT_GLASS_LOGO";

    public GlassLogoLPurchase() : base(Tag, "GLASSL_", "SELECTGLASSL_", "FIRST_GLASSL")
    {
    }
}
