using Jadde.Game.Tests.Scenes;
using Jadde.Scenes.Patrol;

namespace Jadde.Game.Tests.Patrol;

public class PatrolFrameTests
{
    [Fact]
    public void Frames_of_the_patrol_level_with_traffic_people_and_a_chasing_police_car_allocate_nothing()
    {
        using var host = SceneTestSupport.Game();
        host.Load(PatrolTestScene.Name);
        host.Host.MakeCurrent();
        host.Find("Road2").SetActive(true);
        host.StepSeconds(8f);
        // The least of three windows, as the other frame tests measure. The level itself is deterministic
        // (seeded, fixed frame times), but in a run of the whole suite one-off work of the runtime on this
        // thread can fall into any single window; a frame of the level that allocates shows in all three.
        Assert.Equal(0, host.AllocatedOver(60));
    }
}
