/*
 * Runs whole tracks to check the rival's start and lap, the grid, the countdown, pausing and the
 * way back to the menu. The rival waits longer than the player: the level starts after four
 * seconds of countdown, the rival at five and a half. AIControl and GameUI are reached through
 * statics that follow the current host, which is why MakeCurrent precedes direct reads. The last
 * tests check the time format and the order of the racing scenes in the build list.
 */
using Jadde.Game.Garage;
using Jadde.Game.World.Racing;
using Jadde.Scenes.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;
using Jadde.Game.World.DrivingScreen;

namespace Jadde.Game.Tests.Racing;

public class RaceTrackTests
{
    [Fact]
    public void The_rival_stands_for_five_and_a_half_seconds_then_drives_off()
    {
        using var host = Track();
        var rival = host.Rival();
        var grid = rival.transform.position;

        // 5.4 s is just short of the rival's start. The 2 s after it make 7.4, which leaves nearly
        // two seconds of driving to cover the 3 units.
        host.StepSeconds(5.4f);
        host.Host.MakeCurrent();
        Assert.False(rival.AIVehicle!.started);
        // The half unit of slack covers the car settling on its springs.
        Assert.True(Vector3.Distance(grid, rival.transform.position) < 0.5f);

        host.StepSeconds(2f);
        host.Host.MakeCurrent();
        Assert.True(rival.AIVehicle.started);
        Assert.True(Vector3.Distance(grid, rival.transform.position) > 3f);
    }

    [Fact]
    public void The_rival_drives_its_nodes_in_order_round_the_lap_and_wins_against_a_standing_player()
    {
        using var host = Track();
        var rival = host.Rival();
        var driver = rival.AIVehicle!;
        int nodes = host.Find(RaceTrack.PathName).transform.childCount;
        int reached = 0;
        bool inOrder = true;

        // The condition also does the recording: it runs as the race is stepped, notes each new
        // node and ends the wait when the rival leaves the track at the finish.
        host.StepUntil(() =>
        {
            host.Host.MakeCurrent();
            // Nodes are named by number. A missing node or another name fails to parse and is
            // passed over, as is the node already noted.
            if (int.TryParse(driver.currentNode?.name, out int n) && n != reached)
            {
                // One wrong step clears the flag for good: going from 4 to 5 keeps it, from 4 to 6
                // does not.
                inOrder &= n == reached + 1 || (n == reached && n == 0);
                reached = n;
            }
            return !rival.gameObject.activeSelf;
        }, maxFrames: 60 * 120);

        Assert.True(inOrder);
        // The line may be crossed before the last nodes are reached, so up to three may be
        // missing.
        Assert.True(reached >= nodes - 3, $"reached node {reached} of {nodes}");
        Assert.True(host.IsShown(Hud + "Los"));
        Assert.False(host.IsShown(Hud + "Won"));
        host.Host.MakeCurrent();
        Assert.Null(GameObject.FindWithTag(UpdateAllSaves.PlayerTag));
        // A lost race shows its own banner but does not set gameFinished, which marks the player's
        // finish.
        Assert.False(host.Ui().gameFinished);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_track_puts_both_cars_on_the_grid_past_the_line_and_its_rival_gets_going(int track)
    {
        using var host = Track(track);
        host.Host.MakeCurrent();
        var line = host.Find("FinishGantry").transform;
        var player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!;
        var rival = host.Rival();
        foreach (var car in new[] { player.transform, rival.transform })
        {
            // Projecting on the line's forward measures only the distance past the line, whatever
            // grid slot the car has to the side.
            float ahead = Vector3.Dot(car.position - line.position, line.forward);
            Assert.InRange(ahead, 5f, 15f);
        }

        var paint = rival.transform.Find("Body")!.gameObject.GetComponent<MeshRenderer>()!.material.color;
        Assert.Contains(paint, RivalCars.Swatches);

        // After the 5.5 s wait this leaves 24.5 s of driving, in which the rival has to get to
        // node 20 on any track.
        host.StepSeconds(30f);
        host.Host.MakeCurrent();
        Assert.True(int.Parse(rival.AIVehicle!.currentNode!.name) >= 20, $"rival at node {rival.AIVehicle.currentNode.name}");
    }

    [Fact]
    public void The_level_screen_counts_three_two_one_start_a_second_apart_and_hides_the_count_a_second_later()
    {
        using var host = Track();
        const string count = Hud + "Start/Countdown";
        var seen = new List<(float, string)>();
        string last = host.TextOf(count);
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            host.Step();
            // Being hidden is checked before the text, so the end of the count is noted once and
            // ends the loop.
            if (!host.IsShown(count))
            {
                seen.Add((frame / 60f, "hidden"));
                break;
            }
            if (host.TextOf(count) != last) seen.Add((frame / 60f, last = host.TextOf(count)));
        }

        Assert.Equal(["3", "2", "1", "START", "hidden"], seen.Select(s => s.Item2));
        // The loop counts from 0 but reads after the step, so the extra 1/60 turns the index into
        // elapsed time: frame 59 becomes 1 s.
        Assert.Equal([1f, 2f, 3f, 4f, 5f], seen.Select(s => MathF.Round(s.Item1 + 1f / 60f)));
        Assert.True(host.Ui().gameStarted);
    }

    [Fact]
    public void Pausing_holds_the_race_and_resuming_brings_the_layers_back()
    {
        using var host = Track();
        host.StepSeconds(1f).Click(Hud + "Play/Pause");
        Assert.True(host.IsShown(Hud + "Pause"));
        Assert.False(host.IsShown(Hud + "Play"));
        host.Host.MakeCurrent();
        Assert.Equal(0f, Time.timeScale);
        // Ten more seconds would take the rival well past its start at 5.5 s if the pause did not
        // stop its wait.
        host.StepSeconds(10f);
        Assert.False(host.Rival().AIVehicle!.started);

        host.Click(Hud + "Pause/Panel/Resume");
        Assert.True(host.IsShown(Hud + "Play"));
        host.Host.MakeCurrent();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_menu_button_fades_and_loads_the_racing_menu_once()
    {
        using var host = Track();
        host.StepSeconds(1f).Click(Hud + "Play/Pause").Click(Hud + "Pause/Panel/Menu");
        var ui = host.Ui();
        Assert.True(ui.gameRest);
        // A second choice during the fade must not replace the first, so the level to load remains
        // the menu.
        ui.RestartGame();
        Assert.Equal(RacingScenes.FirstBuildIndex, ui.levelToLoad);

        host.StepUntil(() => host.Scene.name == RacingMenu.Name, maxFrames: 60 * 10);
        host.Host.MakeCurrent();
        // The race's statics must be empty once the menu is loaded, or the menu would still reach
        // objects of the scene it left.
        Assert.Null(AIControl.manage);
        Assert.Null(AIControl.CurrentVehicle);
        Assert.Null(GameUI.manage);
    }

    [Fact]
    public void Each_host_sees_only_its_own_rival()
    {
        using var racing = Track();
        using var other = Tests.Scenes.SceneTestSupport.Game();
        // Both hosts are alive together; switching the current one alone decides whether the rival
        // is seen.
        other.Host.MakeCurrent();
        Assert.Null(AIControl.CurrentVehicle);
        racing.Host.MakeCurrent();
        Assert.NotNull(AIControl.CurrentVehicle);
    }

    /// <summary>
    /// 75.5 s is one minute and 15.5 seconds. 3600 s stays at 60 minutes, as there is no hours part
    /// to carry into.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15.50")]
    [InlineData(3600f, "60:00.00")]
    [InlineData(0f, "00:00.00")]
    public void Times_read_minutes_seconds_and_hundredths(float seconds, string shown) => Assert.Equal(shown, GameUI.FormatTime(seconds));

    [Fact]
    public void The_racing_scenes_stand_together_in_the_build_list_menu_first()
    {
        using var host = Tests.Scenes.SceneTestSupport.Game();
        host.Host.MakeCurrent();
        int first = RacingScenes.FirstBuildIndex;
        // The names must fill consecutive build indices from FirstBuildIndex on, so that an index
        // can be worked out as first + n.
        for (int n = 0; n < RacingScenes.Names.Length; n++) Assert.Equal(RacingScenes.Names[n], host.Host.Build.NameOf(first + n));
        Assert.Equal(0, host.Host.Build.IndexOf("Splash"));
    }
}
