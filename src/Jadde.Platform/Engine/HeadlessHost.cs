namespace Jadde.Platform.Engine;

/// <summary>
/// Drives a game host without a window, for tests: load a scene, step frames of a fixed time, press
/// keys. Component exceptions fail the step instead of only being logged.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(BuildList build, int seed = 1, PrefsStore? prefs = null)
    {
        Host = new GameHost(build, prefs, seed) { StrictErrors = true };
    }

    public GameHost Host { get; }

    public InputState Input => Host.Input;

    public Scene Scene => Host.ActiveScene ?? throw new InvalidOperationException("no scene is loaded");

    public PrefsStore Prefs => Host.Prefs;

    /// <summary>Loads a scene at once, as the game's first scene is loaded.</summary>
    public HeadlessHost Load(string sceneName)
    {
        Host.LoadSceneNow(sceneName);
        return this;
    }

    /// <summary>Runs frames of the given length (1/60 s by default).</summary>
    public HeadlessHost Step(int frames = 1, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++) Host.Step(frameSeconds);
        return this;
    }

    /// <summary>Runs frames until the given seconds of real time have passed.</summary>
    public HeadlessHost StepSeconds(float seconds, float frameSeconds = DefaultFrame)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        return Step(frames, frameSeconds);
    }

    /// <summary>Steps until the condition holds; fails after the given number of frames.</summary>
    public HeadlessHost StepUntil(Func<bool> condition, int maxFrames = 6000, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Host.MakeCurrent();
            if (condition()) return this;
            Host.Step(frameSeconds);
        }
        Host.MakeCurrent();
        if (condition()) return this;
        throw new TimeoutException($"condition not met within {maxFrames} frames");
    }

    public HeadlessHost Press(KeyCode key)
    {
        Host.Input.SetKey(key, true);
        return this;
    }

    public HeadlessHost Release(KeyCode key)
    {
        Host.Input.SetKey(key, false);
        return this;
    }

    /// <summary>Presses a key for one frame and releases it.</summary>
    public HeadlessHost Tap(KeyCode key)
    {
        Press(key);
        Step();
        Release(key);
        return Step();
    }

    /// <summary>
    /// Bytes this thread allocates over the given frames of steady play: the least of three runs, so
    /// that a one-time fill of a cache or a list growing once is not taken for work done every frame.
    /// </summary>
    public long AllocatedOver(int frames, float frameSeconds = DefaultFrame)
    {
        long least = long.MaxValue;
        for (int run = 0; run < 3 && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(frames, frameSeconds);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>An object of the loaded scene by name or path, active or not.</summary>
    public GameObject Find(string path)
    {
        Host.MakeCurrent();
        return Scene.FindAny(path) ?? throw new InvalidOperationException($"no object '{path}' in scene '{Scene.name}'");
    }

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    /// <summary>The first component of a type anywhere in the loaded scene, active or not.</summary>
    public T Single<T>() where T : class
    {
        var all = Scene.FindAll<T>();
        return all.Length > 0 ? all[0] : throw new InvalidOperationException($"no {typeof(T).Name} in scene '{Scene.name}'");
    }

    public void Dispose() => Host.Dispose();
}
