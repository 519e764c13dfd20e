/*
 * Builds a city block as a single object from its grid position: Build lays the pavement, the
 * lamps and then either a park or four quarters of buildings and kept plots. The helpers share a
 * MeshSet, adding their shapes to the builder for a material, and Build emits the set once at the
 * end, so a shape added after that would be missing. Positions are in the block's own frame,
 * centred on the block with y = 0 at the road, so what stands on the pavement starts at
 * KerbHeight. Drawn shapes and colliders are separate: only what goes through Solid can be bumped
 * into.
 */
using Jadde.Platform.Physics;
using Jadde.Scenes.Fuel;

namespace Jadde.Scenes.City;

/// <summary>
/// The blocks between the streets: a raised pavement edged with kerbs and street lamps, and on it
/// buildings of varied size, height and colour, a park, or plots kept free for the city's companies
/// and stations. Each block is one object: a few drawn meshes (one per material) and its colliders.
/// </summary>
internal static class CityBlocks
{
    /// <summary>Height of the pavement above the road: the kerb's step.</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>
    /// LampHeight is measured from the top of the pavement, so a lamp's arm sits 6.15 above the
    /// road.
    /// </summary>
    private const float KerbWidth = 0.3f, FloorHeight = 3f, LampHeight = 6f;

    /// <summary>
    /// The grid position must not be negative: a negative remainder would index outside the
    /// facades.
    /// </summary>
    public static GameObject Build(CityLayout city, CityLooks looks, int x, int z)
    {
        var block = new GameObject($"Block {x},{z}");
        block.transform.position = city.BlockCentre(x, z);
        var set = new MeshSet();
        // Seeding by grid position gives a block the same look on every build; block 1,2 gets seed
        // 1 + 31 + 14 = 46. The generator is passed on through the helpers, so adding, removing or
        // reordering a draw changes whatever is drawn after it in that block.
        var rng = new System.Random(1 + x * 31 + z * 7);
        float size = city.BlockSize;
        // Two fronts a block keep its draws few; neighbouring blocks pick different pairs.
        var fronts = new[] { looks.Facades[(x * 3 + z * 5) % looks.Facades.Length], looks.Facades[(x * 5 + z * 2 + 3) % looks.Facades.Length] };

        Pavement(block, set, looks, size);
        StreetLamps(city, block, set, looks, size);
        if (city.IsPark(x, z)) Park(block, set, looks, size, rng);
        else
        {
            StreetTrees(block, set, looks, size);
            for (int qz = 0; qz < 2; qz++)
                for (int qx = 0; qx < 2; qx++)
                {
                    var centre = QuarterCentre(size, qx, qz);
                    if (city.IsKept(x, z, qx, qz)) KeptPlot(set, looks, size, centre);
                    else Buildings(block, set, looks, fronts, centre, rng);
                }
        }
        set.Emit(block.transform);
        return block;
    }

    /// <summary>
    /// Side of one of the four square quarters left once the walkway is taken off both sides of the
    /// block.
    /// </summary>
    private static float Quarter(float blockSize) => (blockSize - 2f * CityLayout.SidewalkWidth) * 0.5f;

    /// <summary>
    /// Index 0 gives minus half a quarter and 1 gives plus half, so the four quarters meet at the
    /// block's centre.
    /// </summary>
    private static Vector3 QuarterCentre(float blockSize, int qx, int qz)
    {
        float q = Quarter(blockSize);
        return new Vector3((qx - 0.5f) * q, KerbHeight, (qz - 0.5f) * q);
    }

    /// <summary>
    /// Adds one more box collider to the block itself, so the centre is given in the block's frame.
    /// </summary>
    private static void Solid(GameObject block, Vector3 size, Vector3 centre)
    {
        var box = block.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
    }

    private static void Pavement(GameObject block, MeshSet set, CityLooks looks, float size)
    {
        float inner = size - 2f * KerbWidth;
        set.For(looks.Paving).AddPlane(inner, inner, 8, 8, 1f / 4f, new Vector3(0f, KerbHeight, 0f));
        var kerb = set.For(looks.Kerb);
        // The kerb stands 0.01 above the paving, and mid puts its outer face exactly on the
        // block's edge.
        float h = KerbHeight + 0.01f, mid = (size - KerbWidth) * 0.5f;
        kerb.AddBox(new Vector3(size, h, KerbWidth), new Vector3(0f, h * 0.5f, mid));
        kerb.AddBox(new Vector3(size, h, KerbWidth), new Vector3(0f, h * 0.5f, -mid));
        // These two sides are only as long as the inner width, because the two above already fill
        // the corners.
        kerb.AddBox(new Vector3(KerbWidth, h, inner), new Vector3(mid, h * 0.5f, 0f));
        kerb.AddBox(new Vector3(KerbWidth, h, inner), new Vector3(-mid, h * 0.5f, 0f));
        // A single box carries the whole block; its top is level with the paving, and the plots
        // and lawns laid over it add no collider of their own.
        Solid(block, new Vector3(size, KerbHeight, size), new Vector3(0f, KerbHeight * 0.5f, 0f));
    }

    /// <summary>Two lamps along each edge of the walkway, their heads over the street; none where a fuel station's driveway crosses.</summary>
    private static void StreetLamps(CityLayout city, GameObject block, MeshSet set, CityLooks looks, float size)
    {
        var posts = set.For(looks.Metal);
        var heads = set.For(looks.LampGlow);
        // Lamps stand 0.8 in from the block's edge. The head's centre is 1.35 outward from the
        // foot, which puts it 0.55 past the edge, over the street.
        float edge = size * 0.5f - 0.8f;
        foreach (var (outward, along) in (ReadOnlySpan<(Vector3, Vector3)>)[(Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX)])
            foreach (float at in (ReadOnlySpan<float>)[-size * 0.25f, size * 0.25f])
            {
                var foot = outward * edge + along * at + Vector3.UnitY * KerbHeight;
                // The lots are compared in world space, so the block's position is added to the
                // foot. This relies on Build having placed the block first.
                if (OnStationDriveway(city, block.transform.position + foot)) continue;
                posts.AddCylinder(0.09f, LampHeight, 8, true, foot + Vector3.UnitY * (LampHeight * 0.5f));
                // Taking absolute values lets one formula serve all four directions: the arm is
                // 1.72 long on the outward axis and 0.12 on the other.
                var arm = new Vector3(MathF.Abs(outward.X) * 1.6f + 0.12f, 0.12f, MathF.Abs(outward.Z) * 1.6f + 0.12f);
                posts.AddBox(arm, foot + outward * 0.8f + Vector3.UnitY * LampHeight);
                var head = new Vector3(MathF.Abs(outward.X) * 0.7f + 0.35f, 0.14f, MathF.Abs(outward.Z) * 0.7f + 0.35f);
                heads.AddBox(head, foot + outward * 1.35f + Vector3.UnitY * (LampHeight - 0.12f));
                Solid(block, new Vector3(0.2f, LampHeight, 0.2f), foot + Vector3.UnitY * (LampHeight * 0.5f));
            }
    }

    /// <summary>Whether a point of the walkway lies in front of a fuel station, where its driveway crosses to the road.</summary>
    private static bool OnStationDriveway(CityLayout city, Vector3 point)
    {
        foreach (var lot in city.Lots)
        {
            if (lot.Use != LotUse.FuelStation) continue;
            Vector3 from = point - lot.Entrance;
            float ahead = Vector3.Dot(from, lot.Facing);
            // The cross product gives the sideways direction along the lot's front. Facing has to
            // be a level unit vector for both dot products to be distances.
            float across = MathF.Abs(Vector3.Dot(from, Vector3.Cross(Vector3.UnitY, lot.Facing)));
            // The zone runs from just behind the entrance to 1 past the walkway's width, and
            // reaches 1 beyond the driveway on either side, so a post does not stand right at its
            // rim.
            if (ahead > -0.5f && ahead < CityLayout.SidewalkWidth + 1f && across < FuelStation.DrivewayWidth / 2f + 1f) return true;
        }
        return false;
    }

    /// <summary>A tree in the middle of each walkway edge, in line with the lamps, clear of the people walking.</summary>
    private static void StreetTrees(GameObject block, MeshSet set, CityLooks looks, float size)
    {
        float edge = size * 0.5f - 0.8f;
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(edge, 0f, 0f), new(-edge, 0f, 0f), new(0f, 0f, edge), new(0f, 0f, -edge)])
        {
            var foot = spot + Vector3.UnitY * KerbHeight;
            set.For(looks.Bark).AddCylinder(0.16f, 2.6f, 8, true, foot + Vector3.UnitY * 1.3f);
            // The crown's underside is at 3.5 - 1.2 = 2.3, below the trunk's top at 2.6, so no gap
            // shows between them.
            set.For(looks.Leaves).AddSphere(1.2f, 10, 6, foot + Vector3.UnitY * 3.5f);
            set.For(looks.Kerb).AddBox(new Vector3(1f, 0.12f, 1f), foot + Vector3.UnitY * 0.06f);
            Solid(block, new Vector3(0.4f, 2.6f, 0.4f), foot + Vector3.UnitY * 1.3f);
        }
    }

    private static void KeptPlot(MeshSet set, CityLooks looks, float blockSize, Vector3 centre)
    {
        // Leaves a 0.1 strip of paving on each side of the plot.
        float q = Quarter(blockSize) - 0.2f;
        // Raised 0.01 so that the plot does not flicker against the paving in the same plane.
        set.For(looks.Plot).AddPlane(q, q, 4, 4, 1f / 4f, centre + Vector3.UnitY * 0.01f);
    }

    /// <summary>A quarter's buildings, in one of a few arrangements; heights go by whole floors.</summary>
    private static void Buildings(GameObject block, MeshSet set, CityLooks looks, Material[] fronts, Vector3 centre, System.Random rng)
    {
        // The footprints are fixed and fill a square of 20 by 20 about the centre, so a quarter
        // has to be at least that wide to keep buildings off the walkway. Where it is split, the
        // parts stand 1 apart: two of 9.5 centred at -5.25 and 5.25 end at -0.5 and 0.5.
        switch (rng.Next(4))
        {
            case 0:
                Building(block, set, looks, fronts, centre, new Vector2(20f, 20f), Floors(rng, 8, 16), rng);
                break;
            case 1:
                bool alongX = rng.Next(2) == 0;
                foreach (float side in (ReadOnlySpan<float>)[-5.25f, 5.25f])
                {
                    var offset = alongX ? new Vector3(0f, 0f, side) : new Vector3(side, 0f, 0f);
                    var footprint = alongX ? new Vector2(20f, 9.5f) : new Vector2(9.5f, 20f);
                    Building(block, set, looks, fronts, centre + offset, footprint, Floors(rng, 3, 9), rng);
                }
                break;
            case 2:
                foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-5.25f, -5.25f), (5.25f, -5.25f), (-5.25f, 5.25f), (5.25f, 5.25f)])
                    Building(block, set, looks, fronts, centre + new Vector3(sx, 0f, sz), new Vector2(9.5f, 9.5f), Floors(rng, 2, 6), rng);
                break;
            default:
                Building(block, set, looks, fronts, centre + new Vector3(0f, 0f, -4.5f), new Vector2(20f, 11f), Floors(rng, 4, 10), rng);
                Building(block, set, looks, fronts, centre + new Vector3(-5.25f, 0f, 6f), new Vector2(9.5f, 8f), Floors(rng, 2, 5), rng);
                break;
        }
    }

    /// <summary>
    /// Next leaves out its upper bound, hence the + 1: 8 to 16 floors gives heights from 24 to 48.
    /// </summary>
    private static float Floors(System.Random rng, int fewest, int most) => rng.Next(fewest, most + 1) * FloorHeight;

    private static void Building(GameObject block, MeshSet set, CityLooks looks, Material[] fronts, Vector3 foot, Vector2 footprint, float height, System.Random rng)
    {
        // The cap applies to the walls alone; the roof slab and the units on it rise up to 2.9
        // higher.
        height = MathF.Min(height, CityLayout.MaxBuildingHeight);
        var facade = fronts[rng.Next(fronts.Length)];
        var size = new Vector3(footprint.X, height, footprint.Y);
        set.For(facade).AddBox(size, foot + Vector3.UnitY * (height * 0.5f), uvPerUnit: 1f / CityLooks.FacadeTile);
        set.For(looks.Roof).AddBox(new Vector3(footprint.X + 0.4f, 0.5f, footprint.Y + 0.4f), foot + Vector3.UnitY * (height + 0.25f));
        // Of whole-floor heights, those from six floors (18) up get rooftop units, since five
        // floors are exactly 15. The units' centres are set so that they rest on the slab's top at
        // height + 0.5.
        if (height > 15f)
        {
            var units = set.For(looks.Roof);
            units.AddBox(new Vector3(3f, 1.6f, 2.4f), foot + new Vector3(footprint.X * 0.2f, height + 1.3f, -footprint.Y * 0.15f));
            units.AddBox(new Vector3(2f, 2.4f, 2f), foot + new Vector3(-footprint.X * 0.25f, height + 1.7f, footprint.Y * 0.2f));
        }
        Solid(block, size, foot + Vector3.UnitY * (height * 0.5f));
    }

    /// <summary>A park: lawns crossed by two paths, a fountain in the middle, trees and benches.</summary>
    private static void Park(GameObject block, MeshSet set, CityLooks looks, float size, System.Random rng)
    {
        float lawn = size - 2f * CityLayout.SidewalkWidth;
        // The paths are not drawn: they are the paving left bare between the four lawns, 4 wide. A
        // lawn reaches from 2 off the centre line out to the walkway.
        float path = 4f, patch = (lawn - path) * 0.5f;
        var grass = set.For(looks.Grass);
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            grass.AddBox(new Vector3(patch, 0.1f, patch), new Vector3(sx * (patch + path) * 0.5f, KerbHeight + 0.05f, sz * (patch + path) * 0.5f), uvPerUnit: 1f / 6f);

        set.For(looks.Kerb).AddCylinder(4.2f, 0.6f, 24, true, new Vector3(0f, KerbHeight + 0.3f, 0f));
        // The water's top is at 0.61 above the pavement, just over the basin's 0.6, so it shows.
        set.For(looks.Water).AddCylinder(3.8f, 0.1f, 24, true, new Vector3(0f, KerbHeight + 0.56f, 0f));
        set.For(looks.Kerb).AddCylinder(0.5f, 1.6f, 12, true, new Vector3(0f, KerbHeight + 0.8f, 0f));
        // The collider is the square round the basin, so its corners stick out past the round
        // edge.
        Solid(block, new Vector3(8.4f, 0.6f, 8.4f), new Vector3(0f, KerbHeight + 0.3f, 0f));

        var bark = set.For(looks.Bark);
        for (int i = 0; i < 16; i++)
        {
            // The signs repeat every four trees, which puts four in each lawn.
            float sx = i % 2 == 0 ? -1f : 1f, sz = i / 2 % 2 == 0 ? -1f : 1f;
            // Keeps a trunk at least 2 inside its lawn's edges: the offset runs from 4 up to
            // patch, while the lawn spans 2 to patch + 2. This needs patch to be above 4.
            var spot = new Vector3(sx * (path * 0.5f + 2f + (float)rng.NextDouble() * (patch - 4f)), KerbHeight,
                sz * (path * 0.5f + 2f + (float)rng.NextDouble() * (patch - 4f)));
            float trunk = 2.2f + (float)rng.NextDouble() * 1.5f, crown = 1.8f + (float)rng.NextDouble() * 1.4f;
            bark.AddCylinder(0.22f, trunk, 8, true, spot + Vector3.UnitY * (trunk * 0.5f));
            set.For(i % 3 == 0 ? looks.LeavesDark : looks.Leaves).AddSphere(crown, 10, 6, spot + Vector3.UnitY * (trunk + crown * 0.7f));
            Solid(block, new Vector3(0.5f, trunk, 0.5f), spot + Vector3.UnitY * (trunk * 0.5f));
        }

        var bench = set.For(looks.Bench);
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f)])
        {
            // A bench is 9 out along a path and 3.2 to one side of its middle, which sets its near
            // end 0.2 onto the lawn and leaves the path clear.
            var at = new Vector3(sx * 9f + sz * 3.2f, KerbHeight + 0.25f, sz * 9f + sx * 3.2f);
            bench.AddBox(sx != 0f ? new Vector3(0.6f, 0.5f, 2f) : new Vector3(2f, 0.5f, 0.6f), at);
        }
    }
}
