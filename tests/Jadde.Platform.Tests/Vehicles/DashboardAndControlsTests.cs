/*
 * Checks two links between the car and its driver: DashboardDisplay, which writes the car's values
 * to texts and lamps, and MobileInputs, which turns on-screen buttons or tilt into driving input.
 * Dashboard and Buttons build those objects inside a Track's scene callback, and each test then
 * drives the track and compares. VehicleSettings.Instance is shared state that selects the
 * dashboard and controller types; tests change it after the Track is built and before they run it.
 */
using Jadde.Platform.UI;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Vehicles;

public class DashboardAndControlsTests
{
    /// <summary>
    /// Fixed values that a standing car would not produce, so a text showing them can only have
    /// read this component.
    /// </summary>
    private sealed class Published : Behaviour, IDashboardValues
    {
        public float engineRpm => 4321f;
        public float speedKmh => 88.8f;
        public int driveDirection => 1;
        public float gear => 3f;
        public bool gearChanging => false;
        public bool inNeutral => false;
        public bool absActive => true;
        public bool espActive => false;
        public bool parkBrake => false;
        public bool headlightsOn => false;
        public IndicatorState indicatorState => IndicatorState.Off;
    }

    private static DashboardDisplay Dashboard(bool withPublishedValues)
    {
        var canvas = new GameObject("Dashboard");
        canvas.AddComponent<Canvas>();
        // Added ahead of the display and on the same object, so the published values are already
        // there when the display arrives.
        if (withPublishedValues) canvas.AddComponent<Published>();
        var display = canvas.AddComponent<DashboardDisplay>();
        display.speedText = Label(canvas, "Speed");
        display.rpmText = Label(canvas, "Rpm");
        display.gearText = Label(canvas, "Gear");
        display.fuelText = Label(canvas, "Fuel");
        display.absLamp = new GameObject("Abs").AddComponent<Image>();
        return display;
    }

    private static Text Label(GameObject canvas, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        return go.AddComponent<Text>();
    }

    [Fact]
    public void The_dashboard_shows_the_cars_speed_gear_revs_and_fuel()
    {
        DashboardDisplay display = null!;
        using var track = new Track(extra: _ => display = Dashboard(false));
        track.Pedals(1f);
        track.RunUntil(() => track.Car.speed > 50f, 10f);
        // Steps one more frame after the speed condition is met, before the texts and the car are
        // compared.
        track.Host.Step(1, Track.Frame);
        Assert.Equal(((int)track.Car.speed).ToString(), display.speedText!.text);
        Assert.Equal(track.Car.currentGear.ToString(), display.gearText!.text);
        // Speed and fuel lose their fraction, while revs go down to a multiple of 50: 2340 / 50 is
        // 46.8, cut to 46, shown as 2300.
        Assert.Equal(((int)(track.Car.engineRPM / 50f) * 50).ToString(), display.rpmText!.text);
        Assert.Equal(((int)track.Car.fuelLevel).ToString(), display.fuelText!.text);
        // Holding the brake first stops the car and then engages reverse, gear -1, which the
        // display must show as a letter and not a number.
        track.Pedals(0f, 1f);
        track.RunUntil(() => track.Car.currentGear == -1, 20f);
        track.Host.Step(1, Track.Frame);
        Assert.Equal("R", display.gearText.text);
    }

    [Fact]
    public void Values_a_game_component_publishes_take_the_place_of_the_cars_own()
    {
        DashboardDisplay display = null!;
        using var track = new Track(extra: _ => display = Dashboard(true));
        track.Run(0.1f);
        Assert.Equal("88", display.speedText!.text);
        // 4321 / 50 is 86.42, cut to 86, times 50 is 4300; the speed of 88.8 is likewise cut to
        // 88.
        Assert.Equal("4300", display.rpmText!.text);
        Assert.Equal("3", display.gearText!.text);
        Assert.Equal(1f, display.absLamp!.color.a);
    }

    [Fact]
    public void With_no_dashboard_in_the_settings_the_texts_are_hidden()
    {
        DashboardDisplay display = null!;
        using var track = new Track(extra: _ => display = Dashboard(false));
        // Set when the display already exists, so it must follow the setting while running and not
        // just at start.
        VehicleSettings.Instance.dashboardType = DashboardType.None;
        track.Run(0.1f);
        Assert.False(display.speedText!.enabled);
        Assert.False(display.gearText!.enabled);
    }

    private static MobileInputs Buttons()
    {
        var go = new GameObject("MobileButtons") { tag = MobileInputs.Tag };
        return go.AddComponent<MobileInputs>();
    }

    [Fact]
    public void On_screen_buttons_drive_the_car_when_the_controller_type_is_mobile()
    {
        MobileInputs buttons = null!;
        using var track = new Track(extra: _ => buttons = Buttons());
        var settings = VehicleSettings.Instance;
        // Both settings are needed: the first hands driving to the mobile controls, the second
        // picks the kind of control.
        settings.controllerType = ControllerType.Mobile;
        settings.mobileController = MobileController.TouchScreen;
        // A press holds until Release, so one call keeps the gas on for the full three seconds
        // below.
        buttons.Press(MobileInput.Gas);
        buttons.Press(MobileInput.Right);
        track.Run(3f);
        Assert.True(track.Car.speed > 20f);
        Assert.True(track.Car.steerInput > 0.9f);
        Assert.True(track.Position.X > 1f, "turned right");
        // Gas and steering are let go before braking; left pressed, they would work against the
        // stop.
        buttons.Release(MobileInput.Gas);
        buttons.Release(MobileInput.Right);
        buttons.Press(MobileInput.Brake);
        track.RunUntil(() => track.Car.speed < 1f, 10f);
    }

    [Fact]
    public void The_tilt_control_follows_the_mouses_place_across_the_window_on_the_desktop()
    {
        MobileInputs buttons = null!;
        using var track = new Track(extra: _ => buttons = Buttons());
        var settings = VehicleSettings.Instance;
        settings.controllerType = ControllerType.Mobile;
        settings.mobileController = MobileController.Gyro;
        // A quarter of the way across lies halfway between the left edge and the middle, hence
        // -0.5, a half turn to the left. The height of 100 plays no part in the expected value.
        track.Host.Input.SetPointer(new Vector2(Jadde.Platform.Rendering.Screen.width * 0.25f, 100f));
        track.Run(0.1f);
        Assert.Equal(-0.5f, buttons.gyroInput, 2);
        // The car's steering must match the tilt value to two decimals once the short run has
        // passed.
        Assert.Equal(-0.5f, track.Car.steerInput, 2);
    }

    [Fact]
    public void Buttons_set_only_the_mobile_inputs_the_keyboard_and_pad_keep_driving_under_keyboard_control()
    {
        MobileInputs buttons = null!;
        using var track = new Track(extra: _ => buttons = Buttons());
        // The controller type is left as the track sets it, so this press must not move the car.
        // It stays held while W is pressed, which shows that the key alone does the driving.
        buttons.Press(MobileInput.Gas);
        track.Run(1f);
        Assert.True(track.Car.speed < 1f);
        track.Host.Press(KeyCode.W);
        track.Run(2f);
        Assert.True(track.Car.speed > 10f);
    }
}
