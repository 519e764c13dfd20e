using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>A glow drawn over the scene where the object stands (head and tail lamps, police lights).</summary>
public sealed class LensFlare : Behaviour
{
    public Flare? flare { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>Size and strength of the glow; 0 shows nothing.</summary>
    public float brightness { get; set; } = 1f;

    /// <summary>How fast the glow fades in and out when it comes into view or is hidden, per second.</summary>
    public float fadeSpeed { get; set; } = 3f;

    protected override void OnEnable() => gameObject.scene.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => gameObject.scene.FindSystem<RenderRegistry>()?.Remove(this);
}
