using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>
/// The paint shop. A preview paints the body, spoiler, roof and hood; a selection paints the body only,
/// since the saved-parts applier paints the other three from the same record.
/// </summary>
public sealed class BodyColorPurchase : PictureShop
{
    public const int Price = 300;

    public List<Material> Colors = new();
    public List<GameObject> spoilerTargets = new();
    public List<GameObject> roofTargets = new();
    public List<GameObject> hoodTargets = new();

    public BodyColorPurchase() : base("SPORT_BODY", "COLOR_", "SELECTCOLOR_", "FIRST_BODY_COLOR", Price)
    {
    }

    protected override void FindTargets()
    {
        base.FindTargets();
        PartDressing.FindTagged(gameObject.scene, "SPORT_SPOILER", spoilerTargets);
        PartDressing.FindTagged(gameObject.scene, "SPORT_ROOF", roofTargets);
        PartDressing.FindTagged(gameObject.scene, "SPORT_HOOD", hoodTargets);
    }

    protected override void ApplyToTargets(int item) => Paint(targets, item);

    protected override void PreviewLook(int item)
    {
        Paint(targets, item);
        Paint(spoilerTargets, item);
        Paint(roofTargets, item);
        Paint(hoodTargets, item);
    }

    private void Paint(List<GameObject> objects, int item)
    {
        var look = PartDressing.ItemOrStock(Colors, item);
        foreach (var target in objects) PartDressing.SetMaterial(target, look);
    }
}
