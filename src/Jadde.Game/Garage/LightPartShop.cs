using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>A lamp shop: the lamp objects' own material takes the item's texture. Only the shop shows it.</summary>
public abstract class LightPartShop : PictureShop
{
    public List<Texture> lights = new();

    protected LightPartShop(string targetTag, string ownedStem, string selectedKey, string firstRunKey, int price)
        : base(targetTag, ownedStem, selectedKey, firstRunKey, price)
    {
    }

    protected override void ApplyToTargets(int item)
    {
        var look = PartDressing.ItemOrStock(lights, item);
        foreach (var target in targets) PartDressing.SetMainTexture(target, look);
    }
}
