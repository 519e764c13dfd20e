using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>The graphics quality level of the running game (levels 0 to 5, see <see cref="QualityState.Levels"/>).</summary>
public static class QualitySettings
{
    private static QualityState State => QualityState.Of(GameHost.RequireCurrent());

    /// <summary>Names of the levels, lowest first.</summary>
    public static string[] names
    {
        get
        {
            var levels = QualityState.Levels;
            var result = new string[levels.Count];
            for (int i = 0; i < result.Length; i++) result[i] = levels[i].name;
            return result;
        }
    }

    public static int GetQualityLevel() => State.levelIndex;

    /// <summary>Switches level; an index out of range is clamped to the nearest level.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) => State.SetLevel(index, applyExpensiveChanges);

    public static QualityLevel current => State.current;

    public static int antiAliasing => State.current.antiAliasing;
    public static ShadowQuality shadows => State.current.shadows;
    public static int shadowResolution => State.current.shadowResolution;
    public static float shadowDistance => State.current.shadowDistance;
    public static float lodBias => State.current.drawDistanceMultiplier;
    public static int pixelLightCount => State.current.pixelLightCount;
}
