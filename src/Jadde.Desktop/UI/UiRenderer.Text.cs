/*
 * Draws text graphics and the toast message from the font's glyph atlas. DrawText asks Layout for
 * the broken lines, places the block in its rectangle, and has DrawLines emit a quad per visible
 * glyph, with four extra passes for an outline. Layouts are cached per text object in a
 * dictionary, stamped with the current frame number when used. SweepTexts advances that number and
 * drops old entries, so it has to run once per drawn frame. The toast keeps its own shaped message
 * and is drawn in window pixels, with y down, instead of through an element's matrix.
 */
using System.Numerics;
using Jadde.Desktop.Text;
using Jadde.Platform.Device;
using Jadde.Platform.UI;
using Raylib_cs;
using Color = Jadde.Platform.Rendering.Color;
using Rect = Jadde.Platform.Rendering.Rect;
using UiText = Jadde.Platform.UI.Text;

namespace Jadde.Desktop.UI;

public sealed partial class UiRenderer
{
    /// <summary>A text's layout, kept until the text, its font or its box changes.</summary>
    private sealed class TextEntry
    {
        public readonly TextLayout layout = new();
        /// <summary>
        /// This and the fields below, down to the line spacing, record what the layout was built
        /// from. Layout compares them all before reusing it, so a new input that affects line
        /// breaking needs a field here and a test there.
        /// </summary>
        public int version = -1;
        public Vector2 size;
        public int fontSize, minSize, maxSize;
        public bool bestFit, wrap;
        public float lineSpacing;
        public int lastDrawnFrame;
    }

    /// <summary>
    /// Checked only every 300 frames, so an unused entry goes 601 to 900 frames after it was last
    /// drawn.
    /// </summary>
    private const int ForgetTextAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity, so two texts with equal content keep separate layouts.
    /// </summary>
    private readonly Dictionary<UiText, TextEntry> texts = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiText> forgotten = new();
    private int frame;

    // The toast's shaped message, kept while the same message shows.
    private string? toastText;
    /// <summary>
    /// Grows but does not shrink; only the first toastCount entries belong to the current message,
    /// and the rest may be left from a longer one.
    /// </summary>
    private int[] toastCodepoints = [];
    private int toastCount;

    private void DrawText(UiText text, in Matrix3x2 toScreen, Rect rect, Color color)
    {
        var layout = Layout(text, rect);
        if (layout.LineCount == 0) return;
        float lineSpacing = text.lineSpacing;
        float lineHeight = layout.LineHeight(lineSpacing);
        // With vertical wrapping, lines that do not fit the height are dropped from the end;
        // otherwise all are drawn, even past the rectangle.
        int lines = text.verticalOverflow == TextOverflow.Wrap ? layout.LinesFitting(rect.height, lineSpacing) : layout.LineCount;
        if (lines == 0) return;

        float block = lines * lineHeight;
        // The alignment's number is read as row * 3 + column: 5 gives row 1 (middle) and column 2
        // (right).
        int anchor = (int)text.alignment;
        // The upper edge of the block, with y up. In the middle row, three lines of 20 around a
        // centre at 0 start at 30 and run down to -30.
        float top = (anchor / 3) switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + block * 0.5f,
            _ => rect.yMin + block,
        };
        // The outline is four copies shifted along the diagonals. They must come before the text
        // itself, which covers their middle.
        if (text.outline)
        {
            Color outline = text.outlineColor;
            // Multiplied by the text's alpha so the outline fades together with it.
            outline.a *= color.a;
            float d = text.outlineDistance;
            DrawLines(layout, lines, anchor, rect, top, lineHeight, new Vector2(d, -d), toScreen, outline);
            DrawLines(layout, lines, anchor, rect, top, lineHeight, new Vector2(-d, d), toScreen, outline);
            DrawLines(layout, lines, anchor, rect, top, lineHeight, new Vector2(d, d), toScreen, outline);
            DrawLines(layout, lines, anchor, rect, top, lineHeight, new Vector2(-d, -d), toScreen, outline);
        }
        DrawLines(layout, lines, anchor, rect, top, lineHeight, Vector2.Zero, toScreen, color);
    }

    private void DrawLines(TextLayout layout, int lines, int anchor, Rect rect, float top, float lineHeight, Vector2 shift, in Matrix3x2 toScreen, Color color)
    {
        // Glyph measures are in atlas pixels at the font's base size. The layout's size is used,
        // not the text's fontSize, because best fit may have chosen another.
        float scale = layout.Size / font.BaseSize;
        float glyphLine = layout.Size * GameFont.LineSpanInEms;
        var atlas = font.Atlas;
        float atlasW = atlas.Width, atlasH = atlas.Height;
        for (int i = 0; i < lines; i++)
        {
            float width = layout.LineWidth(i);
            float x = (anchor % 3) switch
            {
                0 => rect.xMin,
                1 => rect.center.X - width * 0.5f,
                _ => rect.xMax - width,
            } + shift.X;
            // The atlas line (ascender to descender) is centred on the line box.
            float glyphTop = top - i * lineHeight - (lineHeight - glyphLine) * 0.5f + shift.Y;
            float letterCentre = x;
            foreach (int c in layout.Line(i))
            {
                var glyph = font.GlyphOf(c);
                // An invisible glyph draws nothing but still moves the pen below.
                if (glyph.Visible)
                {
                    // A mark sits centred over the letter drawn before it, at the height the font gives it.
                    float glyphWidth = glyph.Source.Width * scale;
                    float x0 = glyph.Mark ? letterCentre - glyphWidth * 0.5f : x + glyph.OffsetX * scale, x1 = x0 + glyphWidth;
                    // The glyph's offset runs down from the line's top while y here runs up, so it
                    // is subtracted.
                    float y1 = glyphTop - glyph.OffsetY * scale, y0 = y1 - glyph.Source.Height * scale;
                    // The atlas is a raylib image: its row 0 is the top, so the glyph's top is its smaller v.
                    float u0 = glyph.Source.X / atlasW, u1 = (glyph.Source.X + glyph.Source.Width) / atlasW;
                    float vTop = glyph.Source.Y / atlasH, vBottom = (glyph.Source.Y + glyph.Source.Height) / atlasH;
                    // Quad pairs its first v with the lower edge y0, so the larger vBottom goes
                    // first; swapped, the letters would stand on their heads.
                    Quad(atlas.Id, toScreen, x0, y0, x1, y1, u0, vBottom, u1, vTop, color);
                }
                // Must run before x moves on, as it needs this letter's left edge. A glyph without
                // advance leaves the centre alone, so several marks in a row sit over the same
                // letter.
                if (glyph.Advance > 0f) letterCentre = x + glyph.Advance * scale * 0.5f;
                x += glyph.Advance * scale;
            }
        }
    }

    private TextLayout Layout(UiText text, Rect rect)
    {
        if (!texts.TryGetValue(text, out var entry))
        {
            entry = new TextEntry();
            texts.Add(text, entry);
        }
        // Stamped before the cache test, so a text whose layout is reused also counts as drawn and
        // is not swept away.
        entry.lastDrawnFrame = frame;
        bool wrap = text.horizontalOverflow == TextOverflow.Wrap;
        if (entry.version == text.version && entry.size == rect.size && entry.fontSize == text.fontSize && entry.bestFit == text.resizeTextForBestFit
            && entry.minSize == text.resizeTextMinSize && entry.maxSize == text.resizeTextMaxSize && entry.wrap == wrap && entry.lineSpacing == text.lineSpacing)
            return entry.layout;

        entry.version = text.version;
        entry.size = rect.size;
        entry.fontSize = text.fontSize;
        entry.bestFit = text.resizeTextForBestFit;
        entry.minSize = text.resizeTextMinSize;
        entry.maxSize = text.resizeTextMaxSize;
        entry.wrap = wrap;
        entry.lineSpacing = text.lineSpacing;

        bool visual = text.font == TextFont.Glyph;
        var content = text.displayCharacters;
        // Best fit gets the whole box and a wrap flag, since it searches for a size; the plain
        // build has a fixed size, and an infinite width stands for no wrapping.
        if (text.resizeTextForBestFit)
            entry.layout.BuildBestFit(content, visual, font, text.resizeTextMinSize, text.resizeTextMaxSize, rect.width, rect.height, text.lineSpacing, wrap);
        else
            entry.layout.Build(content, visual, font, text.fontSize, wrap ? rect.width : float.PositiveInfinity);
        return entry.layout;
    }

    private void SweepTexts()
    {
        frame++;
        if (frame % 300 != 0) return;
        // Collects first and removes afterwards, so the dictionary is not changed while it is
        // being walked.
        foreach (var (text, entry) in texts)
            if (!text.IsAlive || frame - entry.lastDrawnFrame > ForgetTextAfterFrames) forgotten.Add(text);
        foreach (var text in forgotten) texts.Remove(text);
        forgotten.Clear();
    }

    // ---- the toast ----

    /// <summary>The toast's message, shaped right to left, in a dark pill at the bottom of the window.</summary>
    private void DrawToast()
    {
        var toast = host.GetService<Toast>();
        string? message = toast?.Current;
        if (message is null || toast is null) return;
        // Comparing references is cheap enough for each frame; an equal message in a new string
        // object is merely shaped again.
        if (!ReferenceEquals(message, toastText))
        {
            toastText = message;
            if (toastCodepoints.Length < message.Length) toastCodepoints = new int[message.Length];
            toastCount = PersianShaper.Shape(message, toastCodepoints);
        }

        // Fades in and out over 0.2 at both ends: with 0.05 remaining the alpha is 0.25. The clamp
        // holds it at 1 in between and at 0 if the time has run out.
        float remaining = (float)toast.Remaining, shown = (float)(Toast.Duration - toast.Remaining);
        float alpha = Math.Clamp(MathF.Min(remaining, shown) / 0.2f, 0f, 1f);
        int screenWidth = Raylib.GetScreenWidth();
        // Sizes are given for a window 720 high and scale with it: at 1080 the unit is 1.5 and the
        // text size 42. Draw sets screenHeight before this runs.
        float unit = screenHeight / 720f;
        float size = 28f * unit;
        var codepoints = toastCodepoints.AsSpan(0, toastCount);
        float textWidth = font.Measure(codepoints, size);
        float lineHeight = GameFont.LineHeight(size);
        float padX = 28f * unit, padY = 8f * unit;
        // The pill is as wide as the text plus its padding, centred, with its lower edge 90 units
        // above the window's bottom.
        var box = new Rectangle((screenWidth - textWidth) * 0.5f - padX, screenHeight - 90f * unit - lineHeight - padY * 2f, textWidth + padX * 2f, lineHeight + padY * 2f);
        Raylib.DrawRectangleRounded(box, 0.5f, 12, new Raylib_cs.Color(30, 30, 30, (int)(215 * alpha)));
        font.Draw(codepoints, new Vector2(box.X + padX, box.Y + padY), size, new Raylib_cs.Color(255, 255, 255, (int)(255 * alpha)));
    }
}
