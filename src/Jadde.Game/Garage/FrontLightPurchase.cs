namespace Jadde.Game.Garage;

/// <summary>The headlight shop, one per car that has headlight designs.</summary>
public sealed class FrontLightPurchase : LightPartShop
{
    public const int Price = 1200;

    public FrontLightPurchase() : base("SPORT_FRONT_LIGHT", "FRONTLIGHT_", "SELECTFRONTLIGHT_", "FIRST_FRONTLIGHT", Price)
    {
    }
}
