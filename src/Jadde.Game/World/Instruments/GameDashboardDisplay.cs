using Jadde.Platform.Vehicles;
using Jadde.Game.World.Car;

namespace Jadde.Game.World.Instruments;

/// <summary>
/// The vehicle package's dashboard display as the game's levels use it: a level's start ends any
/// freight job ("Hamel"), and the speedometer hides in the hood view, where the car's own dial shows.
/// </summary>
public class GameDashboardDisplay : DashboardDisplay
{
    /// <summary>The speedometer object.</summary>
    public GameObject? KiloMeterUI;

    protected override void OnDisplayStart() => Prefs.SetInt(PlayerDrivingCamera.HaulingKey, 0);

    protected override void OnDisplayUpdate()
    {
        if (KiloMeterUI is null) return;
        bool shown = Prefs.GetInt(PlayerDrivingCamera.HoodViewKey) == 0;
        if (KiloMeterUI.activeSelf != shown) KiloMeterUI.SetActive(shown);
    }
}
