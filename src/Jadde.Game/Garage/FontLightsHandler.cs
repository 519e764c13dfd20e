namespace Jadde.Game.Garage;

/// <summary>The headlight page of the selected car, or no headlight tab.</summary>
public sealed class FontLightsHandler : LightPagesHandler
{
    public List<GameObject> LightsEvent = new();
    public GameObject FrontLightButton = null!;

    protected override List<GameObject> Pages => LightsEvent;

    protected override GameObject TabButton => FrontLightButton;
}
