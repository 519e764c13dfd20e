namespace Jadde.Platform.Engine;

/// <summary>Scene switching as game code calls it.</summary>
public static class SceneManager
{
    /// <summary>Replaces the loaded scene at the start of the next frame.</summary>
    public static void LoadScene(string name) => GameHost.RequireCurrent().RequestLoad(GameHost.RequireCurrent().Build.Resolve(name));

    public static void LoadScene(int buildIndex)
    {
        var host = GameHost.RequireCurrent();
        host.Build.Validate(buildIndex);
        host.RequestLoad(buildIndex);
    }

    /// <summary>Builds a scene across frames while the loaded one keeps running.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => GameHost.RequireCurrent().StartAsyncLoad(GameHost.RequireCurrent().Build.Resolve(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var host = GameHost.RequireCurrent();
        host.Build.Validate(buildIndex);
        return host.StartAsyncLoad(buildIndex);
    }

    public static Scene GetActiveScene() => GameHost.RequireCurrent().ActiveScene ?? throw new InvalidOperationException("no scene is loaded");

    public static int sceneCountInBuildSettings => GameHost.RequireCurrent().Build.Count;

    /// <summary>Whether the game has a scene of that name.</summary>
    public static bool HasScene(string name) => GameHost.RequireCurrent().Build.IndexOf(name) >= 0;
}
