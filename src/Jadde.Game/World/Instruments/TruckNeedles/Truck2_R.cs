using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The rev counter needle of truck cab 2: a degree per 28 rpm.</summary>
public sealed class Truck2_R : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(25.672f, 1.664f, rpm / -28f);
}
