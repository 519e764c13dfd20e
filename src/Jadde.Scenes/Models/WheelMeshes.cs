using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>
/// Tyres and rims, built to a unit size about the x axis (the axle): the rim's lip has radius 1, the
/// tyre's tread radius 1, and both span x from -0.5 (inboard) to 0.5 (the face). A car scales them to
/// its wheels, so every car shares the same meshes.
/// </summary>
internal static class WheelMeshes
{
    /// <summary>Material slots of a rim: the face takes the rim colour, the lip and cap stay alloy.</summary>
    public const int PaintSlot = 0, AlloySlot = 1, DarkSlot = 2;

    private const int RimSegments = 40;
    private const int TyreSegments = 40;

    // The city's own cars are seen from a few metres away at the nearest: a plain tread and fewer
    // segments keep their outline round there, at a fifth of the vertices.
    private const int CitySegments = 18;

    private static readonly Dictionary<int, Mesh> Tyres = new();
    private static readonly Dictionary<int, Mesh> CityTyres = new();
    private static readonly Lazy<Mesh> cityRim = new(() => BuildCityRim(WheelDesigns.All[0]));

    /// <summary>A plainer tyre for the city's traffic and police cars (no tread grooves, fewer segments).</summary>
    public static Mesh CityTyre(float rimRatio)
    {
        int key = (int)MathF.Round(rimRatio * 100f);
        lock (CityTyres)
        {
            if (!CityTyres.TryGetValue(key, out var mesh))
            {
                float ratio = key / 100f, wall = 1f - ratio;
                Vector2[] profile =
                [
                    new(-0.42f, ratio - 0.02f), new(-0.5f, ratio + wall * 0.62f), new(-0.47f, 0.955f), new(-0.38f, 1f),
                    new(0.38f, 1f), new(0.47f, 0.955f), new(0.5f, ratio + wall * 0.62f), new(0.42f, ratio - 0.02f),
                ];
                var w = new MeshWriter();
                w.Lathe(profile, CitySegments, smooth: true);
                mesh = w.ToMesh($"City tyre {ratio:0.00}");
                CityTyres.Add(key, mesh);
            }
            return mesh;
        }
    }

    /// <summary>The first rim design as the city's cars wear it: same slots and spokes, fewer segments, no nuts or cap.</summary>
    public static Mesh CityRim => cityRim.Value;

    /// <summary>The tyre for a rim of the given share of the wheel's radius (shared per ratio).</summary>
    public static Mesh Tyre(float rimRatio)
    {
        int key = (int)MathF.Round(rimRatio * 100f);
        lock (Tyres)
        {
            if (!Tyres.TryGetValue(key, out var mesh))
            {
                mesh = BuildTyre(key / 100f);
                Tyres.Add(key, mesh);
            }
            return mesh;
        }
    }

    private static Mesh BuildTyre(float ratio)
    {
        float wall = 1f - ratio;
        // Outside on the left: up the inboard wall, across the tread, down the face wall.
        Vector2[] profile =
        [
            new(-0.42f, ratio - 0.02f), new(-0.48f, ratio + wall * 0.3f), new(-0.5f, ratio + wall * 0.62f),
            new(-0.47f, 0.955f), new(-0.38f, 1f),
            new(-0.14f, 1f), new(-0.13f, 0.985f), new(-0.07f, 0.985f), new(-0.06f, 1f),
            new(0.06f, 1f), new(0.07f, 0.985f), new(0.13f, 0.985f), new(0.14f, 1f),
            new(0.38f, 1f), new(0.47f, 0.955f),
            new(0.5f, ratio + wall * 0.62f), new(0.48f, ratio + wall * 0.3f), new(0.42f, ratio - 0.02f),
        ];
        var w = new MeshWriter();
        w.Lathe(profile, TyreSegments, smooth: true);
        return w.ToMesh($"Tyre {ratio:0.00}");
    }

    public static Mesh[] BuildRims()
    {
        var result = new Mesh[WheelDesigns.All.Length];
        for (int i = 0; i < result.Length; i++) result[i] = BuildRim(WheelDesigns.All[i]);
        return result;
    }

    private const float FaceX = 0.44f, HubX = 0.3f, HubRadius = 0.26f, LipInner = 0.9f;

    private static Mesh BuildRim(WheelDesign d)
    {
        var w = new MeshWriter();

        w.Slot(AlloySlot);
        // The lip's face ring, then into the barrel.
        w.Lathe([new(0.47f, 1.02f), new(0.47f, LipInner), new(0.36f, LipInner - 0.03f)], RimSegments, smooth: false);
        if (d.DishStart < LipInner)
        {
            // A deep dish: a sloping chrome ring from the spokes' ends out to the lip.
            w.Lathe([new(0.36f, LipInner - 0.03f), new(HubX + 0.02f, d.DishStart)], RimSegments, smooth: false);
        }
        // Centre cap.
        w.Lathe([new(HubX + 0.02f, 0.12f), new(HubX + 0.08f, 0.1f), new(HubX + 0.1f, 0f)], RimSegments / 2, smooth: true);

        w.Slot(DarkSlot);
        // Inside of the barrel and the brake disc seen between the spokes.
        w.Lathe([new(0.36f, LipInner - 0.03f), new(-0.45f, LipInner - 0.03f)], RimSegments, smooth: false);
        w.Lathe([new(-0.05f, 0.78f), new(-0.05f, 0.1f)], RimSegments, smooth: false);
        w.Lathe([new(-0.45f, LipInner - 0.03f), new(-0.45f, 0.5f)], RimSegments, smooth: false, inward: true);

        w.Slot(PaintSlot);
        // Hub face and its edge.
        w.Lathe([new(HubX - 0.08f, HubRadius), new(HubX, HubRadius), new(HubX, 0.12f)], RimSegments, smooth: false);
        Spokes(w, d);

        w.Slot(AlloySlot);
        // Wheel nuts.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f + 0.3f;
            var centre = new Vector3(HubX + 0.015f, 0.18f * MathF.Cos(a), 0.18f * MathF.Sin(a));
            w.Box(centre, new Vector3(0.04f, 0.05f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, a));
        }
        return w.ToMesh("Rim " + d.Name);
    }

    private static Mesh BuildCityRim(WheelDesign d)
    {
        var w = new MeshWriter();
        w.Slot(AlloySlot);
        w.Lathe([new(0.47f, 1.02f), new(0.47f, LipInner), new(0.36f, LipInner - 0.03f)], CitySegments, smooth: false);
        if (d.DishStart < LipInner)
            w.Lathe([new(0.36f, LipInner - 0.03f), new(HubX + 0.02f, d.DishStart)], CitySegments, smooth: false);

        w.Slot(DarkSlot);
        w.Lathe([new(0.36f, LipInner - 0.03f), new(-0.45f, LipInner - 0.03f)], CitySegments, smooth: false);
        w.Lathe([new(-0.05f, 0.78f), new(-0.05f, 0.1f)], CitySegments, smooth: false);

        w.Slot(PaintSlot);
        w.Lathe([new(HubX - 0.08f, HubRadius), new(HubX, HubRadius), new(HubX, 0f)], CitySegments / 2, smooth: false);
        Spokes(w, d);
        return w.ToMesh("City rim " + d.Name);
    }

    /// <summary>The design's spokes, single, paired or crossed, from the hub out to the dish or the lip.</summary>
    private static void Spokes(MeshWriter w, WheelDesign d)
    {
        float spokeEnd = MathF.Min(d.DishStart, LipInner) + 0.02f;
        for (int i = 0; i < d.Spokes; i++)
        {
            float hub = i * MathF.Tau / d.Spokes;
            if (d.Paired)
            {
                Spoke(w, d, hub, hub + d.Splay, spokeEnd);
                Spoke(w, d, hub, hub - d.Splay, spokeEnd);
            }
            else
            {
                float twist = d.Crossed && (i & 1) == 1 ? -d.Twist : d.Twist;
                Spoke(w, d, hub, hub + twist, spokeEnd);
            }
        }
    }

    /// <summary>One spoke from the hub at angle <paramref name="hubAngle"/> to the lip at <paramref name="lipAngle"/>.</summary>
    private static void Spoke(MeshWriter w, WheelDesign d, float hubAngle, float lipAngle, float outer)
    {
        const float inner = HubRadius - 0.02f, depth = 0.07f;
        float xHub = HubX + 0.01f, xLip = FaceX - d.Concave * 0.2f;
        float hubHalf = d.HubWidth * 0.5f / inner, lipHalf = d.LipWidth * 0.5f / outer;
        Vector3 At(float x, float r, float a) => new(x, r * MathF.Cos(a), r * MathF.Sin(a));
        Span<Vector3> c =
        [
            At(xHub, inner, hubAngle - hubHalf), At(xHub, inner, hubAngle + hubHalf),
            At(xLip, outer, lipAngle + lipHalf), At(xLip, outer, lipAngle - lipHalf),
            At(xHub - depth, inner, hubAngle - hubHalf), At(xHub - depth, inner, hubAngle + hubHalf),
            At(xLip - depth, outer, lipAngle + lipHalf), At(xLip - depth, outer, lipAngle - lipHalf),
        ];
        w.Hexahedron(c);
    }
}
