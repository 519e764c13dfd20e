using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Models;

/// <summary>A level's player-car spawner: it puts the selected car, in its saved parts, on the spawn point.</summary>
public static class LevelSpawner
{
    public const string CardName = "PlayerCar";

    /// <summary>
    /// The spawner object "Spawner" with every car's level template; levels with several spawn groups
    /// pass one list of templates to them all.
    /// </summary>
    public static SpawnInLevel Build(O_O store, Transform point, List<Prefab>? cars = null)
    {
        var spawner = new GameObject("Spawner").AddComponent<SpawnInLevel>();
        spawner.O_O = store;
        spawner.Cars = cars ?? LevelTemplates();
        spawner.point = point;
        return spawner;
    }

    /// <summary>The spawner that also names the car: the selected car at <paramref name="point"/>, its card added by <see cref="ShowCard"/>.</summary>
    public static CarSpawn CarSpawn(O_O store, Transform point)
    {
        var spawner = new GameObject("Spawner").AddComponent<CarSpawn>();
        spawner.O_O = store;
        spawner.Cars = LevelTemplates();
        spawner.point = point;
        spawner.CarsLogo = CarCatalogue.Cars.Select(c => Sprite.Create(CarCatalogue.Logo(c.Index))).ToList();
        spawner.CarsNameUI = CarCatalogue.Cars.Select(c => c.DisplayName).ToList();
        return spawner;
    }

    /// <summary>The size of the car card.</summary>
    public static readonly Vector2 CardSize = new(270f, 86f);

    /// <summary>
    /// The card with the spawned car's badge and display name on <paramref name="page"/>, centred at
    /// <paramref name="position"/> from <paramref name="anchor"/>: the screen that shows it knows where it
    /// keeps room.
    /// </summary>
    public static GameObject ShowCard(CarSpawn spawner, GameObject page, Vector2 position, Vector2 anchor)
    {
        var card = Widgets.Panel(page, CardName, CardSize, position, anchor);
        spawner.CarLogo = Widgets.Icon(card, "CarLogo", spawner.CarsLogo[0], new Vector2(64f, 64f), new Vector2(-88f, 0f));
        spawner.CarName = Widgets.Label(card, "CarName", "", TextFont.Unicode, 32, Palette.Gold, new Vector2(170f, 56f), new Vector2(40f, 0f));
        return card;
    }

    private static List<Prefab> LevelTemplates() => CarCatalogue.Cars.Select(c => CarCatalogue.LevelTemplate(c.Index)).ToList();
}
