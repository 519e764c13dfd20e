using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>
/// The suspension height shop. Its items are captions, each with its own price; the four heights are
/// fixed, whatever the scene stores, as the saved-parts applier uses the same four.
/// </summary>
public sealed class KafKhabPurchase : PartShop
{
    public static readonly float[] Heights = [0.25f, 0.35f, 0.45f, 0.55f];

    public List<Text> Icons = new();
    public List<float> Suspension = new();
    public Text FinalText = null!;
    public List<int> Prices = new();

    private string?[] priceLabels = [];
    private int[] labelledPrices = [];

    public KafKhabPurchase() : base("SPORT_SUSPENSION", "SUSPENSION_", "SELECTSUSPENSION_", "FIRST_SUSPENSION", 0)
    {
    }

    protected override int ItemCount => Icons.Count;

    protected override Button? IconButton(int item) => Icons[item] ? Icons[item].GetComponent<Button>() : null;

    protected override void BeforeRoutine() => WriteHeights(Suspension);

    /// <summary>An item without a price cannot be bought.</summary>
    protected override int PriceOf(int item) => (uint)item < (uint)Prices.Count ? Prices[item] : int.MaxValue;

    /// <summary>The price as decimal text, formatted again only when the price changes.</summary>
    protected override string PriceLabelOf(int item)
    {
        if ((uint)item >= (uint)Prices.Count) return "";
        if (priceLabels.Length != Prices.Count)
        {
            priceLabels = new string?[Prices.Count];
            labelledPrices = new int[Prices.Count];
        }
        if (priceLabels[item] is null || labelledPrices[item] != Prices[item])
        {
            labelledPrices[item] = Prices[item];
            priceLabels[item] = Prices[item].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return priceLabels[item]!;
    }

    protected override void ShowPreview(int item)
    {
        if ((uint)item < (uint)Icons.Count && Icons[item]) FinalText.text = Icons[item].text;
    }

    protected override void ApplyToTargets(int item)
    {
        float height = Suspension[(uint)item < (uint)Suspension.Count ? item : 0];
        foreach (var target in targets) PartDressing.SetSuspension(target, height);
    }

    /// <summary>Puts the four fixed heights into the first four entries of a list.</summary>
    public static void WriteHeights(List<float> suspension)
    {
        for (int i = 0; i < Heights.Length; i++)
        {
            if (i < suspension.Count) suspension[i] = Heights[i];
            else suspension.Add(Heights[i]);
        }
    }
}
