using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>The graphics quality level of one game host (each test host has its own).</summary>
public sealed class QualityState
{
    /// <summary>
    /// The project's levels, lowest first. Sized for a software renderer, where every pixel and every
    /// vertex costs CPU time: no multisampling, shadows only from level 2 and only as far as a street's
    /// length, at most two lamps lighting a surface, the minimap redrawn every second or third frame.
    /// </summary>
    public static readonly IReadOnlyList<QualityLevel> Levels =
    [
        new("Very Low", 0, ShadowQuality.Disable, 256, 0f, 0.4f, 0, 0.5f, false, 3),
        new("Low", 0, ShadowQuality.Disable, 512, 20f, 0.5f, 0, 0.5f, true, 3),
        new("Medium", 0, ShadowQuality.HardOnly, 1024, 40f, 0.7f, 1, 1f, true, 2),
        new("High", 0, ShadowQuality.All, 1024, 50f, 1f, 2, 1f, true, 2),
        new("Very High", 0, ShadowQuality.All, 2048, 60f, 1.2f, 2, 1f, true, 2, 4),
        new("Ultra", 0, ShadowQuality.All, 2048, 60f, 1.5f, 2, 1f, true, 2, 4),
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
