/*
 * Keeps rim shapes under SELECTRIM_, apart from the colour shop sharing SPORT_RIM.
 */
namespace Jadde.Game.Garage;

/// <summary>The rims shop.</summary>
public sealed class WheelPurchase : MeshPartShop
{
    public const int Price = 1500;

    public WheelPurchase() : base("SPORT_RIM", "RIMM_", "SELECTRIM_", "FIRST_RIM", Price)
    {
    }
}
