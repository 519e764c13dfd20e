using Jadde.Platform.Engine;

namespace Jadde.Platform.Ads;

/// <summary>
/// Delivers the advert service's answers once a frame, after the interface's clicks, so an advert
/// closed by a click is reported in the same frame.
/// </summary>
internal sealed class AdvertTicker : SceneSystem
{
    internal Tapligh? service;

    public override int Order => 100;

    public override void PointerEvents() => service?.Tick();
}
