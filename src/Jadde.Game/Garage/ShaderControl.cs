namespace Jadde.Game.Garage;

/// <summary>The road shine of the body paint, softer than the showroom's.</summary>
public sealed class ShaderControl : BodyShine
{
    protected override float Shine => 0.5f;
}
