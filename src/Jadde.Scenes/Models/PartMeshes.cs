/*
 * Builds the meshes of the spoilers, roof parts, hood parts and exhaust tips, one array for each
 * kind, where a part's index is its item number. Each builder fills a fresh MeshWriter with boxes,
 * extruded profiles, cylinders or eight-cornered solids and turns it into a named mesh. Slot sets
 * the material slot of the shapes written after it, so the order of calls decides which pieces
 * take the paint. Profiles are (z, y) points stretched along x, with +z towards the nose. Nothing
 * is cached here: each Build call makes new meshes.
 */
using Jadde.Game.Garage;
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>
/// The bolt-on parts, built once and shared by every car. Each is built for a mount that the car
/// places and sizes: spoilers span x from -0.5 to 0.5 of the car's width at the tail; roof and hood
/// parts sit on a footprint of x and z from -0.5 to 0.5 of the roof or hood; heights are in metres.
/// Slot 0 takes the paint; the other slots keep the trim, chrome or lamp looks the car gives them.
/// </summary>
internal static class PartMeshes
{
    public const int PaintSlot = 0, TrimSlot = 1, ChromeSlot = 2, LampSlot = 3;

    public static Mesh Empty(string name) => new(name);

    /// <summary>
    /// Index 0 is a mesh without geometry, so "nothing fitted" is an entry like the others and not
    /// a null. The GT and high wings share one builder and differ only in their numbers.
    /// </summary>
    public static Mesh[] BuildSpoilers() =>
    [
        Empty("No spoiler"),
        Ducktail(),
        Wing("GT wing", postHeight: 0.2f, chord: 0.26f, plate: 0.09f, postSpread: 0.3f),
        Wing("High wing", postHeight: 0.36f, chord: 0.3f, plate: 0.14f, postSpread: 0.34f),
        SwanNeck(),
        Blade(),
    ];

    private static Mesh Ducktail()
    {
        var w = new MeshWriter();
        // A wedge lip on the trailing edge of the deck.
        w.ExtrudeAcross([new(0.12f, 0f), new(-0.05f, 0f), new(-0.06f, 0.07f)], -0.47f, 0.47f);
        return w.ToMesh("Ducktail");
    }

    /// <summary>
    /// Writes a wing section from x0 to x1, its middle at z = 0 and height y. The seven outline
    /// points are offsets from that middle, as shares of the chord along z and as fixed thicknesses
    /// in height, so a longer chord gives a relatively thinner wing. Turn rotates each offset by
    /// the angle in radians before adding y: with chord 0.26, height 0.2 and angle 0.12, the first
    /// point (0.13, 0) lands near z 0.129, y 0.216.
    /// </summary>
    private static void Airfoil(MeshWriter w, float y, float chord, float x0, float x1, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        Vector2 Turn(float z, float dy) => new(z * c - dy * s, y + z * s + dy * c);
        w.ExtrudeAcross(
        [
            Turn(chord * 0.5f, 0f), Turn(chord * 0.3f, 0.022f), Turn(-chord * 0.2f, 0.03f), Turn(-chord * 0.5f, 0.012f),
            Turn(-chord * 0.5f, -0.004f), Turn(0f, -0.01f), Turn(chord * 0.4f, -0.006f),
        ], x0, x1);
    }

    private static Mesh Wing(string name, float postHeight, float chord, float plate, float postSpread)
    {
        var w = new MeshWriter();
        // The wing comes before the first Slot call and so stays in the paint slot; posts and end
        // plates follow as trim.
        Airfoil(w, postHeight, chord, -0.5f, 0.5f, 0.12f);
        w.Slot(TrimSlot);
        // A post is centred at half its height, so it stands from 0 up to postHeight and ends
        // inside the wing.
        foreach (float x in new[] { -postSpread, postSpread })
            w.Box(new Vector3(x, postHeight * 0.5f, -0.02f), new Vector3(0.025f, postHeight, 0.09f));
        // The end plates are 0.016 thick round x = 0.505, so they reach from 0.497 to 0.513 and
        // overlap the wing's end at 0.5 without a gap. For the GT wing the rear edge runs from
        // height 0.155 to 0.254.
        foreach (float x in new[] { -0.505f, 0.505f })
            w.ExtrudeAcross([new(chord * 0.55f, postHeight - plate * 0.4f), new(-chord * 0.6f, postHeight - plate * 0.5f), new(-chord * 0.6f, postHeight + plate * 0.6f), new(chord * 0.35f, postHeight + plate * 0.3f)], x - 0.008f, x + 0.008f);
        return w.ToMesh(name);
    }

    private static Mesh SwanNeck()
    {
        var w = new MeshWriter();
        const float height = 0.3f, chord = 0.28f;
        Airfoil(w, height, chord, -0.5f, 0.5f, 0.16f);
        w.Slot(TrimSlot);
        // The posts rise behind the wing and hook over it, holding it from above.
        foreach (float x in new[] { -0.26f, 0.26f })
        {
            // The tilt of -0.3 radians leans the post's top towards the tail. Half its length,
            // 0.1425, times cos 0.3 is about 0.136, which from a centre at 0.135 puts the foot
            // almost exactly on the deck.
            w.Box(new Vector3(x, height * 0.45f, -0.1f), new Vector3(0.022f, height * 0.95f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
            w.Box(new Vector3(x, height + 0.045f, -0.02f), new Vector3(0.022f, 0.03f, 0.16f));
        }
        return w.ToMesh("Swan neck wing");
    }

    private static Mesh Blade()
    {
        var w = new MeshWriter();
        Airfoil(w, 0.1f, 0.18f, -0.48f, 0.48f, 0.06f);
        w.Slot(TrimSlot);
        // Three feet from 0 to 0.1, the height at which the blade is set; a change to one needs
        // the other changed too.
        foreach (float x in new[] { -0.4f, 0f, 0.4f })
            w.Box(new Vector3(x, 0.05f, 0f), new Vector3(0.03f, 0.1f, 0.07f));
        return w.ToMesh("Blade spoiler");
    }

    public static Mesh[] BuildRoofs() => [Empty("No roof part"), RoofScoop(), RoofRails(), LightBar(), SharkFin(), RoofBox()];

    private static Mesh RoofScoop()
    {
        var w = new MeshWriter();
        // The first four corners are the front end and the last four the rear end in the same
        // order, so corner i is joined to corner i + 4.
        Span<Vector3> c =
        [
            new(-0.14f, 0.005f, 0.3f), new(0.14f, 0.005f, 0.3f), new(0.12f, 0.1f, 0.24f), new(-0.12f, 0.1f, 0.24f),
            new(-0.17f, 0.005f, -0.2f), new(0.17f, 0.005f, -0.2f), new(0.13f, 0.08f, -0.16f), new(-0.13f, 0.08f, -0.16f),
        ];
        w.Hexahedron(c);
        w.Slot(TrimSlot);
        // The dark mouth. Its normal leans up to match the front face, which falls back 0.06 over
        // a rise of 0.095, a slope of about 0.63.
        w.FlatQuad(new(-0.11f, 0.02f, 0.296f), new(-0.105f, 0.09f, 0.245f), new(0.105f, 0.09f, 0.245f), new(0.11f, 0.02f, 0.296f), new Vector3(0f, 0.6f, 1f));
        return w.ToMesh("Roof scoop");
    }

    private static Mesh RoofRails()
    {
        var w = new MeshWriter();
        w.Slot(TrimSlot);
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            w.Box(new Vector3(x, 0.06f, 0f), new Vector3(0.035f, 0.025f, 0.9f));
            // The feet stand from 0 to 0.06 and so reach into the rail, whose underside is at
            // 0.0475.
            foreach (float z in new[] { -0.4f, 0.4f }) w.Box(new Vector3(x, 0.03f, z), new Vector3(0.03f, 0.06f, 0.06f));
        }
        // The crossbars are 0.86 wide, so they end at x = 0.43, just past the rails at 0.42, and
        // rest on top of them.
        foreach (float z in new[] { -0.25f, 0.05f, 0.35f }) w.Box(new Vector3(0f, 0.08f, z), new Vector3(0.86f, 0.018f, 0.035f));
        return w.ToMesh("Roof rails");
    }

    private static Mesh LightBar()
    {
        var w = new MeshWriter();
        w.Slot(TrimSlot);
        w.Box(new Vector3(0f, 0.1f, 0.38f), new Vector3(0.8f, 0.07f, 0.06f));
        foreach (float x in new[] { -0.35f, 0.35f }) w.Box(new Vector3(x, 0.035f, 0.36f), new Vector3(0.03f, 0.07f, 0.05f));
        w.Slot(LampSlot);
        for (int i = 0; i < 4; i++)
        {
            // Centres at -0.27, -0.09, 0.09 and 0.27, even about the middle. The bar's front face
            // is at z = 0.41, where each lamp starts, so only 0.002 of it stands proud.
            float x = -0.27f + i * 0.18f;
            w.CylinderZ(new Vector2(x, 0.1f), 0.028f, 0.41f, 0.412f, 16);
        }
        return w.ToMesh("Light bar");
    }

    private static Mesh SharkFin()
    {
        var w = new MeshWriter();
        Span<Vector3> c =
        [
            new(-0.02f, 0.002f, -0.1f), new(0.02f, 0.002f, -0.1f), new(0.005f, 0.07f, -0.36f), new(-0.005f, 0.07f, -0.36f),
            new(-0.04f, 0.002f, -0.42f), new(0.04f, 0.002f, -0.42f), new(0.006f, 0.075f, -0.42f), new(-0.006f, 0.075f, -0.42f),
        ];
        w.Hexahedron(c);
        w.Slot(TrimSlot);
        // Seven small teeth along the roof's rear edge, from x = -0.3 to 0.3, each 0.012 wide and
        // rising towards the tail.
        for (int i = 0; i < 7; i++)
        {
            float x = -0.3f + i * 0.1f;
            w.ExtrudeAcross([new(-0.4f, 0.002f), new(-0.48f, 0.002f), new(-0.48f, 0.035f)], x - 0.006f, x + 0.006f);
        }
        return w.ToMesh("Shark fin");
    }

    private static Mesh RoofBox()
    {
        var w = new MeshWriter();
        // The outline of the box seen from the side, starting low at the nose end and going over
        // the top to the tail and back underneath. Its lowest point, 0.04, meets the bars below.
        w.ExtrudeAcross([new(0.4f, 0.05f), new(0.46f, 0.1f), new(0.4f, 0.19f), new(-0.3f, 0.21f), new(-0.42f, 0.17f), new(-0.44f, 0.06f), new(-0.38f, 0.04f)], -0.3f, 0.3f);
        w.Slot(TrimSlot);
        foreach (float x in new[] { -0.4f, 0.4f }) w.Box(new Vector3(x, 0.035f, 0f), new Vector3(0.03f, 0.025f, 0.9f));
        foreach (float z in new[] { -0.25f, 0.25f }) w.Box(new Vector3(0f, 0.045f, z), new Vector3(0.84f, 0.015f, 0.03f));
        return w.ToMesh("Roof box");
    }

    /// <summary>The scale the applier gives hood part 1, which is built that much smaller.</summary>
    private const float BulgeScale = HoodPurchase.ScoopScale;

    /// <summary>
    /// PowerBulge has to stay at index 1: it alone is built divided by BulgeScale, to suit the
    /// scale that part 1 is given on the car.
    /// </summary>
    public static Mesh[] BuildHoods() => [Empty("No hood part"), PowerBulge(), TwinVents(), HoodScoop(), Blower(), Louvres()];

    private static Mesh PowerBulge()
    {
        var w = new MeshWriter();
        // Set before any shape is written, so that the body and the vent shrink alike. A half
        // width of 0.26 is stored as 0.26 / BulgeScale and is 0.26 again once the part is scaled
        // on the car.
        w.Placement = Matrix4x4.CreateScale(1f / BulgeScale);
        Span<Vector3> c =
        [
            new(-0.22f, 0f, 0.42f), new(0.22f, 0f, 0.42f), new(0.16f, 0.07f, 0.3f), new(-0.16f, 0.07f, 0.3f),
            new(-0.26f, 0f, -0.42f), new(0.26f, 0f, -0.42f), new(0.19f, 0.09f, -0.36f), new(-0.19f, 0.09f, -0.36f),
        ];
        w.Hexahedron(c);
        w.Slot(TrimSlot);
        w.FlatQuad(new(-0.16f, 0.01f, -0.425f), new(-0.15f, 0.075f, -0.37f), new(0.15f, 0.075f, -0.37f), new(0.16f, 0.01f, -0.425f), new Vector3(0f, 0.4f, -1f));
        return w.ToMesh("Power bulge");
    }

    private static Mesh TwinVents()
    {
        var w = new MeshWriter();
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            w.Box(new Vector3(x, 0.006f, -0.05f), new Vector3(0.2f, 0.012f, 0.3f));
            w.Slot(TrimSlot);
            // Five slats with centres from z = -0.16 to 0.06, so their middle is the pad's own,
            // -0.05. They start at 0.011, just inside the pad's top at 0.012.
            for (int i = 0; i < 5; i++) w.Box(new Vector3(x, 0.016f, -0.16f + i * 0.055f), new Vector3(0.16f, 0.01f, 0.025f));
            // Back to paint for the second pad, which would otherwise come out in the trim slot.
            w.Slot(PaintSlot);
        }
        return w.ToMesh("Twin vents");
    }

    private static Mesh HoodScoop()
    {
        var w = new MeshWriter();
        Span<Vector3> c =
        [
            new(-0.16f, 0.09f, 0.08f), new(0.16f, 0.09f, 0.08f), new(0.18f, 0f, 0.1f), new(-0.18f, 0f, 0.1f),
            new(-0.2f, 0.06f, -0.3f), new(0.2f, 0.06f, -0.3f), new(0.22f, 0f, -0.34f), new(-0.22f, 0f, -0.34f),
        ];
        w.Hexahedron(c);
        w.Slot(TrimSlot);
        // Lies just ahead of the scoop's front face so that the face doesn't hide it: at height
        // 0.082 the face is near z 0.0818 and the mouth at 0.083.
        w.FlatQuad(new(-0.15f, 0.01f, 0.102f), new(-0.145f, 0.082f, 0.083f), new(0.145f, 0.082f, 0.083f), new(0.15f, 0.01f, 0.102f), Vector3.UnitZ);
        return w.ToMesh("Hood scoop");
    }

    private static Mesh Blower()
    {
        var w = new MeshWriter();
        w.Slot(ChromeSlot);
        // The boxes stack without gaps: 0 to 0.12, 0.12 to 0.18, then the trim cap from 0.18 to
        // 0.22 with four ribs sunk 0.001 into its top. Nothing here uses the paint slot.
        w.Box(new Vector3(0f, 0.06f, -0.05f), new Vector3(0.26f, 0.12f, 0.3f));
        w.Box(new Vector3(0f, 0.15f, -0.02f), new Vector3(0.3f, 0.06f, 0.2f));
        w.Slot(TrimSlot);
        w.Box(new Vector3(0f, 0.2f, -0.02f), new Vector3(0.26f, 0.04f, 0.17f));
        for (int i = 0; i < 4; i++) w.Box(new Vector3(-0.09f + i * 0.06f, 0.223f, -0.02f), new Vector3(0.012f, 0.008f, 0.15f));
        return w.ToMesh("Blower");
    }

    private static Mesh Louvres()
    {
        var w = new MeshWriter();
        w.Slot(TrimSlot);
        // Two banks of six wedges, each 0.04 long and 0.07 after the last, which leaves 0.03 of
        // hood between them.
        foreach (float x in new[] { -0.3f, 0.3f })
            for (int i = 0; i < 6; i++)
                w.ExtrudeAcross([new(-0.2f + i * 0.07f, 0.003f), new(-0.24f + i * 0.07f, 0.003f), new(-0.24f + i * 0.07f, 0.025f)], x - 0.08f, x + 0.08f);
        return w.ToMesh("Louvres");
    }

    /// <summary>
    /// Unlike the other kinds, exhausts have no empty entry: item 0 is already a real tip.
    /// </summary>
    public static Mesh[] BuildExhausts() => [SingleTip(), TwinTips(), OvalTip(), SquareTip(), BigBore()];

    /// <summary>
    /// Writes one round tip whose mouth is at the -z end. It sets both slots itself, so it can be
    /// called repeatedly on one writer, but it leaves slot 1 selected.
    /// </summary>
    private static void Tip(MeshWriter w, Vector2 at, float radius, Vector2? squash = null)
    {
        w.Slot(0);
        w.CylinderZ(at, radius, -0.06f, 0.12f, 20, squash);
        w.Slot(1);
        // The mouth's disc starts at -0.062, 0.002 beyond the pipe's end, so that it shows in
        // front of it.
        w.CylinderZ(at, radius * 0.8f, -0.062f, -0.055f, 20, squash);
    }

    private static Mesh SingleTip()
    {
        var w = new MeshWriter();
        Tip(w, Vector2.Zero, 0.04f);
        return w.ToMesh("Single tip");
    }

    private static Mesh TwinTips()
    {
        var w = new MeshWriter();
        Tip(w, new Vector2(-0.05f, 0f), 0.037f);
        Tip(w, new Vector2(0.05f, 0f), 0.037f);
        return w.ToMesh("Twin tips");
    }

    private static Mesh OvalTip()
    {
        var w = new MeshWriter();
        // The squash widens x only: the half width is 0.045 * 1.7 = 0.0765 and the half height
        // stays 0.045.
        Tip(w, Vector2.Zero, 0.045f, new Vector2(1.7f, 1f));
        return w.ToMesh("Oval tip");
    }

    private static Mesh SquareTip()
    {
        var w = new MeshWriter();
        w.Slot(0);
        w.Box(new Vector3(0f, 0f, 0.03f), new Vector3(0.13f, 0.07f, 0.18f));
        w.Slot(1);
        // The box ends at z = -0.06, so the mouth sits 0.001 outside it, facing the tail.
        w.FlatQuad(new(-0.055f, -0.025f, -0.061f), new(-0.055f, 0.025f, -0.061f), new(0.055f, 0.025f, -0.061f), new(0.055f, -0.025f, -0.061f), -Vector3.UnitZ);
        return w.ToMesh("Square tip");
    }

    private static Mesh BigBore()
    {
        var w = new MeshWriter();
        Tip(w, Vector2.Zero, 0.06f);
        // Tip leaves slot 1 selected, and the lip belongs with the pipe.
        w.Slot(0);
        // A rolled lip round the mouth.
        w.CylinderZ(Vector2.Zero, 0.068f, -0.064f, -0.03f, 24);
        w.Slot(1);
        // The lip ends at -0.064 and covers the mouth that Tip drew at -0.062, so a second,
        // slightly wider disc goes on at -0.066.
        w.CylinderZ(Vector2.Zero, 0.05f, -0.066f, -0.06f, 24);
        return w.ToMesh("Big bore");
    }
}
