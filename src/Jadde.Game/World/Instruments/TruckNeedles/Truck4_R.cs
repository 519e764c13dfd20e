using Jadde.Game.World.Instruments;

namespace Jadde.Game.World.Instruments.TruckNeedles;

/// <summary>The rev counter needle of truck cab 4: a degree per 28 rpm.</summary>
public sealed class Truck4_R : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(14.997f, 0f, rpm / -28f);
}
