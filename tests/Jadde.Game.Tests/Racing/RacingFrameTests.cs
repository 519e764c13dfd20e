using Jadde.Game.World.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class RacingFrameTests
{
    [Fact]
    public void A_race_under_way_allocates_nothing_per_frame_while_its_clock_runs()
    {
        using var host = Track();
        host.StepSeconds(8f);
        var clock = host.Single<GameUI>().panels.gamePlay.currentTime!;
        string before = clock.text;
        Assert.Equal(0, host.AllocatedOver(60));
        // The clock did run meanwhile, and reads as the time it shows.
        Assert.NotEqual(before, clock.text);
        Assert.StartsWith("Time: 00:", clock.text);
    }

    [Fact]
    public void A_paused_race_allocates_nothing_per_frame()
    {
        using var host = Track();
        host.StepSeconds(8f).Click(Hud + "Play/Pause").Step(5);
        Assert.Equal(0, host.AllocatedOver(60));
    }

    [Fact]
    public void The_racing_menu_allocates_nothing_per_frame()
    {
        using var host = MenuScene();
        host.Step(30);
        Assert.Equal(0, host.AllocatedOver(60));
    }
}
