using Jadde.Game.Save;
using Jadde.Platform.Audio;
using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>
/// What every part shop shares: items previewed on the car from their icons, one buy-or-select button,
/// and per-car records of what is owned and selected (owned stem + item + car suffix, selected key +
/// suffix, first-run key + suffix). Item 0 is the stock part, owned and selected on a car's first visit.
/// The members differ in their tag, keys, price and how an item's look goes on the car.
/// </summary>
public abstract class PartShop : Behaviour
{
    public const string OwnedLabel = "JIhTºH";
    public const string AppliedLabel = "½k{ ÏIµøH";
    public const string ApplyLabel = "ÏIµøH";
    public const string BuyAndApplyLabel = "ÏIµøH » kÄoi";

    public O_O O_O = null!;
    public List<Button> Buy = new();
    public Button FinalBuy = null!;
    public GameObject SHOP = null!;
    public int INX;
    public AudioClip? myclip;
    public List<GameObject> targets = new();
    public string CAR_NAME = "";

    private readonly ShopKeys keys;
    private readonly int price;
    private readonly string priceLabel;
    private Text?[] buyLabels = [];
    private Text? finalBuyLabel;

    protected PartShop(string targetTag, string ownedStem, string selectedKey, string firstRunKey, int price)
    {
        TargetTag = targetTag;
        keys = new ShopKeys(ownedStem, selectedKey, firstRunKey);
        this.price = price;
        priceLabel = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The tag of the car parts this shop dresses.</summary>
    public string TargetTag { get; }

    /// <summary>The shop's records for a car suffix (the suffix is used as it stands).</summary>
    public ShopKeys KeysFor(string carSuffix) => keys.For(carSuffix, ItemCount);

    /// <summary>Number of items: one per icon.</summary>
    protected abstract int ItemCount { get; }

    /// <summary>The button an item's icon carries, if any.</summary>
    protected abstract Button? IconButton(int item);

    /// <summary>Shows the item in the preview display.</summary>
    protected abstract void ShowPreview(int item);

    /// <summary>Puts the item's look on every object of <see cref="targets"/>.</summary>
    protected abstract void ApplyToTargets(int item);

    protected virtual int PriceOf(int item) => price;

    protected virtual string PriceLabelOf(int item) => priceLabel;

    /// <summary>First thing when the shop starts, and first thing each frame.</summary>
    protected virtual void BeforeRoutine() { }

    /// <summary>The skin shop looks up the applier; other shops need nothing.</summary>
    protected virtual void OnShopStarting() { }

    protected virtual void FindTargets() => PartDressing.FindTagged(gameObject.scene, TargetTag, targets);

    /// <summary>The selected look as the shop shows it when it starts.</summary>
    protected virtual void ApplySelected(int item) => ApplyToTargets(item);

    /// <summary>Runs each frame once the car suffix is known, before the labels.</summary>
    protected virtual void AfterCarKnown() { }

    protected virtual void PreviewLook(int item) => ApplyToTargets(item);

    /// <summary>Between recording a purchase and selecting it.</summary>
    protected virtual void OnBought() { }

    /// <summary>Records the selected item has been written; puts its look on the car.</summary>
    protected virtual void ApplySelection(string carSuffix) => ApplyToTargets(INX);

    protected sealed override void Start()
    {
        BeforeRoutine();
        OnShopStarting();
        CAR_NAME = CurrentSuffix();
        MakeFirstRecords();
        FindTargets();
        ApplySelected(O_O.LI(KeysFor(CAR_NAME).Selected));
        int items = ItemCount;
        for (int i = 0; i < items; i++) SetBuyLabel(i, ItemLabel(i));
        int bindable = Math.Min(items, Buy.Count);
        for (int j = 0; j < bindable; j++)
            if (IconButton(j) is { } button) BindIconButton(button, j);
        FinalBuy.onClick.AddListener(OnFinalBuyClick);
    }

    protected sealed override void Update()
    {
        BeforeRoutine();
        FindTargets();
        string suffix = CurrentSuffix();
        if (!string.Equals(suffix, CAR_NAME, StringComparison.Ordinal))
        {
            CAR_NAME = suffix;
            TakeUpNewCar();
        }
        AfterCarKnown();
        int items = ItemCount;
        for (int i = 0; i < items; i++) SetBuyLabel(i, ItemLabel(i));
        SetLabel(ref finalBuyLabel, FinalBuy, O_O.LI(KeysFor(CAR_NAME).Owned(INX)) == 1 ? ApplyLabel : BuyAndApplyLabel);
        SetBuyLabel(O_O.LI(KeysFor(CAR_NAME).Selected), AppliedLabel);
    }

    /// <summary>Previews an item on the car; nothing is saved.</summary>
    public void PreviewItem(int index)
    {
        ShowPreview(index);
        INX = index;
        PreviewLook(index);
    }

    public void OnFinalBuyClick() => BuyOrSelect(CAR_NAME, PriceOf(INX));

    /// <summary>
    /// Selects the previewed item when the car owns it, else buys it (when the gold covers the price)
    /// and selects it. Gold never goes below zero: a price above the balance opens the gold shop instead.
    /// </summary>
    public void BuyOrSelect(string carSuffix, int price)
    {
        if (O_O.LI(KeysFor(carSuffix).Owned(INX)) == 1)
        {
            SelectItem(CAR_NAME);
            PlayPurchaseSound();
            return;
        }
        if (!Gold.TryRead(O_O, out int gold)) return;
        price = Math.Max(price, 0);
        if (gold < price)
        {
            if (SHOP) SHOP.SetActive(true);
            return;
        }
        O_O.SS(O_O.GoldKey, Gold.ToStored(gold - price));
        O_O.SI(KeysFor(carSuffix).Owned(INX), 1);
        OnBought();
        PlayPurchaseSound();
        SelectItem(CAR_NAME);
    }

    /// <summary>Records the previewed item as the car's selection and dresses the car with it.</summary>
    public void SelectItem(string carSuffix)
    {
        O_O.SI(KeysFor(carSuffix).Selected, INX);
        ApplySelection(carSuffix);
        SetBuyLabel(INX, AppliedLabel);
    }

    /// <summary>Plays <see cref="myclip"/> from the start on the shop's own source, cutting the one before.</summary>
    public void PlayPurchaseSound()
    {
        var source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.clip = myclip;
        source.Play();
    }

    public void BindIconButton(Button button, int index) => button.onClick.AddListener(new IconClickBinding(index, this).Invoke);

    protected string CurrentSuffix() => CarSuffix.Of(O_O.LS(O_O.CarNameKey));

    /// <summary>A car's first visit: item 0 owned and selected, free.</summary>
    private void MakeFirstRecords()
    {
        var carKeys = KeysFor(CAR_NAME);
        if (O_O.LI(carKeys.FirstRun) == 1) return;
        O_O.SI(carKeys.FirstRun, 1);
        O_O.SI(carKeys.Selected, 0);
        O_O.SI(carKeys.Owned(0), 1);
    }

    /// <summary>
    /// The player chose another car while this shop was running: that car gets its first records (so its
    /// stock part is never sold to it), its selection becomes the previewed item, and it is dressed with it.
    /// </summary>
    private void TakeUpNewCar()
    {
        MakeFirstRecords();
        INX = O_O.LI(KeysFor(CAR_NAME).Selected);
        if ((uint)INX < (uint)ItemCount) ShowPreview(INX);
        ApplySelected(INX);
    }

    private string ItemLabel(int item) => O_O.LI(KeysFor(CAR_NAME).Owned(item)) == 1 ? OwnedLabel : PriceLabelOf(item);

    private void SetBuyLabel(int item, string label)
    {
        if ((uint)item >= (uint)Buy.Count) return;
        if (buyLabels.Length != Buy.Count) buyLabels = new Text?[Buy.Count];
        SetLabel(ref buyLabels[item], Buy[item], label);
    }

    /// <summary>Writes the first text of the button, found once.</summary>
    private static void SetLabel(ref Text? cached, Button button, string label)
    {
        if (!cached) cached = button.GetComponentInChildren<Text>(true);
        if (cached is not null) cached.text = label;
    }
}
