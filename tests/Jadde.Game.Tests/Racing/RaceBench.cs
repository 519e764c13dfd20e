namespace Jadde.Game.Tests.Racing;

/// <summary>A bare scene that a test fills, for the race components that need no track.</summary>
internal static class RaceBench
{
    public const string Name = "RaceBench";

    public static HeadlessHost Open(Action<Scene> build)
    {
        var host = new HeadlessHost(new BuildList().Add(Name, build));
        host.Host.StrictErrors = true;
        host.Host.MakeCurrent();
        host.Load(Name);
        return host;
    }
}
