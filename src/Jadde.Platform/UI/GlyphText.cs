using System.Collections.Frozen;
using System.Text;
using Direction = Jadde.Platform.UI.Bidi.Direction;

namespace Jadde.Platform.UI;

/// <summary>
/// Reads glyph text: Persian interface texts stored one character per letter form of a font, in visual
/// order (left to right), with digits, spaces and punctuation as themselves. Which character draws
/// which letter form is the game's font table, given once with <see cref="UseFont"/>.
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

    // The font's table comes from the game; until it is given, every character stands for itself.
    private static FrozenDictionary<char, Glyph> table = FrozenDictionary<char, Glyph>.Empty;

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

    /// <summary>Every glyph character of the font in use.</summary>
    public static IReadOnlyDictionary<char, Glyph> Glyphs => table;

    /// <summary>
    /// Makes <paramref name="glyphs"/> the font's table. The game gives its table before any scene is
    /// built; texts already turned into presentation forms keep what they had.
    /// </summary>
    public static void UseFont(IReadOnlyDictionary<char, Glyph> glyphs)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        table = glyphs as FrozenDictionary<char, Glyph> ?? glyphs.ToFrozenDictionary();
    }

    /// <summary>True when <paramref name="c"/> is a glyph of the game's font rather than itself.</summary>
    public static bool IsGlyphChar(char c) => table.ContainsKey(c);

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
                if (table.TryGetValue(c, out Glyph glyph))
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
            visual.Append(table.TryGetValue(c, out Glyph glyph) ? PresentationForm(glyph) : c);
        return visual.ToString();
    }

    /// <summary>The same, character for character into a buffer at least as long as the text.</summary>
    public static void ToPresentationForms(ReadOnlySpan<char> glyphText, Span<char> into)
    {
        for (int i = 0; i < glyphText.Length; i++)
            into[i] = table.TryGetValue(glyphText[i], out Glyph glyph) ? PresentationForm(glyph) : glyphText[i];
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
