using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Racing;

/// <summary>
/// The racing mode's five tracks: closed circuits on open grass, each with a start grid just past its
/// finish line, a halfway gate that each car must pass before the line counts it, a rival that follows
/// a node path once round to just past the line, and the level screen. The player drives the car chosen
/// in the garage.
/// </summary>
public static class RaceTrack
{
    public const float RoadWidth = 14f;
    public const float GridStation = 10f;
    public const float LaneOffset = 3.2f;
    public const float NodeSpacing = 16f;
    public const float FirstNodeStation = 28f;
    public const float PastFinish = 20f;
    public const string FinishLineName = "FinishLine";
    public const string PathName = "AIPath";
    public const string HalfwayGateName = "HalfwayGate";

    public static readonly string[] Names = ["RaceTrack1", "RaceTrack2", "RaceTrack3", "RaceTrack4", "RaceTrack5"];

    /// <summary>The car card's centre from the screen's bottom-left corner, in reference pixels.</summary>
    public static readonly Vector2 CarCardPosition = new(160f, 225f);

    /// <summary>The five circuits, from a plain oval to a wavy one.</summary>
    public static readonly TrackShape[] Shapes =
    [
        new(150f, 80f, 0f, 2, 0f),
        new(170f, 95f, 0.08f, 2, 0.6f),
        new(160f, 120f, 0.1f, 3, 0.3f),
        new(200f, 110f, 0.04f, 4, 1.1f),
        new(180f, 140f, 0.09f, 3, 2.0f),
    ];

    /// <summary>The rival's lap on each track, in seconds from its start to the line, at any frame rate.</summary>
    public static readonly float[] RivalLaps = [51.85f, 57.3f, 51.85f, 68.7f, 46.1f];

    /// <summary>
    /// Shares of the rival's lap that earn three, two and one star: a lap faster than the rival's earns
    /// three, the rival's own lap two, and a steady, careful lap one.
    /// </summary>
    private static readonly float[] StarShares = [0.99f, 1.04f, 1.25f];

    /// <summary>The three-, two- and one-star times of a track, to the half second.</summary>
    public static float[] StarTimes(int track) => StarShares.Select(share => MathF.Round(RivalLaps[track] * share * 2f) / 2f).ToArray();

    public static void Build(int track)
    {
        var shape = Shapes[track];
        var store = new GameObject("Save").AddComponent<O_O>();

        var grass = new Material("Grass", Color.white, TextureFactory.Grass()) { mainTextureScale = new Vector2(60f, 60f) };
        float extent = 2f * MathF.Max(Shapes[track].PointAt(0f).Length(), 260f) + 200f;
        var ground = Props.Block("Ground", new Vector3(extent, 1f, extent), grass, new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().size = new Vector3(extent, 1f, extent);
        var asphalt = new Material("Asphalt", Color.white, TextureFactory.Asphalt()) { mainTextureScale = new Vector2(1f, 1f) };
        Props.Piece("Road", RoadMesh(shape, RoadWidth, 0.02f, 0.125f), asphalt, Vector3.Zero);
        Props.Piece("Verge", RoadMesh(shape, RoadWidth + 1.6f, 0.01f, 0.125f), new Material("Verge", Color.FromHex("#D9D4C7")), Vector3.Zero);
        Props.Sun(Rotation.Euler(50f, -30f, 0f), 1.1f, Color.FromHex("#6A7388"));

        var clock = new GameObject("RaceClock").AddComponent<RaceClock>();
        var halfway = Gate(HalfwayGateName, shape, shape.Length / 2f).AddComponent<HalfwayGate>();
        var finish = FinishLine(shape, clock, halfway);
        var path = Path(shape);

        Props.DrivingCameraRig().GetComponentInChildren<Camera>()!.farClipPlane = 1500f;

        var playerGrid = GridPoint("PlayerStart", shape, -LaneOffset);
        var spawner = LevelSpawner.CarSpawn(store, playerGrid);

        var rivals = new GameObject("AIControl").AddComponent<AIControl>();
        rivals.startPoint = GridPoint("RivalStart", shape, LaneOffset);
        rivals.firstAINode = path.transform.GetChild(0);
        rivals.AICars = RivalCars.All;
        // The race screen shows its touch controls, as every driving screen of the game does.
        rivals.controlMode = ControlMode.Mobile;

        var screen = RaceScreen.Build(track, StarTimes(track), ground.transform, clock);
        // The start page names the player's car. The foot of the screen's middle holds the gauges, so the
        // card sits in the left column, between the steering buttons and the small map, clear of the
        // finish panel's edge.
        LevelSpawner.ShowCard(spawner, screen.Screen.panels.gameStart.root!, CarCardPosition, new Vector2(0f, 0f));
        finish.Won = screen.Won;
        finish.Los = screen.Los;
        new GameObject("Shine").AddComponent<ShaderControl>();
    }

    private static GameObject Gate(string name, TrackShape shape, float station)
    {
        var go = new GameObject(name);
        go.transform.position = shape.PointAt(station) + Vector3.UnitY * 1.5f;
        go.transform.rotation = Rotation.LookRotation(shape.DirectionAt(station));
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(RoadWidth + 4f, 3f, 1f);
        return go;
    }

    private static EndRace FinishLine(TrackShape shape, RaceClock clock, HalfwayGate halfway)
    {
        var go = Gate(FinishLineName, shape, 0f);
        var gantry = new GameObject("FinishGantry").transform;
        gantry.SetPositionAndRotation(go.transform.position, go.transform.rotation);
        Props.Block("Stripe", new Vector3(RoadWidth, 0.02f, 1.2f), new Material("Finish", Color.white), new Vector3(0f, -1.47f, 0f), gantry);
        var red = new Material("Gantry", Color.FromHex("#C2392F"));
        Props.Block("Post L", new Vector3(0.5f, 6f, 0.5f), red, new Vector3(-RoadWidth / 2f - 1.5f, 1.5f, 0f), gantry);
        Props.Block("Post R", new Vector3(0.5f, 6f, 0.5f), red, new Vector3(RoadWidth / 2f + 1.5f, 1.5f, 0f), gantry);
        Props.Block("Banner", new Vector3(RoadWidth + 3.5f, 1.2f, 0.3f), red, new Vector3(0f, 4.2f, 0f), gantry);
        var relay = go.AddComponent<FinishRelay>();
        relay.clock = clock;
        relay.halfway = halfway;
        var finish = go.AddComponent<EndRace>();
        finish.halfway = halfway;
        return finish;
    }

    /// <summary>The rival's nodes from ahead of the grid once round to just past the finish; the run-up to a bend brakes.</summary>
    private static AIPath Path(TrackShape shape)
    {
        var root = new GameObject(PathName);
        var path = root.AddComponent<AIPath>();
        float end = shape.Length + PastFinish;
        for (float station = FirstNodeStation; station <= end; station += NodeSpacing)
        {
            var node = new GameObject("Node");
            node.transform.SetParent(root.transform, false);
            node.transform.position = shape.PointAt(station) + Vector3.UnitY * 0.5f;
            node.AddComponent<AINode>().nodeSetting.brakeing = BendAhead(shape, station);
        }
        path.LinkNodes();
        return path;
    }

    /// <summary>
    /// A node brakes when a bend tighter than <see cref="BrakingRadius"/> lies within this many metres
    /// ahead: room for the rival to come down from its top speed to its braking speed before the bend.
    /// </summary>
    public const float BrakingLookAhead = 100f;

    /// <summary>The widest bend the rival cannot take at its top speed, in metres.</summary>
    public const float BrakingRadius = 160f;

    /// <summary>A bend tighter than the braking radius lies within the look-ahead, or the node sits in one.</summary>
    private static bool BendAhead(TrackShape shape, float station)
    {
        const float Chord = 24f;
        float limit = Chord / BrakingRadius * 180f / MathF.PI;
        for (float ahead = 0f; ahead <= BrakingLookAhead; ahead += 8f)
            if (shape.TurnAhead(station + ahead - Chord / 2f, Chord) > limit) return true;
        return false;
    }

    private static Transform GridPoint(string name, TrackShape shape, float offset)
    {
        var point = new GameObject(name).transform;
        point.position = shape.PointAt(GridStation) + shape.RightAt(GridStation) * offset + Vector3.UnitY * 0.4f;
        point.rotation = Rotation.LookRotation(shape.DirectionAt(GridStation));
        return point;
    }

    /// <summary>A flat strip along the centre line, its texture repeated every eight metres.</summary>
    private static Mesh RoadMesh(TrackShape shape, float width, float height, float vPerMetre)
    {
        int segments = (int)(shape.Length / 4f);
        var vertices = new Vector3[(segments + 1) * 2];
        var uv = new Vector2[vertices.Length];
        var triangles = new int[segments * 6];
        for (int i = 0; i <= segments; i++)
        {
            float station = shape.Length * i / segments;
            var centre = shape.PointAt(station) + Vector3.UnitY * height;
            var right = shape.RightAt(station) * (width / 2f);
            vertices[2 * i] = centre - right;
            vertices[2 * i + 1] = centre + right;
            uv[2 * i] = new Vector2(0f, station * vPerMetre);
            uv[2 * i + 1] = new Vector2(width * vPerMetre, station * vPerMetre);
        }
        for (int i = 0; i < segments; i++)
        {
            int l = 2 * i, r = l + 1, l2 = l + 2, r2 = l + 3, t = 6 * i;
            triangles[t] = l; triangles[t + 1] = l2; triangles[t + 2] = r;
            triangles[t + 3] = r; triangles[t + 4] = l2; triangles[t + 5] = r2;
        }
        var mesh = new Mesh("Road") { vertices = vertices, uv = uv, triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
