namespace Jadde.Platform.Rendering;

/// <summary>How a material's surface combines with what is behind it.</summary>
public enum MaterialBlend
{
    Opaque,
    /// <summary>Pixels whose alpha is below one half are not drawn (leaves, fences).</summary>
    Cutout,
    /// <summary>Blended by alpha (glass, glows).</summary>
    Transparent,
}
