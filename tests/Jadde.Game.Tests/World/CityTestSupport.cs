using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Scenes.City;
using Jadde.Game.World.Car;
using Jadde.Game.World.Level;

namespace Jadde.Game.Tests.World;

/// <summary>The city level loaded headless in a mode, and the look-ups its tests share.</summary>
internal static class CityTestSupport
{
    public const string Hud = DrivingHud.CanvasName + "/Hud/";
    public const string PausePanel = DrivingHud.CanvasName + "/PausePanel";

    /// <summary>Physics steps one at a time: frames of exactly one fixed step.</summary>
    public const float OneStep = 0.02f;

    /// <summary>The city in a mode ("RACE"; null leaves it unset), past its first frame.</summary>
    public static HeadlessHost City(string? mode = RaceManager.InCity, Action<HeadlessHost>? preset = null) => Loaded(mode, preset).Step();

    /// <summary>The city in a mode, built but not yet run: nothing has started.</summary>
    public static HeadlessHost Loaded(string? mode = RaceManager.InCity, Action<HeadlessHost>? preset = null)
    {
        var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        if (mode is not null) host.Prefs.SetString(RaceManager.ModeKey, mode);
        preset?.Invoke(host);
        host.Load(KeldrinCityOptimize.Name);
        return host;
    }

    /// <summary>The player's car: the one game vehicle the spawner put in the level.</summary>
    public static GameVehicle Car(this HeadlessHost host)
    {
        host.Host.MakeCurrent();
        var player = GameObject.FindWithTag(Jadde.Game.Garage.UpdateAllSaves.PlayerTag) ?? throw new InvalidOperationException("no player car");
        return player.GetComponent<GameVehicle>()!;
    }

    public static int GoldOf(this HeadlessHost host) => int.Parse(host.Saved(O_O.GoldKey));

    /// <summary>Holds a key down for the given seconds of frames, then lets it go.</summary>
    public static HeadlessHost Hold(this HeadlessHost host, KeyCode key, float seconds)
    {
        host.Press(key).StepSeconds(seconds);
        return host.Release(key);
    }
}
