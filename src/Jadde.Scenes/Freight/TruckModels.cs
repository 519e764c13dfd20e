/*
 * Builds trailers and parked trucks out of plain blocks, cylinders and other simple meshes, all
 * measured in metres from a few shared bed and wheel sizes. BuildLoad makes the running gear
 * common to all trailers, then picks one load builder by truck number and passes it the middle of
 * the bed's top, from which the load is measured. BuildTruck adds a tractor unit with a cab and
 * dials, and calls BuildLoad for the trailer behind it. FreightNetwork gives BuildLoad to the
 * hitch as the maker of hauled loads, along with the hitch height and axle distance, while
 * FreightYard parks whole trucks. Materials are static and shared by all the models.
 */
using Jadde.Game.World.Freight;
using Jadde.Game.World.Instruments;
using Jadde.Game.World.Instruments.TruckNeedles;
using Jadde.Scenes.Cab;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Freight;

/// <summary>
/// The eight freight trucks, built from shapes: each truck's trailer with its load (the piece the
/// player's car hauls during a job) and, for the companies' yards, a parked tractor unit in front of it.
/// A trailer's frame: forward is +z, its towing eye at the origin, the road at y = 0.
/// </summary>
public static class TruckModels
{
    /// <summary>How far the trailer's axles sit behind its towing eye; the swing of a hauled trailer turns about them.</summary>
    public const float AxleDistance = 7.2f;

    /// <summary>The towing eye's height above the road, where the hitch on a car sits.</summary>
    public const float HitchHeight = 0.45f;

    /// <summary>
    /// Together these place the bed in the trailer's frame: it runs from z = -1.4 back to -1.4 -
    /// 7.4 = -8.8, reaches 1.2 to each side, and loads start at y = 1.15.
    /// </summary>
    private const float BedHeight = 1.15f;
    private const float BedFront = -1.4f;
    private const float BedLength = 7.4f;
    private const float BedWidth = 2.4f;
    private const float WheelRadius = 0.48f;

    /// <summary>
    /// One instance serves every truck built, so changing a property of a material at run time
    /// would change all of them at once.
    /// </summary>
    private static readonly Material Chassis = CarMaterials.Surface("Trailer chassis", "#1E2024", 0.3f);
    private static readonly Material Steel = CarMaterials.Surface("Trailer steel", "#8D939B", 0.7f);
    /// <summary>Lighter than a car's glass, so the cab's dashboard shows from outside.</summary>
    private static readonly Material CabGlass = new("Truck cab glass", new Color(0.12f, 0.16f, 0.2f, 0.45f))
    {
        blendMode = MaterialBlend.Transparent,
        shine = 0.75f,
    };
    private static readonly Material Wood = new("Crate wood", Color.FromHex("#B98A4E"), TextureFactory.Stripes(Color.FromHex("#B98A4E"), Color.FromHex("#9C7038"), 64, 6));
    private static readonly Material Sand = new("Sand load", Color.white, TextureFactory.Sand());
    private static readonly Material Bricks = new("Brick load", Color.white, TextureFactory.Brick(Color.FromHex("#A5472E"), Color.FromHex("#C9B9A0")));
    private static readonly Material Tiles = new("Tile stack", Color.white, TextureFactory.Checker(Color.FromHex("#5E8FA8"), Color.FromHex("#D9E4EA"), 64, 4));
    private static readonly Material Container = new("Container ribs", Color.white, TextureFactory.Stripes(Color.FromHex("#B3261E"), Color.FromHex("#8E1C16"), 64, 16, horizontal: false));
    private static readonly Material Fruit = CarMaterials.Surface("Fruit", "#F08A1C", 0.2f);
    private static readonly Material Leaves = CarMaterials.Surface("Fruit leaves", "#3C8A2E", 0.1f);
    private static readonly Material PipeSteel = CarMaterials.Surface("Pipes", "#4F6E8C", 0.6f);

    /// <summary>The body colour of each truck, in truck order (its cab and its trailer's paint).</summary>
    private static readonly string[] PaintHex =
        ["#2F6DB5", "#3C9A4C", "#B3261E", "#E0A21B", "#6C5BA8", "#E8E8E4", "#F2F2F0", "#4A4F57"];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below PaintHex; above
    /// it, PaintHex would still be null and the class would fail to initialise.
    /// </summary>
    private static readonly Material[] Paints = PaintHex.Select((hex, i) => CarMaterials.Surface($"Truck paint {i + 1}", hex, 0.55f)).ToArray();

    /// <summary>Truck N's body colour.</summary>
    public static Color PaintOf(int number) => Color.FromHex(PaintHex[number - 1]);

    private static readonly Material PetrolStripe = CarMaterials.Surface("Petrol stripe", "#E4572E", 0.5f);
    private static readonly Material GasStripe = CarMaterials.Surface("Gas stripe", "#2F6DB5", 0.5f);

    /// <summary>Truck N's trailer with its load, named "Load N".</summary>
    public static GameObject BuildLoad(int number, Transform? parent = null)
    {
        // The number picks the paint as well as the load, so it is checked before any object is
        // created.
        if (number < 1 || number > FreightTruck.All.Count) throw new ArgumentOutOfRangeException(nameof(number));
        var root = new GameObject($"Load {number}");
        if (parent is not null) root.transform.SetParent(parent, false);
        var t = root.transform;
        Material paint = Paints[number - 1];

        // Reaches from z = 0.05, just ahead of the eye, to -1.55, which is 0.15 behind the bed's
        // front edge.
        Props.Block("Drawbar", new Vector3(0.16f, 0.14f, 1.6f), Chassis, new Vector3(0f, HitchHeight, -0.75f), t);
        Props.Piece("Eye", MeshBuilder.Cylinder(0.09f, 0.12f), Steel, new Vector3(0f, HitchHeight, 0f), t);
        Props.Block("Frame", new Vector3(BedWidth - 0.3f, 0.3f, BedLength), Chassis,
            new Vector3(0f, BedHeight - 0.35f, BedFront - BedLength / 2f), t);
        for (int axle = 0; axle < 2; axle++)
        {
            // The two axles sit evenly about AxleDistance, at z = -7.775 and -6.625, so the point
            // the hitch is given as the trailer's axle lies midway between them.
            float z = -AxleDistance + (axle - 0.5f) * 1.15f;
            // A cylinder stands upright by default, so a quarter turn about z lays the wheel's
            // axis across the trailer. Its centre is one radius up, which puts the tread at y = 0.
            foreach (float side in new[] { -1f, 1f })
                Props.Piece($"Wheel {axle}{(side < 0 ? "L" : "R")}", MeshBuilder.Cylinder(WheelRadius, 0.36f), CarMaterials.Rubber,
                    new Vector3(side * (BedWidth / 2f - 0.25f), WheelRadius, z), t, Rotation.Euler(0f, 0f, 90f));
            // The underside is at 0.98 and the wheel's top at 0.96, so the guard clears it by
            // 0.02. Each guard is 1.0 long against an axle spacing of 1.15, so the two do not
            // meet.
            Props.Block($"Mudguard {axle}", new Vector3(BedWidth + 0.04f, 0.06f, 1.0f), Chassis,
                new Vector3(0f, WheelRadius * 2f + 0.05f, z), t);
        }
        Props.Block("Tail lamps", new Vector3(BedWidth, 0.12f, 0.06f), CarMaterials.TailLamp,
            new Vector3(0f, BedHeight - 0.4f, BedFront - BedLength - 0.02f), t);

        // The load builders take this point as their origin: height 0 is the bed's top, and the
        // bed's ends are at z = 3.7 and -3.7 from it.
        Vector3 bedTop = new(0f, BedHeight, BedFront - BedLength / 2f);
        switch (number)
        {
            case 1: BoxVan(t, bedTop, paint); break;
            case 2: CrateBed(t, bedTop, paint); break;
            case 3: ContainerBed(t, bedTop, paint); break;
            case 4: Tipper(t, bedTop, paint); break;
            case 5: TilePallets(t, bedTop, paint); break;
            case 6: Tank(t, bedTop, paint, PetrolStripe, roundEnds: false); break;
            case 7: Tank(t, bedTop, paint, GasStripe, roundEnds: true); break;
            // Only truck 8 gets here, since the check above and the eight paints rule out other
            // numbers.
            default: PipeBed(t, bedTop, paint); break;
        }
        return root;
    }

    /// <summary>A parked truck for a yard: truck N's tractor unit with its trailer hitched behind.</summary>
    public static GameObject BuildTruck(int number, Transform? parent = null)
    {
        // The number must be 1 to 8; FreightYard keeps it in range with a remainder, so company 7
        // gets truck 8. The collider there is written in plain numbers, z from -8.65 to 4.15 and 4
        // high, so a change to the truck's length or height here has to be carried over to it.
        var root = new GameObject($"Truck {number}");
        if (parent is not null) root.transform.SetParent(parent, false);
        var t = root.transform;
        Material paint = Paints[number - 1];

        Props.Block("Cab chassis", new Vector3(2.1f, 0.35f, 5.2f), Chassis, new Vector3(0f, 0.8f, 1.2f), t);
        var cab = Cab(t, paint);
        // Placed in the cab's frame, whose front face is at z = 1.1; the grille's front at 1.145
        // stands clear of it.
        Props.Block("Grille", new Vector3(1.7f, 0.7f, 0.05f), Chassis, new Vector3(0f, -0.65f, 1.12f), cab.transform);
        Instruments(number, cab.transform);
        Props.Block("Bumper", new Vector3(2.5f, 0.35f, 0.3f), Steel, new Vector3(0f, 0.7f, 4.05f), t);
        Props.Block("Head lamp L", new Vector3(0.4f, 0.18f, 0.05f), CarMaterials.HeadLamp, new Vector3(-0.95f, 1.05f, 4.03f), t);
        Props.Block("Head lamp R", new Vector3(0.4f, 0.18f, 0.05f), CarMaterials.HeadLamp, new Vector3(0.95f, 1.05f, 4.03f), t);
        // Stands 0.02 behind the cab, whose back is at z = 2.9 - 1.1 = 1.8.
        Props.Piece("Exhaust", MeshBuilder.Cylinder(0.08f, 2.6f), Steel, new Vector3(1.15f, 2.6f, 1.7f), t);
        foreach (var (z, name) in new[] { (3.1f, "Front"), (-0.4f, "Rear") })
            foreach (float side in new[] { -1f, 1f })
                Props.Piece($"Wheel {name}{(side < 0 ? "L" : "R")}", MeshBuilder.Cylinder(0.55f, 0.4f), CarMaterials.Rubber,
                    new Vector3(side * 1.05f, 0.55f, z), t, Rotation.Euler(0f, 0f, 90f));

        // The trailer is built around its own towing eye and then moved, so the eye ends at z =
        // 0.2 under the chassis, and the bed's front at -1.2, well behind the cab's back at 1.8.
        var load = BuildLoad(number, t);
        load.transform.localPosition = new Vector3(0f, 0f, 0.2f);
        return root;
    }

    /// <summary>
    /// The cab: a lower body, a roof on four pillars and a back wall, with clear glass between them so
    /// the dashboard shows from outside. The cab's frame has its origin at the middle of the box it fills.
    /// </summary>
    private static GameObject Cab(Transform t, Material paint)
    {
        // The lower body is the parent of all the other cab parts, so they are measured from its
        // middle and move with it.
        var cab = Props.Piece("Cab", MeshBuilder.BevelledBox(new Vector3(2.5f, 1.2f, 2.2f), 0.18f), paint, new Vector3(0f, 1.55f, 2.9f), t);
        var c = cab.transform;
        // In the cab's frame the window band runs from 0.6 to 1.55 above the lower body's middle.
        Props.Piece("Roof", MeshBuilder.BevelledBox(new Vector3(2.5f, 0.35f, 2.2f), 0.12f), paint, new Vector3(0f, 1.725f, 0f), c);
        Props.Block("Back wall", new Vector3(2.5f, 0.95f, 0.12f), paint, new Vector3(0f, 1.075f, -1.04f), c);
        // Only the front corners need pillars, as the back wall spans the full width. The side
        // windows are 1.96 long to fill the gap between the wall's inner face at z = -0.98 and the
        // pillars' at 0.98, and the windscreen is 2.26 wide to fit between the pillars, so these
        // sizes change together.
        foreach (float x in new[] { -1.19f, 1.19f })
            Props.Block("Pillar", new Vector3(0.12f, 0.95f, 0.12f), paint, new Vector3(x, 1.075f, 1.04f), c);
        Props.Block("Windscreen", new Vector3(2.26f, 0.95f, 0.03f), CabGlass, new Vector3(0f, 1.075f, 1.07f), c);
        Props.Block("Side window L", new Vector3(0.03f, 0.95f, 1.96f), CabGlass, new Vector3(-1.235f, 1.075f, 0f), c);
        Props.Block("Side window R", new Vector3(0.03f, 0.95f, 1.96f), CabGlass, new Vector3(1.235f, 1.075f, 0f), c);
        Props.Block("Seat", new Vector3(0.6f, 0.5f, 0.5f), Chassis, new Vector3(-0.6f, 0.75f, -0.55f), c);
        return cab;
    }

    /// <summary>
    /// The dashboard of truck cabs 1 to 7 on the driver's side, the left: the speedometer and, in cabs 2, 4,
    /// 5 and 6, the rev counter, each with the needle of its cab. Truck 8's cab has no dials.
    /// </summary>
    private static void Instruments(int number, Transform cab)
    {
        if (number > 7) return;
        Props.Block("Dashboard", new Vector3(2.3f, 0.2f, 0.45f), Chassis, new Vector3(0f, 0.7f, 0.8f), cab);
        // The driver's eye point in the cab's frame, above the seat and on the same x; the housing
        // and the dials are all given it.
        var eyes = new Vector3(-0.6f, 1.35f, -0.3f);
        // The dials sit 0.18 to either side of the eye's x. With a radius of 0.13 that leaves 0.1
        // between them, and their z is nearer the driver than the housing's. A cab without a rev
        // counter keeps the speedometer in this left-hand place.
        var speedo = new Vector3(-0.78f, 0.9f, 0.68f);
        var revs = new Vector3(-0.42f, 0.9f, 0.68f);
        const float Radius = 0.13f;
        CabGauges.Housing(cab, "Instrument Housing", new Vector3(-0.6f, 0.9f, 0.75f), new Vector3(0.78f, 0.34f, 0.12f), eyes, insideOnly: false);
        // Each cab has its own needle types, and the last two numbers of a dial are the angles of
        // its needle. Truck 1 alone takes the car's speed scale; the others use the truck scale.
        switch (number)
        {
            case 1:
                CabGauges.Dial<Truck1_S>(cab, "Speedometer", speedo, eyes, Radius, CabGauges.CarSpeed, SpeedNeedle.FixedTilt, 0f, insideOnly: false);
                break;
            case 2:
                Pair<Truck2_S, Truck2_R>(cab, speedo, revs, eyes, Radius, (25.672f, 1.664f), (25.672f, 1.664f));
                break;
            case 3:
                CabGauges.Dial<Truck3_S>(cab, "Speedometer", speedo, eyes, Radius, CabGauges.TruckSpeed, 25.672f, 1.664f, insideOnly: false);
                break;
            case 4:
                Pair<Truck4_S, Truck4_R>(cab, speedo, revs, eyes, Radius, (14.99991f, 0f), (14.997f, 0f));
                break;
            case 5:
                Pair<Truck5_S, Truck5_R>(cab, speedo, revs, eyes, Radius, (25.672f, 1.664f), (25.672f, 1.664f));
                break;
            case 6:
                Pair<Truck6_S, Truck6_R>(cab, speedo, revs, eyes, Radius, (23.65508f, 0f), (26.38716f, 0f));
                break;
            // Truck 7, as higher numbers have already returned.
            default:
                CabGauges.Dial<Truck7_S>(cab, "Speedometer", speedo, eyes, Radius, CabGauges.TruckSpeed, 25.672f, 1.664f, insideOnly: false);
                break;
        }
    }

    private static void Pair<TSpeed, TRevs>(Transform cab, Vector3 speedo, Vector3 revs, Vector3 eyes, float radius,
        (float X, float Y) speedAngles, (float X, float Y) revAngles)
        where TSpeed : CabNeedle, new()
        where TRevs : CabNeedle, new()
    {
        // Both dials share the eye point and radius but take separate angles, since they can
        // differ: truck 6 has 23.65508 for speed and 26.38716 for revs.
        CabGauges.Dial<TSpeed>(cab, "Speedometer", speedo, eyes, radius, CabGauges.TruckSpeed, speedAngles.X, speedAngles.Y, insideOnly: false);
        CabGauges.Dial<TRevs>(cab, "Rev Counter", revs, eyes, radius, CabGauges.Revs, revAngles.X, revAngles.Y, insideOnly: false);
    }

    private static void BoxVan(Transform t, Vector3 bed, Material paint)
    {
        // Raised by half its height of 2.5, so the body stands on the bed. The doors are a thin
        // plate on its rear face.
        Props.Piece("Van body", MeshBuilder.BevelledBox(new Vector3(BedWidth, 2.5f, BedLength), 0.06f), paint, bed + new Vector3(0f, 1.25f, 0f), t);
        Props.Block("Van doors", new Vector3(BedWidth - 0.2f, 2.3f, 0.04f), Steel, bed + new Vector3(0f, 1.25f, -BedLength / 2f - 0.02f), t);
    }

    private static void CrateBed(Transform t, Vector3 bed, Material paint)
    {
        FlatBed(t, bed, paint);
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 2; col++)
                for (int level = 0; level < 2; level++)
                {
                    // The height adds the floor's 0.12, half a crate, and 0.82 for each level,
                    // which leaves 0.02 between stacked crates of 0.8. Five rows 1.4 apart span z
                    // = -3.45 to 3.45, inside the headboard.
                    var at = bed + new Vector3((col - 0.5f) * 1.05f, 0.12f + 0.4f + level * 0.82f, (row - 2f) * 1.4f);
                    var crate = Props.Block($"Crate {row}{col}{level}", new Vector3(1.0f, 0.8f, 1.3f), Wood, at, t);
                    // Only the upper crates get a filling, as the lower ones are covered. It is a
                    // child of the crate and shows 0.1 above its top, in alternating colours by
                    // row.
                    if (level == 1) Props.Block("Fruit", new Vector3(0.9f, 0.12f, 1.2f), row % 2 == 0 ? Fruit : Leaves,
                        new Vector3(0f, 0.44f, 0f), crate.transform);
                }
    }

    private static void ContainerBed(Transform t, Vector3 bed, Material paint)
    {
        FlatBed(t, bed, paint);
        // The bottom comes to 1.4 - 1.275 = 0.125, a hair above the floor at 0.12, so the two
        // faces do not coincide and flicker.
        Props.Block("Container", new Vector3(BedWidth - 0.05f, 2.55f, BedLength - 0.3f), Container, bed + new Vector3(0f, 1.4f, 0f), t);
        Props.Block("Container doors", new Vector3(BedWidth - 0.2f, 2.35f, 0.04f), Steel, bed + new Vector3(0f, 1.4f, -BedLength / 2f + 0.13f), t);
    }

    private static void Tipper(Transform t, Vector3 bed, Material paint)
    {
        Props.Block("Tipper floor", new Vector3(BedWidth, 0.15f, BedLength), paint, bed + new Vector3(0f, 0.08f, 0f), t);
        // Sides, front and gate all start at 0.15, the top of the tipper floor, and stay within
        // the bed's outline; the front board is 0.3 higher than the rest.
        foreach (float side in new[] { -1f, 1f })
            Props.Block("Tipper side", new Vector3(0.1f, 1.1f, BedLength), paint, bed + new Vector3(side * (BedWidth / 2f - 0.05f), 0.7f, 0f), t);
        Props.Block("Tipper front", new Vector3(BedWidth, 1.4f, 0.1f), paint, bed + new Vector3(0f, 0.85f, BedLength / 2f - 0.05f), t);
        Props.Block("Tipper gate", new Vector3(BedWidth, 1.1f, 0.1f), paint, bed + new Vector3(0f, 0.7f, -BedLength / 2f + 0.05f), t);
        // A unit sphere squashed into a heap: the scale gives half-sizes, so it spans z = -0.8 to
        // 3.6, up to the front board, and its top at 1.55 shows above the sides at 1.25. The
        // bricks stand behind it.
        Props.Piece("Sand heap", MeshBuilder.Sphere(1f, 16, 8), Sand, bed + new Vector3(0f, 1.0f, 1.4f), t).transform.localScale =
            new Vector3(1.05f, 0.55f, 2.2f);
        for (int i = 0; i < 3; i++)
            Props.Block($"Brick pallet {i}", new Vector3(1.0f, 0.7f, 1.0f), Bricks, bed + new Vector3((i - 1) * 0.7f, 0.5f, -2.2f), t);
    }

    private static void TilePallets(Transform t, Vector3 bed, Material paint)
    {
        FlatBed(t, bed, paint);
        for (int i = 0; i < 4; i++)
        {
            // Pallets are 1.4 long and 1.7 apart, so 0.3 stays free between them; this point is on
            // the floor's top.
            var at = bed + new Vector3(0f, 0.12f, (i - 1.5f) * 1.7f);
            Props.Block($"Pallet {i}", new Vector3(1.5f, 0.14f, 1.4f), Wood, at + new Vector3(0f, 0.07f, 0f), t);
            // Odd stacks are 0.25 taller, and their middle goes up by about half of that, so the
            // base stays on the pallet: 0.6 - 0.45 = 0.15 for even stacks, 0.72 - 0.575 = 0.145
            // for odd ones.
            Props.Block($"Tiles {i}", new Vector3(1.35f, 0.9f + (i % 2) * 0.25f, 1.25f), Tiles, at + new Vector3(0f, 0.6f + (i % 2) * 0.12f, 0f), t);
        }
    }

    private static void Tank(Transform t, Vector3 bed, Material paint, Material stripe, bool roundEnds)
    {
        const float radius = 1.15f;
        // Turns the upright cylinder or capsule to lie along the trailer.
        var along = Rotation.Euler(90f, 0f, 0f);
        // Leaves 0.05 between the bed's level and the tank's lowest line; the cradles fill that
        // space. This trailer has no flat bed.
        Vector3 centre = bed + new Vector3(0f, radius + 0.05f, 0f);
        var shell = roundEnds ? MeshBuilder.Capsule(radius, BedLength - 0.2f) : MeshBuilder.Cylinder(radius, BedLength - 0.2f);
        Props.Piece("Tank", shell, paint, centre, t, along);
        // The bands are 0.02 wider in radius than the shell, as they would be hidden inside it
        // otherwise.
        Props.Piece("Stripe", MeshBuilder.Cylinder(radius + 0.02f, 0.5f), stripe, centre + new Vector3(0f, 0f, 1.2f), t, along);
        Props.Piece("Stripe rear", MeshBuilder.Cylinder(radius + 0.02f, 0.5f), stripe, centre + new Vector3(0f, 0f, -1.2f), t, along);
        Props.Block("Walkway", new Vector3(0.5f, 0.05f, BedLength - 1.4f), Steel, centre + new Vector3(0f, radius + 0.03f, 0f), t);
        Props.Piece("Manhole", MeshBuilder.Cylinder(0.3f, 0.2f), Steel, centre + new Vector3(0f, radius + 0.08f, 0f), t);
        foreach (float z in new[] { 2.6f, -2.6f })
            Props.Block("Cradle", new Vector3(BedWidth - 0.4f, 0.3f, 0.3f), Chassis, bed + new Vector3(0f, 0.12f, z), t);
    }

    private static void PipeBed(Transform t, Vector3 bed, Material paint)
    {
        FlatBed(t, bed, paint);
        var along = Rotation.Euler(90f, 0f, 0f);
        const float r = 0.26f;
        int index = 0;
        for (int level = 0; level < 3; level++)
        {
            // Layers of 4, 3 and 2 pipes, nine in all. Each layer is centred, so it shifts by half
            // a spacing and its pipes rest in the hollows of the layer below.
            int count = 4 - level;
            for (int i = 0; i < count; i++)
            {
                float x = (i - (count - 1) / 2f) * r * 2.05f;
                // With r = 0.26, neighbouring layers are 0.455 apart in height and 0.267 sideways,
                // so pipe centres are about 0.527 apart, just over the 0.52 at which they touch.
                // Lowering 1.75 or 2.05 would push pipes into each other.
                float y = 0.12f + r + level * r * 1.75f;
                Props.Piece($"Pipe {index++}", MeshBuilder.Cylinder(r, BedLength - 0.1f), PipeSteel, bed + new Vector3(x, y, 0f), t, along);
            }
        }
        // The stakes' inner faces are at 1.1 from the middle, and the lowest layer reaches about
        // 1.06, so a thicker or wider layer would run into them.
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in new[] { 2.8f, 0f, -2.8f })
                Props.Block("Stake", new Vector3(0.1f, 1.3f, 0.1f), Chassis, bed + new Vector3(side * (BedWidth / 2f - 0.05f), 0.75f, z), t);
    }

    private static void FlatBed(Transform t, Vector3 bed, Material paint)
    {
        // The floor's top is 0.12 above the bed point. The crate, tile and pipe loads repeat that
        // number in their own heights, and the container's bottom is set just above it, so a
        // change of thickness must be made there too.
        Props.Block("Bed", new Vector3(BedWidth, 0.12f, BedLength), Wood, bed + new Vector3(0f, 0.06f, 0f), t);
        foreach (float side in new[] { -1f, 1f })
            Props.Block("Bed rail", new Vector3(0.08f, 0.22f, BedLength), paint, bed + new Vector3(side * BedWidth / 2f, 0.05f, 0f), t);
        Props.Block("Headboard", new Vector3(BedWidth, 1.2f, 0.12f), paint, bed + new Vector3(0f, 0.6f, BedLength / 2f - 0.06f), t);
    }
}
