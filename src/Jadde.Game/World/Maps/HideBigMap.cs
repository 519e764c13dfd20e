/*
 * Forwards the button's clicks, hooked up once in Start, to the ShowBigMap.
 */
namespace Jadde.Game.World.Maps;

/// <summary>The big map's close button.</summary>
public sealed class HideBigMap : Behaviour
{
    public ShowBigMap? bg;
    public Button? HideeBigMap;

    protected override void Start() => HideeBigMap?.onClick.AddListener(onCloseClick);

    /// <summary>
    /// While bg is null, a press does nothing.
    /// </summary>
    public void onCloseClick() => bg?.DeActive();
}
