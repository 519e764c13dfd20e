using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Instruments;

/// <summary>
/// Drives the level's on-screen dashboard from the active player vehicle: the screen rev needle, the
/// fuel bar, the dial needles and which optional gauges show, and publishes the values the package's
/// dashboard display writes as texts and lamps. Nothing moves while no player vehicle drives, or while
/// it cannot be controlled or is driven from outside.
/// </summary>
public sealed class DashboardInputs : Behaviour, IDashboardValues
{
    /// <summary>Where the screen rev needle stands at 0 rpm; it turns a degree per 20 rpm.</summary>
    public const float RevNeedleRest = 135.564f;

    public RectTransform RPMNeedle1 = null!;
    public GameObject? RPMNeedle;
    public GameObject? KMHNeedle;
    public GameObject? turboGauge;
    public GameObject? turboNeedle;
    public GameObject? NOSGauge;
    public GameObject? NoSNeedle;
    public GameObject? heatGauge;
    public GameObject? heatNeedle;
    public GameObject? fuelGauge;
    public GameObject? fuelNeedle;
    public Image FuelFill = null!;

    private VehicleSettings? settings;
    private float rpmNeedleAngle, speedNeedleAngle, turboNeedleAngle, nosNeedleAngle, heatNeedleAngle, fuelNeedleAngle;

    public float engineRpm { get; private set; }
    public float speedKmh { get; private set; }
    public int driveDirection { get; private set; } = 1;
    public float gear { get; private set; }
    public bool gearChanging { get; private set; }
    public bool inNeutral { get; private set; }
    public bool absActive { get; private set; }
    public bool espActive { get; private set; }
    public bool parkBrake { get; private set; }
    public bool headlightsOn { get; private set; }
    public IndicatorState indicatorState { get; private set; }

    public VehicleSettings GetSettings() => settings ??= VehicleSettings.Instance;

    protected override void Update()
    {
        if (GetSettings().dashboardType == DashboardType.None)
        {
            gameObject.SetActive(false);
            enabled = false;
            return;
        }
        UpdateGauges();
    }

    /// <summary>The vehicle the instruments follow this frame, or null when they hold still.</summary>
    internal static PlayerVehicle? Driven()
    {
        var car = VehicleManager.activePlayerVehicle;
        return car is not null && car.canControl && !car.externalController ? car : null;
    }

    public void UpdateGauges()
    {
        var car = Driven();
        if (car is null) return;

        if (RPMNeedle1 is not null) RPMNeedle1.transform.rotation = Rotation.Euler(0f, 0f, car.engineRPM / -20f + RevNeedleRest);
        if (FuelFill is not null) FuelFill.fillAmount = car.fuelLevel / 100f;

        Show(NOSGauge, car.useNOS);
        Show(turboGauge, car.useTurbo);
        Show(heatGauge, car.useEngineHeat);
        Show(fuelGauge, car.useFuel);

        engineRpm = car.engineRPM;
        speedKmh = car.speed;
        driveDirection = car.direction;
        // The display shows gear × direction, so the gear goes out without its sign.
        gear = Math.Abs(car.currentGear);
        gearChanging = car.changingGear;
        inNeutral = car.NGear;
        absActive = car.ABSAct;
        espActive = car.ESPAct;
        parkBrake = car.handbrakeInput > 0.1f;
        headlightsOn = car.lowBeamHeadLightsOn || car.highBeamHeadLightsOn;
        indicatorState = car.indicatorsOn;

        if (RPMNeedle is not null) Turn(RPMNeedle, rpmNeedleAngle = car.engineRPM / 50f);
        if (KMHNeedle is not null)
            Turn(KMHNeedle, speedNeedleAngle = GetSettings().speedUnit == SpeedUnit.MilesPerHour ? car.speed * 0.62f : car.speed);
        if (turboNeedle is not null) Turn(turboNeedle, turboNeedleAngle = car.turboBoost / 30f * 270f);
        if (NoSNeedle is not null) Turn(NoSNeedle, nosNeedleAngle = car.NoS / 100f * 270f);
        if (heatNeedle is not null) Turn(heatNeedle, heatNeedleAngle = car.engineHeat / 110f * 270f);
        // Like the other dials: the share of the tank over the needle's 270 degrees.
        if (fuelNeedle is not null) Turn(fuelNeedle, fuelNeedleAngle = car.fuelTank > 0f ? car.fuelLevel / car.fuelTank * 270f : 0f);
    }

    private static void Show(GameObject? gauge, bool shown)
    {
        if (gauge is not null && gauge.activeSelf != shown) gauge.SetActive(shown);
    }

    private static void Turn(GameObject needle, float angle)
    {
        var e = needle.transform.eulerAngles;
        needle.transform.eulerAngles = new Vector3(e.X, e.Y, -angle);
    }
}
