/*
 * Ties the mesh shop to SPORT_ROOF parts and the SELECTROOF_ key UpdateAllSaves reads.
 */
namespace Jadde.Game.Garage;

/// <summary>The roof shop.</summary>
public sealed class RoofPurchase : MeshPartShop
{
    public const int Price = 700;

    public RoofPurchase() : base("SPORT_ROOF", "ROOF_", "SELECTROOF_", "FIRST_ROOF", Price)
    {
    }
}
