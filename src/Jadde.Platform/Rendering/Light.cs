using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>A light source; the front end shades with the enabled lights of the scene.</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light in world units.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    public LightShadows shadows { get; set; } = LightShadows.None;

    public float shadowStrength { get; set; } = 1f;

    /// <summary>Layers lit: bit n set lights objects of layer n.</summary>
    public int cullingMask { get; set; } = -1;

    protected override void OnEnable() => gameObject.scene.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => gameObject.scene.FindSystem<RenderRegistry>()?.Remove(this);
}
