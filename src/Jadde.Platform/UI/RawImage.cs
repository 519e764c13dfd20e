using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>Shows a texture directly, including a camera's render texture (the maps).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, in UVs.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override Texture? mainTexture => texture;
}
