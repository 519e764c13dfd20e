namespace Jadde.Game.World.Racing;

/// <summary>Best times as minutes:seconds.hundredths, for the racing mode's level list.</summary>
public sealed class FormatSecondsScript : Behaviour
{
    /// <summary>83.456 s reads 01:23.45; hundredths are cut, not rounded.</summary>
    public string FormatSeconds(float s)
    {
        int h = (int)(s * 100f);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}.{2:00}", h / 6000, h % 6000 / 100, h % 100);
    }
}
