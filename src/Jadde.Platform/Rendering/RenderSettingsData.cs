namespace Jadde.Platform.Rendering;

/// <summary>The lighting and fog of one scene.</summary>
public sealed class RenderSettingsData
{
    public Color ambientLight { get; set; } = new(0.35f, 0.37f, 0.42f, 1f);

    public float ambientIntensity { get; set; } = 1f;

    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    public float fogDensity { get; set; } = 0.01f;

    public float fogStartDistance { get; set; }

    public float fogEndDistance { get; set; } = 300f;

    /// <summary>The main directional light (the first enabled directional light when not set).</summary>
    public Light? sun { get; set; }

    /// <summary>The sky that cameras clearing to the skybox show: its colour at the top, its texture wrapped around.</summary>
    public Material? skybox { get; set; }

    /// <summary>Sky colour at the horizon, blended up to the skybox colour.</summary>
    public Color skyHorizonColor { get; set; } = new(0.78f, 0.85f, 0.92f, 1f);
}
