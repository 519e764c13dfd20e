namespace Jadde.Game.World.Freight;

/// <summary>
/// One of the eight freight companies: the name its pickup zones give the shared holder, the code
/// letter its destination markers are named by, and its name in glyph text for the info panel.
/// </summary>
public sealed record FreightCompany(string PlaceName, string Code, string GlyphName)
{
    /// <summary>In the job menu's order, which is also the order of its destination arrays.</summary>
    public static readonly IReadOnlyList<FreightCompany> All =
    [
        new("AtlasBar", "A", "nIM u±öH"),
        new("BastanBar", "B", "nIM ·ITwIM"),
        new("TakBarPaitakht", "T", "ShTÄIQ nIM ¦U"),
        new("BarBarichabok", "C", "¦MIa ÁoMnIM"),
        new("BarBariGorvanti", "D", "ÂTº»o¬ ÁoMnIM"),      // Barbari Gorvanti
        new("JihonBar", "J", "nIM ·¼dÃ]"),
        new("KalaPik", "K", "¦ÃQ ¯I¨"),
        new("BarBariSelvoru", "N", "»n¼±w ÁoMnIM"),        // Barbari Selvoru
    ];

    /// <summary>The glyph name for a destination marker's name, or null when it is none of the eight letters.</summary>
    public static string? GlyphNameOfCode(string code)
    {
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i].Code, code, StringComparison.Ordinal)) return All[i].GlyphName;
        return null;
    }
}
