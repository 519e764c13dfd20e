using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>The game's player on the device, as the store-app intents reach it.</summary>
public static class AndroidPlayer
{
    /// <summary>
    /// The activity of the running host, looked up at every call: a host may carry its own (tests
    /// record intents); otherwise the desktop's, which sends store pages to the web browser.
    /// </summary>
    public static IActivity currentActivity => GameHost.RequireCurrent().GetService<IActivity>() ?? DesktopActivity.Instance;
}
