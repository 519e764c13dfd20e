namespace Jadde.Platform.Engine;

/// <summary>The host's clocks for the frame being run.</summary>
public sealed class TimeState
{
    /// <summary>Longest frame the game simulates; slower frames run in slow motion.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float timeScale = 1f;
    public float frameDelta;
    public float unscaledDeltaTime;
    public float fixedDeltaTime = 0.02f;
    public float time;
    public float unscaledTime;
    public float fixedTime;
    public float levelLoadTime;
    public double realtimeSinceStartup;
    public int frameCount;
    public bool inFixedStep;
}

/// <summary>Game time as components read it.</summary>
public static class Time
{
    private static TimeState State => GameHost.RequireCurrent().time;

    /// <summary>The frame's game time in seconds (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => State.inFixedStep ? State.fixedDeltaTime : State.frameDelta;

    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>Speed of game time: 1 normal, 0 paused.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public static float time => State.inFixedStep ? State.fixedTime : State.time;

    public static float unscaledTime => State.unscaledTime;

    public static float fixedTime => State.fixedTime;

    public static float timeSinceLevelLoad => State.time - State.levelLoadTime;

    public static float realtimeSinceStartup => (float)State.realtimeSinceStartup;

    public static int frameCount => State.frameCount;
}
