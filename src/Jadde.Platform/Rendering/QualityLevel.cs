namespace Jadde.Platform.Rendering;

/// <summary>What one graphics quality level turns on.</summary>
/// <param name="name">Shown in menus and logs.</param>
/// <param name="antiAliasing">Multisample count: 0 (off), 2, 4 or 8. Changing it may need the window re-created.</param>
/// <param name="shadows">Which shadows are drawn.</param>
/// <param name="shadowResolution">Side of the shadow map in pixels.</param>
/// <param name="shadowDistance">Beyond this distance from the camera nothing casts shadows.</param>
/// <param name="drawDistanceMultiplier">Scales how far away small objects are still drawn (1 = as far as the camera sees).</param>
/// <param name="pixelLightCount">Most point and spot lights that light one object.</param>
/// <param name="textureScale">Fraction of texture size uploaded: 1 full, 0.5 half.</param>
/// <param name="flares">Whether lens flares are drawn.</param>
/// <param name="textureCameraInterval">Cameras that draw into textures (the minimap) redraw every this many frames.</param>
/// <param name="anisotropicFiltering">Sharpest anisotropic texture filtering: 0 (trilinear), 4 or 8.</param>
public sealed record QualityLevel(
    string name,
    int antiAliasing,
    ShadowQuality shadows,
    int shadowResolution,
    float shadowDistance,
    float drawDistanceMultiplier,
    int pixelLightCount,
    float textureScale,
    bool flares,
    int textureCameraInterval = 1,
    int anisotropicFiltering = 0);
