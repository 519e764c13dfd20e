using Jadde.Platform.Engine;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// The vehicle package's settings for the running game: driving preset, controls and dashboard.
/// One instance per game host; components look it up once and keep it.
/// </summary>
public sealed class VehicleSettings
{
    public DrivingPreset behaviorType = DrivingPreset.Racing;
    public ControllerType controllerType = ControllerType.Keyboard;
    public MobileController mobileController = MobileController.TouchScreen;
    public DashboardType dashboardType = DashboardType.Full;
    public SpeedUnit speedUnit = SpeedUnit.KilometresPerHour;

    /// <summary>Key that changes the driving camera's view.</summary>
    public KeyCode changeCameraKey = KeyCode.C;

    /// <summary>Key that starts or stops the engine.</summary>
    public KeyCode startEngineKey = KeyCode.I;

    /// <summary>The settings of the running game host.</summary>
    public static VehicleSettings Instance
    {
        get
        {
            var host = GameHost.RequireCurrent();
            var settings = host.GetService<VehicleSettings>();
            if (settings is null)
            {
                settings = new VehicleSettings();
                host.SetService(settings);
            }
            return settings;
        }
    }
}
