namespace Jadde.Platform.Vehicles;

/// <summary>
/// Values a game component can publish for the package's dashboard display to show instead of reading
/// the vehicle directly.
/// </summary>
public interface IDashboardValues
{
    float engineRpm { get; }
    float speedKmh { get; }
    int driveDirection { get; }
    float gear { get; }
    bool gearChanging { get; }
    bool inNeutral { get; }
    bool absActive { get; }
    bool espActive { get; }
    bool parkBrake { get; }
    bool headlightsOn { get; }
    IndicatorState indicatorState { get; }
}
