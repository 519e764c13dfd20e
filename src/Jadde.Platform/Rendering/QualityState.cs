using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>The graphics quality level of one game host (each test host has its own).</summary>
public sealed class QualityState
{
    /// <summary>The project's levels, lowest first.</summary>
    public static readonly IReadOnlyList<QualityLevel> Levels =
    [
        new("Very Low", 0, ShadowQuality.Disable, 256, 0f, 0.3f, 0, 0.5f, false),
        new("Low", 0, ShadowQuality.Disable, 512, 20f, 0.4f, 0, 0.5f, true),
        new("Medium", 0, ShadowQuality.HardOnly, 1024, 40f, 0.7f, 1, 1f, true),
        new("High", 2, ShadowQuality.All, 2048, 70f, 1f, 2, 1f, true),
        new("Very High", 4, ShadowQuality.All, 2048, 120f, 1.5f, 3, 1f, true),
        new("Ultra", 4, ShadowQuality.All, 4096, 150f, 2f, 4, 1f, true),
    ];

    /// <summary>The level a new host starts at: the best one, as the game's first run picks.</summary>
    public const int DefaultLevel = 5;

    private int level = DefaultLevel;

    public static QualityState Of(GameHost host)
    {
        var state = host.GetService<QualityState>();
        if (state is null)
        {
            state = new QualityState();
            host.SetService(state);
        }
        return state;
    }

    public int levelIndex => level;

    public QualityLevel current => Levels[level];

    /// <summary>Counts level changes; the front end re-applies settings when it moves.</summary>
    public int version { get; private set; }

    /// <summary>Whether the last change asked for the expensive parts (anti-aliasing) to be applied too.</summary>
    public bool expensiveChangesRequested { get; private set; }

    /// <summary>True when the level is fixed for the run (a command-line choice): later requests leave it as it is.</summary>
    public bool held { get; private set; }

    /// <summary>Sets the level and keeps it for the rest of the run, whatever the game's settings ask for.</summary>
    public void Hold(int index)
    {
        held = false;
        SetLevel(index, true);
        held = true;
    }

    public void SetLevel(int index, bool applyExpensiveChanges)
    {
        if (held) return;
        index = Math.Clamp(index, 0, Levels.Count - 1);
        if (index == level) return;
        level = index;
        expensiveChangesRequested = applyExpensiveChanges;
        version++;
    }
}
