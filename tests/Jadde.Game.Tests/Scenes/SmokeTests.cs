using Jadde.Scenes;

namespace Jadde.Game.Tests.Scenes;

public class SmokeTests
{
    [Theory]
    [InlineData(SplashScene.Name)]
    [InlineData(LoadingScene.Name)]
    [InlineData(NewGarageScene.Name)]
    public void Every_scene_of_the_build_runs_a_few_seconds(string scene)
    {
        using var host = SceneTestSupport.Game();
        host.Load(scene).StepSeconds(1.5f);
    }

    [Fact]
    public void The_game_starts_on_the_splash_screen()
    {
        var build = GameBuildList.Create();
        Assert.Equal(SplashScene.Name, build.NameOf(0));
    }
}
