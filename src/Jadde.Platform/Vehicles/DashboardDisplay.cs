using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// The package's on-screen dashboard: speed, engine speed, gear and fuel as texts and a bar, and lamps
/// for ABS, ESP, park brake, headlights and indicators. It shows a game component's
/// <see cref="IDashboardValues"/> when one is on its canvas, else the vehicle's own values.
/// </summary>
/// <remarks>
/// Game code extends it by deriving from it: <see cref="OnDisplayStart"/> runs when the display
/// starts, and <see cref="OnDisplayUpdate"/> first thing every frame.
/// </remarks>
public class DashboardDisplay : Behaviour
{
    private static readonly string[] Gears = ["R", "N", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The vehicle shown; the active player vehicle when not set.</summary>
    public PlayerVehicle? car;
    public Text? speedText;
    public Text? rpmText;
    public Text? gearText;
    public Text? fuelText;
    public Image? fuelBar;
    public Image? absLamp;
    public Image? espLamp;
    public Image? parkBrakeLamp;
    public Image? headlightsLamp;
    public Image? leftIndicator;
    public Image? rightIndicator;

    private IDashboardValues? published;
    private int shownSpeed = -1, shownRpm = -1, shownGear = int.MinValue, shownFuel = -1;

    /// <summary>Runs when the display starts, before the package's own start-up.</summary>
    protected virtual void OnDisplayStart() { }

    /// <summary>Runs first thing every frame.</summary>
    protected virtual void OnDisplayUpdate() { }

    protected sealed override void Start()
    {
        OnDisplayStart();
        published = transform.root.GetComponentInChildren<IDashboardValues>(true);
    }

    protected sealed override void Update()
    {
        OnDisplayUpdate();
        var vehicle = car ? car : VehicleManager.activePlayerVehicle;
        var settings = VehicleSettings.Instance;
        bool shown = settings.dashboardType != DashboardType.None && vehicle is not null;
        SetShown(speedText, shown);
        bool full = shown && settings.dashboardType == DashboardType.Full;
        SetShown(rpmText, full);
        SetShown(gearText, full);
        SetShown(fuelText, full);
        if (!shown) return;

        float kmh = published?.speedKmh ?? vehicle!.speed;
        float speed = settings.speedUnit == SpeedUnit.MilesPerHour ? kmh * 0.62f : kmh;
        Show(speedText, (int)speed, ref shownSpeed);
        if (!full) return;
        float rpm = published?.engineRpm ?? vehicle!.engineRPM;
        Show(rpmText, (int)(rpm / 50f) * 50, ref shownRpm);
        int gear = published is not null ? (published.inNeutral ? 0 : (int)published.gear * published.driveDirection) : vehicle!.currentGear;
        if (gear != shownGear && gearText is not null)
        {
            shownGear = gear;
            gearText.text = Gears[Math.Clamp(gear + 1, 0, Gears.Length - 1)];
        }
        Show(fuelText, (int)vehicle!.fuelLevel, ref shownFuel);
        if (fuelBar is not null) fuelBar.fillAmount = vehicle.fuelTank > 0f ? vehicle.fuelLevel / vehicle.fuelTank : 0f;
        Lamp(absLamp, published?.absActive ?? vehicle.ABSAct);
        Lamp(espLamp, published?.espActive ?? vehicle.ESPAct);
        Lamp(parkBrakeLamp, published?.parkBrake ?? vehicle.handbrakeInput > 0.1f);
        Lamp(headlightsLamp, published?.headlightsOn ?? (vehicle.lowBeamHeadLightsOn || vehicle.highBeamHeadLightsOn));
        var indicators = published?.indicatorState ?? vehicle.indicatorsOn;
        bool blink = (Time.unscaledTime % 1f) < 0.5f;
        Lamp(leftIndicator, blink && indicators is IndicatorState.Left or IndicatorState.All);
        Lamp(rightIndicator, blink && indicators is IndicatorState.Right or IndicatorState.All);
    }

    private static void SetShown(Text? text, bool shown)
    {
        if (text is not null && text.enabled != shown) text.enabled = shown;
    }

    // The digits go to the label as characters, so a changing readout makes no string, not even the first time.
    private static void Show(Text? text, int value, ref int shown)
    {
        if (text is null || value == shown) return;
        shown = value;
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
        text.SetText(digits[..length]);
    }

    private static void Lamp(Image? lamp, bool on)
    {
        if (lamp is null) return;
        var colour = on ? Color.white : new Color(1f, 1f, 1f, 0.15f);
        if (lamp.color != colour) lamp.color = colour;
    }
}
