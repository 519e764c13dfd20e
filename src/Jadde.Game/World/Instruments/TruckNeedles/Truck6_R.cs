using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The rev counter needle of truck cab 6: a degree per 28 rpm.</summary>
public sealed class Truck6_R : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(26.38716f, 0f, rpm / -28f);
}
