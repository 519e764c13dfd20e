using Bidi = Jadde.Platform.UI.Bidi;
using Direction = Jadde.Platform.UI.Bidi.Direction;

namespace Jadde.Desktop.Text;

/// <summary>
/// Turns plain Unicode Persian text (logical order) into the codepoints to draw left to right: each
/// letter becomes the Arabic presentation form its neighbours call for, lam-alef becomes its ligature,
/// and the line is reordered for a right-to-left paragraph with numbers and Latin runs kept readable.
/// </summary>
/// <remarks>
/// The joining rules of Persian are few and the bundled font carries every presentation form, so the
/// glyphs can come straight from raylib's codepoint atlas; a full shaping engine would hand back glyph
/// indices that the atlas does not know.
/// </remarks>
public static class PersianShaper
{
    private enum Joining : byte { None, Right, Dual, Causing, Transparent }

    /// <summary>Writes the visual codepoints of <paramref name="text"/> into <paramref name="output"/> and returns their count.</summary>
    public static int Shape(ReadOnlySpan<char> text, Span<int> output)
    {
        if (output.Length < text.Length) throw new ArgumentException("the output must hold at least one codepoint per character", nameof(output));
        int count = JoinLetters(text, output);
        Reorder(output[..count]);
        return count;
    }

    /// <summary>Shapes a whole string (tests and one-off texts; the frame loop uses the span form with a cached buffer).</summary>
    public static string ShapeToString(string text)
    {
        var codepoints = new int[text.Length];
        int count = Shape(text, codepoints);
        var result = new System.Text.StringBuilder(count);
        for (int i = 0; i < count; i++)
        {
            int c = codepoints[i];
            if (c > 0xFFFF) result.Append(char.ConvertFromUtf32(c));
            else result.Append((char)c);
        }
        return result.ToString();
    }

    /// <summary>True when a text needs shaping: it holds a letter or digit of the Arabic script.</summary>
    public static bool NeedsShaping(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c is >= '\u0600' and <= '\u06FF') return true;
        return false;
    }

    // ---- joining ----

    private static int JoinLetters(ReadOnlySpan<char> text, Span<int> output)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (Bidi.IsFormat(c)) continue;     // joiners and direction marks steer the layout and draw nothing
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                output[count++] = char.ConvertToUtf32(c, text[++i]);
                continue;
            }
            Joining type = JoiningOf(c);
            if (type is not (Joining.Dual or Joining.Right))
            {
                output[count++] = c;
                continue;
            }

            bool joinsBefore = JoiningOf(Neighbour(text, i, -1)) is Joining.Dual or Joining.Causing;
            if (c == '\u0644' && LamAlefLigature(Neighbour(text, i, +1), out char ligature))
            {
                output[count++] = joinsBefore ? ligature + 1 : ligature;
                i = NeighbourIndex(text, i, +1);
                continue;
            }

            bool joinsAfter = type == Joining.Dual && JoiningOf(Neighbour(text, i, +1)) is Joining.Dual or Joining.Right or Joining.Causing;
            int form = (joinsBefore, joinsAfter) switch
            {
                (true, true) => 3,   // medial
                (false, true) => 2,  // initial
                (true, false) => 1,  // final
                _ => 0,              // isolated
            };
            output[count++] = IsolatedForm(c) + form;
        }
        return count;
    }

    // The next letter on one side, stepping over marks that do not take part in joining.
    private static int NeighbourIndex(ReadOnlySpan<char> text, int from, int step)
    {
        for (int i = from + step; i >= 0 && i < text.Length; i += step)
            if (JoiningOf(text[i]) != Joining.Transparent) return i;
        return -1;
    }

    private static char Neighbour(ReadOnlySpan<char> text, int from, int step)
    {
        int i = NeighbourIndex(text, from, step);
        return i < 0 ? '\0' : text[i];
    }

    private static bool LamAlefLigature(char next, out char ligature)
    {
        ligature = next switch
        {
            '\u0622' => '\uFEF5',
            '\u0623' => '\uFEF7',
            '\u0625' => '\uFEF9',
            '\u0627' => '\uFEFB',
            _ => '\0',
        };
        return ligature != '\0';
    }

    private static Joining JoiningOf(char c) => c switch
    {
        '\u0622' or '\u0623' or '\u0624' or '\u0625' or '\u0627' or '\u0629' or '\u062F' or '\u0630'
            or '\u0631' or '\u0632' or '\u0648' or '\u0649' or '\u0698' or '\u06C0' => Joining.Right,
        '\u0626' or '\u0628' or (>= '\u062A' and <= '\u062E') or (>= '\u0633' and <= '\u063A')
            or (>= '\u0641' and <= '\u0647') or '\u064A' or '\u067E' or '\u0686' or '\u06A9' or '\u06AF'
            or '\u06CC' => Joining.Dual,
        '\u0640' or '\u200D' => Joining.Causing,
        '\u200C' => Joining.None,
        _ when Bidi.IsMark(c) || Bidi.IsFormat(c) => Joining.Transparent,
        _ => Joining.None,
    };

    // Forms follow the isolated one in the order isolated, final, initial, medial in both presentation blocks.
    private static int IsolatedForm(char c) => c switch
    {
        '\u0622' => 0xFE81,
        '\u0623' => 0xFE83,
        '\u0624' => 0xFE85,
        '\u0625' => 0xFE87,
        '\u0626' => 0xFE89,
        '\u0627' => 0xFE8D,
        '\u0628' => 0xFE8F,
        '\u0629' => 0xFE93,
        '\u062A' => 0xFE95,
        '\u062B' => 0xFE99,
        '\u062C' => 0xFE9D,
        '\u062D' => 0xFEA1,
        '\u062E' => 0xFEA5,
        '\u062F' => 0xFEA9,
        '\u0630' => 0xFEAB,
        '\u0631' => 0xFEAD,
        '\u0632' => 0xFEAF,
        '\u0633' => 0xFEB1,
        '\u0634' => 0xFEB5,
        '\u0635' => 0xFEB9,
        '\u0636' => 0xFEBD,
        '\u0637' => 0xFEC1,
        '\u0638' => 0xFEC5,
        '\u0639' => 0xFEC9,
        '\u063A' => 0xFECD,
        '\u0641' => 0xFED1,
        '\u0642' => 0xFED5,
        '\u0643' => 0xFED9,
        '\u0644' => 0xFEDD,
        '\u0645' => 0xFEE1,
        '\u0646' => 0xFEE5,
        '\u0647' => 0xFEE9,
        '\u0648' => 0xFEED,
        '\u0649' => 0xFEEF,
        '\u064A' => 0xFEF1,
        '\u067E' => 0xFB56,
        '\u0686' => 0xFB7A,
        '\u0698' => 0xFB8A,
        '\u06A9' => 0xFB8E,
        '\u06AF' => 0xFB92,
        '\u06C0' => 0xFBA4,
        '\u06CC' => 0xFBFC,
        _ => c,
    };

    // ---- right-to-left reordering ----

    // A cut-down bidi algorithm: resolve a level per codepoint (0 for left-to-right text in a left-to-right
    // paragraph, 1 for right-to-left, 2 for numbers and Latin inside a right-to-left paragraph), then reverse
    // every run at or above each level from the highest down, which is the algorithm's own reordering step.
    private static void Reorder(Span<int> line)
    {
        if (line.Length < 2) return;
        bool rightToLeft = false;
        foreach (int c in line)
        {
            var d = Bidi.Classify(c);
            if (d is Direction.Left or Direction.Right)
            {
                rightToLeft = d == Direction.Right;
                break;
            }
        }
        if (!rightToLeft && !ContainsRight(line)) return;

        Span<byte> levels = line.Length <= 512 ? stackalloc byte[line.Length] : new byte[line.Length];
        Span<Direction> types = line.Length <= 512 ? stackalloc Direction[line.Length] : new Direction[line.Length];
        for (int i = 0; i < line.Length; i++) types[i] = Bidi.Classify(line[i]);
        Bidi.JoinNumberSeparators(types);
        // A number after Latin text reads with it ("Jadde 2").
        Direction lastLetter = Direction.Neutral;
        for (int i = 0; i < line.Length; i++)
        {
            if (types[i] is Direction.Left or Direction.Right) lastLetter = types[i];
            else if (types[i] == Direction.Number && lastLetter == Direction.Left) types[i] = Direction.Left;
        }

        byte paragraph = rightToLeft ? (byte)1 : (byte)0;
        for (int i = 0; i < line.Length; i++)
        {
            levels[i] = types[i] switch
            {
                Direction.Right => 1,
                Direction.Left => rightToLeft ? (byte)2 : (byte)0,
                Direction.Number => rightToLeft || NumberAmidRight(types, i) ? (byte)2 : (byte)0,
                _ => NeutralLevel(types, i, paragraph, rightToLeft),
            };
        }

        byte highest = 0;
        foreach (byte l in levels) if (l > highest) highest = l;
        for (byte level = highest; level >= 1; level--)
        {
            int i = 0;
            while (i < line.Length)
            {
                if (levels[i] < level) { i++; continue; }
                int start = i;
                while (i < line.Length && levels[i] >= level) i++;
                line[start..i].Reverse();
                levels[start..i].Reverse();
            }
        }

        // Brackets in right-to-left text face the other way once reversed.
        for (int i = 0; i < line.Length; i++)
            if ((levels[i] & 1) == 1) line[i] = Mirrored(line[i]);
        PutMarksAfterTheirLetters(line, levels);
    }

    // Reversal puts a right-to-left letter's marks before it; the drawing places a mark on the glyph
    // drawn just before it, so each letter goes back in front of its marks.
    private static void PutMarksAfterTheirLetters(Span<int> line, ReadOnlySpan<byte> levels)
    {
        for (int i = 0; i < line.Length; i++)
        {
            if ((levels[i] & 1) == 0 || !Bidi.IsMark(line[i])) continue;
            int end = i;
            while (end < line.Length && Bidi.IsMark(line[end])) end++;
            if (end == line.Length) break;
            // The marks came out reversed too: back to reading order, after the letter.
            int letter = line[end];
            line[i..end].Reverse();
            line[i..end].CopyTo(line[(i + 1)..(end + 1)]);
            line[i] = letter;
            i = end;
        }
    }

    private static bool ContainsRight(ReadOnlySpan<int> line)
    {
        foreach (int c in line)
            if (Bidi.Classify(c) == Direction.Right) return true;
        return false;
    }

    // In a left-to-right paragraph a number stays at level 0 unless right-to-left text precedes it.
    private static bool NumberAmidRight(ReadOnlySpan<Direction> types, int i) =>
        StrongBefore(types, i) == Direction.Right;

    private static byte NeutralLevel(ReadOnlySpan<Direction> types, int i, byte paragraph, bool rightToLeft)
    {
        // Numbers count as right-to-left for the neutrals beside them, as the bidi algorithm says.
        Direction before = StrongBefore(types, i), after = StrongAfter(types, i);
        if (before == Direction.Neutral) before = rightToLeft ? Direction.Right : Direction.Left;
        if (after == Direction.Neutral) after = rightToLeft ? Direction.Right : Direction.Left;
        if (before != after) return paragraph;
        if (before == Direction.Right) return 1;
        return rightToLeft ? (byte)2 : (byte)0;
    }

    private static Direction StrongBefore(ReadOnlySpan<Direction> types, int i)
    {
        for (int j = i - 1; j >= 0; j--)
            if (Strong(types[j]) is var d && d != Direction.Neutral) return d;
        return Direction.Neutral;
    }

    private static Direction StrongAfter(ReadOnlySpan<Direction> types, int i)
    {
        for (int j = i + 1; j < types.Length; j++)
            if (Strong(types[j]) is var d && d != Direction.Neutral) return d;
        return Direction.Neutral;
    }

    private static Direction Strong(Direction d) => d switch
    {
        Direction.Left => Direction.Left,
        Direction.Right or Direction.Number => Direction.Right,
        _ => Direction.Neutral,
    };

    // Persian quotes are guillemets, so they turn with the brackets.
    private static int Mirrored(int c) => c switch
    {
        '«' => '»',
        '»' => '«',
        _ => Bidi.Mirrored(c),
    };
}
