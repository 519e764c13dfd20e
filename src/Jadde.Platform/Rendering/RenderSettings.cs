using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// The lighting and fog of the scene being built, or else of the loaded scene. Each scene has its own.
/// </summary>
public static class RenderSettings
{
    /// <summary>The settings of the scene being built, or else of the loaded scene.</summary>
    public static RenderSettingsData current => GameHost.RequireCurrent().SceneForNewObjects().GetSystem<RenderRegistry>().settings;

    public static Color ambientLight { get => current.ambientLight; set => current.ambientLight = value; }
    public static float ambientIntensity { get => current.ambientIntensity; set => current.ambientIntensity = value; }
    public static bool fog { get => current.fog; set => current.fog = value; }
    public static Color fogColor { get => current.fogColor; set => current.fogColor = value; }
    public static FogMode fogMode { get => current.fogMode; set => current.fogMode = value; }
    public static float fogDensity { get => current.fogDensity; set => current.fogDensity = value; }
    public static float fogStartDistance { get => current.fogStartDistance; set => current.fogStartDistance = value; }
    public static float fogEndDistance { get => current.fogEndDistance; set => current.fogEndDistance = value; }
    public static Light? sun { get => current.sun; set => current.sun = value; }
    public static Material? skybox { get => current.skybox; set => current.skybox = value; }
}
