using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>A part shop whose items are shapes: the tagged objects take the item's mesh.</summary>
public abstract class MeshPartShop : PictureShop
{
    public List<Mesh> mesh = new();

    protected MeshPartShop(string targetTag, string ownedStem, string selectedKey, string firstRunKey, int price)
        : base(targetTag, ownedStem, selectedKey, firstRunKey, price)
    {
    }

    protected override void ApplyToTargets(int item)
    {
        var look = PartDressing.ItemOrStock(mesh, item);
        foreach (var target in targets) PartDressing.SetMesh(target, look);
    }
}
