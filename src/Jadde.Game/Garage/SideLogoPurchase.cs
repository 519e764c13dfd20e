/*
 * UpdateAllSaves repeats the SELECTSIDELOGO_ key as its own literal, so change both together.
 */
namespace Jadde.Game.Garage;

/// <summary>The side sticker shop.</summary>
public sealed class SideLogoPurchase : LogoPartShop
{
    public const string Tag = "SPORT_SIDE_LOGO";

    public SideLogoPurchase() : base(Tag, "SIDELOGO_", "SELECTSIDELOGO_", "FIRST_SIDELOGO")
    {
    }
}
