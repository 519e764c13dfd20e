/*
 * SELECTSPOILER_ must equal the key UpdateAllSaves reads, or a chosen spoiler stays off.
 */
namespace Jadde.Game.Garage;

/// <summary>The spoiler shop.</summary>
public sealed class SpoilerPurchase : MeshPartShop
{
    public const int Price = 1500;

    public SpoilerPurchase() : base("SPORT_SPOILER", "SPOILER_", "SELECTSPOILER_", "FIRST_SPOILER", Price)
    {
    }
}
