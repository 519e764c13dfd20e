namespace Jadde.Game.Save;

/// <summary>The fuel station's refill panel: buy a full tank for 400 gold, or close it; either resumes the game.</summary>
public sealed class ChargeFuel : Behaviour
{
    public O_O O_O = null!;
    public GameObject ChargeFuelUI = null!;
    public Button Buy = null!;
    public Button Close = null!;

    protected override void Start()
    {
        Buy.onClick.AddListener(BuyFuel);
        Close.onClick.AddListener(ClosePanel);
    }

    /// <summary>A balance that is not a number leaves the button as it was.</summary>
    protected override void Update()
    {
        if (!Gold.TryRead(O_O, out int balance)) return;
        Buy.interactable = balance >= Fuel.Price;
    }

    public void BuyFuel()
    {
        if (!Fuel.TryBuy(O_O, out _)) return;
        ChargeFuelUI.SetActive(false);
        Time.timeScale = 1f;
    }

    public void ClosePanel()
    {
        ChargeFuelUI.SetActive(false);
        Time.timeScale = 1f;
    }
}
