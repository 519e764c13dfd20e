using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>A label. Glyph text is stored as the game keeps it; <see cref="displayText"/> is what to draw.</summary>
public sealed class Text : Graphic
{
    private string content = "";
    private TextFont fontKind = TextFont.Glyph;
    private string? display;

    public Text()
    {
        color = new Color(0.196f, 0.196f, 0.196f, 1f);
    }

    /// <summary>The text as stored; null reads back as empty.</summary>
    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, content) || value == content) return;
            content = value;
            display = null;
            version++;
        }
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
    public string displayText => display ??= fontKind == TextFont.Glyph ? GlyphText.ToPresentationForms(content) : content;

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
