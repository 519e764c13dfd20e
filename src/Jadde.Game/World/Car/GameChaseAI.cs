using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Car;

/// <summary>The vehicle package's chase AI as police cars carry it: it tells whether a target is within reach.</summary>
public class GameChaseAI : ChaseAI
{
    /// <summary>A chase target remains in reach; kept as it was while the AI's car cannot be controlled.</summary>
    public bool IsClose;

    protected override void OnTargetsPruned() => IsClose = targets.Count > 0;
}
