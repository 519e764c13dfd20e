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
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
