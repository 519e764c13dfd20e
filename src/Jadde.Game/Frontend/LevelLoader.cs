namespace Jadde.Game.Frontend;

/// <summary>What level buttons call: enter a level through the loading screen, or quit the game.</summary>
public sealed class LevelLoader : Behaviour
{
    public const string LevelKey = "LVL";
    public const string LoadingScene = "Loading";

    /// <summary>Stores the level's scene name for the loading screen and opens it at once.</summary>
    public void LoadLevel(string sceneName)
    {
        Prefs.SetString(LevelKey, sceneName ?? "");
        SceneManager.LoadScene(LoadingScene);
    }

    public void ExitApp() => Application.Quit();
}
