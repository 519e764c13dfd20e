using Jadde.Game.Frontend;
using Jadde.Platform.Physics;
using Jadde.Scenes.City;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Level;

namespace Jadde.Game.Tests.World;

public class CityLoadingTests
{
    [Fact]
    public void The_city_loads_over_many_frames_with_the_progress_rising()
    {
        using var host = Jadde.Game.Tests.Scenes.SceneTestSupport.Game();
        host.Load(Jadde.Scenes.SplashScene.Name).Step();
        host.Host.MakeCurrent();
        var load = SceneManager.LoadSceneAsync(KeldrinCityOptimize.Name);
        load.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 100 && load.progress < 0.9f; i++)
        {
            host.Step();
            if (seen.Count == 0 || seen[^1] != load.progress) seen.Add(load.progress);
        }

        Assert.True(seen.Count >= 8, $"progress went {string.Join(", ", seen)}");
        Assert.Equal(seen.OrderBy(p => p), seen);
        load.allowSceneActivation = true;
        host.StepUntil(() => load.isDone, maxFrames: 100).Step();
        Assert.Equal(KeldrinCityOptimize.Name, host.Scene.name);
    }

    [Fact]
    public void Anything_entering_the_city_zone_sends_the_game_to_the_city()
    {
        using var host = City();
        var car = host.Car();
        host.Host.MakeCurrent();
        var zone = new GameObject("ToTheCity");
        zone.transform.position = car.transform.position;
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 4f, 8f);
        box.isTrigger = true;
        zone.AddComponent<DebugColider>().lvl = host.Single<LevelLoader>();

        host.Step(3, OneStep);

        Assert.Equal(KeldrinCityOptimize.Name, host.Prefs.GetString(LevelLoader.LevelKey));
        Assert.Equal(LevelLoader.LoadingScene, host.Scene.name);
    }
}
