using Jadde.Platform.Physics;
using Jadde.Platform.Traffic;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Art;
using Jadde.Scenes.City;
using Jadde.Scenes.Ui;
using Jadde.Game.World.Police;
using Jadde.Game.World.Traffic;

namespace Jadde.Scenes.Patrol;

/// <summary>
/// Police, traffic, people and maps for the city. The first road's traffic circles every block in the
/// kerb lanes, the second road's runs the two rings round the grid. Both roads hang under one group
/// that the city mode's set-up shows; both start hidden, and the stored traffic option shows them.
/// The south and north districts (the outer block rows) each have a zone that brings out more cars on
/// their blocks while the player's car is in the district; those cars hang under a second group the
/// city mode shows. People walk every block's walkway. The police spawner starts at the city's police
/// spawn points, with zones there and at the police station. The maps go in the driving screen, and the
/// traffic option and a switch for all the traffic at once in the pause panel.
/// </summary>
public static class PatrolInCity
{
    public const string CityTraffic = "City Traffic", Road1 = "Road1", Road2 = "Road2";
    public const string DistrictTraffic = "District Traffic", TrafficToggle = "TrafficToggle";
    public const int CarsPerBlock = 2, CarsPerRing = 8, PeoplePerBlock = 2, DistrictCarsPerBlock = 1;

    /// <summary>The districts with a traffic zone: name and the block row they cover.</summary>
    public static readonly (string name, int row)[] Districts = [("South", 0), ("North", CityLayout.Blocks - 1)];

    /// <summary>No traffic car starts nearer than this to where the player's car starts, in metres.</summary>
    public const float ClearOfPlayer = 15f;

    /// <summary>"Traffic" and "Show traffic", plain Persian.</summary>
    private const string TrafficTitle = "ترافیک", TrafficSwitchLabel = "نمایش ترافیک";

    public static IEnumerable<float> Build(Scene scene, CityLayout city, CityContext context)
    {
        // The city mode's set-up shows the whole traffic; the stored option picks the roads inside it.
        var traffic = new GameObject(CityTraffic);
        var road1 = new GameObject(Road1);
        road1.transform.SetParent(traffic.transform, false);
        var road2 = new GameObject(Road2);
        road2.transform.SetParent(traffic.transform, false);
        int blockLoops = city.LaneLoops.Count - 2;
        for (int i = 0; i < city.LaneLoops.Count; i++)
        {
            bool ring = i >= blockLoops;
            var group = ring ? road2 : road1;
            var lane = TrafficModels.Path($"Lane {i}", city.LaneLoops[i], group.transform);
            int cars = ring ? CarsPerRing : CarsPerBlock;
            for (int c = 0; c < cars; c++)
            {
                float start = (c + 0.35f) * lane.Length / cars;
                // Nothing starts on top of the player's car, or so close behind that it stands there from the first frame.
                if (Vector3.Distance(lane.PointAt(start), city.PlayerSpawn with { Y = 0f }) < ClearOfPlayer) start += ClearOfPlayer * 2f;
                TrafficModels.TrafficCar(i * 3 + c, lane, start, group.transform, ring ? 12f : 9f);
            }
            if (i % 5 == 4) yield return 0.6f * (i + 1) / city.LaneLoops.Count;
        }
        road1.SetActive(false);
        road2.SetActive(false);
        traffic.SetActive(false);
        context.Traffics.Add(traffic);
        var option = new GameObject("TrafficControllSET").AddComponent<TrafficControllSET>();
        option.Road1 = road1;
        option.Road2 = road2;
        var districts = DistrictZones(city);
        context.Traffics.Add(districts);

        var people = new GameObject("Pedestrians");
        for (int i = 0; i < city.SidewalkLoops.Count; i++)
        {
            var walk = TrafficModels.Path($"Walk {i}", city.SidewalkLoops[i], people.transform);
            for (int p = 0; p < PeoplePerBlock; p++)
                TrafficModels.Person(i * PeoplePerBlock + p, walk, (p + 0.2f * (i % 3)) * walk.Length / PeoplePerBlock, p == 0 ? 0.5f : -0.5f, people.transform);
        }
        yield return 0.8f;

        Police(city);
        Maps(scene, city, context);
        TrafficOption(context, traffic, districts);
        yield return 1f;
    }

    /// <summary>
    /// Each district's zone over its block row, from beyond the grid's outer street to the far side of the
    /// next street, and its cars on the row's block loops, a quarter lap from the first road's cars.
    /// </summary>
    private static GameObject DistrictZones(CityLayout city)
    {
        var all = new GameObject(DistrictTraffic);
        float length = city.Half * 2f + city.RoadWidth;
        foreach (var (name, row) in Districts)
        {
            var group = new GameObject($"{name} District");
            group.transform.SetParent(all.transform, false);
            for (int x = 0; x < CityLayout.Blocks; x++)
            {
                var loop = city.LaneLoops[row * CityLayout.Blocks + x];
                var lane = TrafficModels.Path($"{name} Lane {x}", loop, group.transform);
                for (int c = 0; c < DistrictCarsPerBlock; c++)
                {
                    float start = (c + 0.925f) * lane.Length / DistrictCarsPerBlock;
                    if (Vector3.Distance(lane.PointAt(start), city.PlayerSpawn with { Y = 0f }) < ClearOfPlayer) start += ClearOfPlayer * 2f;
                    TrafficModels.TrafficCar(100 + row * 7 + x * 3 + c, lane, start, group.transform, 9f);
                }
            }
            group.SetActive(false);

            var zone = new GameObject($"Traffic Zone {name}");
            float inner = row == 0 ? city.StreetLine(1) : city.StreetLine(CityLayout.Blocks - 1);
            float outer = row == 0 ? city.StreetLine(0) - city.RoadWidth : city.StreetLine(CityLayout.Blocks) + city.RoadWidth;
            inner += MathF.Sign(inner - outer) * city.RoadWidth * 0.5f;
            zone.transform.position = new Vector3(0f, 4f, (inner + outer) * 0.5f);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(length, 8f, MathF.Abs(inner - outer));
            zone.AddComponent<MS_TrafficSystem>().TrafficToActive = group;
        }
        all.SetActive(false);
        return all;
    }

    private static void Police(CityLayout city)
    {
        var spawner = new GameObject("PoliceSpawn").AddComponent<PoliceSpawn>();
        spawner.PoliceCar = PoliceCarModel.Template;
        var points = new GameObject?[city.PoliceSpawns.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"Police Spawn {i}");
            point.transform.SetParent(spawner.transform, false);
            Vector3 at = city.PoliceSpawns[i];
            point.transform.SetPositionAndRotation(at, Rotation.LookRotation(LaneHeading(city, at)));
            point.SetActive(false);
            points[i] = point;
        }
        spawner.Spawns = points;

        var zones = new List<Vector3>(city.PoliceSpawns) { city.LotFor(LotUse.PoliceStation, 0).Centre };
        for (int i = 0; i < zones.Count; i++)
        {
            var zone = new GameObject($"Police Zone {i}");
            zone.transform.position = zones[i];
            zone.AddComponent<PoliceDis>().sp = spawner;
        }
    }

    /// <summary>The driving direction of the lane nearest a point.</summary>
    private static Vector3 LaneHeading(CityLayout city, Vector3 at)
    {
        float best = float.PositiveInfinity;
        Vector3 heading = Vector3.UnitZ;
        foreach (var loop in city.LaneLoops)
            for (int i = 0; i < loop.Count; i++)
            {
                Vector3 a = loop[i], b = loop[(i + 1) % loop.Count], ab = b - a;
                float t = Math.Clamp(Vector3.Dot(at - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
                Vector3 near = a + ab * t;
                float d = (at.X - near.X) * (at.X - near.X) + (at.Z - near.Z) * (at.Z - near.Z);
                if (d < best && ab.LengthSquared() > 1e-6f)
                {
                    best = d;
                    heading = Vector3.Normalize(new Vector3(ab.X, 0f, ab.Z));
                }
            }
        return heading;
    }

    private static void Maps(Scene scene, CityLayout city, CityContext context)
    {
        var hud = context.Hud.gameObject;
        var minimap = PatrolMaps.Minimap(hud, new Vector2(18f, -96f));
        minimap.GetComponent<Camera>()!.backgroundColor = Palette.Night;
        var driving = scene.FindAll<DrivingCamera>();
        PatrolMaps.BigMapScreen(minimap, hud, city.Extent, driving.Length > 0 ? driving[0].gameObject : null);
        PatrolMaps.PlayerMarker();
    }

    /// <summary>
    /// A strip under the pause panel with the traffic option (its title on the right as Persian reads),
    /// which the next level start applies, and under it the switch that shows or hides all the city's
    /// traffic at once. The switch overrides the traffic every frame while the panel is up, so it is
    /// only there in the city mode, whose set-up shows the traffic (the switch is in its list).
    /// </summary>
    private static void TrafficOption(CityContext context, GameObject roads, GameObject districts)
    {
        var page = context.PausePanel.gameObject;
        var strip = Widgets.Panel(page, "TrafficPanel", new Vector2(420f, 170f), new Vector2(0f, -250f));
        Widgets.Label(strip, "Title", TrafficTitle, TextFont.Unicode, Widgets.BodySize, Palette.TextMuted, new Vector2(120f, 40f),
            new Vector2(140f, 38f));
        PatrolMaps.TrafficOption(strip, new Vector2(-60f, 38f));

        var toggle = PatrolMaps.TrafficSwitch(strip, TrafficToggle, TrafficSwitchLabel, new Vector2(0f, -42f));
        var both = toggle.gameObject.AddComponent<ActiveTraffic>();
        both.Road1 = roads;
        both.Road2 = districts;
        toggle.gameObject.SetActive(false);
        context.Traffics.Add(toggle.gameObject);
    }
}
