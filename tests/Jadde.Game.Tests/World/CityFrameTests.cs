using Jadde.Game.Save;
using Jadde.Scenes.City;
using Jadde.Game.World.Level;

namespace Jadde.Game.Tests.World;

/// <summary>The city's own frames, without the freight and patrol builders' content.</summary>
public class CityFrameTests
{
    private static HeadlessHost City(string mode)
    {
        var host = new HeadlessHost(new BuildList().Add(KeldrinCityOptimize.Name, KeldrinCityOptimize.BuildUnpopulated));
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        host.Prefs.SetString(RaceManager.ModeKey, mode);
        return host.Load(KeldrinCityOptimize.Name).Step();
    }

    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        return host.AllocatedOver(frames);
    }

    [Fact]
    public void Driving_frames_allocate_nothing()
    {
        using var host = City(RaceManager.InCity);
        // The first seconds fill the readouts' number tables; after that a frame makes nothing new.
        host.Press(KeyCode.W).StepSeconds(4f);
        Assert.Equal(0, AllocatedOver(host, 60));
    }

    [Theory]
    [InlineData(RaceManager.InDrift)]
    [InlineData(RaceManager.InErtefa)]
    public void Frames_at_rest_allocate_nothing(string mode)
    {
        using var host = City(mode);
        host.StepSeconds(4f);
        Assert.Equal(0, AllocatedOver(host, 60));
    }
}
