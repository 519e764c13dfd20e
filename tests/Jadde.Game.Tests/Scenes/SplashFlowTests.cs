/*
 * Covers the splash screen from its two-second wait to the switch into the garage, and the rule
 * that turns load progress into a bar value. While the splash runs it keeps storing the music
 * position, from which the garage goes on playing. SplashFlowTests uses the real scenes;
 * LoadingBarRuleTests puts the real splash over a fake garage whose progress steps are chosen, so
 * that each bar value can be predicted. Both sample the bar inside StepUntil until the scene name
 * changes.
 */
using Jadde.Game.Frontend;
using Jadde.Platform.Audio;
using Jadde.Platform.UI;
using Jadde.Scenes;

namespace Jadde.Game.Tests.Scenes;

public class SplashFlowTests
{
    [Fact]
    public void The_splash_waits_two_seconds_then_fills_the_bar_and_opens_the_garage()
    {
        using var host = SceneTestSupport.Game();
        host.Load(SplashScene.Name);
        var splash = host.Component<SplashScreen>();
        var bar = host.Get<Slider>("Canvas/LoadingBar");

        host.StepSeconds(1.95f);
        Assert.False(splash.isLoading);
        Assert.Equal(SplashScene.Name, host.Scene.name);

        var shown = new List<float>();
        host.StepUntil(() =>
        {
            // The scene is checked first, so that the bar is not read once the splash has given
            // way to the garage.
            if (host.Scene.name == NewGarageScene.Name) return true;
            if (splash.isLoading) shown.Add(bar.value);
            return false;
        }, maxFrames: 300);

        // Little time since the level load shows that the stepping stopped right at the switch.
        Assert.True(Time.timeSinceLevelLoad < 0.1f);
        Assert.NotEmpty(shown);
        Assert.Equal(100f, shown[^1]);
        // Equal to its own sorted copy means that the bar never moved backwards.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Contains(shown, v => v > 0f && v < 90f);
    }

    [Fact]
    public void The_garage_music_goes_on_from_where_the_splash_left_it()
    {
        using var host = SceneTestSupport.Game();
        host.Load(SplashScene.Name);
        float handedOver = 0f;
        host.StepUntil(() =>
        {
            if (host.Scene.name == NewGarageScene.Name) return true;
            // Overwritten each frame, so it ends as the last position stored before the switch.
            handedOver = host.Prefs.GetFloat(SplashScreen.MusicKey);
            return false;
        }, maxFrames: 400);

        // The music plays throughout the two-second wait, so the position must have passed 2.
        Assert.True(handedOver > 2f);
        float garagePosition = host.Get<AudioSource>("Music").time;
        Assert.InRange(garagePosition, handedOver, handedOver + 2.5f / 60f);
    }

    [Fact]
    public void The_splash_writes_the_music_position_every_frame_also_while_it_waits()
    {
        using var host = SceneTestSupport.Game();
        host.Load(SplashScene.Name).Step();
        var music = host.Get<AudioSource>("Music");
        for (int frame = 0; frame < 30; frame++)
        {
            float before = music.time;
            host.Step();
            // The stored value may not lag behind the position from before the frame, which it
            // would if writing began only with the load.
            Assert.True(host.Prefs.GetFloat(SplashScreen.MusicKey) >= before);
        }
        Assert.False(host.Component<SplashScreen>().isLoading);
    }

    [Fact]
    public void The_first_start_of_the_game_writes_the_defaults_before_anything_reads_them()
    {
        using var host = SceneTestSupport.Game();
        host.Load(SplashScene.Name);
        // No Step has run: the defaults must be in the save as soon as Load returns.
        Assert.Equal("2000", host.Saved("REKT"));
        Assert.Equal("A", host.Saved("FIRST_11212"));
    }

    [Fact]
    public void A_splash_opened_with_the_game_paused_still_moves_on()
    {
        using var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        Time.timeScale = 0f;
        host.Load(SplashScene.Name);
        host.StepUntil(() => host.Scene.name == NewGarageScene.Name, maxFrames: 400);
    }
}

public class LoadingBarRuleTests
{
    /// <summary>
    /// Below 0.9 the rows fit progress times 100, so 0.899 gives 89.9, cut to 89. From 0.9 they fit
    /// progress divided by 0.9: 0.9 gives 100, and 1 gives 111.1, cut to 111.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 45f)]
    [InlineData(0.899f, 89f)]
    [InlineData(0.9f, 100f)]
    [InlineData(1f, 111f)]
    public void The_bar_shows_the_progress_as_a_whole_percentage(float progress, float shown) =>
        Assert.Equal(shown, MathF.Truncate(LoadingBarRule.Percentage(progress)));

    /// <summary>The real splash screen over a garage whose building reports the given progress steps.</summary>
    private static HeadlessHost SplashOver(params float[] steps)
    {
        IEnumerable<float> Garage(Scene scene)
        {
            new GameObject("Garage");
            foreach (float step in steps) yield return step;
        }
        // The fake is registered under the garage's own name, because that is the scene the splash
        // loads.
        var build = new BuildList().Add(SplashScene.Name, SplashScene.Build).Add(NewGarageScene.Name, Garage);
        return new HeadlessHost(build).Load(SplashScene.Name);
    }

    private static List<(float bar, bool allowed)> BarUntilSwitch(HeadlessHost host)
    {
        var splash = host.Component<SplashScreen>();
        var bar = host.Get<Slider>("Canvas/LoadingBar");
        // Skips the two-second wait, so the recording starts with the load and loadOperation is
        // set.
        host.StepUntil(() => splash.isLoading, maxFrames: 200);
        var seen = new List<(float, bool)>();
        host.StepUntil(() =>
        {
            if (host.Scene.name == NewGarageScene.Name) return true;
            seen.Add((bar.value, splash.loadOperation!.allowSceneActivation));
            return false;
        }, maxFrames: 50);
        return seen;
    }

    [Fact]
    public void The_bar_follows_the_load_and_activation_waits_for_ninety_percent()
    {
        using var host = SplashOver(0f, 0.5f, 0.999f);
        var seen = BarUntilSwitch(host);
        // The load reports nine tenths of the building's progress until activation: 0.5 becomes
        // 0.45 and shows 45, 0.999 becomes 0.8991 and shows 89. Only the finished build reaches
        // 0.9, which shows 100 and allows activation.
        Assert.Equal([(0f, false), (0f, false), (45f, false), (89f, false), (100f, true)], seen);
    }

    [Fact]
    public void A_load_done_in_its_first_polled_frame_shows_a_full_bar_at_once()
    {
        using var host = SplashOver(1f);
        // The first entry comes before the first polled frame, when the bar is still empty, so it
        // is left out.
        var polled = BarUntilSwitch(host).Skip(1).ToList();
        Assert.NotEmpty(polled);
        Assert.All(polled, frame => Assert.Equal((100f, true), frame));
    }
}
