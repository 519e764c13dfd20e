/*
 * Covers the way from a level button to the level itself. The choice is stored in the preferences,
 * "LVL" for the level and "RACE" for the mode, and the loading screen reads the level from there,
 * waits two seconds and loads it. Meanwhile it reveals one of two pictures, chosen by the host's
 * seed. An unknown or absent level is logged and leads back to the garage.
 */
using Jadde.Game.Frontend;
using Jadde.Platform.UI;
using Jadde.Scenes;
using Jadde.Scenes.Art;

namespace Jadde.Game.Tests.Scenes;

public class LoadingTests
{
    private const string CityLevel = "KeldrinCityOptimize";
    private const string Level = "StandInLevel";

    /// <summary>The game's scenes and a small stand-in level that builds in one frame.</summary>
    private static HeadlessHost GameWithLevel(int seed = 1)
    {
        // Added to the real scenes so that the loading screen can find it by name, without the
        // cost of building a city.
        var build = GameBuildList.Create().Add(Level, _ => new GameObject("LevelMarker"));
        return new HeadlessHost(build, seed);
    }

    [Theory]
    [InlineData("City", "InCity")]
    [InlineData("Drift", "InDrift")]
    [InlineData("Ramp", "InErtefa")]
    public void A_level_button_stores_the_level_and_its_mode_and_opens_the_loading_screen(string card, string mode)
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        host.Click("Canvas/Home/StartBTN");
        Assert.True(host.IsShown("Canvas/StartPage"));

        // The three cards open the same level, so only the stored mode tells them apart.
        host.Click($"Canvas/StartPage/Panel/{card}/{card}BTN").Step();

        Assert.Equal(CityLevel, host.Prefs.GetString("LVL"));
        Assert.Equal(mode, host.Prefs.GetString("RACE"));
        Assert.Equal(LoadingScene.Name, host.Scene.name);
    }

    [Fact]
    public void LoadLevel_opens_the_loading_screen_which_loads_that_level_after_two_seconds()
    {
        using var host = GameWithLevel();
        host.Load(NewGarageScene.Name).Step();
        host.Component<LevelLoader>().LoadLevel(Level);
        host.Step();
        Assert.Equal(LoadingScene.Name, host.Scene.name);
        Assert.Equal(Level, host.Prefs.GetString("LVL"));

        // Stops 0.05 seconds short of the two-second wait, where loading must not have begun.
        host.StepSeconds(1.95f);
        Assert.False(host.Component<Loading>().isLoading);
        host.StepUntil(() => host.Scene.name == Level, maxFrames: 60);
        Assert.NotNull(host.Scene.FindAny("LevelMarker"));
    }

    [Theory]
    [InlineData("NoSuchLevel")]
    [InlineData("")]
    public void A_level_the_game_does_not_have_is_logged_and_the_garage_opens_instead(string level)
    {
        using var host = GameWithLevel();
        host.Host.MakeCurrent();
        // The empty case stores nothing, so it tests a missing "LVL" entry; the log then names the
        // level as "".
        if (level.Length > 0) host.Prefs.SetString("LVL", level);
        host.Load(LoadingScene.Name);

        host.StepUntil(() => host.Scene.name == NewGarageScene.Name, maxFrames: 400);

        Assert.Contains(host.Host.RecentLog, line => line.Contains($"\"{level}\", is not a scene of the game"));
    }

    [Fact]
    public void The_picture_is_one_of_the_two_and_each_comes_up()
    {
        var seen = new HashSet<Sprite>();
        // The draw depends on the seed, so 40 fixed seeds give a repeatable run in which both
        // pictures have to turn up.
        for (int seed = 1; seed <= 40; seed++)
        {
            using var host = GameWithLevel(seed);
            host.Load(LoadingScene.Name).Step();
            var picture = host.Get<Image>("Canvas/LoadImage").sprite!;
            Assert.Contains(picture, Pictures.Loading);
            seen.Add(picture);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_picture_is_revealed_by_a_hundredth_a_frame_and_stops_when_whole()
    {
        using var host = GameWithLevel();
        host.Load(LoadingScene.Name);
        var picture = host.Get<Image>("Canvas/LoadImage");
        // 50 steps of 0.01 make 0.5, compared to three decimals because float sums drift. 60 more
        // would reach 1.1 without a limit, so the exact 1 proves the stop. The 110 frames still
        // fit in the two-second wait.
        host.Step(50);
        Assert.Equal(0.5f, picture.fillAmount, 3);
        host.Step(60);
        Assert.Equal(1f, picture.fillAmount);
    }

    [Fact]
    public void A_loading_screen_entered_with_the_game_paused_does_not_stall()
    {
        using var host = GameWithLevel();
        host.Host.MakeCurrent();
        host.Prefs.SetString("LVL", Level);
        // With the scale at 0, a wait counted in scaled time would never end.
        Time.timeScale = 0f;
        host.Load(LoadingScene.Name);
        host.StepUntil(() => host.Scene.name == Level, maxFrames: 400);
    }
}
