using Jadde.Game.Garage;
using Jadde.Game.Save;

namespace Jadde.Scenes.Models;

/// <summary>A level's player-car spawner: it puts the selected car, in its saved parts, on the spawn point.</summary>
public static class LevelSpawner
{
    /// <summary>
    /// The spawner object "Spawner" with every car's level template; levels with several spawn groups
    /// pass one list of templates to them all.
    /// </summary>
    public static SpawnInLevel Build(O_O store, Transform point, List<Prefab>? cars = null)
    {
        var spawner = new GameObject("Spawner").AddComponent<SpawnInLevel>();
        spawner.O_O = store;
        spawner.Cars = cars ?? CarCatalogue.Cars.Select(c => CarCatalogue.LevelTemplate(c.Index)).ToList();
        spawner.point = point;
        return spawner;
    }
}
