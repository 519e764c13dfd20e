using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class RacingFrameTests
{
    // The running lap clock's label is the one text that changes every frame: one short string.
    private const int ClockLabelBytes = 64;

    [Fact]
    public void A_race_under_way_allocates_no_more_than_the_running_clock_label_per_frame()
    {
        using var host = Track();
        host.StepSeconds(8f);
        Assert.InRange(host.AllocatedOver(60), 0, 60 * ClockLabelBytes);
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
