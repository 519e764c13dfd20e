/*
 * Checks the build as a whole: that its front-end scenes run, that the player's build list has the
 * expected order, and that it starts on the splash.
 */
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
        // There is no assertion; the test passes if 1.5 seconds run without an exception.
        host.Load(scene).StepSeconds(1.5f);
    }

    [Fact]
    public void The_build_list_holds_only_the_scenes_a_player_reaches_with_the_tracks_right_after_the_racing_menu()
    {
        var build = GameBuildList.Create();
        int menu = build.Resolve(Jadde.Scenes.Racing.RacingMenu.Name);

        Assert.Equal([SplashScene.Name, LoadingScene.Name, NewGarageScene.Name, Jadde.Scenes.City.KeldrinCityOptimize.Name], build.Names.Take(4));
        // Tracks are found by their offset from the menu: track 0 sits at menu + 1, and the last
        // one ends the list.
        for (int track = 0; track < Jadde.Scenes.Racing.RaceTrack.Names.Length; track++)
            Assert.Equal(Jadde.Scenes.Racing.RaceTrack.Names[track], build.NameOf(menu + 1 + track));
        Assert.Equal(menu + 1 + Jadde.Scenes.Racing.RaceTrack.Names.Length, build.Count);
        // The hosts of the other tests add test scenes, which must not get into the player's list.
        Assert.Empty(build.Names.Intersect(TestSceneList.AddTo(new BuildList()).Names));
    }

    [Fact]
    public void The_game_starts_on_the_splash_screen()
    {
        var build = GameBuildList.Create();
        Assert.Equal(SplashScene.Name, build.NameOf(0));
    }
}
