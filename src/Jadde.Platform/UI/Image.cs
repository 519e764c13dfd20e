using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>Shows a sprite (or a plain colour without one), stretched, sliced, tiled or partly filled.</summary>
public sealed class Image : Graphic
{
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    private float fill = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> while set (a button's sprite swap uses it).</summary>
    public Sprite? overrideSprite { get; set; }

    /// <summary>The sprite drawn now: the state sprite of the owning button, the override, or the sprite.</summary>
    public Sprite? activeSprite
    {
        get
        {
            if (tintSource is { } s && !s.destroyed && s.CurrentStateSprite() is { } stateSprite) return stateSprite;
            return overrideSprite ?? sprite;
        }
    }

    public override Texture? mainTexture => activeSprite?.texture;

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: one of the Origin enums of the fill method, as a number.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise when set.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Fraction shown when filled, kept within 0..1 (a value that is not a number counts as 0).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sliced images draw their middle part when set.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (centred).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Makes the rectangle the size of the sprite in pixels.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is not { } s) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.rect.size;
    }
}
