/*
 * Checks fuel purchases and the fuel warning in the fuel station scene, where the car arrives at
 * the pumps as the scene loads. One helper stops at that point, with the refill panel open and
 * game time at 0; a second closes the panel and waits until the fuel display is live. Tests of the
 * panel start from the first helper and tests of the driving screen mostly from the second. A full
 * tank is 100 and costs 400 gold, so most cases sit on either side of a limit.
 */
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Fuel;

namespace Jadde.Game.Tests.Fuel;

/// <summary>Fuel bought at a station and from the driving screen, and the fuel warning, in the fuel station scene.</summary>
public class FuelPurchaseTests
{
    private const string Panel = "Canvas/RefillPanel";
    private const string Buy = Panel + "/Panel/Buy";
    private const string Close = Panel + "/Panel/Close";
    private const string Refuel = "Canvas/Fuel/FB";
    private const string Icon = "Canvas/Fuel/FuelIcon";
    private const string Empty = "Canvas/Fuel/FuelEmpty";

    /// <summary>The car at the pumps of a played save with the given gold, past the frames in which it arrives.</summary>
    private static HeadlessHost AtStation(string gold)
    {
        var host = SceneTestSupport.Game();
        // The defaults are written by a static call that takes no host, so this host has to be
        // current first.
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        // Saved after the defaults, which could otherwise replace the test's balance, and before
        // the scene loads.
        host.Save(O_O.GoldKey, gold);
        host.Load(FuelStationTest.Name).Step(3);
        return host;
    }

    /// <summary>The panel put away and the driving screen's fuel display live.</summary>
    private static HeadlessHost Driving(string gold)
    {
        var host = AtStation(gold);
        // The display waits 0.4 s of game time, which stands still while the panel is open. So the
        // panel is closed first, and half a second then outlasts the wait.
        host.Click(Close).StepSeconds(0.5f);
        return host;
    }

    private static PlayerVehicle Car(HeadlessHost host)
    {
        host.Host.MakeCurrent();
        return VehicleManager.activePlayerVehicle ?? throw new InvalidOperationException("no player car");
    }

    private static void MoveCar(HeadlessHost host, Vector3 by)
    {
        var car = Car(host);
        // Shifts the car relative to where it stands, so moves of +30 and -30 along z take it out
        // of the station and back.
        car.transform.position += by;
    }

    [Theory]
    [InlineData("2000", true)]
    [InlineData("400", true)]
    [InlineData("399", false)]
    [InlineData("0", false)]
    public void Driving_into_a_station_pauses_and_opens_the_refill_panel_whatever_the_gold(string gold, bool canBuy)
    {
        using var host = AtStation(gold);

        Assert.True(host.IsShown(Panel));
        Assert.Equal(0f, host.Host.Time.timeScale);
        // 400 is exactly the price and can be spent; 399 is one short. The panel opens either way,
        // and it can be closed either way.
        Assert.Equal(canBuy, host.IsClickable(Buy));
        Assert.True(host.IsClickable(Close));
    }

    [Fact]
    public void Buying_at_the_station_with_exactly_400_leaves_0_fills_to_100_and_resumes()
    {
        using var host = AtStation("400");

        host.Click(Buy);

        Assert.Equal("0", host.Saved(O_O.GoldKey));
        Assert.Equal(100f, Car(host).fuelLevel);
        Assert.False(host.IsShown(Panel));
        Assert.Equal(1f, host.Host.Time.timeScale);
        host.Step();
        // With no gold left and a full tank, both buttons have to be off. The step before gives
        // them a frame to follow the purchase.
        Assert.False(host.Get<Button>(Refuel).interactable);
        Assert.False(host.Get<Button>(Buy).interactable);
    }

    [Fact]
    public void With_399_gold_the_panel_can_only_be_closed_and_closing_resumes()
    {
        using var host = AtStation("399");
        float fuel = Car(host).fuelLevel;

        Assert.False(host.Get<Button>(Refuel).interactable);
        host.Click(Close);

        Assert.False(host.IsShown(Panel));
        Assert.Equal(1f, host.Host.Time.timeScale);
        Assert.Equal("399", host.Saved(O_O.GoldKey));
        // Closing must not change the tank. An exact comparison works because game time stood
        // still from the reading until the click.
        Assert.Equal(fuel, Car(host).fuelLevel);
    }

    [Fact]
    public void Each_drive_in_opens_the_panel_and_leaving_closes_nothing()
    {
        using var host = Driving("2000");
        Assert.False(host.IsShown(Panel));

        MoveCar(host, new Vector3(0f, 0f, 30f));
        host.StepSeconds(0.5f);
        Assert.False(host.IsShown(Panel));
        MoveCar(host, new Vector3(0f, 0f, -30f));
        host.StepSeconds(0.2f);
        Assert.True(host.IsShown(Panel));
        Assert.Equal(0f, host.Host.Time.timeScale);

        // Something else lets time run while the panel is up: driving away leaves it open.
        host.Host.Time.timeScale = 1f;
        MoveCar(host, new Vector3(0f, 0f, 30f));
        host.StepSeconds(0.5f);
        // Leaving the station does not close the panel, even when time is running; only its own
        // buttons are seen to do so.
        Assert.True(host.IsShown(Panel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_refuel_button_buys_a_full_tank_and_starts_the_engine_without_pausing(bool running)
    {
        using var host = Driving("1000");
        // With a stopped engine the purchase must start it, and with a running one it must leave
        // it on, so both cases end in the same state.
        if (!running) Car(host).KillEngine();

        host.Click(Refuel);

        Assert.Equal("600", host.Saved(O_O.GoldKey));
        Assert.Equal(100f, Car(host).fuelLevel);
        Assert.True(Car(host).engineRunning);
        Assert.Equal(1f, host.Host.Time.timeScale);
        Assert.False(host.IsShown(Panel));
    }

    [Fact]
    public void The_fuel_display_goes_live_0_4_s_of_game_time_after_loading()
    {
        using var host = AtStation("2000");
        Car(host).fuelLevel = 0f;
        var icon = host.Get<Image>(Icon);
        var blink = host.Get<BlinkAnimation>(Icon);

        // These two seconds pass with the time scale at 0, so they do not count towards the wait.
        // The tank is empty, yet no warning shows.
        host.StepSeconds(2f);
        Assert.False(blink.enabled);
        Assert.True(icon.enabled);
        Assert.False(host.IsShown(Empty));

        // 0.3 s of game time falls short of the 0.4 s wait; the further 0.15 s brings it to 0.45 s
        // and past it.
        host.Click(Close).StepSeconds(0.3f);
        Assert.False(host.Component<FuelManager>().ready);
        Assert.False(host.IsShown(Empty));
        host.StepSeconds(0.15f);
        Assert.True(host.Component<FuelManager>().ready);
        Assert.True(blink.enabled);
        Assert.True(host.IsShown(Empty));
    }

    [Theory]
    [InlineData(9.99f, true, false)]
    [InlineData(10f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(0.01f, true, false)]
    [InlineData(62f, false, false)]
    public void The_fuel_icon_blinks_below_10_and_the_empty_marker_shows_at_exactly_0(float level, bool blinks, bool emptyShown)
    {
        using var host = Driving("2000");
        // Stopped time keeps the engine from burning fuel, so limits such as exactly 10 or 0.01
        // hold while the display is read. It also shows that the warning follows the level in a
        // paused game.
        host.Host.Time.timeScale = 0f;

        Car(host).fuelLevel = level;
        host.Step(2);

        Assert.Equal(blinks, host.Get<BlinkAnimation>(Icon).enabled);
        // Checked only when the icon is steady, because a blinking icon may be in its hidden phase
        // on this frame.
        if (!blinks) Assert.True(host.Get<Image>(Icon).enabled);
        Assert.Equal(emptyShown, host.IsShown(Empty));
    }

    [Fact]
    public void A_tank_filled_again_leaves_the_icon_steadily_shown_even_if_the_blink_had_hidden_it()
    {
        using var host = Driving("2000");
        var icon = host.Get<Image>(Icon);
        Car(host).fuelLevel = 5f;
        // Waits for a frame on which the blink has hidden the icon. Switching the blink off at
        // that moment would leave the icon invisible unless it is shown again.
        host.StepUntil(() => !icon.enabled, maxFrames: 120);

        host.Click(Refuel);
        host.Step();

        Assert.True(icon.enabled);
        Assert.False(host.Get<BlinkAnimation>(Icon).enabled);
    }

    [Fact]
    public void Without_a_car_the_refuel_button_takes_no_gold()
    {
        using var host = Driving("2000");
        EngineObject.Destroy(Car(host).gameObject);
        // Lets the destruction take effect, so the click finds no active car.
        host.Step();

        host.Click(Refuel).Step(3);

        Assert.Equal("2000", host.Saved(O_O.GoldKey));
    }

    [Fact]
    public void A_balance_that_is_not_a_number_buys_nothing()
    {
        using var host = AtStation("12abc");
        float fuel = Car(host).fuelLevel;

        host.Click(Buy);

        // The unreadable balance is kept as it was, not reset to 0 or charged. The tank, the panel
        // and the pause stay unchanged too.
        Assert.Equal("12abc", host.Saved(O_O.GoldKey));
        Assert.Equal(fuel, Car(host).fuelLevel);
        Assert.True(host.IsShown(Panel));
        Assert.Equal(0f, host.Host.Time.timeScale);
    }
}
