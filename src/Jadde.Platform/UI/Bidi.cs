namespace Jadde.Platform.UI;

/// <summary>
/// The pieces of right-to-left layout that the glyph text and the desktop's Persian shaper share:
/// the direction class of a character, numbers that keep their separators, and mirrored brackets.
/// </summary>
public static class Bidi
{
    public enum Direction : byte { Neutral, Separator, Terminator, Number, Left, Right }

    /// <summary>
    /// The direction class of a codepoint: Latin, Arabic-Indic and Persian digits are numbers, the Hebrew
    /// and Arabic blocks and their presentation forms read right to left, and any other letter (or any
    /// codepoint beyond the basic plane) reads left to right.
    /// </summary>
    public static Direction Classify(int c)
    {
        if (c is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Direction.Number;
        if (c is ',' or '.' or ':' or '/' or 0x060C or 0x066B or 0x066C) return Direction.Separator;
        if (c is '%' or '#' or '$' or '+' or '-' or 0x00B0 or 0x066A or 0x2030 or 0x2212) return Direction.Terminator;
        if (c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF) return Direction.Right;
        if (c < 0x10000 ? char.IsLetter((char)c) : c <= 0x10FFFF) return Direction.Left;
        return Direction.Neutral;
    }

    /// <summary>
    /// A single separator between digits belongs to the number ("6,000", "12:30"), and so do signs and
    /// units that touch it ("50%", "-3", "+20"), so a number reads whole inside right-to-left text.
    /// </summary>
    public static void JoinNumberSeparators(Span<Direction> types)
    {
        for (int i = 1; i < types.Length - 1; i++)
            if (types[i] == Direction.Separator && types[i - 1] == Direction.Number && types[i + 1] == Direction.Number)
                types[i] = Direction.Number;
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] != Direction.Terminator) continue;
            int end = i;
            while (end < types.Length && types[end] == Direction.Terminator) end++;
            bool touchesNumber = i > 0 && types[i - 1] == Direction.Number || end < types.Length && types[end] == Direction.Number;
            for (int j = i; j < end; j++) types[j] = touchesNumber ? Direction.Number : Direction.Neutral;
            i = end - 1;
        }
    }

    /// <summary>Combining marks (harakat, tanwin, the superscript alef): drawn on the letter before them, no advance of their own.</summary>
    public static bool IsMark(int c) =>
        c < 0x10000 && System.Globalization.CharUnicodeInfo.GetUnicodeCategory((char)c)
            is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark;

    /// <summary>Format characters (direction marks, joiners, the byte-order mark): they steer the layout and draw nothing.</summary>
    public static bool IsFormat(int c) =>
        c < 0x10000 && System.Globalization.CharUnicodeInfo.GetUnicodeCategory((char)c) == System.Globalization.UnicodeCategory.Format;

    /// <summary>The bracket that faces the other way, or the character itself.</summary>
    public static int Mirrored(int c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        _ => c,
    };
}
