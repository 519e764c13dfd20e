namespace Jadde.Game.Garage;

/// <summary>The tail-light shop, one per car that has tail-light designs.</summary>
public sealed class RearLightPurchase : LightPartShop
{
    public const int Price = 1500;

    public RearLightPurchase() : base("SPORT_BACK_LIGHT", "REARLIGHT_", "SELECTREARLIGHT_", "FIRST_REARLIGHT", Price)
    {
    }
}
