namespace Jadde.Game.Garage;

/// <summary>A sticker shop: the sticker takes the picture of the item's own icon. Only the shop shows it.</summary>
public abstract class LogoPartShop : PictureShop
{
    public const int Price = 300;

    protected LogoPartShop(string targetTag, string ownedStem, string selectedKey, string firstRunKey)
        : base(targetTag, ownedStem, selectedKey, firstRunKey, Price)
    {
    }

    protected override void ApplyToTargets(int item)
    {
        var icon = PartDressing.ItemOrStock(Icons, item);
        if (!icon) return;
        var look = icon!.mainTexture;
        foreach (var target in targets) PartDressing.SetMainTexture(target, look);
    }
}
