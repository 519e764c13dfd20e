using System.Text;

namespace Jadde.Desktop.Text;

/// <summary>How wide each codepoint is at the font's base size.</summary>
public interface IGlyphAdvance
{
    /// <summary>Font units (atlas pixels) per em; advances are in the same units.</summary>
    float BaseSize { get; }

    float Advance(int codepoint);
}

/// <summary>
/// A text broken into lines of visual codepoints, ready to draw left to right. Glyph text comes in
/// visual order already; plain Unicode text is shaped here. A right-to-left line that is too long
/// wraps with its first words (the rightmost) on the top line.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line box height as a multiple of the font size, before the text's own line spacing.</summary>
    public const float LineFactor = 1.15f;


    private int[] codepoints = new int[64];
    private readonly List<(int start, int count, float width)> lines = new();
    private int count;

    /// <summary>The font size the layout was made at (after best fit), in the units it was asked in.</summary>
    public float Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The codepoints of a line, left to right.</summary>
    public ReadOnlySpan<int> Line(int index)
    {
        var (start, n, _) = lines[index];
        return codepoints.AsSpan(start, n);
    }

    /// <summary>Width of a line at <see cref="Size"/>.</summary>
    public float LineWidth(int index) => lines[index].width;

    public float LineHeight(float lineSpacing) => Size * LineFactor * lineSpacing;

    /// <summary>Lays out a text; <paramref name="maxWidth"/> is infinite when the text does not wrap.</summary>
    public void Build(ReadOnlySpan<char> text, bool visualOrder, IGlyphAdvance font, float size, float maxWidth)
    {
        Size = size;
        lines.Clear();
        count = 0;
        float scale = size / font.BaseSize;
        int paragraphStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var paragraph = text.Slice(paragraphStart, i - paragraphStart).TrimEnd('\r');
            if (visualOrder) WrapVisual(paragraph, font, scale, maxWidth);
            else WrapLogical(paragraph, font, scale, maxWidth);
            paragraphStart = i + 1;
        }
    }

    /// <summary>
    /// The largest size from <paramref name="maxSize"/> down to <paramref name="minSize"/> at which the text fits
    /// the box, laid out at that size (at the smallest when none fits).
    /// </summary>
    public void BuildBestFit(ReadOnlySpan<char> text, bool visualOrder, IGlyphAdvance font, float minSize, float maxSize, float width, float height, float lineSpacing, bool wrap)
    {
        for (float size = MathF.Max(maxSize, minSize); size > minSize; size--)
        {
            Build(text, visualOrder, font, size, wrap ? width : float.PositiveInfinity);
            if (Fits(width, height, lineSpacing)) return;
        }
        Build(text, visualOrder, font, minSize, wrap ? width : float.PositiveInfinity);
    }

    private bool Fits(float width, float height, float lineSpacing)
    {
        if (lines.Count * LineHeight(lineSpacing) > height + 0.5f) return false;
        foreach (var (_, _, w) in lines)
            if (w > width + 0.5f) return false;
        return true;
    }

    /// <summary>
    /// How many whole lines fit a height (the rest are cut when the text does not overflow). The first line
    /// always shows: a label in a box a little too low for its size should still be read.
    /// </summary>
    public int LinesFitting(float height, float lineSpacing)
    {
        float lineHeight = LineHeight(lineSpacing);
        if (lineHeight <= 0f) return lines.Count;
        // A little slack, so that a line in a box made for it is not lost to rounding.
        int fitting = (int)((height + lineHeight * 0.25f) / lineHeight);
        return Math.Min(lines.Count, Math.Max(fitting, 1));
    }

    // Glyph text: the line is in visual order; a right-to-left one keeps its rightmost words on top.
    private void WrapVisual(ReadOnlySpan<char> line, IGlyphAdvance font, float scale, float maxWidth)
    {
        if (Measure(line, font, scale) <= maxWidth || line.IndexOf(' ') < 0)
        {
            AddLine(line, font, scale);
            return;
        }
        bool rightToLeft = ContainsRightToLeft(line);
        while (!line.IsEmpty)
        {
            int cut = rightToLeft ? FitFromRight(line, font, scale, maxWidth) : FitFromLeft(line, font, scale, maxWidth);
            if (rightToLeft)
            {
                AddLine(line[cut..].Trim(' '), font, scale);
                line = line[..cut].TrimEnd(' ');
            }
            else
            {
                AddLine(line[..cut].Trim(' '), font, scale);
                line = line[cut..].TrimStart(' ');
            }
        }
    }

    // The start of the longest tail of whole words that fits; the last word alone when even it does not.
    private static int FitFromRight(ReadOnlySpan<char> line, IGlyphAdvance font, float scale, float maxWidth)
    {
        int cut = -1;
        for (int i = line.Length - 1; i >= -1; i--)
        {
            if (i >= 0 && line[i] != ' ') continue;
            int start = i + 1;
            if (start >= line.Length) continue;
            if (cut >= 0 && Measure(line[start..], font, scale) > maxWidth) break;
            cut = start;
        }
        return Math.Max(cut, 0);
    }

    // The end of the longest head of whole words that fits; the first word alone when even it does not.
    private static int FitFromLeft(ReadOnlySpan<char> line, IGlyphAdvance font, float scale, float maxWidth)
    {
        int cut = -1;
        for (int i = 1; i <= line.Length; i++)
        {
            if (i < line.Length && line[i] != ' ') continue;
            if (cut >= 0 && Measure(line[..i], font, scale) > maxWidth) break;
            cut = i;
        }
        return cut < 0 ? line.Length : cut;
    }

    // Unicode text: words are taken in reading order, and each finished line is shaped whole.
    private void WrapLogical(ReadOnlySpan<char> line, IGlyphAdvance font, float scale, float maxWidth)
    {
        if (ShapedWidth(line, font, scale) <= maxWidth || line.IndexOf(' ') < 0)
        {
            AddShapedLine(line, font, scale);
            return;
        }
        while (!line.IsEmpty)
        {
            int end = 0;
            for (int i = 0; i <= line.Length; i++)
            {
                if (i < line.Length && line[i] != ' ') continue;
                if (end > 0 && ShapedWidth(line[..i], font, scale) > maxWidth) break;
                end = i;
            }
            if (end == 0) end = line.Length;
            AddShapedLine(line[..end].Trim(' '), font, scale);
            line = line[end..].TrimStart(' ');
        }
    }

    private void AddShapedLine(ReadOnlySpan<char> line, IGlyphAdvance font, float scale)
    {
        EnsureRoom(line.Length);
        int n = PersianShaper.Shape(line, codepoints.AsSpan(count, line.Length));
        Commit(n, font, scale);
    }

    private void AddLine(ReadOnlySpan<char> line, IGlyphAdvance font, float scale)
    {
        EnsureRoom(line.Length);
        int n = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (char.IsHighSurrogate(c) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1])) codepoints[count + n++] = char.ConvertToUtf32(c, line[++i]);
            else codepoints[count + n++] = c;
        }
        Commit(n, font, scale);
    }

    private void Commit(int n, IGlyphAdvance font, float scale)
    {
        float width = 0f;
        for (int i = 0; i < n; i++) width += font.Advance(codepoints[count + i]) * scale;
        lines.Add((count, n, width));
        count += n;
    }

    private void EnsureRoom(int more)
    {
        if (count + more <= codepoints.Length) return;
        Array.Resize(ref codepoints, Math.Max(codepoints.Length * 2, count + more));
    }

    private static float Measure(ReadOnlySpan<char> text, IGlyphAdvance font, float scale)
    {
        float width = 0f;
        foreach (char c in text) width += font.Advance(c) * scale;
        return width;
    }

    private static float ShapedWidth(ReadOnlySpan<char> text, IGlyphAdvance font, float scale)
    {
        Span<int> shaped = text.Length <= 256 ? stackalloc int[text.Length] : new int[text.Length];
        int n = PersianShaper.Shape(text, shaped);
        float width = 0f;
        for (int i = 0; i < n; i++) width += font.Advance(shaped[i]) * scale;
        return width;
    }

    private static bool ContainsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') return true;
        return false;
    }

    /// <summary>The lines as a string, top line first (tests).</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < lines.Count; i++)
        {
            if (i > 0) sb.Append('\n');
            foreach (int c in Line(i)) sb.Append(c > 0xFFFF ? char.ConvertFromUtf32(c) : ((char)c).ToString());
        }
        return sb.ToString();
    }
}
