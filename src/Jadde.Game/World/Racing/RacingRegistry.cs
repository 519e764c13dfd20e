namespace Jadde.Game.World.Racing;

/// <summary>
/// What the racing mode's components publish for each other in the loaded scene: the rival manager,
/// the rival created last and the level screen. It goes with its scene, so nothing outlives a level.
/// </summary>
internal sealed class RacingRegistry : SceneSystem
{
    public AIControl? rivalManager;
    public VehicleControl? rival;
    public GameUI? screen;

    /// <summary>The registry of the running host's loaded scene, if any component made one.</summary>
    public static RacingRegistry? Loaded => GameHost.CurrentOrNull?.ActiveScene?.FindSystem<RacingRegistry>();

    public static RacingRegistry Of(Component component) => component.gameObject.scene.GetSystem<RacingRegistry>();
}
