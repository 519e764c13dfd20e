/*
 * Checks how the level manager sets up the city for the mode it is given: which spawn group, score
 * display, ramp and traffic are active, and what torque the ramp mode gives the car. Most tests
 * start a city in one mode, step it and compare scene objects or the car with what that mode
 * expects. The torque tests first read the car's built value, then advance time around the
 * one-second delay.
 */
using Jadde.Platform.Vehicles;
using Jadde.Scenes.City;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Level;

namespace Jadde.Game.Tests.World;

public class RaceManagerTests
{
    [Theory]
    [InlineData(RaceManager.InCity, KeldrinCityOptimize.CitySpawn, false, false, false)]
    [InlineData(RaceManager.InDrift, KeldrinCityOptimize.DriftSpawn, true, false, false)]
    [InlineData(RaceManager.InErtefa, KeldrinCityOptimize.RampSpawn, false, true, true)]
    public void Each_mode_shows_its_spawn_group_score_and_ramp(string mode, string group, bool driftScore, bool rampScore, bool ramp)
    {
        using var host = City(mode);
        host.Step();

        // All three groups are compared, so a second group left on beside the right one fails as
        // well.
        foreach (var spawn in new[] { KeldrinCityOptimize.CitySpawn, KeldrinCityOptimize.DriftSpawn, KeldrinCityOptimize.RampSpawn })
            Assert.Equal(spawn == group, host.Find(spawn).activeSelf);
        Assert.Equal(driftScore, host.IsShown(Hud + "DriftScore"));
        Assert.Equal(rampScore, host.IsShown(Hud + "RampScore"));
        Assert.Equal(ramp, host.Find("KhakiRamp").activeSelf);
        var car = host.Car();
        var point = host.Find(group + "/SpawnPoint").transform.position;
        // The car may settle a little after it spawns, so it only has to be within one unit of the
        // point.
        Assert.True(Vector3.Distance(point, car.transform.position) < 1f);
    }

    [Theory]
    [InlineData(RaceManager.InCity, true)]
    [InlineData(RaceManager.InDrift, false)]
    [InlineData(RaceManager.InErtefa, false)]
    public void Only_the_city_mode_switches_the_traffic_groups_on(string mode, bool shown)
    {
        using var host = Loaded(mode);
        host.Host.MakeCurrent();
        var groups = new[] { new GameObject("Traffic A"), new GameObject("Traffic B") };
        foreach (var group in groups)
        {
            // The groups start switched off and are added before the step, so they can be on
            // afterwards only if the manager turned them on.
            group.SetActive(false);
            host.Single<RaceManager>().Traffics.Add(group);
        }

        host.Step();

        Assert.All(groups, g => Assert.Equal(shown, g.activeSelf));
    }

    [Fact]
    public void Without_a_mode_the_level_keeps_its_authored_state_and_no_car_comes()
    {
        using var host = City(mode: null);
        host.Step(5);

        Assert.False(host.Find(KeldrinCityOptimize.CitySpawn).activeSelf);
        Assert.False(host.IsShown(Hud + "DriftScore") || host.IsShown(Hud + "RampScore"));
        host.Host.MakeCurrent();
        Assert.Null(VehicleManager.activePlayerVehicle);
    }

    [Fact]
    public void The_ramp_mode_gives_the_engine_full_torque_one_second_after_the_start()
    {
        using var host = City(RaceManager.InErtefa);
        var car = host.Car();
        float built = car.engineTorque;
        // If the built torque already equalled the ramp torque, the later checks could not show a
        // change.
        Assert.NotEqual(RaceManager.RampTorque, built);

        // The two waits close in on the one-second delay: nothing has changed at 0.9 s, and the
        // new torque is there at 1.1 s.
        host.StepSeconds(0.9f);
        Assert.Equal(built, car.engineTorque);
        host.StepSeconds(0.2f);
        Assert.Equal(RaceManager.RampTorque, car.engineTorque);
    }

    [Fact]
    public void The_ramp_torque_waits_while_the_game_is_paused()
    {
        using var host = City(RaceManager.InErtefa);
        var car = host.Car();
        float built = car.engineTorque;
        host.Click(Hud + "PauseButton");

        // Three seconds of frames would be well past the delay, but the game's clock stands still
        // during the pause. The delay therefore has to run out in the 1.1 s after Resume.
        host.StepSeconds(3f);
        Assert.Equal(built, car.engineTorque);

        host.Click(PausePanel + "/Panel/Resume").StepSeconds(1.1f);
        Assert.Equal(RaceManager.RampTorque, car.engineTorque);
    }

    [Fact]
    public void Other_modes_keep_the_cars_own_torque()
    {
        using var host = City(RaceManager.InDrift);
        var car = host.Car();
        float built = car.engineTorque;
        // This is longer than the ramp mode's one-second delay, so a change of torque made in the
        // wrong mode would be seen.
        host.StepSeconds(1.5f);
        Assert.Equal(built, car.engineTorque);
    }
}
