using Jadde.Game.Save;
using Jadde.Scenes.City;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Level;
using Jadde.Game.World.Traffic;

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
        // The readouts change every frame as the car gathers speed: their digits make no strings.
        host.Press(KeyCode.W).StepSeconds(0.5f);
        Assert.Equal(0, AllocatedOver(host, 60));
    }

    [Fact]
    public void The_whole_city_with_traffic_on_both_roads_and_the_police_allocates_nothing_per_frame()
    {
        using var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        host.Prefs.SetString(RaceManager.ModeKey, RaceManager.InCity);
        host.Prefs.SetInt(Trafficc.TrafficKey, Trafficc.BothRoads);
        host.Load(KeldrinCityOptimize.Name).Step();
        host.StepSeconds(4f);
        Assert.NotEmpty(host.Scene.FindAll<GameTrafficCar>());
        // Standing at the start, while the traffic drives round and the police zone keeps asking for a car.
        Assert.Equal(0, AllocatedOver(host, 120));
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
