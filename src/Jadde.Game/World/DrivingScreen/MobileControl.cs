using Jadde.Game.World.Racing;

namespace Jadde.Game.World.DrivingScreen;

/// <summary>
/// The race screen's touch driving handlers: each stores its value in the matching input of the
/// published rival car. That car is always computer-driven and never reads them; the player's own car
/// takes the same touches through the vehicle package's mobile buttons. With no rival published the
/// handlers change nothing.
/// </summary>
public sealed class MobileControl : Behaviour
{
    public void CarAccelForward(float value)
    {
        var car = AIControl.CurrentVehicle;
        if (car is not null) car.accelFwd = value;
    }

    public void CarAccelBack(float value)
    {
        var car = AIControl.CurrentVehicle;
        if (car is not null) car.accelBack = value;
    }

    public void CarSteer(float value)
    {
        var car = AIControl.CurrentVehicle;
        if (car is not null) car.steerAmount = value;
    }

    public void CarHandBrake(bool on)
    {
        var car = AIControl.CurrentVehicle;
        if (car is not null) car.brake = on;
    }

    public void CarShift(bool on)
    {
        var car = AIControl.CurrentVehicle;
        if (car is not null) car.shift = on;
    }
}
