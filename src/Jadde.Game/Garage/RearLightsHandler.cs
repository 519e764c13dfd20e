namespace Jadde.Game.Garage;

/// <summary>The tail-light page of the selected car, or no tail-light tab.</summary>
public sealed class RearLightsHandler : LightPagesHandler
{
    public List<GameObject> LightssEvent = new();
    public GameObject RearLightButton = null!;

    protected override List<GameObject> Pages => LightssEvent;

    protected override GameObject TabButton => RearLightButton;
}
