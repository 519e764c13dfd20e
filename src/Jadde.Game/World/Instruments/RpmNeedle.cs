namespace Jadde.Game.World.Instruments;

/// <summary>The rev counter needle of a car's cabin: a degree per 28 rpm.</summary>
public sealed class RpmNeedle : CabNeedle
{
    protected override Vector3 Angles(float speed, float rpm) => new(0f, 0f, rpm / -28f);
}
