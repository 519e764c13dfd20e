namespace Jadde.Game.World.Racing;

/// <summary>The racing mode's entries in the preferences store: plain keys, apart from the save store's.</summary>
public static class RacingKeys
{
    public const string GameScore = "GameScore";
    public const string BoughtVehicle = "BoughtVehicle";
    public const string CurrentVehicle = "CurrentVehicle";
    public const string CurrentLevelNumber = "CurrentLevelNumber";
    public const string CurrentLevelUnlocked = "CurrentLevelUnlocked";
    public const string BestTime = "BestTime";
    public const string LevelStar = "LevelStar";
    public const string VibrationActive = "VibrationActive";
    public const string AudioActive = "AudioActive";
    public const string MusicActive = "MusicActive";
    public const string ControlMode = "ControlMode";
    public const string QualitySettings = "QualitySettings";
    public const string Sensitivity = "Sensitivity";
    public const string VehicleWheelsColor = "VehicleWheelsColor";
    public const string VehicleSmokeColor = "VehicleSmokeColor";

    public const string Buttons = "Buttons";
    public const string Accel = "Accel";

    /// <summary>A key stem followed by a vehicle index or level number in decimal.</summary>
    public static string Of(string stem, int n) => stem + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
