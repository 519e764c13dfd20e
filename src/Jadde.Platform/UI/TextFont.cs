namespace Jadde.Platform.UI;

/// <summary>Which font and encoding a text uses.</summary>
public enum TextFont
{
    /// <summary>The game's glyph encoding: one character per Persian letter form, in visual order (see <see cref="GlyphText"/>).</summary>
    Glyph,
    /// <summary>Real Unicode text; Persian runs are shaped and laid out right to left by the front end.</summary>
    Unicode,
}
