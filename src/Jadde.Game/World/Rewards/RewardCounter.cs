using Jadde.Game.Save;

namespace Jadde.Game.World.Rewards;

/// <summary>
/// What the stunt and drift counters share: the per-frame step of points and gold, the clock text, and
/// paying the whole gold earned into the balance (the fraction is lost). Labels change only when their
/// value does, so a counter standing still makes no new text.
/// </summary>
public abstract class RewardCounter : Behaviour
{
    public O_O O_O = null!;
    public Text? TR;
    public Text? GS;

    public float clock;
    public float pendingGold;

    private static readonly string[] Wholes = new string[4096];
    private const string ZeroClock = "00:00:000";
    private int shownScore = -1;
    private float shownClock = -1f;

    /// <summary>What one qualifying frame adds, whatever its length; less in the package's slow motion.</summary>
    public static float FrameStep => Time.timeScale == 0.2f ? 0.0125f : 1f / 30f;

    /// <summary>Seconds as minutes:seconds:milliseconds, e.g. 75.25 s as 01:15:250.</summary>
    public static string FormatClock(float t)
    {
        int whole = (int)t;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:000}", whole / 60, whole % 60, (t * 1000f) % 1000f);
    }

    /// <summary>Pays the whole part of the pending gold and clears it; false, keeping it, when the balance is no number.</summary>
    protected bool PayOut()
    {
        clock = 0f;
        int whole = (int)pendingGold;
        // Adding nothing leaves the balance as it is; it is only read, so a bad balance still stops the step.
        bool paid = whole == 0 ? Gold.TryRead(O_O, out _) : Gold.TryChange(O_O, whole);
        if (!paid) return false;
        pendingGold = 0f;
        return true;
    }

    protected void ShowLabels(float score)
    {
        int value = (int)score;
        if (GS is not null && value != shownScore)
        {
            shownScore = value;
            GS.text = value >= 0 && value < Wholes.Length ? Wholes[value] ??= value.ToString() : value.ToString();
        }
        if (TR is not null && clock != shownClock)
        {
            shownClock = clock;
            TR.text = clock == 0f ? ZeroClock : FormatClock(clock);
        }
    }
}
