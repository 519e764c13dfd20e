using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The speedometer needle of truck cab 6: a degree per km/h.</summary>
public sealed class Truck6_S : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(23.65508f, 0f, -speed);
}
