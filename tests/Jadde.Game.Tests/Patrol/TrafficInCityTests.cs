/*
 * Runs the full city and checks what brings traffic out or hides it. City starts a host, the tests
 * press the pause panel's controls by path or use Teleport to put the car in a district, and then
 * read which traffic objects are active. The option picks roads inside the city traffic object,
 * whereas the switch turns whole parent objects on and off, so the two settings do not overwrite
 * each other.
 */
using Jadde.Game.World.Level;
using Jadde.Game.World.Traffic;
using Jadde.Platform.Physics;
using Jadde.Scenes.City;
using Jadde.Scenes.Patrol;
using static Jadde.Game.Tests.World.CityTestSupport;

namespace Jadde.Game.Tests.Patrol;

/// <summary>The traffic option, the traffic switch and the district zones, in the real city.</summary>
public class TrafficInCityTests
{
    private const string Strip = PausePanel + "/TrafficPanel/";
    private const string Option = Strip + "TrafficBTN";
    private const string Switch = Strip + PatrolInCity.TrafficToggle;
    private const string Roads = PatrolInCity.CityTraffic;
    private const string South = PatrolInCity.DistrictTraffic + "/South District";
    private const string North = PatrolInCity.DistrictTraffic + "/North District";

    [Fact]
    public void Each_press_of_the_pause_panels_traffic_option_shows_the_next_label()
    {
        using var host = City();
        host.Click(Hud + "PauseButton").Step();
        Assert.Equal(Trafficc.Labels[0], host.TextOf(Option));

        for (int press = 1; press <= 3; press++)
        {
            host.Click(Option).Step();
            // The stored value is one more than the label's index: the first press stores 2 and
            // shows Labels[1].
            Assert.Equal(press + 1, host.Prefs.GetInt(Trafficc.TrafficKey));
            Assert.Equal(Trafficc.Labels[press], host.TextOf(Option));
        }
    }

    [Fact]
    public void A_district_zone_brings_out_its_traffic_while_the_players_car_is_in_it()
    {
        using var host = City();
        host.StepSeconds(0.5f);
        // The city mode's car starts on the middle street, in neither district.
        Assert.False(host.Find(South).activeInHierarchy);
        Assert.False(host.Find(North).activeInHierarchy);

        var city = CityLayout.Keldrin;
        float x = city.StreetLine(1) + city.Pitch * 0.5f;
        // The z picks the street, here the last line, in the north. A yaw of 90 faces the car
        // along +x, down that street.
        Teleport(host, new Vector3(x, CityLayout.SpawnHeight, city.StreetLine(CityLayout.Blocks)), Rotation.Euler(0f, 90f, 0f));
        host.StepSeconds(0.5f);
        Assert.False(host.Find(South).activeInHierarchy);
        Assert.True(host.Find(North).activeInHierarchy);

        Teleport(host, new Vector3(x, CityLayout.SpawnHeight, city.StreetLine(0)), Rotation.Euler(0f, 90f, 0f));
        host.StepSeconds(0.5f);
        Assert.True(host.Find(South).activeInHierarchy);
        Assert.False(host.Find(North).activeInHierarchy);

        Teleport(host, new Vector3(x, CityLayout.SpawnHeight, city.StreetLine(2)), Rotation.Euler(0f, 90f, 0f));
        host.StepSeconds(0.5f);
        Assert.False(host.Find(South).activeInHierarchy);
        Assert.False(host.Find(North).activeInHierarchy);
    }

    [Fact]
    public void The_pause_panels_switch_hides_and_shows_all_the_traffic_at_once()
    {
        // One road on and one off is a mixed state, so it can be told later whether the switch
        // kept the choice or simply showed everything.
        using var host = City(preset: h => h.Prefs.SetInt(Trafficc.TrafficKey, Trafficc.FirstRoad));
        host.StepSeconds(0.5f);
        host.Click(Hud + "PauseButton").Step();
        Assert.True(host.Get<Toggle>(Switch).isOn);
        Assert.True(host.Find(Roads + "/" + PatrolInCity.Road1).activeInHierarchy);
        Assert.False(host.Find(Roads + "/" + PatrolInCity.Road2).activeInHierarchy);

        host.Click(Switch).Step();
        // activeSelf is read on the parents because the switch acts on them; the roads below
        // vanish with them and keep their own flags.
        Assert.False(host.Find(Roads).activeSelf);
        Assert.False(host.Find(PatrolInCity.DistrictTraffic).activeSelf);
        host.Click(PausePanel + "/Panel/Resume").StepSeconds(0.5f);
        // Resuming and driving on for half a second must not bring the traffic back.
        Assert.False(host.Find(Roads).activeSelf);

        host.Click(Hud + "PauseButton").Click(Switch).Step();
        // Back on, the option's choice of roads inside is as it was.
        Assert.True(host.Find(Roads + "/" + PatrolInCity.Road1).activeInHierarchy);
        Assert.False(host.Find(Roads + "/" + PatrolInCity.Road2).activeInHierarchy);
    }

    [Theory]
    [InlineData(RaceManager.InDrift)]
    [InlineData(RaceManager.InErtefa)]
    public void Outside_the_city_mode_the_pause_panel_brings_out_no_traffic(string mode)
    {
        // BothRoads is the fullest option, so anything hidden here is hidden by the mode and not
        // by the saved choice.
        using var host = City(mode, h => h.Prefs.SetInt(Trafficc.TrafficKey, Trafficc.BothRoads));
        // Several frames with the panel open give it time to show traffic wrongly, if opening it
        // did so.
        host.Click(Hud + "PauseButton").Step(3);
        Assert.False(host.IsShown(Switch));
        Assert.False(host.Find(Roads).activeSelf);
        Assert.False(host.Find(PatrolInCity.DistrictTraffic).activeSelf);
    }

    /// <summary>
    /// Puts the player's car at rest at a new place; callers step the host afterwards so that the
    /// zones can notice it.
    /// </summary>
    private static void Teleport(HeadlessHost host, Vector3 at, Quaternion facing)
    {
        var car = host.Car();
        var body = car.GetComponent<Rigidbody>()!;
        body.position = at;
        body.rotation = facing;
        // Without clearing both velocities the car would carry its old motion on and could roll
        // out of the zone being tested.
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        // The transform is set as well as the body, so both agree on the new place before the next
        // step.
        car.transform.SetPositionAndRotation(at, facing);
    }
}
