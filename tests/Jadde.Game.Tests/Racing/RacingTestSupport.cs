using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Racing;
using Jadde.Scenes.Racing;

namespace Jadde.Game.Tests.Racing;

/// <summary>The racing mode's scenes loaded headless, and the look-ups their tests share.</summary>
internal static class RacingTestSupport
{
    public const string Hud = RaceScreen.CanvasName + "/";
    public const string Menu = RacingMenu.CanvasName + "/";

    /// <summary>A race track (0 to 4) past its first frame, with the save's first-run defaults.</summary>
    public static HeadlessHost Track(int track = 0, Action<HeadlessHost>? preset = null)
    {
        var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        preset?.Invoke(host);
        host.Load(RaceTrack.Names[track]).Step();
        return host;
    }

    /// <summary>The racing menu past its first frame.</summary>
    public static HeadlessHost MenuScene(Action<HeadlessHost>? preset = null)
    {
        var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        preset?.Invoke(host);
        host.Load(RacingMenu.Name).Step();
        return host;
    }

    public static VehicleControl Rival(this HeadlessHost host)
    {
        host.Host.MakeCurrent();
        return AIControl.CurrentVehicle ?? throw new InvalidOperationException("no rival");
    }

    public static GameUI Ui(this HeadlessHost host)
    {
        host.Host.MakeCurrent();
        return GameUI.manage ?? throw new InvalidOperationException("no level screen");
    }

    public static MainMenu MainMenu(this HeadlessHost host) => host.Single<MainMenu>();
}
