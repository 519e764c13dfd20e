using Jadde.Game.Frontend;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Car;

/// <summary>
/// The vehicle package's driving camera as the game's levels use it: when it is created it takes the
/// stored screen size and view distance from the settings; it pulls back while a freight trailer is
/// hauled ("Hamel"), and publishes whether it is in the hood view ("InCar") for the dashboard and the
/// car's interior and exterior meshes.
/// </summary>
public class PlayerDrivingCamera : DrivingCamera
{
    public const string HaulingKey = "Hamel";
    public const string HoodViewKey = "InCar";

    public const float HaulingDistance = 22.81f;
    public const float HaulingHeight = 5.0f;
    public const float DrivingDistance = 9.52f;
    public const float DrivingHeight = 2.6f;

    protected override void OnCameraSetUp()
    {
        if (actualCamera is not null) DrivingCameraSettings.Apply(actualCamera);
    }

    protected override void OnCameraUpdate()
    {
        bool hauling = Prefs.GetInt(HaulingKey) != 0;
        TPSDistance = hauling ? HaulingDistance : DrivingDistance;
        TPSHeight = hauling ? HaulingHeight : DrivingHeight;
    }

    protected override void OnCameraLateUpdate() => Prefs.SetInt(HoodViewKey, cameraMode == CameraView.Hood ? 1 : 0);
}
