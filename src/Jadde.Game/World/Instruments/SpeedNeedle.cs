namespace Jadde.Game.World.Instruments;

/// <summary>The speedometer needle of a car's cabin: 3 degrees per km/h.</summary>
public sealed class SpeedNeedle : CabNeedle
{
    // The y angle takes the y part of the current rotation quaternion as degrees, which keeps the needle nearly square to its dial.
    protected override Vector3 Angles(float speed, float rpm) => new(38.32232f, transform.localRotation.Y, speed * -3f);
}
