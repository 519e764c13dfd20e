namespace Jadde.Game.World.Racing;

/// <summary>
/// Creates the race level's rival from one of its car templates, chosen at random, at the start
/// point and on the first node, and publishes it for the level screen, the minimap and the buttons.
/// </summary>
public sealed class AIControl : Behaviour
{
    /// <summary>The rival manager of the loaded level, or null.</summary>
    public static AIControl? manage => RacingRegistry.Loaded?.rivalManager;

    /// <summary>The rival created last in the loaded level, or null.</summary>
    public static VehicleControl? CurrentVehicle => RacingRegistry.Loaded?.rival;

    public ControlMode controlMode = ControlMode.Simple;
    public Transform? firstAINode;
    public Transform? startPoint;
    public Prefab[] AICars = [];

    protected override void Awake() => RacingRegistry.Of(this).rivalManager = this;

    protected override void Start()
    {
        // A level given no template or no start point races without a rival.
        if (AICars.Length == 0 || startPoint is null) return;
        var template = AICars[Random.Range(0, AICars.Length)];
        var car = Instantiate(template, startPoint.position, startPoint.rotation);
        var driver = car.GetComponent<AIVehicle>();
        if (driver is not null) driver.nextNode = firstAINode;
        RacingRegistry.Of(this).rival = car.GetComponent<VehicleControl>();
    }
}
