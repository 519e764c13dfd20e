namespace Jadde.Game.Garage;

/// <summary>The click of one item icon: previews that item in its shop.</summary>
public sealed class IconClickBinding
{
    public readonly int index;
    public readonly PartShop shop;

    public IconClickBinding(int index, PartShop shop)
    {
        this.index = index;
        this.shop = shop;
    }

    public void Invoke() => shop.PreviewItem(index);
}
