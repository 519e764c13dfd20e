/*
 * Requires 60 frames of the tuning page, with or without a tab opened, and of the level with its
 * spawned car to allocate zero bytes. Each test measures through AllocatedOver, which first steps
 * past start-up so that its allocations are not counted.
 */
using Jadde.Game.Tests.Scenes;
using Jadde.Scenes.Garage;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class GarageFrameAllocationTests
{
    /// <summary>Bytes allocated over some frames, after the showroom shine's one-second start is over.</summary>
    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        host.StepSeconds(1.5f);
        return host.AllocatedOver(frames);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("BodyColorTab")]
    [InlineData("SuspensionTab")]
    [InlineData("SkinTab")]
    [InlineData("LightsTab")]
    [InlineData("LogosTab")]
    public void Tuning_page_frames_allocate_nothing(string? tab)
    {
        using var host = FreshGarage().OpenTuning();
        // Null measures the tuning page as it opens, without a tab click.
        if (tab is not null) host.Click(Tab(tab));
        Assert.Equal(0, AllocatedOver(host, 60));
    }

    [Fact]
    public void Frames_of_the_level_with_the_spawned_car_allocate_nothing()
    {
        using var host = SceneTestSupport.Game();
        host.Load(GarageSpawnTestLevel.Name);
        Assert.Equal(0, AllocatedOver(host, 60));
    }
}
