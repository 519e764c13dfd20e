/*
 * Checks how the game's car, camera and chase AI behave on top of the platform's vehicle. The fuel
 * tests seed or change the saved level and step by a fixed time, which shows the order within a
 * step: the whole level is saved first, then fuel burns. The camera tests go through preferences
 * that the camera reads or publishes, and the chase test moves the player in and out of range.
 */
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Vehicles;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Car;

namespace Jadde.Game.Tests.World;

public class VehicleAdaptationTests
{
    [Fact]
    public void The_car_starts_with_the_saved_fuel_and_takes_no_damage()
    {
        using var host = City(preset: h => h.Save(O_O.FuelKey, "37"));
        var car = host.Car();

        // The range leaves room for the little fuel that may burn before the car is examined.
        Assert.InRange(car.fuelLevel, 36.99f, 37f);
        Assert.False(car.useDamage);
    }

    [Fact]
    public void Each_step_saves_the_whole_level_before_that_steps_burn()
    {
        using var host = City();
        var car = host.Car();
        // The saved text is cut to whole units, so 37.9 is stored as 37 while the car itself keeps
        // the fraction.
        car.fuelLevel = 37.9f;

        host.Step(1, OneStep);

        Assert.Equal("37", host.Saved(O_O.FuelKey));
        Assert.InRange(car.fuelLevel, 37.8f, 37.9f - 1e-6f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Fuel_burns_in_proportion_to_engine_speed(float rate)
    {
        using var host = City();
        var car = host.Car();
        // The engine speed needs time to settle, because the expected burn below uses one reading
        // taken after the run for all 50 steps.
        host.StepSeconds(1f);
        car.fuelConsumptionRate = rate;
        float before = car.fuelLevel;

        host.Step(50, OneStep);

        // Burn is time times rate times engine speed over 10000, so a rate of 3 uses three times
        // as much as a rate of 1.
        float expected = 50 * OneStep * rate * car.engineRPM / 10000f;
        // With a stalled engine both the expected and the real burn would be 0 and the comparison
        // would prove nothing.
        Assert.True(car.engineRPM > 500f);
        Assert.Equal(expected, before - car.fuelLevel, 3);
    }

    [Fact]
    public void A_saved_level_above_the_tank_is_saved_once_as_it_was_and_then_held_to_the_tank()
    {
        using var host = City(preset: h => h.Save(O_O.FuelKey, "100"));
        var car = host.Car();
        // The tank is made smaller than the level of 100 already loaded, so the next step has an
        // excess of 38 to take away.
        car.fuelTank = 62f;

        Assert.Equal("100", host.Saved(O_O.FuelKey));
        host.Step(1, OneStep);

        Assert.InRange(car.fuelLevel, 0f, car.fuelTank);
        // The expected text is read before the extra step runs, which matches the rule that a step
        // saves the level it had before burning.
        Assert.Equal(((int)car.fuelLevel).ToString(), host.Step(1, OneStep).Saved(O_O.FuelKey));
    }

    [Fact]
    public void A_first_run_tank_of_100_stays_full_on_the_games_cars()
    {
        using var host = City();
        var car = host.Car();
        Assert.Equal(100f, car.fuelTank);

        host.Step(1, OneStep);

        Assert.InRange(car.fuelLevel, 99.9f, 100f);
        Assert.Equal("100", host.Saved(O_O.FuelKey));
    }

    [Fact]
    public void With_fuel_consumption_off_nothing_is_saved_and_the_level_stays()
    {
        using var host = City(preset: h => h.Save(O_O.FuelKey, "40"));
        var car = host.Car();
        car.useFuel = false;
        // The save now differs from the car's 40, so any write by the car would replace the 55 and
        // be noticed.
        host.Save(O_O.FuelKey, "55");

        host.StepSeconds(1f);

        Assert.Equal("55", host.Saved(O_O.FuelKey));
        Assert.Equal(40f, car.fuelLevel, 1);
    }

    [Fact]
    public void Hauling_pulls_the_camera_back_and_a_level_start_ends_the_haul()
    {
        using var host = City(preset: h => h.Prefs.SetInt(PlayerDrivingCamera.HaulingKey, 1));
        var camera = host.Single<PlayerDrivingCamera>();

        // The level start has already cleared the flag set in the preset, so the first step uses
        // the normal distance. Setting it again during play moves the camera back on the next
        // step.
        Assert.Equal(0, host.Prefs.GetInt(PlayerDrivingCamera.HaulingKey));
        host.Step();
        Assert.Equal((9.52f, 2.6f), (camera.TPSDistance, camera.TPSHeight));

        host.Prefs.SetInt(PlayerDrivingCamera.HaulingKey, 1);
        host.Step();
        Assert.Equal((22.81f, 5.0f), (camera.TPSDistance, camera.TPSHeight));
    }

    [Fact]
    public void The_hood_view_is_published_and_hides_the_speedometer()
    {
        using var host = City();
        host.StepSeconds(0.5f);
        Assert.Equal(0, host.Prefs.GetInt(PlayerDrivingCamera.HoodViewKey));
        Assert.True(host.IsShown(Hud + "Dashboard/KiloMeterUI"));

        host.Click(Hud + "CameraButton").Step();

        Assert.Equal(CameraView.Hood, host.Single<PlayerDrivingCamera>().cameraMode);
        Assert.Equal(1, host.Prefs.GetInt(PlayerDrivingCamera.HoodViewKey));
        Assert.False(host.IsShown(Hud + "Dashboard/KiloMeterUI"));

        // The second click leaves the hood view, and both the published flag and the speedometer
        // must follow.
        host.Click(Hud + "CameraButton").Step(2);
        Assert.Equal(0, host.Prefs.GetInt(PlayerDrivingCamera.HoodViewKey));
        Assert.True(host.IsShown(Hud + "Dashboard/KiloMeterUI"));
    }

    [Fact]
    public void A_police_chase_knows_when_the_player_is_within_reach()
    {
        using var host = City();
        var player = host.Car();
        host.Host.MakeCurrent();
        var police = TestTrack.Car<GameVehicle>("Police", player.transform.position + new Vector3(0f, 0f, -20f), Quaternion.Identity);
        var chase = police.AddComponent<GameChaseAI>();
        chase.detectionRadius = 60f;
        // The police car is 20 units away, inside the radius of 60, but the flag is worked out in
        // a step and is still false here.
        Assert.False(chase.IsClose);

        host.Step();
        Assert.True(chase.IsClose);

        // Without control the chase does not measure again, so it keeps its last answer although
        // the player is now some 220 units away. Giving control back makes the next step correct
        // it.
        police.GetComponent<GameVehicle>()!.canControl = false;
        player.rigid!.position = player.transform.position + new Vector3(0f, 0f, 200f);
        player.transform.position = player.rigid.position;
        host.Step(2);
        Assert.True(chase.IsClose);

        police.GetComponent<GameVehicle>()!.canControl = true;
        host.Step();
        Assert.False(chase.IsClose);
    }
}
