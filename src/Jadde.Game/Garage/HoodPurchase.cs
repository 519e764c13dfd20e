namespace Jadde.Game.Garage;

/// <summary>The hood shop. Hood 1 is a small scoop model shown enlarged, so its preview scales the first hood.</summary>
public sealed class HoodPurchase : MeshPartShop
{
    public const int Price = 800;

    /// <summary>The scale of the first hood object while hood 1 is on.</summary>
    public const float ScoopScale = 2.7f;

    public HoodPurchase() : base("SPORT_HOOD", "HOOD_", "SELECTHOOD_", "FIRST_HOOD", Price)
    {
    }

    protected override void PreviewLook(int item)
    {
        if (targets.Count > 0) targets[0].transform.localScale = Vector3.One * (item == 1 ? ScoopScale : 1f);
        base.PreviewLook(item);
    }
}
