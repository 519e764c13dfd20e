using Jadde.Scenes;

namespace Jadde.Game.Tests.Scenes;

/// <summary>Hosts over the game's real build list, and the look-ups the scene tests share.</summary>
internal static class SceneTestSupport
{
    public static HeadlessHost Game(PrefsStore? prefs = null, int seed = 1) => new(GameBuildList.WithTestScenes(), seed, prefs);

    /// <summary>The garage, loaded at once and past its first frame.</summary>
    public static HeadlessHost Garage(PrefsStore? prefs = null)
    {
        var host = Game(prefs);
        host.Load(NewGarageScene.Name).Step();
        return host;
    }

    /// <summary>The garage with the first-run help put away, as a player has it after pressing OK.</summary>
    public static HeadlessHost GarageAfterHelp(PrefsStore? prefs = null)
    {
        var host = Garage(prefs);
        if (host.IsShown(HelpOk)) host.Click(HelpOk);
        return host;
    }

    public const string HelpOk = "Canvas/Help/Panel/OK";

    public static T Component<T>(this HeadlessHost host) where T : class => host.Single<T>();

    /// <summary>A scrambled entry of the host's save, as the game reads it.</summary>
    public static string Saved(this HeadlessHost host, string key)
    {
        host.Host.MakeCurrent();
        return Jadde.Game.Save.O_O.LoadScrambled(key);
    }

    public static void Save(this HeadlessHost host, string key, string value)
    {
        host.Host.MakeCurrent();
        Jadde.Game.Save.O_O.SaveScrambled(key, value);
    }
}
