using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The speedometer needle of truck cab 2: a degree per km/h.</summary>
public sealed class Truck2_S : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(25.672f, 1.664f, -speed);
}
