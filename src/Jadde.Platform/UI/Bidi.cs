namespace Jadde.Platform.UI;

/// <summary>
/// The pieces of right-to-left layout that the glyph text and the desktop's Persian shaper share:
/// the direction class of a character, numbers that keep their separators, and mirrored brackets.
/// </summary>
public static class Bidi
{
    public enum Direction : byte { Neutral, Separator, Number, Left, Right }

    /// <summary>
    /// The direction class of a codepoint: Latin, Arabic-Indic and Persian digits are numbers, the Hebrew
    /// and Arabic blocks and their presentation forms read right to left, and any other letter (or any
    /// codepoint beyond the basic plane) reads left to right.
    /// </summary>
    public static Direction Classify(int c)
    {
        if (c is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Direction.Number;
        if (c is ',' or '.' or ':' or '/' or 0x060C or 0x066B or 0x066C) return Direction.Separator;
        if (c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF) return Direction.Right;
        if (c < 0x10000 ? char.IsLetter((char)c) : c <= 0x10FFFF) return Direction.Left;
        return Direction.Neutral;
    }

    /// <summary>A single separator between digits belongs to the number ("6,000", "12:30").</summary>
    public static void JoinNumberSeparators(Span<Direction> types)
    {
        for (int i = 1; i < types.Length - 1; i++)
            if (types[i] == Direction.Separator && types[i - 1] == Direction.Number && types[i + 1] == Direction.Number)
                types[i] = Direction.Number;
    }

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
