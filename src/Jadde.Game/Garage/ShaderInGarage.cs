namespace Jadde.Game.Garage;

/// <summary>The showroom shine of the body paint.</summary>
public sealed class ShaderInGarage : BodyShine
{
    protected override float Shine => 0.8f;
}
