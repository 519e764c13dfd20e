using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Models;
using Jadde.Game.World.Car;
using Jadde.Game.World.Level;
using Jadde.Scenes.Fuel;

namespace Jadde.Scenes.City;

/// <summary>
/// The city level, Keldrin: a grid of streets and blocks with two parks, a drift pad and a dirt stunt
/// field, two fuel stations, the player's car spawned for the stored mode ("RACE": city, drift or ramp),
/// the driving camera and screen, and whatever the freight and patrol builders add. The build is spread over
/// frames, a block row at a time, so the loading bar moves.
/// </summary>
public static class KeldrinCityOptimize
{
    public const string Name = "KeldrinCityOptimize";

    public const string CitySpawn = "InCitySpawn", DriftSpawn = "InDriftSpawn", RampSpawn = "InErtefaSpawn";

    public static readonly Color Sky = Color.FromHex("#9CC3E6");

    public static IEnumerable<float> Build(Scene scene) => Build(scene, populated: true);

    /// <summary>The city without what the freight and patrol builders add, to measure what the city itself costs.</summary>
    public static IEnumerable<float> BuildUnpopulated(Scene scene) => Build(scene, populated: false);

    private static IEnumerable<float> Build(Scene scene, bool populated)
    {
        var city = CityLayout.Keldrin;
        var looks = new CityLooks();
        var store = new GameObject("Save").AddComponent<O_O>();
        SunAndSky();
        yield return 0.05f;

        CityStreets.Build(city, looks);
        yield return 0.15f;
        for (int z = 0; z < CityLayout.Blocks; z++)
        {
            for (int x = 0; x < CityLayout.Blocks; x++) CityBlocks.Build(city, looks, x, z);
            yield return 0.15f + 0.45f * (z + 1) / CityLayout.Blocks;
        }

        var camera = DrivingCamera(city);
        var hud = DrivingHud.Build(store, camera);
        FuelInCity.Build(city, hud.Canvas.gameObject, hud.Hud.gameObject, store, DrivingHud.TopRight, DrivingHud.FuelSlot);
        yield return 0.7f;

        CityStunts.DriftPad(city, looks);
        var khakiRamp = CityStunts.StuntField(city, looks, new CityStunts.Rewards(store, hud.RampCounter));
        CityEdge.Build(city, looks);
        CityFallCatch.Build(city, hud.Loader);
        yield return 0.75f;

        var cars = CarCatalogue.Cars.Select(c => CarCatalogue.LevelTemplate(c.Index)).ToList();
        var citySpawner = SpawnGroup(CitySpawn, store, cars, city.PlayerSpawn, city.PlayerSpawnRotation);
        var driftSpawner = SpawnGroup(DriftSpawn, store, cars, city.DriftSpawn, city.DriftSpawnRotation);
        driftSpawner.transform.parent!.gameObject.AddComponent<DriftPreset>();
        var rampSpawner = SpawnGroup(RampSpawn, store, cars, city.RampSpawn, city.RampSpawnRotation);
        new GameObject("Shine").AddComponent<ShaderControl>();

        var race = new GameObject("RaceManager").AddComponent<RaceManager>();
        race.DriftScore = hud.DriftScore;
        race.RampScore = hud.RampScore;
        race.KhakiRamp = khakiRamp;
        race.InCitySpawn = citySpawner.transform.parent!.gameObject;
        race.InDriftSpawn = driftSpawner.transform.parent!.gameObject;
        race.InErtefaSpawn = rampSpawner.transform.parent!.gameObject;
        yield return 0.8f;

        var context = new CityContext
        {
            O_O = store,
            Canvas = hud.Canvas,
            Hud = hud.Hud,
            RaceManager = race,
            Toast = hud.Toast,
            PausePanel = hud.PausePanel,
            PlayerSpawner = citySpawner,
            Spawners = [citySpawner, driftSpawner, rampSpawner],
            LevelLoader = hud.Loader,
        };
        if (populated)
            foreach (float step in CityPlugins.Run(scene, city, context)) yield return 0.8f + 0.2f * step;
        yield return 1f;
    }

    private static void SunAndSky()
    {
        var sun = new GameObject("Sun");
        sun.transform.localRotation = Rotation.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.1f;
        light.color = Color.FromHex("#FFF4E0");
        light.shadows = LightShadows.Soft;
        RenderSettings.sun = light;
        RenderSettings.ambientLight = Color.FromHex("#7A8598");
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Sky;
        RenderSettings.fogStartDistance = 150f;
        RenderSettings.fogEndDistance = 420f;
    }

    private static DrivingCamera DrivingCamera(CityLayout city)
    {
        var rig = new GameObject("DrivingCamera");
        // Until a car comes to follow, the view looks down the street where the city's car starts.
        var street = Vector3.Transform(Vector3.UnitZ, city.PlayerSpawnRotation);
        rig.transform.SetPositionAndRotation(city.PlayerSpawn - street * 9f + Vector3.UnitY * 2.6f, city.PlayerSpawnRotation);
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        view.transform.SetParent(rig.transform, false);
        var camera = view.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
        camera.farClipPlane = 450f;
        view.AddComponent<AudioListener>();
        return rig.AddComponent<PlayerDrivingCamera>();
    }

    /// <summary>A mode's spawn group, hidden until the level set-up shows it: its spawn point and the player-car spawner.</summary>
    private static SpawnInLevel SpawnGroup(string name, O_O store, List<Prefab> cars, Vector3 at, Quaternion rotation)
    {
        var group = new GameObject(name);
        var point = new GameObject("SpawnPoint");
        point.transform.SetParent(group.transform, false);
        point.transform.SetPositionAndRotation(at, rotation);
        var spawn = LevelSpawner.Build(store, point.transform, cars);
        spawn.transform.SetParent(group.transform, false);
        group.SetActive(false);
        return spawn;
    }
}
