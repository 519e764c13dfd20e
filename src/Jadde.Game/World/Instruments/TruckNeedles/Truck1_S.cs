using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The speedometer needle of truck cab 1: as a car's, 3 degrees per km/h.</summary>
public sealed class Truck1_S : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(38.32232f, transform.localRotation.Y, speed * -3f);
}
