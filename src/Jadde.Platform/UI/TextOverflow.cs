namespace Jadde.Platform.UI;

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Horizontally: wrap onto the next line. Vertically: cut the lines that do not fit.</summary>
    Wrap,
    /// <summary>Let the text run outside the rectangle.</summary>
    Overflow,
}
