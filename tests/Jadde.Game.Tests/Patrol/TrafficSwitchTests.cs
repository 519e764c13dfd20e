/*
 * Checks that the stored traffic option decides, when a level starts, which of the two road groups
 * is shown, and that a HUD button steps the option on. Further tests cover a trigger zone that
 * shows Road2 around the player's car and a toggle that rules both groups frame by frame. Tests
 * open the patrol scene through Level and read the groups through Roads. Those that need an option
 * already stored write it through a first host and hand the same PrefsStore to the second, so the
 * value must be there before Level loads the scene.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Physics;
using Jadde.Scenes.Patrol;
using Jadde.Game.World.Traffic;

namespace Jadde.Game.Tests.Patrol;

public class TrafficSwitchTests
{
    private const string OptionButton = "Canvas/HUD/TrafficBTN";

    private static HeadlessHost Level(PrefsStore? prefs = null)
    {
        var host = SceneTestSupport.Game(prefs);
        host.Load(PatrolTestScene.Name).Step();
        return host;
    }

    private static (bool road1, bool road2) Roads(HeadlessHost host) => (host.Find("Road1").activeSelf, host.Find("Road2").activeSelf);

    [Fact]
    public void On_first_run_the_option_is_stored_as_no_traffic_and_shows_its_label()
    {
        using var host = Level();
        host.Step();
        Assert.Equal(Trafficc.NoTraffic, host.Prefs.GetInt(Trafficc.TrafficKey));
        Assert.Equal("(ÁjI¿¹zÃQ) x¼¶Ii", host.TextOf(OptionButton));
        // The level started before the option was ever stored, so both groups kept their scene state.
        Assert.Equal((true, false), Roads(host));
    }

    /// <summary>
    /// The stored value runs from 1 to 4 and wraps. The first run leaves 1, so press 0 gives (0 +
    /// 1) % 4 + 1 = 2 and press 3 gives 4 % 4 + 1 = 1, with the first label back.
    /// </summary>
    [Fact]
    public void Each_press_steps_the_option_and_four_presses_come_back_round()
    {
        using var host = Level();
        host.Step();
        string[] expected = ["Ï»H ¸Ä¯", "³»j ¸Ä¯", "¸Ä¯ »j oÀ", "(ÁjI¿¹zÃQ) x¼¶Ii"];
        for (int press = 0; press < 4; press++)
        {
            host.Click(OptionButton).Step();
            Assert.Equal((press + 1) % 4 + 1, host.Prefs.GetInt(Trafficc.TrafficKey));
            Assert.Equal(expected[press], host.TextOf(OptionButton));
        }
    }

    /// <summary>
    /// Options 1 to 4 set both groups: none, Road1 alone, then both for 3 and for 4. The values 0
    /// and 9 touch neither, so the scene's own state, Road1 on and Road2 off, remains.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(4, true, true)]
    [InlineData(9, true, false)]
    public void The_stored_option_switches_the_roads_when_the_next_level_starts(int stored, bool road1, bool road2)
    {
        var prefs = new PrefsStore();
        using (var first = SceneTestSupport.Game(prefs))
        {
            // Prefs is static and writes to the current host's store, so this host must be current
            // before the option is set.
            first.Host.MakeCurrent();
            Prefs.SetInt(Trafficc.TrafficKey, stored);
        }

        using var host = Level(prefs);
        Assert.Equal((road1, road2), Roads(host));
        host.Step();
        // Only a missing choice is filled in: 0 becomes 1, while 9 stays 9 although no option has
        // that number.
        Assert.Equal(stored == 0 ? 1 : stored, host.Prefs.GetInt(Trafficc.TrafficKey));
    }

    [Fact]
    public void An_unknown_stored_option_keeps_its_value_and_the_label_as_it_was()
    {
        var prefs = new PrefsStore();
        using (var first = SceneTestSupport.Game(prefs))
        {
            first.Host.MakeCurrent();
            Prefs.SetInt(Trafficc.TrafficKey, 9);
        }
        using var host = Level(prefs);
        string before = host.TextOf(OptionButton);
        host.Click(OptionButton).Step();
        Assert.Equal(9, host.Prefs.GetInt(Trafficc.TrafficKey));
        Assert.Equal(before, host.TextOf(OptionButton));
    }

    [Fact]
    public void The_traffic_zone_shows_its_group_while_the_players_car_is_inside_and_hides_it_when_it_leaves()
    {
        using var host = Level();
        host.StepSeconds(1f);
        host.Host.MakeCurrent();
        var player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!.GetComponent<Rigidbody>()!;

        Teleport(host, player, PatrolTestScene.TrafficZoneCentre with { Y = 0.5f });
        host.Step(3);
        Assert.True(host.Find("Road2").activeSelf);
        host.StepSeconds(1f);
        Assert.True(host.Find("Road2").activeSelf);

        Teleport(host, player, PatrolTestScene.SpawnPoint);
        host.Step(3);
        Assert.False(host.Find("Road2").activeSelf);
    }

    [Fact]
    public void Another_car_in_the_traffic_zone_switches_nothing()
    {
        using var host = Level();
        host.Step();
        host.Host.MakeCurrent();
        var other = new GameObject("Other Car");
        other.transform.position = PatrolTestScene.TrafficZoneCentre;
        other.AddComponent<BoxCollider>().size = new Vector3(2f, 1.4f, 4f);
        var body = other.AddComponent<Rigidbody>();
        // Without gravity the body stays in the zone for the whole half second.
        body.useGravity = false;
        host.StepSeconds(0.5f);
        Assert.False(host.Find("Road2").activeSelf);

        host.Host.MakeCurrent();
        // Road2 is shown by hand, so a wrong hide when this car leaves would be seen.
        host.Find("Road2").SetActive(true);
        Teleport(host, body, new Vector3(0f, 5f, 0f));
        host.Step(3);
        Assert.True(host.Find("Road2").activeSelf);
    }

    [Fact]
    public void The_traffic_toggle_shows_and_hides_both_groups_every_frame()
    {
        using var host = Level();
        host.Step();
        host.Host.MakeCurrent();
        var toggle = host.Find("Canvas/TrafficToggle");
        toggle.SetActive(true);
        host.Step();
        Assert.Equal((true, true), Roads(host));

        host.Host.MakeCurrent();
        toggle.GetComponent<Toggle>()!.isOn = false;
        // Road1 is shown again after the toggle goes off, so only work done in the next frame can
        // hide it.
        host.Find("Road1").SetActive(true);
        host.Step();
        Assert.Equal((false, false), Roads(host));
    }

    private static void Teleport(HeadlessHost host, Rigidbody body, Vector3 at)
    {
        host.Host.MakeCurrent();
        body.position = at;
        // The old speed is dropped so that it can't carry the car away from the new place during
        // the steps that follow.
        body.velocity = Vector3.Zero;
    }
}
