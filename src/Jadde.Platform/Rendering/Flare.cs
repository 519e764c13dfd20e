namespace Jadde.Platform.Rendering;

/// <summary>The look of a lens flare: a glow texture (a soft circle when none).</summary>
public sealed class Flare
{
    public string name { get; set; } = "Flare";

    public Texture2D? texture { get; set; }
}
