/*
 * Drives a car through the city scenes to check refuelling at stations, the refuel button on the
 * driving screen and the low-fuel warning. The station tests place the car in front of a station,
 * hold the accelerator until the game pauses, and then act on the refill panel that has opened.
 * The other tests set the fuel level directly or save it before the city loads, then read the
 * display. A purchase at full price costs 400 gold, and resuming is seen in the time scale going
 * from 0 back to 1.
 */
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.Tests.World;
using Jadde.Game.World.Level;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.City;
using Jadde.Scenes.Fuel;
using static Jadde.Game.Tests.World.CityTestSupport;

namespace Jadde.Game.Tests.Fuel;

/// <summary>Fuel in the city: its stations, the driving screen's refuel button and the low-fuel warning, in every mode.</summary>
public class FuelInCityTests
{
    private const string Panel = DrivingHud.CanvasName + "/RefillPanel";
    private const string Buy = Panel + "/Panel/Buy";
    private const string Refuel = Hud + "Fuel/FB";
    private const string Icon = Hud + "Fuel/FuelIcon";
    private const string Empty = Hud + "Fuel/FuelEmpty";

    public static TheoryData<string> Modes => [RaceManager.InCity, RaceManager.InDrift, RaceManager.InErtefa];

    private static PlayerVehicle Vehicle(HeadlessHost host)
    {
        // The active car is read from a static property that names no host, so this host is made
        // current first.
        host.Host.MakeCurrent();
        return VehicleManager.activePlayerVehicle ?? throw new InvalidOperationException("no player car");
    }

    /// <summary>Puts the car at rest on the street in front of a station, facing its driveway.</summary>
    private static void InFrontOf(HeadlessHost host, GameObject station)
    {
        var car = host.Car();
        var body = car.GetComponent<Rigidbody>()!;
        var roadward = station.transform.forward;
        // Starts 26 units out along the station's forward direction. The lane offset is turned by
        // the station's rotation, so the car lines up with the driveway whichever way the station
        // faces.
        var start = station.transform.position + roadward * 26f + Vector3.Transform(FuelStation.LaneCentre, station.transform.rotation);
        // Replaces the height that came from the station and the lane offset, so the car starts at
        // its normal spawn height.
        start.Y = CityLayout.SpawnHeight;
        var facing = Rotation.LookRotation(-roadward, Vector3.UnitY);
        body.position = start;
        body.rotation = facing;
        // Clears the motion left from an earlier drive; otherwise a car put back for a second
        // approach would keep its old speed and spin.
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        car.transform.SetPositionAndRotation(start, facing);
    }

    private static HeadlessHost DriveUntilPaused(HeadlessHost host)
    {
        host.Press(KeyCode.UpArrow);
        // Opening the panel stops game time, so a zero time scale marks the arrival. The wait is
        // limited to 900 frames.
        host.StepUntil(() => host.Host.Time.timeScale == 0f, 900);
        // The key is let go before the panel is used, so the car only rolls on once time resumes.
        return host.Release(KeyCode.UpArrow);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Driving_into_a_city_fuel_station_opens_the_refill_panel_and_buying_fills_the_tank(string mode)
    {
        using var host = City(mode, h => h.Save(O_O.GoldKey, "1000"));
        host.StepSeconds(0.5f);
        var stations = host.Scene.GetRootGameObjects().Where(g => g.name.StartsWith(FuelInCity.StationName, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, stations.Count);
        Vehicle(host).fuelLevel = 30f;

        // Drift mode uses the second station and the other modes the first, so both stations are
        // tried across the cases.
        InFrontOf(host, stations[mode == RaceManager.InDrift ? 1 : 0]);
        DriveUntilPaused(host);

        Assert.True(host.IsShown(Panel));
        host.Click(Buy);
        // 1000 gold less the price of 400 leaves 600.
        Assert.Equal("600", host.Saved(O_O.GoldKey));
        Assert.Equal(100f, Vehicle(host).fuelLevel);
        Assert.False(host.IsShown(Panel));
        Assert.Equal(1f, host.Host.Time.timeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_bought_or_closed_the_refill_panel_stays_closed_while_the_car_rolls_on_and_opens_at_the_next_drive_in(bool buy)
    {
        using var host = City(preset: h => h.Save(O_O.GoldKey, "1000"));
        host.StepSeconds(0.5f);
        var station = host.Scene.GetRootGameObjects().First(g => g.name.StartsWith(FuelInCity.StationName, StringComparison.Ordinal));
        Vehicle(host).fuelLevel = 30f;
        InFrontOf(host, station);
        DriveUntilPaused(host);

        host.Click(buy ? Buy : Panel + "/Panel/Close");
        // The car rolls on without the accelerator after the panel has gone. During these three
        // seconds the same visit must not open it again.
        host.StepSeconds(3f);

        Assert.False(host.IsShown(Panel));
        Assert.Equal(1f, host.Host.Time.timeScale);
        Assert.Equal(buy ? "600" : "1000", host.Saved(O_O.GoldKey));

        // Out of the station and in again, the panel is back.
        InFrontOf(host, station);
        // Gives the move away from the pumps a few frames to take effect, so that the next
        // approach counts as a new visit.
        host.Step(3);
        DriveUntilPaused(host);
        Assert.True(host.IsShown(Panel));
    }

    [Fact]
    public void Escape_at_the_station_leaves_the_refill_panel_holding_the_game()
    {
        using var host = City();
        host.StepSeconds(0.5f);
        var station = host.Scene.GetRootGameObjects().First(g => g.name.StartsWith(FuelInCity.StationName, StringComparison.Ordinal));
        InFrontOf(host, station);
        DriveUntilPaused(host);

        // Two presses are needed to catch a toggle: the first could open the pause panel and the
        // second close it and let time run, which the time scale check below would reveal.
        host.Tap(KeyCode.Escape).Tap(KeyCode.Escape);

        Assert.True(host.IsShown(Panel));
        Assert.False(host.IsShown(PausePanel));
        Assert.Equal(0f, host.Host.Time.timeScale);
    }

    /// <summary>
    /// A dry tank is filled whatever the balance, and the price is capped at the gold there is:
    /// 2000 leaves 1600, 150 leaves 0, and 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData("2000", "1600")]
    [InlineData("150", "0")]
    [InlineData("0", "0")]
    public void A_save_with_a_dry_tank_is_filled_from_the_driving_screen_and_drives_off(string gold, string left)
    {
        // Gold and fuel are saved before the city loads, so the car starts dry instead of being
        // drained while it runs.
        using var host = City(preset: h =>
        {
            h.Save(O_O.GoldKey, gold);
            h.Save(O_O.FuelKey, "0");
        });
        host.StepSeconds(0.5f);
        var car = Vehicle(host);
        Assert.Equal(0f, car.fuelLevel);
        Assert.True(host.IsShown(Empty));
        Vector3 before = car.transform.position;
        host.Hold(KeyCode.UpArrow, 1f);
        // Half a unit of movement is tolerated, so the car may settle slightly without counting as
        // driving.
        Assert.True(Vector3.Distance(before, car.transform.position) < 0.5f, "a dry car does not drive");

        host.Click(Refuel);
        Assert.Equal(left, host.Saved(O_O.GoldKey));
        Assert.Equal(100f, car.fuelLevel);
        Assert.True(car.engineRunning);

        before = car.transform.position;
        host.Hold(KeyCode.UpArrow, 2f);
        Assert.True(Vector3.Distance(before, car.transform.position) > 5f, "the filled car drives off");
        Assert.False(host.IsShown(Empty));
    }

    [Fact]
    public void Short_of_the_price_with_fuel_left_the_refuel_button_cannot_be_pressed()
    {
        using var host = City(preset: h => h.Save(O_O.GoldKey, "399"));
        host.StepSeconds(0.5f);
        // Three units is low but not dry. With fuel left, 399 gold is one short of the price and
        // the button stays off, unlike in the dry-tank cases.
        Vehicle(host).fuelLevel = 3f;
        host.Step();
        Assert.False(host.IsClickable(Refuel));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_city_driving_screen_warns_of_low_fuel_and_shows_the_empty_marker(string mode)
    {
        using var host = City(mode);
        host.StepSeconds(0.5f);
        var blink = host.Get<BlinkAnimation>(Icon);
        Assert.False(blink.enabled);

        // A level of 5 starts the blink but not the empty marker, which waits for 0. Each change
        // is followed by a step so that the display can read the new level.
        Vehicle(host).fuelLevel = 5f;
        host.Step();
        Assert.True(blink.enabled);
        Assert.False(host.IsShown(Empty));

        Vehicle(host).fuelLevel = 0f;
        host.Step();
        Assert.True(host.IsShown(Empty));
    }
}
