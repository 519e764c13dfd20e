using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>A label. Glyph text is stored as the game keeps it; <see cref="displayText"/> is what to draw.</summary>
public sealed class Text : Graphic
{
    private string? content = "";
    private TextFont fontKind = TextFont.Glyph;
    private string? display;

    // Text set from characters (the running clock's label): kept in buffers of their own, so that a label
    // rewritten every frame makes no string; content and display are made only if someone asks for them.
    private char[] chars = [];
    private int charCount = -1;
    private char[] displayChars = [];
    private int displayVersion = -1;

    public Text()
    {
        color = new Color(0.196f, 0.196f, 0.196f, 1f);
    }

    /// <summary>The text as stored; null reads back as empty.</summary>
    public string text
    {
        get => content ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (charCount >= 0)
            {
                bool same = value.AsSpan().SequenceEqual(chars.AsSpan(0, charCount));
                charCount = -1;
                content = value;
                if (same) return;
            }
            else if (ReferenceEquals(value, content) || value == content) return;
            content = value;
            display = null;
            version++;
        }
    }

    /// <summary>
    /// Sets the text from characters without making a string: the characters are copied into the label's
    /// own buffer, which grows only when a longer text comes. Reading <see cref="text"/> afterwards makes the string.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (charCount >= 0 ? value.SequenceEqual(chars.AsSpan(0, charCount)) : value.SequenceEqual(content)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, 2 * chars.Length)];
        value.CopyTo(chars);
        charCount = value.Length;
        content = null;
        display = null;
        version++;
    }

    public TextFont font
    {
        get => fontKind;
        set
        {
            if (fontKind == value) return;
            fontKind = value;
            display = null;
            version++;
        }
    }

    /// <summary>
    /// The characters to draw left to right: for glyph text its Unicode presentation forms, computed once
    /// per change; Unicode text as it is (the front end shapes it).
    /// </summary>
    public string displayText => display ??= charCount >= 0 ? new string(displayCharacters) : fontKind == TextFont.Glyph ? GlyphText.ToPresentationForms(content!) : content!;

    /// <summary>The same as <see cref="displayText"/>, without making a string for text set from characters.</summary>
    public ReadOnlySpan<char> displayCharacters
    {
        get
        {
            if (charCount < 0) return displayText;
            if (fontKind != TextFont.Glyph) return chars.AsSpan(0, charCount);
            if (displayVersion != version)
            {
                if (displayChars.Length < charCount) displayChars = new char[chars.Length];
                GlyphText.ToPresentationForms(chars.AsSpan(0, charCount), displayChars);
                displayVersion = version;
            }
            return displayChars.AsSpan(0, charCount);
        }
    }

    /// <summary>Counts changes of the text or font, for the front end's layout cache.</summary>
    public int version { get; private set; }

    /// <summary>Letter height in canvas units.</summary>
    public int fontSize { get; set; } = 14;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Distance between lines as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Shrinks (or grows) the font within the min and max sizes so the text fits its rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    /// <summary>Same as <see cref="resizeTextForBestFit"/>.</summary>
    public bool bestFit
    {
        get => resizeTextForBestFit;
        set => resizeTextForBestFit = value;
    }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    public TextOverflow horizontalOverflow { get; set; } = TextOverflow.Wrap;

    public TextOverflow verticalOverflow { get; set; } = TextOverflow.Wrap;

    /// <summary>Draws a thin outline around the letters.</summary>
    public bool outline { get; set; }

    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineDistance { get; set; } = 1f;
}
