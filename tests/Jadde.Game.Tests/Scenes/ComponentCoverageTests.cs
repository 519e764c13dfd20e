using System.Reflection;
using Jadde.Game.Save;
using Jadde.Game.World.Level;
using Jadde.Scenes;
using Jadde.Scenes.City;

namespace Jadde.Game.Tests.Scenes;

/// <summary>
/// Every component the game has is somewhere a player meets it: in a scene of the build that a player
/// reaches, once it has run a few seconds (so the cars, the police and whatever else the scene spawns
/// are in), with the city in each of its modes.
/// </summary>
public class ComponentCoverageTests
{
    /// <summary>Scenes for trying a piece of the game on its own; a player never reaches them.</summary>
    private static readonly string[] TestScenes =
    [
        Jadde.Scenes.Garage.GarageSpawnTestLevel.Name,
        Jadde.Scenes.Freight.FreightTestYard.Name,
        Jadde.Scenes.Freight.FreightTestYard.AtGateName,
        Jadde.Scenes.Services.AdvertTestScene.Name,
        Jadde.Scenes.Fuel.FuelStationTest.Name,
        Jadde.Scenes.Patrol.PatrolTestScene.Name,
    ];

    /// <summary>The leftover gold and score scheme, which no scene needs to hold.</summary>
    private static readonly Type[] Leftovers =
    [
        typeof(Jadde.Game.Save.Leftover.GOLD),
        typeof(Jadde.Game.Save.Leftover.GoldManager),
        typeof(Jadde.Game.Save.Leftover.CostManager),
        typeof(Jadde.Game.Save.Leftover.ScoreManager),
        typeof(Jadde.Game.Save.Leftover.GoldController),
    ];

    /// <summary>
    /// Components that other work in progress is placing in the scenes (the race levels' buttons and
    /// countdown, the cars' needles and meshes, the garage's spawning and effects). Empty it as that
    /// work lands.
    /// </summary>
    private static readonly string[] PlacedByOtherWorkInProgress =
    [
        "RandRace", "NUMStart", "MobileControl",
        "SpeedNeedle", "RpmNeedle",
        "Truck1_S", "Truck2_R", "Truck2_S", "Truck3_S", "Truck4_R", "Truck4_S", "Truck5_R", "Truck5_S", "Truck6_R", "Truck6_S", "Truck7_S",
        "InterCar", "physic2020", "CarSpawn", "GaragePhysic",
    ];

    private static readonly string[] CityModes = [RaceManager.InCity, RaceManager.InDrift, RaceManager.InErtefa];

    [Fact]
    public void Every_component_of_the_game_is_in_a_scene_a_player_reaches()
    {
        var found = new HashSet<Type>();
        foreach (string scene in GameBuildList.Create().Names.Except(TestScenes))
        {
            if (scene == KeldrinCityOptimize.Name)
                foreach (string mode in CityModes) Collect(found, scene, mode);
            else Collect(found, scene, null);
        }

        var missing = GameComponents()
            .Where(t => !found.Contains(t) && !Leftovers.Contains(t) && !PlacedByOtherWorkInProgress.Contains(t.Name))
            .Select(t => t.FullName)
            .OrderBy(n => n)
            .ToList();
        Assert.True(missing.Count == 0, "in no scene a player reaches: " + string.Join(", ", missing));
    }

    /// <summary>Every concrete component class of the game's own assembly.</summary>
    private static IEnumerable<Type> GameComponents() =>
        typeof(O_O).Assembly.GetTypes().Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition);

    private static void Collect(HashSet<Type> found, string scene, string? mode)
    {
        using var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        if (mode is not null) host.Prefs.SetString(RaceManager.ModeKey, mode);
        host.Load(scene);
        // Each frame's components, not only the last one's: a scene may switch to the next one.
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            if (host.Host.ActiveScene?.name != scene) break;
            foreach (var component in host.Scene.FindAll<Component>()) found.Add(component.GetType());
        }
    }
}
