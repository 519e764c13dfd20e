/*
 * Checks the traffic, pedestrians, police and minimap once they are placed in the full city. City
 * builds a host for a race mode and can preset the saved traffic option; the tests then count and
 * track the objects it put there. Expected numbers come from the layout and the per-block
 * constants, so they follow a change to either.
 */
using Jadde.Game.Tests.World;
using Jadde.Platform.Traffic;
using Jadde.Scenes.City;
using Jadde.Scenes.Patrol;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Level;
using Jadde.Game.World.Maps;
using Jadde.Game.World.Police;
using Jadde.Game.World.Traffic;

namespace Jadde.Game.Tests.Patrol;

public class PatrolInCityTests
{
    private const string Road1 = PatrolInCity.CityTraffic + "/" + PatrolInCity.Road1;
    private const string Road2 = PatrolInCity.CityTraffic + "/" + PatrolInCity.Road2;

    /// <summary>
    /// An option of 0 behaves like NoTraffic, and the last row shows that the mode outranks the
    /// option: even BothRoads shows nothing in drift mode.
    /// </summary>
    [Theory]
    [InlineData(RaceManager.InCity, 0, false, false)]
    [InlineData(RaceManager.InCity, Trafficc.NoTraffic, false, false)]
    [InlineData(RaceManager.InCity, Trafficc.FirstRoad, true, false)]
    [InlineData(RaceManager.InCity, Trafficc.SecondRoad, false, true)]
    [InlineData(RaceManager.InCity, Trafficc.BothRoads, true, true)]
    [InlineData(RaceManager.InDrift, Trafficc.BothRoads, false, false)]
    public void The_city_shows_the_roads_the_option_names_in_the_city_mode_only(string mode, int option, bool road1, bool road2)
    {
        using var host = City(mode, h => h.Prefs.SetInt(Trafficc.TrafficKey, option));
        Assert.Equal(road1, host.Find(Road1).activeInHierarchy);
        Assert.Equal(road2, host.Find(Road2).activeInHierarchy);
    }

    [Fact]
    public void City_traffic_drives_its_lanes_and_people_walk_while_a_police_car_starts_at_a_police_spawn()
    {
        using var host = City(RaceManager.InCity, h => h.Prefs.SetInt(Trafficc.TrafficKey, Trafficc.BothRoads));
        var cars = host.Find(PatrolInCity.CityTraffic).GetComponentsInChildren<GameTrafficCar>();
        var people = host.Find("Pedestrians").GetComponentsInChildren<Pedestrian>();
        // All lane loops but two carry CarsPerBlock cars, and the last two carry CarsPerRing. With
        // 10 loops that is 8 blocks' worth plus 2 rings' worth.
        Assert.Equal((CityLayout.Keldrin.LaneLoops.Count - 2) * PatrolInCity.CarsPerBlock + 2 * PatrolInCity.CarsPerRing, cars.Length);
        Assert.Equal(CityLayout.Keldrin.SidewalkLoops.Count * PatrolInCity.PeoplePerBlock, people.Length);
        var start = cars.Select(c => c.transform.position).ToArray();
        // The spawn's height is set to 0 so that it does not lengthen the distance and let a car
        // too close to the player pass.
        Assert.All(start, at => Assert.True(Vector3.Distance(at, CityLayout.Keldrin.PlayerSpawn with { Y = 0f }) >= PatrolInCity.ClearOfPlayer));

        host.Host.MakeCurrent();
        var police = Assert.Single(GameObject.FindGameObjectsWithTag(PoliceSpawn.PoliceTag));
        // Any of the layout's police spawns will do, since the choice among them is not fixed
        // here.
        Assert.Contains(CityLayout.Keldrin.PoliceSpawns, p => Vector3.Distance(p, police.transform.position) < 0.01f);

        host.StepSeconds(2f);
        int moving = cars.Count(c => Vector3.Distance(c.transform.position, start[Array.IndexOf(cars, c)]) > 5f);
        // Integer arithmetic: of 10 cars the bound is 30 / 4 = 7, so at least 8 must have moved.
        // The remainder may be held up in traffic.
        Assert.True(moving > cars.Length * 3 / 4, $"{moving} of {cars.Length} traffic cars moved");
        Assert.All(people, p => Assert.True(p.distanceAlongPath > 0f));
    }

    [Fact]
    public void The_city_minimap_follows_the_players_car_and_the_traffic_option_sits_in_the_pause_panel()
    {
        using var host = City();
        host.Step();
        var car = host.Car();
        var map = host.Single<GameMinimap>();
        Assert.Same(car.transform, map.target);
        Assert.Equal(car.transform.position.X, map.mapCamera!.transform.position.X, 0.01f);

        host.Click(Hud + "PauseButton").Step();
        // Reading the option before the click fixes the starting point, so the next check shows
        // that one press moves it one step to FirstRoad.
        Assert.Equal(Trafficc.NoTraffic, host.Prefs.GetInt(Trafficc.TrafficKey));
        host.Click(PausePanel + "/TrafficPanel/TrafficBTN");
        Assert.Equal(Trafficc.FirstRoad, host.Prefs.GetInt(Trafficc.TrafficKey));
    }
}
