using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Physics;
using Jadde.Platform.Traffic;
using Jadde.Scenes.Art;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;
using Jadde.Game.World.Police;
using Jadde.Game.World.Traffic;

namespace Jadde.Scenes.Patrol;

/// <summary>
/// A small level for police, traffic and maps: flat ground with a square two-way loop road, traffic on
/// both lanes (one group each, the second hidden until something shows it), people on the walkways either side, a police spawner with a zone over
/// the whole ground and its spawn points beyond the loop, ahead of the selected car spawned south of the loop facing it, the maps and the traffic
/// option in the HUD, a toggle for both traffic groups (off to the side, inactive) and a traffic zone
/// east of the loop that shows the second group while the player's car is in it.
/// </summary>
public static class PatrolTestScene
{
    public const string Name = "PatrolTest";

    /// <summary>Half the side of the first lane's square loop (clockwise); the second lane runs outside it the other way.</summary>
    public const float LoopHalf = 40f;
    public const float LaneGap = 3.5f;

    public static readonly Vector3 SpawnPoint = new(0f, 0.4f, -58f);
    public static readonly Vector3 TrafficZoneCentre = new(70f, 1.5f, 0f);
    public static readonly Vector3 GroundSize = new(240f, 0.4f, 240f);

    public static readonly Vector3[] PoliceSpawnPoints =
    [
        new(-55f, 0.4f, 20f), new(55f, 0.4f, 20f), new(-20f, 0.4f, 52f), new(20f, 0.4f, 52f),
    ];

    public static IReadOnlyList<Vector3> FirstLane => Square(LoopHalf, clockwise: true);
    public static IReadOnlyList<Vector3> SecondLane => Square(LoopHalf + LaneGap, clockwise: false);

    public static void Build(Scene scene)
    {
        var store = new GameObject("Save").AddComponent<O_O>();
        Props.Sun(Rotation.Euler(52f, -35f, 0f), 1.1f, Color.FromHex("#6A7388"));
        Ground();

        var rig = Props.DrivingCameraRig();

        var point = new GameObject("SpawnPoint").transform;
        point.position = SpawnPoint;
        LevelSpawner.Build(store, point);

        var road1 = new GameObject("Road1");
        var lane1 = TrafficModels.Path("Lane 1", FirstLane, road1.transform);
        for (int i = 0; i < 3; i++) TrafficModels.TrafficCar(i, lane1, 30f + i * lane1.Length / 3f, road1.transform);
        var road2 = new GameObject("Road2");
        var lane2 = TrafficModels.Path("Lane 2", SecondLane, road2.transform);
        for (int i = 0; i < 2; i++) TrafficModels.TrafficCar(3 + i, lane2, 50f + i * lane2.Length / 2f, road2.transform);
        road2.SetActive(false);

        var people = new GameObject("Pedestrians");
        var outer = TrafficModels.Path("Outer Walk", Square(LoopHalf + 10f, clockwise: true), people.transform);
        var inner = TrafficModels.Path("Inner Walk", Square(LoopHalf - 7f, clockwise: false), people.transform);
        for (int i = 0; i < 3; i++) TrafficModels.Person(i, outer, 20f + i * 60f, 0.4f * (i - 1), people.transform);
        for (int i = 0; i < 2; i++) TrafficModels.Person(3 + i, inner, 10f + i * 70f, 0f, people.transform);

        var traffic = new GameObject("Traffic").AddComponent<TrafficControllSET>();
        traffic.Road1 = road1;
        traffic.Road2 = road2;

        var zone = new GameObject("Traffic Zone");
        zone.transform.position = TrafficZoneCentre;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(16f, 3f, 16f);
        zone.AddComponent<MS_TrafficSystem>().TrafficToActive = road2;

        var spawn = new GameObject("Police").AddComponent<PoliceSpawn>();
        spawn.PoliceCar = PoliceCarModel.Template;
        spawn.Spawns = PoliceSpawnPoints.Select((p, i) =>
        {
            var at = new GameObject($"Police Spawn {i}");
            at.transform.position = p;
            at.transform.rotation = Rotation.LookRotation(new Vector3(-p.X, 0f, -p.Z));
            at.SetActive(false);
            return at;
        }).ToArray();
        var policeZone = new GameObject("Police Zone");
        policeZone.AddComponent<PoliceDis>().sp = spawn;

        var canvas = Widgets.Canvas("Canvas");
        var hud = Widgets.Page(canvas, "HUD");
        var minimap = PatrolMaps.Minimap(hud, new Vector2(20f, -20f));
        PatrolMaps.BigMapScreen(minimap, hud, new Bounds(Vector3.Zero, new Vector3(GroundSize.X, 10f, GroundSize.Z)), rig);
        PatrolMaps.PlayerMarker();
        PatrolMaps.TrafficOption(hud, new Vector2(160f, 50f), new Vector2(0f, 0f));

        var toggleObject = Widgets.Element(canvas, "TrafficToggle", new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(60f, 60f));
        toggleObject.AddComponent<Image>().color = Palette.Calm;
        toggleObject.AddComponent<Toggle>().isOn = true;
        var both = toggleObject.AddComponent<ActiveTraffic>();
        both.Road1 = road1;
        both.Road2 = road2;
        toggleObject.SetActive(false);
    }

    private static void Ground()
    {
        var grass = new Material("Grass", Color.white, TextureFactory.Grass()) { mainTextureScale = new Vector2(30f, 30f) };
        Props.Ground(GroundSize, grass);

        var asphalt = new Material("Asphalt", Color.white, TextureFactory.Asphalt()) { mainTextureScale = new Vector2(2f, 24f) };
        var paving = new Material("Paving", Color.FromHex("#B9B4AA"));
        var line = new Material("Centre line", Color.FromHex("#E8E2C8"));
        float middle = LoopHalf + LaneGap * 0.5f, width = LaneGap * 2f + 1.5f, span = middle * 2f + width;
        for (int side = 0; side < 4; side++)
        {
            var turn = Rotation.Euler(0f, side * 90f, 0f);
            Vector3 at = Vector3.Transform(new Vector3(0f, 0f, middle), turn);
            Props.Block($"Road {side}", new Vector3(span, 0.02f, width), asphalt, at + new Vector3(0f, 0.01f, 0f), null, turn);
            Props.Block($"Line {side}", new Vector3(span - width, 0.02f, 0.15f), line, at + new Vector3(0f, 0.02f, 0f), null, turn);
            Vector3 walkOut = Vector3.Transform(new Vector3(0f, 0f, LoopHalf + 10f), turn);
            Props.Block($"Outer Walk {side}", new Vector3((LoopHalf + 10f) * 2f + 2f, 0.04f, 2f), paving, walkOut + new Vector3(0f, 0.02f, 0f), null, turn);
            Vector3 walkIn = Vector3.Transform(new Vector3(0f, 0f, LoopHalf - 7f), turn);
            Props.Block($"Inner Walk {side}", new Vector3((LoopHalf - 7f) * 2f + 2f, 0.04f, 2f), paving, walkIn + new Vector3(0f, 0.02f, 0f), null, turn);
        }
    }

    /// <summary>A square loop round the origin; clockwise seen from above (z north) goes north along its west side.</summary>
    public static IReadOnlyList<Vector3> Square(float half, bool clockwise)
    {
        Vector3[] corners = [new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)];
        if (!clockwise) Array.Reverse(corners);
        return corners;
    }
}
