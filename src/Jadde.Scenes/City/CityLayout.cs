namespace Jadde.Scenes.City;

/// <summary>
/// The plan of the city Keldrin: a square grid of two-way streets with blocks between them, an open
/// drift pad beyond the east edge and a dirt stunt field beyond the west edge, both on the extension of
/// one east-west street. Everything the level and the others who populate it need to agree on (roads,
/// lanes for traffic, sidewalks, kept plots, spawn points) is worked out here once, deterministically.
/// Traffic drives on the right; the frame is x east, z north, y up.
/// </summary>
public sealed class CityLayout
{
    /// <summary>Blocks per side of the grid.</summary>
    public const int Blocks = 5;

    /// <summary>Lanes per direction on every street.</summary>
    public const int LanesPerDirection = 2;

    /// <summary>Width of the walkway along each block's edge, inside the block.</summary>
    public const float SidewalkWidth = 3f;

    /// <summary>The east-west street that runs on to the drift pad and the stunt field.</summary>
    public const int LinkStreet = 2;

    // Set before Keldrin is built, which reads it.
    /// <summary>Kept quarters: use, block column and row, quarter (0 = west/south half), side the lot opens on.</summary>
    private static readonly (LotUse use, int bx, int bz, int qx, int qz, (int x, int z) facing)[] KeptPlots =
    [
        (LotUse.FreightCompany, 0, 0, 0, 0, (0, -1)),
        (LotUse.FreightCompany, 4, 0, 1, 0, (0, -1)),
        (LotUse.FreightCompany, 0, 4, 0, 1, (0, 1)),
        (LotUse.FreightCompany, 4, 4, 1, 1, (0, 1)),
        (LotUse.FreightCompany, 2, 0, 0, 0, (0, -1)),
        (LotUse.FreightCompany, 2, 4, 1, 1, (0, 1)),
        (LotUse.Destination, 0, 2, 0, 1, (-1, 0)),
        (LotUse.Destination, 4, 2, 1, 1, (1, 0)),
        (LotUse.Destination, 1, 1, 1, 0, (0, -1)),
        (LotUse.Destination, 3, 3, 0, 1, (0, 1)),
        (LotUse.Destination, 1, 0, 1, 1, (0, 1)),
        (LotUse.Destination, 3, 4, 0, 0, (0, -1)),
        (LotUse.FuelStation, 2, 1, 0, 0, (-1, 0)),
        (LotUse.FuelStation, 2, 3, 1, 1, (1, 0)),
        (LotUse.PoliceStation, 2, 2, 1, 0, (1, 0)),
    ];

    public static CityLayout Keldrin { get; } = new(blockSize: 56f, roadWidth: 14f);

    /// <summary>Kerb to kerb across a block, metres (sidewalks included).</summary>
    public float BlockSize { get; }

    /// <summary>Kerb to kerb across a street, metres.</summary>
    public float RoadWidth { get; }

    /// <summary>Centre line to centre line of neighbouring streets.</summary>
    public float Pitch => BlockSize + RoadWidth;

    public float LaneWidth => RoadWidth / (2 * LanesPerDirection);

    /// <summary>Straight streets, each from one end of the city to the other, and the link street beyond.</summary>
    public IReadOnlyList<RoadSegment> Roads { get; }

    /// <summary>
    /// Closed loops along lane centres, in driving order (right-hand traffic), for traffic cars: one
    /// clockwise loop round each block in the kerb lane, and two rings round the whole grid in the inner
    /// lanes of the outer streets (clockwise on the city side, anticlockwise on the outer side).
    /// </summary>
    public IReadOnlyList<IReadOnlyList<Vector3>> LaneLoops { get; }

    /// <summary>A closed loop along the middle of the walkway round each block, for pedestrians.</summary>
    public IReadOnlyList<IReadOnlyList<Vector3>> SidewalkLoops { get; }

    /// <summary>Plots kept free of buildings, each beside a street.</summary>
    public IReadOnlyList<Lot> Lots { get; }

    /// <summary>Where the car starts in the city mode: the right lane of the link street, heading east.</summary>
    public Vector3 PlayerSpawn { get; }

    public Quaternion PlayerSpawnRotation { get; }

    /// <summary>Where the drift mode starts: the south-west corner of the drift pad, heading north.</summary>
    public Vector3 DriftSpawn { get; }

    public Quaternion DriftSpawnRotation { get; }

    /// <summary>Where the ramp mode starts: the stunt field's east end, heading west toward the dirt ramp.</summary>
    public Vector3 RampSpawn { get; }

    public Quaternion RampSpawnRotation { get; }

    /// <summary>Open asphalt for drifting, beyond the east edge.</summary>
    public Bounds DriftPad { get; }

    /// <summary>The dirt stunt field, beyond the west edge; also the <see cref="LotUse.Ramp"/> lot.</summary>
    public Bounds StuntField { get; }

    /// <summary>Where the dirt ramp stands on the stunt field (its foot), and which way it rises.</summary>
    public Vector3 DirtRampFoot { get; }

    public Vector3 DirtRampHeading { get; }

    /// <summary>Road points in the right lanes where police cars may start.</summary>
    public IReadOnlyList<Vector3> PoliceSpawns { get; }

    /// <summary>Blocks laid out as parks rather than buildings (block column, block row).</summary>
    public IReadOnlyList<(int x, int z)> Parks { get; } = [(1, 3), (3, 1)];

    /// <summary>Everything drivable, for the big map and the minimap; y spans the tallest building.</summary>
    public Bounds Extent { get; }

    /// <summary>Height above the road at which cars are spawned.</summary>
    public const float SpawnHeight = 0.4f;

    private CityLayout(float blockSize, float roadWidth)
    {
        BlockSize = blockSize;
        RoadWidth = roadWidth;
        float half = Half;
        float edge = half + roadWidth * 0.5f;

        var roads = new List<RoadSegment>();
        for (int i = 0; i <= Blocks; i++)
        {
            float c = StreetLine(i);
            roads.Add(new RoadSegment(new Vector3(-edge, 0f, c), new Vector3(edge, 0f, c), roadWidth));
            roads.Add(new RoadSegment(new Vector3(c, 0f, -edge), new Vector3(c, 0f, edge), roadWidth));
        }

        float fieldSize = 130f, fieldGap = 20f;
        float link = StreetLine(LinkStreet);
        float fieldCentre = edge + fieldGap + fieldSize * 0.5f;
        DriftPad = new Bounds(new Vector3(fieldCentre, 0f, link), new Vector3(fieldSize, 0f, fieldSize));
        StuntField = new Bounds(new Vector3(-fieldCentre, 0f, link), new Vector3(fieldSize, 0f, fieldSize));
        roads.Add(new RoadSegment(new Vector3(edge, 0f, link), new Vector3(edge + fieldGap, 0f, link), roadWidth));
        roads.Add(new RoadSegment(new Vector3(-edge, 0f, link), new Vector3(-edge - fieldGap, 0f, link), roadWidth));
        Roads = roads;

        var lanes = new List<IReadOnlyList<Vector3>>();
        float kerbLane = roadWidth * 0.5f - LaneWidth * 0.5f;
        for (int z = 0; z < Blocks; z++)
            for (int x = 0; x < Blocks; x++)
            {
                var (min, max) = BlockCorners(x, z);
                float outward = roadWidth * 0.5f - kerbLane;
                lanes.Add(Clockwise(min - new Vector2(outward), max + new Vector2(outward), 1));
            }
        float innerLane = LaneWidth * 0.5f;
        lanes.Add(Clockwise(new Vector2(-half + innerLane), new Vector2(half - innerLane), Blocks));
        lanes.Add(Anticlockwise(new Vector2(-half - innerLane), new Vector2(half + innerLane), Blocks));
        LaneLoops = lanes;

        var walks = new List<IReadOnlyList<Vector3>>();
        for (int z = 0; z < Blocks; z++)
            for (int x = 0; x < Blocks; x++)
            {
                var (min, max) = BlockCorners(x, z);
                float inset = SidewalkWidth * 0.5f;
                walks.Add(Clockwise(min + new Vector2(inset), max - new Vector2(inset), 1));
            }
        SidewalkLoops = walks;

        var lots = new List<Lot>();
        foreach (var (use, bx, bz, qx, qz, facing) in KeptPlots) lots.Add(Plot(use, bx, bz, qx, qz, facing));
        lots.Add(new Lot(StuntField.center, new Vector2(fieldSize, fieldSize), Vector3.UnitX, LotUse.Ramp));
        Lots = lots;

        // Eastbound: the right-hand lanes lie south of the centre line.
        PlayerSpawn = new Vector3(StreetLine(0) + Pitch * 0.5f, SpawnHeight, link - kerbLane);
        PlayerSpawnRotation = Rotation.Euler(0f, 90f, 0f);
        DriftSpawn = new Vector3(DriftPad.min.X + 15f, SpawnHeight, DriftPad.min.Z + 15f);
        DriftSpawnRotation = Quaternion.Identity;
        DirtRampHeading = -Vector3.UnitX;
        DirtRampFoot = new Vector3(StuntField.center.X + 10f, 0f, link);
        RampSpawn = new Vector3(StuntField.max.X - 8f, SpawnHeight, link);
        RampSpawnRotation = Rotation.Euler(0f, -90f, 0f);

        PoliceSpawns =
        [
            new Vector3(StreetLine(1) + kerbLane, SpawnHeight, StreetLine(0) + Pitch * 0.5f),
            new Vector3(StreetLine(4) - kerbLane, SpawnHeight, StreetLine(4) + Pitch * 0.5f),
            new Vector3(StreetLine(3) + Pitch * 0.5f, SpawnHeight, StreetLine(1) - kerbLane),
            new Vector3(StreetLine(1) + Pitch * 0.5f, SpawnHeight, StreetLine(4) + kerbLane),
        ];

        var extent = new Bounds();
        extent.SetMinMax(new Vector3(StuntField.min.X, 0f, -edge), new Vector3(DriftPad.max.X, MaxBuildingHeight, edge));
        Extent = extent;
    }

    /// <summary>The tallest a building of the city gets.</summary>
    public const float MaxBuildingHeight = 48f;

    /// <summary>Half the grid, centre to the centre line of an outer street.</summary>
    public float Half => Pitch * Blocks * 0.5f;

    /// <summary>Centre line of street i (0 .. <see cref="Blocks"/>), the same for both directions.</summary>
    public float StreetLine(int i) => -Half + i * Pitch;

    /// <summary>Kerb corners of block (x, z) on the ground plane (x, z).</summary>
    public (Vector2 min, Vector2 max) BlockCorners(int x, int z)
    {
        var min = new Vector2(StreetLine(x), StreetLine(z)) + new Vector2(RoadWidth * 0.5f);
        return (min, min + new Vector2(BlockSize));
    }

    public Vector3 BlockCentre(int x, int z)
    {
        var (min, max) = BlockCorners(x, z);
        var c = (min + max) * 0.5f;
        return new Vector3(c.X, 0f, c.Y);
    }

    public bool IsPark(int x, int z) => Parks.Contains((x, z));

    /// <summary>The index-th lot kept for a use, in a fixed order.</summary>
    public Lot LotFor(LotUse use, int index)
    {
        int seen = 0;
        foreach (var lot in Lots)
            if (lot.Use == use && seen++ == index) return lot;
        throw new ArgumentOutOfRangeException(nameof(index), $"The city keeps only {seen} lots for {use}.");
    }

    /// <summary>Whether a quarter of a block is kept for a lot, so no building goes on it.</summary>
    public bool IsKept(int blockX, int blockZ, int quarterX, int quarterZ) =>
        KeptPlots.Any(p => p.bx == blockX && p.bz == blockZ && p.qx == quarterX && p.qz == quarterZ);


    /// <summary>A quarter of a block inside its walkway.</summary>
    private Lot Plot(LotUse use, int bx, int bz, int qx, int qz, (int x, int z) facing)
    {
        float quarter = (BlockSize - 2f * SidewalkWidth) * 0.5f;
        var centre = BlockCentre(bx, bz) + new Vector3((qx - 0.5f) * quarter, 0f, (qz - 0.5f) * quarter);
        return new Lot(centre, new Vector2(quarter, quarter), new Vector3(facing.x, 0f, facing.z), use);
    }

    /// <summary>
    /// A rectangle's edge loop with the inside on the right (clockwise seen from above, z north), with
    /// a point at every street crossing so followers can turn there.
    /// </summary>
    private static List<Vector3> Clockwise(Vector2 min, Vector2 max, int steps)
    {
        var points = new List<Vector3>();
        void Edge(Vector2 from, Vector2 to)
        {
            for (int i = 0; i < steps; i++)
            {
                var p = Vector2.Lerp(from, to, i / (float)steps);
                points.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
        Edge(new Vector2(min.X, max.Y), max);
        Edge(max, new Vector2(max.X, min.Y));
        Edge(new Vector2(max.X, min.Y), min);
        Edge(min, new Vector2(min.X, max.Y));
        return points;
    }

    private static List<Vector3> Anticlockwise(Vector2 min, Vector2 max, int steps)
    {
        var points = Clockwise(min, max, steps);
        points.Reverse();
        return points;
    }
}
