namespace Jadde.Platform.Rendering;

/// <summary>What a texture shows outside the 0..1 UV range.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
