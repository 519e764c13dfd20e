using Jadde.Game.Garage;
using Jadde.Platform.Traffic;

namespace Jadde.Game.World.Traffic;

/// <summary>The population package's traffic car as the city drives it: the player's car counts as a pedestrian, so traffic slows and stops for it.</summary>
public class GameTrafficCar : TrafficCar
{
    protected override TrafficObstacle Classify(GameObject hit) =>
        hit.CompareTag(UpdateAllSaves.PlayerTag) ? TrafficObstacle.Pedestrian : base.Classify(hit);
}
