using Jadde.Platform.UI;

namespace Jadde.Game.Save;

/// <summary>The one-time gift: 2500 gold once per installation, then its button is gone for good.</summary>
public sealed class FRI : Behaviour
{
    public const int GiftGold = 2500;
    public const string FirstGiftKey = "FRI";
    public const string SecondGiftKey = "DRT";
    public const string Available = "A";
    public const string Taken = "B";

    public O_O O_O = null!;
    public GameObject FRI_BTN = null!;
    public GameObject Ad = null!;

    protected override void Start()
    {
        if (O_O.LS(FirstGiftKey) == Taken) FRI_BTN.SetActive(false);
        FRI_BTN.GetComponent<Button>()!.onClick.AddListener(ClaimGift);
    }

    /// <summary>Both gift entries must still read "A"; a balance that is not a number leaves the gift unclaimed.</summary>
    public void ClaimGift()
    {
        if (O_O.LS(FirstGiftKey) != Available) return;
        if (O_O.LS(SecondGiftKey) != Available) return;
        if (!Gold.TryChange(O_O, GiftGold)) return;
        O_O.SS(FirstGiftKey, Taken);
        O_O.SS(SecondGiftKey, Taken);
        Ad.SetActive(true);
        FRI_BTN.SetActive(false);
    }
}
