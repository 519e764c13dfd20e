using Jadde.Platform.Vehicles;

namespace Jadde.Game.Frontend;

/// <summary>What level buttons call: enter a level through the loading screen, quit, or repair the car.</summary>
public sealed class LevelLoader : Behaviour
{
    public const string LevelKey = "LVL";
    public const string LoadingScene = "Loading";

    /// <summary>Stores the level's scene name for the loading screen and opens it at once.</summary>
    public void LoadLevel(string sceneName)
    {
        Prefs.SetString(LevelKey, sceneName ?? "");
        SceneManager.LoadScene(LoadingScene);
    }

    public void ExitApp() => Application.Quit();

    /// <summary>Asks the vehicle package to repair the player's car; without one it does nothing.</summary>
    public void FixCar()
    {
        var vehicle = VehicleManager.activePlayerVehicle;
        if (vehicle is not null) vehicle.repairNow = true;
    }
}
