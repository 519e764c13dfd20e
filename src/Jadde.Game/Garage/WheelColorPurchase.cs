using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>The rim colour shop: the rims take one of the paints.</summary>
public sealed class WheelColorPurchase : PictureShop
{
    public const int Price = 150;

    public List<Material> Colors = new();

    public WheelColorPurchase() : base("SPORT_RIM", "WHEELCOLOR_", "SELECTEWHEELCOLOR_", "FIRST_WHEELCOLOR", Price)
    {
    }

    protected override void ApplyToTargets(int item)
    {
        var look = PartDressing.ItemOrStock(Colors, item);
        foreach (var target in targets) PartDressing.SetMaterial(target, look);
    }
}
