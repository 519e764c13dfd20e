using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Level;

/// <summary>
/// Loosens the rear of the player's car (the vehicle package's drift preset) while its object is
/// shown, as in the drift level's spawn group, and puts back what was set before when it goes.
/// </summary>
public sealed class DriftPreset : Behaviour
{
    private DrivingPreset before;

    protected override void OnEnable()
    {
        var settings = VehicleSettings.Instance;
        before = settings.behaviorType;
        settings.behaviorType = DrivingPreset.Drift;
    }

    protected override void OnDisable() => VehicleSettings.Instance.behaviorType = before;
}
