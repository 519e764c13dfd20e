using System.Reflection;
using Jadde.Game.Save;
using Jadde.Game.World.Level;
using Jadde.Scenes;
using Jadde.Scenes.City;

namespace Jadde.Game.Tests.Scenes;

/// <summary>
/// Every component the game has is somewhere a player meets it: in a scene of the game's build list (the
/// scenes a player reaches), once it has run a few seconds (so the cars, the police and whatever else the scene spawns
/// are in), with the city in each of its modes.
/// </summary>
public class ComponentCoverageTests
{
    /// <summary>The leftover gold and score scheme, which no scene needs to hold.</summary>
    private static readonly Type[] Leftovers =
    [
        typeof(Jadde.Game.Save.Leftover.GOLD),
        typeof(Jadde.Game.Save.Leftover.GoldManager),
        typeof(Jadde.Game.Save.Leftover.CostManager),
        typeof(Jadde.Game.Save.Leftover.ScoreManager),
        typeof(Jadde.Game.Save.Leftover.GoldController),
    ];

    private static readonly string[] CityModes = [RaceManager.InCity, RaceManager.InDrift, RaceManager.InErtefa];

    [Fact]
    public void Every_component_of_the_game_is_in_a_scene_a_player_reaches()
    {
        var found = new HashSet<Type>();
        foreach (string scene in GameBuildList.Create().Names)
        {
            if (scene == KeldrinCityOptimize.Name)
                foreach (string mode in CityModes) Collect(found, scene, mode);
            else Collect(found, scene, null);
        }

        var missing = GameComponents()
            .Where(t => !found.Contains(t) && !Leftovers.Contains(t))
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
