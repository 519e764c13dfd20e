namespace Jadde.Platform.Rendering;

/// <summary>A picture that a camera draws into (a map, say) and that a UI image or material can show.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24) : base(width, height)
    {
        this.depth = depth;
        wrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>Bits of depth buffer (0 for none).</summary>
    public int depth { get; }

    /// <summary>Changes the size; the front end re-creates its target when the version moves.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth));
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        BumpVersion();
    }

    /// <summary>Set by the front end after each time a camera drew into it.</summary>
    public int renderedFrame { get; set; } = -1;
}
