using System.Collections.Frozen;
using Form = Jadde.Platform.UI.GlyphText.Form;
using Glyph = Jadde.Platform.UI.GlyphText.Glyph;

namespace Jadde.Game.Frontend;

/// <summary>
/// The game's glyph font: which character of its texts draws which Persian letter form. The texts
/// typed in glyph encoding (labels, messages, names) are written in it; the game gives it to the
/// interface before any scene is built.
/// </summary>
public static class GameGlyphs
{
    /// <summary>Every glyph the game's texts use: the letter it draws and the form it draws it in.</summary>
    /// <remarks>The font has more glyphs, but their letters are not known.</remarks>
    public static readonly FrozenDictionary<char, Glyph> Table = new Dictionary<char, Glyph>
    {
        ['G'] = new("\u0626", Form.Initial),   // yeh with hamza above
        ['H'] = new("\u0627", Form.Isolated),  // alef
        ['I'] = new("\u0627", Form.Final),     // alef
        ['J'] = new("\u0628", Form.Isolated),  // beh
        ['L'] = new("\u0628", Form.Medial),    // beh
        ['M'] = new("\u0628", Form.Initial),   // beh
        ['Q'] = new("\u067E", Form.Initial),   // peh
        ['S'] = new("\u062A", Form.Final),     // teh
        ['T'] = new("\u062A", Form.Medial),    // teh
        ['U'] = new("\u062A", Form.Initial),   // teh
        [']'] = new("\u062C", Form.Initial),   // jeem
        ['a'] = new("\u0686", Form.Initial),   // tcheh
        ['c'] = new("\u062D", Form.Final),     // hah
        ['d'] = new("\u062D", Form.Medial),    // hah
        ['e'] = new("\u062D", Form.Initial),   // hah
        ['h'] = new("\u062E", Form.Medial),    // khah
        ['i'] = new("\u062E", Form.Initial),   // khah
        ['j'] = new("\u062F", Form.Isolated),  // dal
        ['k'] = new("\u062F", Form.Final),     // dal
        ['n'] = new("\u0631", Form.Isolated),  // reh
        ['o'] = new("\u0631", Form.Final),     // reh
        ['p'] = new("\u0632", Form.Isolated),  // zain
        ['q'] = new("\u0632", Form.Final),     // zain
        ['u'] = new("\u0633", Form.Final),     // seen
        ['v'] = new("\u0633", Form.Medial),    // seen
        ['w'] = new("\u0633", Form.Initial),   // seen
        ['x'] = new("\u0634", Form.Isolated),  // sheen
        ['z'] = new("\u0634", Form.Medial),    // sheen
        ['{'] = new("\u0634", Form.Initial),   // sheen
        ['~'] = new("\u0635", Form.Medial),    // sad
        ['\u2020'] = new("\u0636", Form.Initial), // dad
        ['\u00A3'] = new("\u0642", Form.Medial),  // qaf
        ['\u00A6'] = new("\u06A9", Form.Final),   // keheh
        ['\u00A7'] = new("\u06A9", Form.Medial),  // keheh
        ['\u00A8'] = new("\u06A9", Form.Initial), // keheh
        ['\u00AB'] = new("\u06AF", Form.Medial),  // gaf
        ['\u00AC'] = new("\u06AF", Form.Initial), // gaf
        ['\u00AF'] = new("\u0644\u0627", Form.Isolated), // lam-alef
        ['\u00B0'] = new("\u0644\u0627", Form.Final),    // lam-alef
        ['\u00B1'] = new("\u0644", Form.Medial),  // lam
        ['\u00B2'] = new("\u0644", Form.Initial), // lam
        ['\u00B3'] = new("\u0645", Form.Isolated), // meem
        ['\u00B5'] = new("\u0645", Form.Medial),  // meem
        ['\u00B6'] = new("\u0645", Form.Initial), // meem
        ['\u00B7'] = new("\u0646", Form.Isolated), // noon
        ['\u00B8'] = new("\u0646", Form.Final),   // noon
        ['\u00B9'] = new("\u0646", Form.Medial),  // noon
        ['\u00BA'] = new("\u0646", Form.Initial), // noon
        ['\u00BB'] = new("\u0648", Form.Isolated), // waw
        ['\u00BC'] = new("\u0648", Form.Final),   // waw
        ['\u00BD'] = new("\u0647", Form.Isolated), // heh
        ['\u00BE'] = new("\u0647", Form.Final),   // heh
        ['\u00BF'] = new("\u0647", Form.Medial),  // heh
        ['\u00C0'] = new("\u0647", Form.Initial), // heh
        ['\u00C1'] = new("\u06CC", Form.Isolated), // farsi yeh
        ['\u00C2'] = new("\u06CC", Form.Final),   // farsi yeh
        ['\u00C3'] = new("\u06CC", Form.Medial),  // farsi yeh
        ['\u00C4'] = new("\u06CC", Form.Initial), // farsi yeh
        ['\u00CD'] = new("\u0639", Form.Final),   // ain
        ['\u00CE'] = new("\u0641", Form.Initial), // feh
        ['\u00CF'] = new("\u0644", Form.Isolated), // lam
        ['\u00F4'] = new("\u0637", Form.Final),   // tah
        ['\u00F5'] = new("\u0637", Form.Medial),  // tah
        ['\u00F6'] = new("\u0637", Form.Initial), // tah
        ['\u00F8'] = new("\u0639", Form.Initial), // ain
        ['\u00FA'] = new("\u063A", Form.Final),   // ghain
    }.ToFrozenDictionary();

    /// <summary>Makes this the font glyph text is read and drawn with.</summary>
    public static void Use() => GlyphText.UseFont(Table);
}
