using Jadde.Platform.Vehicles;

namespace Jadde.Game.Save;

/// <summary>
/// The driving screen's fuel: a refuel button that buys a full tank and starts the engine at any time,
/// a fuel icon that blinks while the level is below 10, and an empty marker while it is exactly 0.
/// The display goes live 0.4 s of game time after the screen loads. A dry tank can always be filled
/// here, for the last of the gold when there is less than the price, so a car is never stranded.
/// </summary>
public sealed class FuelManager : Behaviour
{
    public const float StartDelay = 0.4f;

    public O_O O_O = null!;
    public GameObject FuelEmpty = null!;
    public bool ready;
    public Button FB = null!;
    public GameObject FuelIcon = null!;

    private Image iconImage = null!;
    private BlinkAnimation blink = null!;

    protected override void Awake()
    {
        iconImage = FuelIcon.GetComponent<Image>()!;
        blink = FuelIcon.GetComponent<BlinkAnimation>()!;
        FB.onClick.AddListener(BuyFuel);
        StartCoroutine(EnableAfterDelay());
    }

    private IEnumerator EnableAfterDelay()
    {
        yield return new WaitForSeconds(StartDelay);
        ready = true;
    }

    protected override void Update()
    {
        if (!Gold.TryRead(O_O, out int balance)) return;
        var vehicle = VehicleManager.activePlayerVehicle;
        FB.interactable = Fuel.CanRefuel(balance, vehicle);
        if (!ready) return;
        if (vehicle is null) return;
        float level = vehicle.fuelLevel;
        if (level < Fuel.WarningLevel)
        {
            blink.enabled = true;
        }
        else
        {
            // The blink may have stopped with the icon hidden: leave it steadily shown.
            blink.enabled = false;
            iconImage.enabled = true;
        }
        FuelEmpty.SetActive(vehicle.fuelLevel == 0f);
    }

    /// <summary>Buys a full tank and starts the engine, running or not; the game is not paused.</summary>
    public void BuyFuel()
    {
        if (Fuel.TryBuy(O_O, out var vehicle, dryTankTakesLastGold: true)) vehicle.StartEngine();
    }
}
