using Jadde.Platform.Device;

namespace Jadde.Game.Tests.Services;

/// <summary>
/// Takes a host's store intents and web addresses instead of the system: the intents are recorded and
/// still go through the desktop's own handling, so the addresses they become are recorded too.
/// </summary>
internal sealed class DeviceRecorder : IActivity, IUrlOpener
{
    public List<Intent> Intents { get; } = new();

    public List<string> Opened { get; } = new();

    public static DeviceRecorder On(HeadlessHost host)
    {
        var recorder = new DeviceRecorder();
        host.Host.SetService<IActivity>(recorder);
        host.Host.SetService<IUrlOpener>(recorder);
        return recorder;
    }

    public void StartActivity(Intent intent)
    {
        Intents.Add(intent);
        DesktopActivity.Instance.StartActivity(intent);
    }

    public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
}
