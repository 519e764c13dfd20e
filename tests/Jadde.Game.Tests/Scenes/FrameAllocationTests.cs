/*
 * Checks that 60 frames of the garage, on its home or settings page, and of the waiting splash
 * allocate nothing.
 */
using Jadde.Scenes;

namespace Jadde.Game.Tests.Scenes;

public class FrameAllocationTests
{
    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        host.Step(30);
        return host.AllocatedOver(frames);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Canvas/Home/SettingBTN")]
    public void Garage_frames_allocate_nothing(string? page)
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        if (page is not null) host.Click(page);
        Assert.Equal(0, AllocatedOver(host, 60));
    }

    [Fact]
    public void Splash_frames_allocate_nothing_while_it_waits()
    {
        using var host = SceneTestSupport.Game();
        host.Load(SplashScene.Name);
        // With 30 warm-up frames, 90 run in total: 1.5 seconds at 60 a second, inside the splash's
        // two-second wait.
        Assert.Equal(0, AllocatedOver(host, 60));
    }
}
