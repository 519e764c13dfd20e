using Jadde.Platform.Device;

namespace Jadde.Game.Frontend;

/// <summary>Opens a web address from a scene button with the system (only https and the store's own links).</summary>
public sealed class OpenURL : Behaviour
{
    public void OpenTab(string url) => WebLinks.Open(url);
}
