using System.Numerics;
using Jadde.Platform.UI;
using Raylib_cs;

namespace Jadde.Desktop.Text;

/// <summary>
/// The bundled Persian font in one atlas: Latin, the Arabic block and the presentation forms that
/// glyph text and the shaper produce. Glyphs are found through a table of our own rather than raylib's
/// linear search, and drawn one quad each, so a frame of text costs no allocation.
/// </summary>
public sealed class GameFont : IGlyphAdvance, IDisposable
{
    public const string RelativePath = "Fonts/Vazirmatn-Regular.ttf";

    /// <summary>Pixel size of the atlas; larger text is drawn scaled from it, smaller from its mipmaps.</summary>
    public const int AtlasSize = 64;

    /// <summary>
    /// Raylib fits ascender to descender into the atlas size, and for Vazirmatn that span is 1.5625 em
    /// ((2100 + 1100) / 2048 font units). Text sizes are ems, as the interface's sizes were chosen for.
    /// </summary>
    public const float LineSpanInEms = 1.5625f;

    private readonly Font font;
    private readonly int[] indexOf = new int[0x10000];
    private readonly int fallback;

    private GameFont(Font font)
    {
        this.font = font;
        Array.Fill(indexOf, -1);
        int question = 0;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int value = font.Glyphs[i].Value;
                if (value is >= 0 and < 0x10000) indexOf[value] = i;
                if (value == '?') question = i;
            }
        }
        fallback = question;
    }

    /// <summary>The codepoints loaded into the atlas.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to)
        {
            for (int c = from; c <= to; c++) list.Add(c);
        }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x2010, 0x2027);      // dashes, quotes, the dagger and bullets
        Range(0x0600, 0x06FF);
        Range(0xFB50, 0xFBFF);      // presentation forms of the Persian letters
        list.Add(0xFDFC);           // the rial sign
        Range(0xFE70, 0xFEFC);      // presentation forms of the Arabic letters and lam-alef
        return list.ToArray();
    }

    /// <summary>Loads the font that ships next to the executable.</summary>
    public static GameFont Load()
    {
        string path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        if (!File.Exists(path)) throw new FileNotFoundException($"the game's font is missing: {path}", path);
        int[] codepoints = Codepoints();
        Font font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) throw new InvalidOperationException($"could not load the font {path}");
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font);
    }

    /// <summary>Where a glyph sits in the atlas and how it is placed, in atlas pixels.</summary>
    public readonly struct Glyph(Rectangle source, float offsetX, float offsetY, float advance, bool visible, bool mark)
    {
        public readonly Rectangle Source = source;
        public readonly float OffsetX = offsetX, OffsetY = offsetY, Advance = advance;
        public readonly bool Visible = visible;

        /// <summary>A combining mark: drawn over the letter before it, with no advance.</summary>
        public readonly bool Mark = mark;
    }

    public Texture2D Atlas => font.Texture;

    /// <summary>Atlas pixels per em.</summary>
    public float BaseSize => font.BaseSize / LineSpanInEms;

    public float Advance(int codepoint) => GlyphOf(codepoint).Advance;

    /// <summary>The glyph of a codepoint (the fallback glyph when the font has none).</summary>
    public Glyph GlyphOf(int codepoint)
    {
        int index = IndexOf(codepoint);
        float pad = font.GlyphPadding;
        unsafe
        {
            GlyphInfo info = font.Glyphs[index];
            Rectangle rec = font.Recs[index];
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            bool mark = Bidi.IsMark(codepoint), format = Bidi.IsFormat(codepoint);
            float advance = mark || format ? 0f : info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            bool visible = codepoint is not (' ' or '\u00A0') && rec.Width > 0 && !format;
            return new Glyph(source, info.OffsetX - pad, info.OffsetY - pad, advance, visible, mark);
        }
    }

    /// <summary>Height of one line box at a size (in ems).</summary>
    public static float LineHeight(float size) => size * TextLayout.LineFactor;

    public float Advance(int codepoint, float size) => GlyphOf(codepoint).Advance * size / BaseSize;

    public float Measure(ReadOnlySpan<int> codepoints, float size)
    {
        float width = 0f;
        foreach (int c in codepoints) width += Advance(c, size);
        return width;
    }

    /// <summary>Draws codepoints left to right from the top-left corner of a line box, in screen pixels (y down).</summary>
    public void Draw(ReadOnlySpan<int> codepoints, Vector2 topLeft, float size, Raylib_cs.Color tint)
    {
        float scale = size / BaseSize;
        float x = topLeft.X, y = topLeft.Y + BaselineShift(size);
        float letterCentre = x;
        foreach (int c in codepoints)
        {
            Glyph glyph = GlyphOf(c);
            if (glyph.Visible)
            {
                float width = glyph.Source.Width * scale;
                // A mark sits centred over the letter drawn before it; its height is the font's own.
                float left = glyph.Mark ? letterCentre - width * 0.5f : x + glyph.OffsetX * scale;
                var dest = new Rectangle(left, y + glyph.OffsetY * scale, width, glyph.Source.Height * scale);
                Raylib.DrawTexturePro(font.Texture, glyph.Source, dest, Vector2.Zero, 0f, tint);
            }
            if (glyph.Advance > 0f) letterCentre = x + glyph.Advance * scale * 0.5f;
            x += glyph.Advance * scale;
        }
    }

    /// <summary>From the top of a line box to the top of the atlas's glyph line, which is centred on the box.</summary>
    public static float BaselineShift(float size) => (LineHeight(size) - size * LineSpanInEms) * 0.5f;

    private int IndexOf(int codepoint)
    {
        if ((uint)codepoint >= (uint)indexOf.Length) return fallback;
        int i = indexOf[codepoint];
        return i >= 0 ? i : fallback;
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
