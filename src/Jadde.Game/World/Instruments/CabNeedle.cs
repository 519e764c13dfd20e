namespace Jadde.Game.World.Instruments;

/// <summary>
/// A needle of a dial inside a cabin: every frame its local rotation is replaced by the dial's Euler
/// angles for the player vehicle's speed (km/h) or engine speed (rpm). It holds still while no player
/// vehicle drives.
/// </summary>
public abstract class CabNeedle : Behaviour
{
    protected override void Update()
    {
        var car = DashboardInputs.Driven();
        if (car is null) return;
        transform.localRotation = Rotation.Euler(Angles(car.speed, car.engineRPM));
    }

    /// <summary>The needle's (x, y, z) in degrees for a speed and an engine speed.</summary>
    protected abstract Vector3 Angles(float speed, float rpm);
}
