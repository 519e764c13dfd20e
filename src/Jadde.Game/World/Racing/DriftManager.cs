using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Racing;

/// <summary>The drift button: switches the player's car between the racing and the drift preset; green while drifting.</summary>
public sealed class DriftManager : Behaviour
{
    public Button? DriftBTN;

    protected override void Start()
    {
        DriftBTN?.onClick.AddListener(ChangeRace);
        VehicleSettings.Instance.behaviorType = DrivingPreset.Racing;
    }

    public void ChangeRace()
    {
        var settings = VehicleSettings.Instance;
        bool toDrift = settings.behaviorType == DrivingPreset.Racing;
        settings.behaviorType = toDrift ? DrivingPreset.Drift : DrivingPreset.Racing;
        var image = DriftBTN?.GetComponent<Image>();
        if (image is not null) image.color = toDrift ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
    }
}
