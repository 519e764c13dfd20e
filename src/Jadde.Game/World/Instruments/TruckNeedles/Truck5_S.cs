using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The speedometer needle of truck cab 5: a degree per km/h.</summary>
public sealed class Truck5_S : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(25.672f, 1.664f, -speed);
}
