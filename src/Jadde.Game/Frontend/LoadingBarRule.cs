namespace Jadde.Game.Frontend;

/// <summary>
/// How the splash and loading screens follow a background load: the bar shows the percentage, and
/// once the load stands at 0.9 (where a held load waits) the percentage is scaled to reach 100 and
/// activation is allowed.
/// </summary>
public static class LoadingBarRule
{
    public const float HeldAt = 0.9f;

    /// <summary>Starts loading a scene in the background, its activation held until the rule allows it.</summary>
    public static AsyncOperation StartHeldLoad(string sceneName)
    {
        var load = SceneManager.LoadSceneAsync(sceneName);
        load.allowSceneActivation = false;
        return load;
    }

    /// <summary>The percentage a progress of 0 to 1 shows, in 32-bit floats.</summary>
    public static float Percentage(float progress) => progress < HeldAt ? progress * 100f : progress / HeldAt * 100f;

    /// <summary>One frame of the rule; returns the percentage, or -1 when the load is already done.</summary>
    public static float Step(AsyncOperation load, Jadde.Platform.UI.Slider bar)
    {
        if (load.isDone) return -1f;
        float progress = load.progress;
        float percentage = Percentage(progress);
        bar.value = MathF.Truncate(percentage);
        if (progress >= HeldAt) load.allowSceneActivation = true;
        return percentage;
    }
}
