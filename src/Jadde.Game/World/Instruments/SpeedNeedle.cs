namespace Jadde.Game.World.Instruments;

/// <summary>The speedometer needle of a car's cabin: 3 degrees per km/h.</summary>
public sealed class SpeedNeedle : CabNeedle
{
    /// <summary>The needle's fixed x angle, in degrees.</summary>
    public const float FixedTilt = 38.32232f;

    // The y angle takes the y part of the current rotation quaternion as degrees, which keeps the needle nearly square to its dial.
    protected override Vector3 Angles(float speed, float rpm) => new(FixedTilt, transform.localRotation.Y, speed * -3f);
}
