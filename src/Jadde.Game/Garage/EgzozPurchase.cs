/*
 * Sells exhaust meshes at 450 gold each; MeshPartShop swaps them onto the tagged objects.
 */
namespace Jadde.Game.Garage;

/// <summary>The exhaust shop.</summary>
public sealed class EgzozPurchase : MeshPartShop
{
    public const int Price = 450;

    public EgzozPurchase() : base("SPORT_EGZOZ", "EGZOZ_", "SELECTEGZOZ_", "FIRST_EGZOZ", Price)
    {
    }
}
