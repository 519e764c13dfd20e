using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The speedometer needle of truck cab 4: a degree per km/h.</summary>
public sealed class Truck4_S : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(14.99991f, 0f, -speed);
}
