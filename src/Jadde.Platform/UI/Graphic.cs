using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>
/// Something the interface draws inside its object's <see cref="RectTransform"/>: an image, a raw
/// texture or a text. With <see cref="raycastTarget"/> set it takes (or blocks) the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectCache;
    internal Selectable? tintSource;
    internal float stateAlpha = 1f;

    /// <summary>The colour set by code or the scene; the drawn colour also carries button tints and group fades.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this graphic (and so cannot reach what lies below it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The object's rectangle (added on first use when the object has none).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rectCache is null || rectCache.destroyed)
                rectCache = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rectCache;
        }
    }

    /// <summary>The root canvas the graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && !c.destroyed) found = c;
            return found;
        }
    }

    /// <summary>The texture to draw (white when null: a plain coloured rectangle).</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>
    /// The colour to draw with: <see cref="color"/> times the tint of the button that owns it, with the
    /// alpha of the canvas groups above and of a toggle's on/off state.
    /// </summary>
    public Color drawColor
    {
        get
        {
            Color c = color;
            if (tintSource is { } s && !s.destroyed) c *= s.CurrentTint();
            c.a *= stateAlpha * GroupAlpha();
            return c;
        }
    }

    private float GroupAlpha()
    {
        float a = 1f;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            a *= g.alpha;
            if (g.ignoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether the pointer at the window pixel hits this graphic (its rectangle, turned and scaled as drawn).</summary>
    public virtual bool Raycast(Vector2 pixel) => rectTransform.ContainsScreenPoint(pixel);

    protected override void Awake() => _ = rectTransform;
}
