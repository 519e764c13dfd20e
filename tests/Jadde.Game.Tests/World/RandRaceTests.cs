/*
 * Checks the button that moves on to the next of five race tracks. A small two-scene build holds
 * the component and an empty loading scene; a press stores the new index and the track's name in
 * the preferences, then opens the loading scene. An index outside the list leaves both stored
 * values alone, yet the loading scene still opens.
 */
using Jadde.Game.Frontend;
using Jadde.Game.World.Level;

namespace Jadde.Game.Tests.World;

public class RandRaceTests
{
    private static readonly string[] Tracks = ["Track0", "Track1", "Track2", "Track3", "Track4"];

    private static HeadlessHost Level(int? stored)
    {
        var build = new BuildList()
            .Add("Race", _ => new GameObject("Next").AddComponent<RandRace>().Levels = Tracks)
            .Add(LevelLoader.LoadingScene, _ => new GameObject("Loading"));
        var host = new HeadlessHost(build);
        // With null the key is not written at all, which stands for a fresh install.
        if (stored is { } t) host.Prefs.SetInt(RandRace.TrackKey, t);
        // This marker shows later whether a press replaced the level name.
        host.Prefs.SetString(LevelLoader.LevelKey, "Before");
        return host.Load("Race").Step();
    }

    /// <summary>
    /// The next index wraps round after the last track: 3 gives 4, and 4 gives 0. A missing index
    /// counts as 0, so the first press gives 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    public void A_press_chooses_the_next_track_and_opens_the_loading_screen(int? stored, int next)
    {
        using var host = Level(stored);
        host.Single<RandRace>().SELECT();
        host.Step();

        Assert.Equal(next, host.Prefs.GetInt(RandRace.TrackKey));
        Assert.Equal(Tracks[next], host.Prefs.GetString(LevelLoader.LevelKey));
        Assert.Equal(LevelLoader.LoadingScene, host.Scene.name);
    }

    [Fact]
    public void Three_presses_from_a_fresh_install_reach_the_fourth_track()
    {
        using var host = Level(null);
        for (int i = 0; i < 3; i++)
        {
            host.Host.MakeCurrent();
            host.Single<RandRace>().SELECT();
            // A press leaves the Race scene, so it is loaded again for the next one. The
            // preferences outlast the load, and the index goes 1, 2, 3.
            host.Load("Race").Step();
        }
        Assert.Equal(3, host.Prefs.GetInt(RandRace.TrackKey));
        Assert.Equal(Tracks[3], host.Prefs.GetString(LevelLoader.LevelKey));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_track_outside_the_five_leaves_the_choice_as_it_was(int stored)
    {
        using var host = Level(stored);
        host.Single<RandRace>().SELECT();
        host.Step();

        Assert.Equal(stored, host.Prefs.GetInt(RandRace.TrackKey));
        Assert.Equal("Before", host.Prefs.GetString(LevelLoader.LevelKey));
        Assert.Equal(LevelLoader.LoadingScene, host.Scene.name);
    }
}
