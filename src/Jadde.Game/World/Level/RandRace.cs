using Jadde.Game.Frontend;

namespace Jadde.Game.World.Level;

/// <summary>
/// The next-track button of a race level: it goes round the five race tracks, one further on each
/// press, and opens the loading screen for the chosen one.
/// </summary>
public sealed class RandRace : Behaviour
{
    public const string TrackKey = "Tracks";

    /// <summary>Scene names of the five tracks, 0 to 4.</summary>
    public string[] Levels = new string[5];

    public void SELECT()
    {
        int t = Prefs.GetInt(TrackKey);
        // A stored track outside the five changes nothing: the loading screen reopens the level already named.
        if (t >= 0 && t <= 4 && Levels.Length == 5)
        {
            int next = (t + 1) % 5;
            Prefs.SetInt(TrackKey, next);
            Prefs.SetString(LevelLoader.LevelKey, Levels[next]);
        }
        SceneManager.LoadScene(LevelLoader.LoadingScene);
    }
}
