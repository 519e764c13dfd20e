using System.Collections.Frozen;
using System.Text;
using Direction = Jadde.Platform.UI.Bidi.Direction;

namespace Jadde.Platform.UI;

/// <summary>
/// Reads the game's glyph text: Persian interface texts stored one character per letter form of the
/// game's font, in visual order (left to right), with digits, spaces and punctuation as themselves.
/// </summary>
public static class GlyphText
{
    /// <summary>The joining form a glyph draws its letter in.</summary>
    /// <remarks>In the order the Unicode presentation blocks give the forms of a letter.</remarks>
    public enum Form
    {
        Isolated = 0,
        Final = 1,
        Initial = 2,
        Medial = 3,
    }

    /// <summary>One glyph of the font: the Persian letter it draws (lam-alef is two letters) and its form.</summary>
    public readonly record struct Glyph(string Letter, Form Form);

    // Only glyphs that the game's texts use; the font has more, but their letters are not known.
    private static readonly FrozenDictionary<char, Glyph> Table = new Dictionary<char, Glyph>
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

    // Isolated presentation form of each letter; the final, initial and medial forms follow it in
    // that order in both presentation blocks. Right-joining letters have only the first two.
    private static readonly FrozenDictionary<string, char> IsolatedPresentation = new Dictionary<string, char>
    {
        ["\u0626"] = '\uFE89', // yeh with hamza above
        ["\u0627"] = '\uFE8D', // alef
        ["\u0628"] = '\uFE8F', // beh
        ["\u067E"] = '\uFB56', // peh
        ["\u062A"] = '\uFE95', // teh
        ["\u062C"] = '\uFE9D', // jeem
        ["\u0686"] = '\uFB7A', // tcheh
        ["\u062D"] = '\uFEA1', // hah
        ["\u062E"] = '\uFEA5', // khah
        ["\u062F"] = '\uFEA9', // dal
        ["\u0631"] = '\uFEAD', // reh
        ["\u0632"] = '\uFEAF', // zain
        ["\u0633"] = '\uFEB1', // seen
        ["\u0634"] = '\uFEB5', // sheen
        ["\u0635"] = '\uFEB9', // sad
        ["\u0636"] = '\uFEBD', // dad
        ["\u0637"] = '\uFEC1', // tah
        ["\u0639"] = '\uFEC9', // ain
        ["\u063A"] = '\uFECD', // ghain
        ["\u0641"] = '\uFED1', // feh
        ["\u0642"] = '\uFED5', // qaf
        ["\u06A9"] = '\uFB8E', // keheh
        ["\u06AF"] = '\uFB92', // gaf
        ["\u0644"] = '\uFEDD', // lam
        ["\u0644\u0627"] = '\uFEFB', // lam-alef
        ["\u0645"] = '\uFEE1', // meem
        ["\u0646"] = '\uFEE5', // noon
        ["\u0648"] = '\uFEED', // waw
        ["\u0647"] = '\uFEE9', // heh
        ["\u06CC"] = '\uFBFC', // farsi yeh
    }.ToFrozenDictionary();

    /// <summary>Every glyph character of the font that the game's texts use.</summary>
    public static IReadOnlyDictionary<char, Glyph> Glyphs => Table;

    /// <summary>True when <paramref name="c"/> is a glyph of the game's font rather than itself.</summary>
    public static bool IsGlyphChar(char c) => Table.ContainsKey(c);

    /// <summary>
    /// The text in logical (reading) order with plain Persian letters, as an RTL paragraph: Persian
    /// runs come out reversed, numbers and Latin runs keep their own left-to-right order, and
    /// brackets between Persian words are mirrored. A text without glyphs is returned as it is.
    /// </summary>
    public static string ToPersian(string glyphText)
    {
        ArgumentNullException.ThrowIfNull(glyphText);
        if (!glyphText.Any(IsGlyphChar))
            return glyphText;

        bool[] leftToRight = ResolveLeftToRight(glyphText);
        var logical = new StringBuilder(glyphText.Length + 8);
        int i = glyphText.Length - 1;
        while (i >= 0)
        {
            if (leftToRight[i])
            {
                int start = i;
                while (start > 0 && leftToRight[start - 1])
                    start--;
                logical.Append(glyphText, start, i - start + 1);
                i = start - 1;
            }
            else
            {
                char c = glyphText[i];
                if (Table.TryGetValue(c, out Glyph glyph))
                    logical.Append(glyph.Letter);
                else
                    logical.Append((char)Bidi.Mirrored(c));
                i--;
            }
        }
        return logical.ToString();
    }

    /// <summary>
    /// The text still in visual left-to-right order, each glyph replaced by the Unicode Arabic
    /// presentation form of its letter and form; other characters are kept.
    /// </summary>
    public static string ToPresentationForms(string glyphText)
    {
        ArgumentNullException.ThrowIfNull(glyphText);
        var visual = new StringBuilder(glyphText.Length);
        foreach (char c in glyphText)
            visual.Append(Table.TryGetValue(c, out Glyph glyph) ? PresentationForm(glyph) : c);
        return visual.ToString();
    }

    private static char PresentationForm(Glyph glyph) =>
        (char)(IsolatedPresentation[glyph.Letter] + (int)glyph.Form);

    // A cut-down bidi resolution for a right-to-left paragraph: true marks the characters that sit
    // at the raised (left-to-right) level, i.e. numbers and Latin text.
    private static bool[] ResolveLeftToRight(string text)
    {
        var types = new Direction[text.Length];
        for (int i = 0; i < text.Length; i++)
            types[i] = Classify(text[i]);

        Bidi.JoinNumberSeparators(types);

        var leftToRight = new bool[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            leftToRight[i] = types[i] switch
            {
                Direction.Left or Direction.Number => true,
                Direction.Right => false,
                // Neutrals take the direction of Latin text only when it stands on both sides;
                // numbers count as right-to-left here, so "300 400" keeps the two numbers apart.
                _ => StrongNeighbour(types, i, -1) == Direction.Left && StrongNeighbour(types, i, +1) == Direction.Left,
            };
        }
        return leftToRight;
    }

    private static Direction StrongNeighbour(Direction[] types, int from, int step)
    {
        for (int i = from + step; i >= 0 && i < types.Length; i += step)
        {
            if (types[i] == Direction.Left)
                return Direction.Left;
            if (types[i] is Direction.Right or Direction.Number)
                return Direction.Right;
        }
        return Direction.Right;
    }

    // The font draws Persian on Latin codepoints, so its glyphs read right to left whatever they are;
    // every Unicode digit is a number.
    private static Direction Classify(char c)
    {
        if (IsGlyphChar(c))
            return Direction.Right;
        if (char.IsDigit(c))
            return Direction.Number;
        // Surrogates count as Latin so that a pair is never split by the reversal.
        if (char.IsSurrogate(c))
            return Direction.Left;
        return Bidi.Classify(c);
    }
}
