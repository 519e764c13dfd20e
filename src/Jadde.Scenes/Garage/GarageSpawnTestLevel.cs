using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Garage;

/// <summary>
/// A test level for the spawner: a lot of asphalt where the selected car is spawned with its saved
/// parts and can be driven, seen through the game's driving camera. It holds what a level gives the
/// player's car: the save store, the spawner and the road shine.
/// </summary>
public static class GarageSpawnTestLevel
{
    public const string Name = "GarageSpawnTestLevel";

    public static readonly Vector3 SpawnPoint = new(0f, 0.4f, 0f);

    public static void Build(Scene scene)
    {
        var store = new GameObject("Save").AddComponent<O_O>();

        var asphalt = new Material("Asphalt", Color.white, TextureFactory.Asphalt()) { mainTextureScale = new Vector2(20f, 20f) };
        Props.Ground(new Vector3(120f, 0.4f, 120f), asphalt);
        var line = new Material("LaneLine", Color.FromHex("#E8E2C8"));
        for (int i = -3; i <= 3; i++)
            Props.Block($"Line{i}", new Vector3(0.15f, 0.01f, 2.4f), line, new Vector3(3f, 0.005f, i * 5f));

        Props.Sun(Rotation.Euler(50f, -40f, 0f), 1.1f, Color.FromHex("#6A7388"));

        Props.DrivingCameraRig();

        var point = new GameObject("SpawnPoint").transform;
        point.position = SpawnPoint;
        LevelSpawner.Build(store, point);

        new GameObject("Shine").AddComponent<ShaderControl>();
    }
}
