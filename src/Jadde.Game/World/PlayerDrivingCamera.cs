using Jadde.Game.Frontend;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World;

/// <summary>
/// The vehicle package's driving camera as the game's levels use it: when it is created it takes the
/// stored screen size and view distance from the settings.
/// </summary>
public class PlayerDrivingCamera : DrivingCamera
{
    protected override void OnCameraSetUp()
    {
        if (actualCamera is not null) DrivingCameraSettings.Apply(actualCamera);
    }
}
