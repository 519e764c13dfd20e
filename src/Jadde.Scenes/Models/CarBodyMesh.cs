/*
 * Turns a car's profile and lamp layout into three meshes, with +Z toward the nose and x = 0 on
 * the centre line. Build picks stations along z, takes one ring per station and lets Loft skin
 * neighbouring rings, first for the lower body and then for the cabin. The remaining helpers add
 * separate pieces to the same body writer, and Interior fills a writer of its own. Body pieces
 * choose their material with Slot before adding geometry, so a new piece has to do the same or it
 * lands in the slot used last. Nothing is kept between calls; the writers passed along are the
 * only shared state.
 */
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>
/// Builds a car's body, glass and interior meshes from its lines: the lower body is a loft of
/// cross-sections along the car's length with the wheel arches cut into its underside, the cabin a
/// second loft standing on it; lamps, grille, plates and mirrors are slabs fitted onto them.
/// </summary>
internal static class CarBodyMesh
{
    /// <summary>The body renderer's material slots, in <see cref="Surface"/> order.</summary>
    public const int SlotCount = 8;

    /// <summary>
    /// Glass panes go to a mesh of their own, so Body receives no faces from Loft for Surface.Glass
    /// although its slots follow the whole Surface order.
    /// </summary>
    public sealed record Result(Mesh Body, Mesh Glass, Mesh Interior);

    /// <summary>
    /// The body, glass and interior. <paramref name="coarse"/> spaces the body's cross-sections twice as far
    /// apart, for the city's own cars: the same outline at half the vertices.
    /// </summary>
    public static Result Build(CarDefinition car, CarLayout layout, bool coarse = false)
    {
        var profile = layout.Profile;
        var s = profile.Shape;
        var body = new MeshWriter();
        var glass = new MeshWriter();

        // Stations and rings are parallel lists in increasing z: index 0 is the tail and the last
        // index the nose, which is what the two Cap calls rely on. The surface of each span is
        // read from the first ring alone, so every ring along the body must divide into the same
        // spans.
        var stations = BodyStations(s, profile, coarse ? 2f : 1f);
        var rings = stations.Select(z => BodyRing.At(profile, z)).ToArray();
        Loft(body, glass, s, stations, rings, (_, span) => rings[0].Spans[span]);
        Cap(body, s, stations[^1], rings[^1], front: true);
        Cap(body, s, stations[0], rings[0], front: false);

        var cabin = CabinStations(s);
        float pillar = CentrePillarZ(s);
        var cabinRings = cabin.Select(z => BodyRing.Cabin(profile, z, Surface.Glass, Surface.Glass)).ToArray();
        // A cabin strip gets its surface from the z halfway between its two stations. Testing the
        // middle keeps the choice clear of rounding at the edges, where stations sit exactly on
        // the windscreen, roof and pillar limits.
        Loft(body, glass, s, cabin, cabinRings, (i, span) => CabinSurface(s, (cabin[i] + cabin[i + 1]) * 0.5f, span, pillar));

        if (profile.HasBed) Bed(body, profile);
        Front(body, profile, layout);
        Rear(body, profile, layout);
        Mirrors(body, profile);

        var interior = new MeshWriter();
        Interior(interior, profile);

        return new Result(body.ToMesh(car.DisplayName + " body"), glass.ToMesh(car.DisplayName + " glass"), interior.ToMesh(car.DisplayName + " interior"));
    }

    private static List<float> BodyStations(CarShape s, CarProfile profile, float spread)
    {
        // The loft runs straight between stations, so a feature of the outline shows only if
        // stations fall on it. Candidates are gathered in any order, with overlaps and some
        // possibly past the car's ends, and Tidy sorts that out. The spread widens only the even
        // steps (0.1 to 0.2, 0.035 to 0.07); the named stations stay, which keeps the outline.
        var zs = new List<float>();
        for (float z = s.Rear; z < s.Front; z += 0.1f * spread) zs.Add(z);
        foreach (float axle in new[] { s.FrontAxle, s.RearAxle })
        {
            float reach = profile.ArchRadius + 0.12f;
            for (float dz = -reach; dz <= reach; dz += 0.035f * spread) zs.Add(axle + dz);
            // The arch's exact edges are added because the even steps around the axle need not
            // land on them.
            zs.Add(axle - profile.ArchRadius);
            zs.Add(axle + profile.ArchRadius);
        }
        // Denser at the nose and tail, where the lines curve most.
        for (int i = 1; i < 6; i++)
        {
            zs.Add(s.Front - s.NoseLength * i / 6f);
            zs.Add(s.Rear + s.TailLength * i / 6f);
        }
        // Both ends must be in the list: Tidy only trims and thins, so without them the loft would
        // stop short of the z at which the caps are meant to close it.
        zs.AddRange([s.Front, s.Rear, s.Front - 0.02f, s.Rear + 0.02f, s.WindscreenBase, s.RearWindowBase, s.Front - s.NoseLength, s.Rear + s.TailLength]);
        if (profile.HasBed) zs.AddRange([s.RearWindowBase - 0.05f, s.RearWindowBase - 0.025f]);
        return Tidy(zs, s.Rear, s.Front);
    }

    private static List<float> CabinStations(CarShape s)
    {
        var zs = new List<float>();
        // Each of the three runs owns its end points except the roof, which starts at 1 and stops
        // before its last step because the windscreen and rear window already supply those
        // stations. The roof gets at least two steps of at most 0.15: 1.54 long gives
        // ceiling(10.27) = 11 steps of 0.14.
        for (int i = 0; i <= 6; i++) zs.Add(s.WindscreenBase + (s.WindscreenTop - s.WindscreenBase) * i / 6f);
        int roof = Math.Max(2, (int)MathF.Ceiling((s.WindscreenTop - s.RoofRear) / 0.15f));
        for (int i = 1; i < roof; i++) zs.Add(s.WindscreenTop + (s.RoofRear - s.WindscreenTop) * i / roof);
        // Steps under a centimetre would be merged by Tidy. A rear window only 0.08 long still
        // keeps its seven steps, at about 0.0114 each.
        for (int i = 0; i <= 7; i++) zs.Add(s.RoofRear + (s.RearWindowBase - s.RoofRear) * i / 7f);
        if (s.CentrePillar)
        {
            // Stations on both pillar edges give the trim strip straight, exact sides. With the
            // windscreen top at 0.02 and the roof's rear at -1.52 the pillar is centred on -0.673,
            // with edges at -0.718 and -0.628.
            float z = CentrePillarZ(s);
            zs.AddRange([z - 0.045f, z + 0.045f]);
        }
        return Tidy(zs, s.RearWindowBase, s.WindscreenBase);
    }

    private static float CentrePillarZ(CarShape s) => s.WindscreenTop + (s.RoofRear - s.WindscreenTop) * 0.45f;

    /// <summary>Sorted stations inside [from, to], none closer than a centimetre.</summary>
    private static List<float> Tidy(List<float> zs, float from, float to)
    {
        zs.Sort();
        var result = new List<float>();
        foreach (float z in zs)
        {
            // The small tolerance, followed by the clamp, lets a station that overshot an end
            // through rounding count as that end instead of being lost.
            if (z < from - 1e-4f || z > to + 1e-4f) continue;
            float c = Math.Clamp(z, from, to);
            // The gap is measured from the last station kept, not the last one seen: of 0.500,
            // 0.506 and 0.512 the middle one goes and the third stays.
            if (result.Count > 0 && c - result[^1] < 0.01f)
            {
                // The far end wins over a close neighbour, so the list finishes exactly on it:
                // with an end at 2.0, a kept 1.995 becomes 2.0. Moving that station outward only
                // widens the gap before it.
                if (c == to) result[^1] = to;
                continue;
            }
            result.Add(c);
        }
        return result;
    }

    private static Surface CabinSurface(CarShape s, float z, int span, float pillar)
    {
        switch (span)
        {
            case BodyRing.CabinSeal:
                return Surface.Trim;
            case BodyRing.CabinRail:
                return Surface.Paint;
            case BodyRing.CabinSide:
                // Tested first, so the pillar stays trim between the side panes. Its half width
                // must match the 0.045 used for its stations in CabinStations.
                if (s.CentrePillar && MathF.Abs(z - pillar) < 0.045f) return Surface.Trim;
                // Beside the windscreen the side is the pillar's root, painted.
                if (z > s.WindscreenTop) return Surface.Paint;
                if (z < s.RoofRear && s.PaintedRearQuarter) return Surface.Paint;
                return Surface.Glass;
            default:
                // Across the top, glass in front of the roof is the windscreen and glass behind it
                // the rear window; only the stretch between is painted.
                return z > s.WindscreenTop || z < s.RoofRear ? Surface.Glass : Surface.Paint;
        }
    }

    /// <summary>
    /// Skins a run of cross-sections (stations in increasing z). Faces of one surface share their
    /// corners, so each surface is smooth and the seams between surfaces are crisp.
    /// </summary>
    private static void Loft(MeshWriter body, MeshWriter glass, CarShape s, IReadOnlyList<float> zs, IReadOnlyList<BodyRing> rings, Func<int, int, Surface> surfaceOf)
    {
        // A ring holds one half of the section, and k walks on over the last point and back down
        // the mirrored side. That last point is used once, so with 4 points the walk has 7, and
        // its spans read 0, 1, 2, 2, 1, 0. Going round in one direction keeps the corner order of
        // the faces alike on both sides.
        int half = rings[0].Points.Length;
        int full = half * 2 - 1;
        int Span(int k) => k < half - 1 ? k : full - 2 - k;
        Vector3 Point(int i, int k)
        {
            var p = rings[i].Points;
            return k < half ? new Vector3(p[k].X, p[k].Y, zs[i]) : new Vector3(-p[full - 1 - k].X, p[full - 1 - k].Y, zs[i]);
        }
        float Row(int i, int k) => rings[i].Rows[k < half ? k : full - 1 - k];

        var patches = new Dictionary<Surface, Patch>();
        for (int i = 0; i + 1 < zs.Count; i++)
        {
            for (int k = 0; k + 1 < full; k++)
            {
                var surface = surfaceOf(i, Span(k));
                if (!patches.TryGetValue(surface, out var patch)) patches[surface] = patch = new Patch();
                Vector3 a = Point(i, k), b = Point(i, k + 1), c = Point(i + 1, k + 1), d = Point(i + 1, k);
                // The cross products are left at full length, so larger triangles weigh more in a
                // corner's normal. Corners a and c belong to both triangles and take both normals;
                // b and d take one each.
                Vector3 n1 = Vector3.Cross(b - a, c - a), n2 = Vector3.Cross(c - a, d - a);
                int ia = patch.Corner(i, k, a, n1 + n2), ib = patch.Corner(i, k + 1, b, n1), ic = patch.Corner(i + 1, k + 1, c, n1 + n2), id = patch.Corner(i + 1, k, d, n2);
                patch.Faces.Add((ia, ib, ic, n1));
                patch.Faces.Add((ia, ic, id, n2));
            }
        }
        foreach (var (surface, patch) in patches)
        {
            var w = surface == Surface.Glass ? glass : body.Slot((int)surface);
            // Patch indices start at 0, so they are shifted by the vertices the writer already
            // holds. The count has to be read before this patch adds its own.
            int first = w.VertexCount;
            foreach (var corner in patch.Corners)
            {
                // Runs from 0 at the nose toward the tail, in line with the 0 and 1 that Cap uses
                // for its ends.
                float u = (s.Front - zs[corner.Station]) / s.Length;
                w.Vertex(corner.Position, corner.Normal, new Vector2(u, Row(corner.Station, corner.Index)));
            }
            foreach (var (a, b, c, n) in patch.Faces) w.Triangle(first + a, first + b, first + c, n);
        }
    }

    /// <summary>
    /// Collects one surface's faces within one Loft call. Corners are keyed by station and ring
    /// index rather than by position, so two surfaces meeting at a point each keep their own corner
    /// and normal.
    /// </summary>
    private sealed class Patch
    {
        private readonly Dictionary<(int, int), int> lookup = new();

        public readonly List<(int Station, int Index, Vector3 Position, Vector3 Normal)> Corners = new();
        public readonly List<(int, int, int, Vector3)> Faces = new();

        public int Corner(int station, int index, Vector3 position, Vector3 faceNormal)
        {
            if (!lookup.TryGetValue((station, index), out int at))
            {
                at = Corners.Count;
                lookup.Add((station, index), at);
                Corners.Add((station, index, position, Vector3.Zero));
            }
            var c = Corners[at];
            // The tuple is a value, so the changed copy has to be stored back for the sum to grow.
            Corners[at] = c with { Normal = c.Normal + faceNormal };
            return at;
        }
    }

    /// <summary>Closes the loft's end with a flat face.</summary>
    private static void Cap(MeshWriter w, CarShape s, float z, BodyRing ring, bool front)
    {
        w.Slot((int)Surface.Paint);
        // The caps make their own vertices with this flat normal instead of reusing the loft's,
        // which keeps the edge round the nose and tail crisp.
        var n = new Vector3(0f, 0f, front ? 1f : -1f);
        var p = ring.Points;
        float u = front ? 0f : 1f;
        Vector3 centre = new(0f, (p[0].Y + p[^1].Y) * 0.5f, z);
        int c = w.Vertex(centre, n, new Vector2(u, 0.3f));
        for (int side = -1; side <= 1; side += 2)
        {
            // A fan around the centre, one half at a time. The corner order turns opposite ways on
            // the two sides, so n is what tells Triangle which way is out.
            for (int j = 0; j + 1 < p.Length; j++)
            {
                int a = w.Vertex(new Vector3(p[j].X * side, p[j].Y, z), n, new Vector2(u, ring.Rows[j]));
                int b = w.Vertex(new Vector3(p[j + 1].X * side, p[j + 1].Y, z), n, new Vector2(u, ring.Rows[j + 1]));
                w.Triangle(c, a, b, n);
            }
        }
    }

    /// <summary>A rounded slab on a mount: its size from the mount's scale, standing proud by <paramref name="proud"/>.</summary>
    private static void Slab(MeshWriter w, Surface surface, Mount at, float widthScale, float heightScale, float proud, float slant, float thickness = 0.04f)
    {
        w.Slot((int)surface);
        // Outward is the mount's own forward direction, so stacked slabs are ordered by proud
        // alone: on a headlamp the surround has 0.01, the lamp 0.016 and the indicator 0.019.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, at.Rotation);
        var size = new Vector2(at.Scale.X * widthScale, at.Scale.Y * heightScale);
        w.RoundedSlab(at.Position + forward * proud, at.Rotation, size, MathF.Min(size.X, size.Y) * 0.3f, thickness, slant);
    }

    /// <summary>How far a lamp's top edge leans toward the car's side, by its side (-1 left, 1 right).</summary>
    private static float Sweep(CarShape s, float x) => s.NoseLength >= 0.4f ? 0.18f * MathF.Sign(x) : 0f;

    private static void Front(MeshWriter w, CarProfile profile, CarLayout layout)
    {
        var s = profile.Shape;
        foreach (var lamp in layout.HeadLamps)
        {
            float sweep = Sweep(s, lamp.Position.X);
            Slab(w, Surface.Trim, lamp, 1.1f, 1.22f, 0.01f, sweep, 0.06f);
            Slab(w, Surface.HeadLamp, lamp, 1f, 1f, 0.016f, sweep);
            // The offset is turned with the lamp, so the indicator stays in its plane. It sits in
            // the lower outer corner, within the lamp: sideways it reaches 0.36 + 0.08 = 0.44 of
            // the width and down 0.22 + 0.17 = 0.39 of the height, both under half.
            var indicator = lamp with { Position = lamp.Position + Vector3.Transform(new Vector3(MathF.Sign(lamp.Position.X) * lamp.Scale.X * 0.36f, -lamp.Scale.Y * 0.22f, 0f), lamp.Rotation) };
            Slab(w, Surface.Indicator, indicator, 0.16f, 0.34f, 0.019f, 0f, 0.02f);
        }

        float z = s.Front;
        float hw = profile.HalfWidth(z);
        float bottom = profile.Bottom(z), top = profile.Top(z);
        var face = Quaternion.Identity;
        // An upright nose carries the grille between the lamps; a sloping one under them, in the bumper.
        float grilleY, grilleHeight, grilleWidth;
        if (s.NoseLength < 0.25f)
        {
            // The width is the gap between the lamps' inner edges less 3 cm a side: lamps 0.3 wide
            // centred at 0.6 leave 1.2 - 0.3 - 0.06 = 0.84. This needs at least two headlamps,
            // placed and sized symmetrically.
            grilleY = layout.HeadLamps[1].Position.Y;
            grilleHeight = layout.HeadLamps[1].Scale.Y * 1.1f;
            grilleWidth = MathF.Abs(layout.HeadLamps[1].Position.X) * 2f - layout.HeadLamps[1].Scale.X - 0.06f;
        }
        else
        {
            // As fractions of the nose's height the grille covers 0.39 to 0.71, clear of the lower
            // intake at 0.10 to 0.26.
            grilleY = bottom + (top - bottom) * 0.55f;
            grilleHeight = (top - bottom) * 0.32f;
            grilleWidth = hw * 0.9f;
        }
        w.Slot((int)Surface.Trim);
        w.Box(new Vector3(0f, grilleY, z + 0.005f), new Vector3(grilleWidth, grilleHeight, 0.02f), face);
        w.Slot((int)Surface.Chrome);
        w.Box(new Vector3(0f, grilleY + grilleHeight * 0.5f, z + 0.008f), new Vector3(grilleWidth, 0.015f, 0.02f), face);
        for (int i = 1; i < 4; i++)
            w.Box(new Vector3(0f, grilleY + grilleHeight * (0.5f - i * 0.25f), z + 0.007f), new Vector3(grilleWidth * 0.96f, 0.008f, 0.02f), face);

        // The lower intake and the plate.
        float intakeY = bottom + (top - bottom) * 0.18f;
        w.Slot((int)Surface.Trim);
        w.Box(new Vector3(0f, intakeY, z + 0.004f), new Vector3(hw * 1.3f, (top - bottom) * 0.16f, 0.02f), face);
        // Only an upright nose has room for a plate; low sloping noses go without, as sports cars do.
        if (s.NoseLength < 0.25f)
        {
            w.Slot((int)Surface.Plate);
            // On a low nose the second term takes over and lifts the plate off the intake: at a
            // height of 0.5 it gives 0.16 above the bottom against 0.15, while at 0.7 the first
            // wins with 0.21.
            w.Box(new Vector3(0f, MathF.Max(bottom + (top - bottom) * 0.3f, intakeY + 0.07f), z + 0.012f), new Vector3(0.44f, 0.1f, 0.012f), face);
        }
    }

    private static void Rear(MeshWriter w, CarProfile profile, CarLayout layout)
    {
        var s = profile.Shape;
        foreach (var lamp in layout.TailLamps)
        {
            Slab(w, Surface.Trim, lamp, 1.08f, 1.22f, 0.008f, 0f, 0.05f);
            Slab(w, Surface.TailLamp, lamp, 1f, 1f, 0.013f, 0f);
        }
        float z = s.Rear;
        float hw = profile.HalfWidth(z);
        float bottom = profile.Bottom(z), top = profile.TailTop;
        var face = Quaternion.Identity;
        // A thin light bar joining the lamps, the plate under it and a dark diffuser.
        float barY = layout.TailLamps[0].Position.Y;
        w.Slot((int)Surface.Trim);
        // Offsets are subtracted here because outward is -Z at the tail. The bar runs from lamp
        // centre to lamp centre, so no gap opens at their inner edges.
        w.Box(new Vector3(0f, barY, z - 0.004f), new Vector3(MathF.Abs(layout.TailLamps[0].Position.X) * 2f, layout.TailLamps[0].Scale.Y * 0.5f, 0.02f), face);
        w.Slot((int)Surface.Chrome);
        w.Box(new Vector3(0f, barY - layout.TailLamps[0].Scale.Y * 0.25f - 0.012f, z - 0.006f), new Vector3(MathF.Abs(layout.TailLamps[0].Position.X) * 2f, 0.012f, 0.02f), face);
        w.Slot((int)Surface.Plate);
        float plateY = bottom + (top - bottom) * 0.45f;
        w.Box(new Vector3(0f, plateY, z - 0.008f), new Vector3(0.44f, 0.11f, 0.012f), face);
        w.Slot((int)Surface.Trim);
        w.Box(new Vector3(0f, bottom + 0.05f, z - 0.004f), new Vector3(hw * 1.7f, 0.1f, 0.02f), face);
    }

    private static void Mirrors(MeshWriter w, CarProfile profile)
    {
        var s = profile.Shape;
        float z = s.WindscreenBase - 0.14f;
        // The arm starts 2 cm inside the cabin's side, so no gap shows at its root, and ends 13 cm
        // beyond the body.
        float inner = profile.CabinHalfWidth(z) - 0.02f, outer = profile.HalfWidth(z) + 0.13f;
        float y = profile.CabinFoot(z) + 0.09f;
        for (int side = -1; side <= 1; side += 2)
        {
            w.Slot((int)Surface.Paint);
            // Four corners of the front face, then the four behind them in the same order;
            // Hexahedron depends on that pairing.
            Span<Vector3> c =
            [
                new(side * inner, y - 0.05f, z + 0.05f), new(side * outer, y - 0.04f, z + 0.02f),
                new(side * outer, y + 0.06f, z + 0.02f), new(side * inner, y + 0.04f, z + 0.05f),
                new(side * inner, y - 0.05f, z - 0.04f), new(side * outer, y - 0.04f, z - 0.04f),
                new(side * outer, y + 0.06f, z - 0.04f), new(side * inner, y + 0.04f, z - 0.04f),
            ];
            w.Hexahedron(c);
            w.Slot((int)Surface.Chrome);
            float from = outer - 0.15f;
            // The mirror glass lies 2 mm behind the housing's rear face so the two do not flicker,
            // and stops 1 cm inside its outer edge.
            w.FlatQuad(new Vector3(side * from, y - 0.035f, z - 0.042f), new Vector3(side * from, y + 0.045f, z - 0.042f),
                new Vector3(side * (outer - 0.01f), y + 0.05f, z - 0.042f), new Vector3(side * (outer - 0.01f), y - 0.03f, z - 0.042f), -Vector3.UnitZ);
        }
    }

    /// <summary>The load bed of a pickup: walls, tailgate and a dark liner on the floor.</summary>
    private static void Bed(MeshWriter w, CarProfile profile)
    {
        var s = profile.Shape;
        float front = s.RearWindowBase - 0.03f, back = s.Rear + 0.02f;
        float floor = s.BedFloorHeight, rail = s.DeckHeight;
        // The width at the tail serves the whole bed, so the walls run straight even where the
        // body's sides do not.
        float hw = profile.HalfWidth(back);
        w.Slot((int)Surface.Paint);
        foreach (int side in new[] { -1, 1 })
            w.Box(new Vector3(side * (hw - 0.035f), (floor + rail) * 0.5f, (front + back) * 0.5f), new Vector3(0.07f, rail - floor, front - back));
        // Both cross walls fit between the 7 cm side walls and stand on the floor. The tailgate's
        // top ends 2 cm below the rail, the front wall's 4 cm above it.
        w.Box(new Vector3(0f, (floor + rail) * 0.5f - 0.01f, back + 0.035f), new Vector3(hw * 2f - 0.14f, rail - floor - 0.02f, 0.06f));
        w.Box(new Vector3(0f, (floor + rail) * 0.5f + 0.02f, front - 0.03f), new Vector3(hw * 2f - 0.14f, rail - floor + 0.04f, 0.06f));
        w.Slot((int)Surface.Trim);
        // The liner is shorter than the bed by 10 cm, yet its ends still reach under the tailgate
        // and the front wall, leaving no strip of floor bare.
        w.Box(new Vector3(0f, floor + 0.006f, (front + back) * 0.5f), new Vector3(hw * 2f - 0.14f, 0.012f, front - back - 0.1f));
        foreach (int side in new[] { -1, 1 })
            w.Box(new Vector3(side * (hw - 0.035f), rail + 0.006f, (front + back) * 0.5f), new Vector3(0.075f, 0.012f, front - back));
    }

    /// <summary>Seats and a dashboard in the dark behind the glass, so the cabin does not look hollow.</summary>
    private static void Interior(MeshWriter w, CarProfile profile)
    {
        var s = profile.Shape;
        float front = s.WindscreenBase - 0.05f, rear = s.RearWindowBase + 0.1f;
        float seatZ = s.WindscreenTop - 0.4f;
        float foot = profile.CabinFoot(seatZ);
        float headroom = profile.CabinTop(seatZ) - foot;
        // The floor lies below the cabin's foot, so the height from floor to roof is headroom +
        // 0.22, the sum used for the seat backs.
        float floor = foot - 0.22f;
        float hw = profile.CabinHalfWidth(seatZ) - 0.05f;
        w.Box(new Vector3(0f, floor, (front + rear) * 0.5f), new Vector3(hw * 2f, 0.04f, front - rear));
        // The dashboard under the windscreen.
        float dashZ = s.WindscreenTop + (s.WindscreenBase - s.WindscreenTop) * 0.55f;
        float dashTop = profile.CabinFoot(dashZ) + 0.05f;
        w.Box(new Vector3(0f, (dashTop + floor) * 0.5f, dashZ), new Vector3(profile.CabinHalfWidth(dashZ) * 2f - 0.1f, dashTop - floor, 0.3f));
        // Keeps the backs under a low roof: 0.45 of headroom gives 0.67 * 0.62 = 0.415, and from
        // about 0.89 between floor and roof the 0.55 limit holds.
        float back = MathF.Min(0.55f, (headroom + 0.22f) * 0.62f);
        foreach (float x in new[] { -hw * 0.5f, hw * 0.5f })
        {
            w.Box(new Vector3(x, floor + 0.16f, seatZ), new Vector3(hw * 0.72f, 0.1f, 0.45f));
            // The negative angle about X leans the top of the back toward the tail.
            w.Box(new Vector3(x, floor + 0.16f + back * 0.5f, seatZ - 0.25f), new Vector3(hw * 0.72f, back, 0.09f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.18f));
        }
    }
}
