namespace Jadde.Scenes.Models;

/// <summary>What a face of a generated body is made of; the first eight are the body's material slots.</summary>
internal enum Surface
{
    Paint,
    Trim,
    Chrome,
    Accent,
    HeadLamp,
    TailLamp,
    Plate,
    Indicator,
    Glass,
}

/// <summary>
/// One cross-section of a loft: the right half of the outline from the bottom (or the foot) up to the
/// centre line as (x, y) points, each with its texture row, and the surface of each span between two
/// points. The left half is the mirror image.
/// </summary>
internal sealed class BodyRing
{
    public BodyRing(Vector2[] points, float[] rows, Surface[] spans)
    {
        Points = points;
        Rows = rows;
        Spans = spans;
    }

    public Vector2[] Points { get; }
    public float[] Rows { get; }
    public Surface[] Spans { get; }

    /// <summary>Texture rows of the body's outline (see <see cref="SkinTextures"/>).</summary>
    private static readonly float[] BodyRows = [-0.1f, -0.02f, 0f, 0.2f, 0.3f, 0.32f, 0.5f, 0.55f, 0.7f, SkinTextures.CentreLine];

    private static readonly Surface[] BodySpans =
    [
        Surface.Trim, Surface.Trim, Surface.Paint, Surface.Paint, Surface.Accent, Surface.Paint, Surface.Paint, Surface.Paint, Surface.Paint,
    ];

    public const float StripeHalfWidth = 0.018f;

    /// <summary>The body's outline at z.</summary>
    public static BodyRing At(CarProfile profile, float z)
    {
        float yb = profile.Bottom(z), ys = profile.Shoulder(z), yc = profile.Top(z), hw = profile.HalfWidth(z);
        float h = ys - yb;
        float rb = MathF.Min(0.05f, h * 0.25f), rs = MathF.Min(0.07f, h * 0.3f);
        float centre = yc + CarProfile.Crown;

        // The stripe runs at one height along the car and vanishes where the side is too short for it.
        float stripe = profile.StripeHeight;
        float s0 = stripe - StripeHalfWidth, s1 = stripe + StripeHalfWidth;
        float lowest = yb + h * 0.42f, highest = ys - rs - 0.01f;
        if (s0 < lowest || s1 > highest) s0 = s1 = Math.Clamp(stripe, lowest, MathF.Max(lowest, highest));

        Vector2[] p =
        [
            new(0f, yb),
            new(hw * 0.94f - rb * 0.5f, yb),
            new(hw * 0.985f, yb + rb),
            new(hw, yb + h * 0.4f),
            new(hw * 0.998f, s0),
            new(hw * 0.996f, s1),
            new(hw * 0.975f, ys - rs),
            new(hw * 0.94f - rs * 0.4f, ys),
            new(hw * 0.55f, ys + (centre - ys) * 0.8f),
            new(0f, centre),
        ];
        return new BodyRing(p, BodyRows, BodySpans);
    }

    /// <summary>Height of the top surface at a distance x from the centre line.</summary>
    public float TopHeightAt(float x)
    {
        // The top is the part from the shoulder (point 7) to the centre line.
        for (int i = Points.Length - 1; i > 7; i--)
        {
            Vector2 inner = Points[i], outer = Points[i - 1];
            if (x <= outer.X)
            {
                float t = (x - inner.X) / MathF.Max(outer.X - inner.X, 1e-5f);
                return inner.Y + (outer.Y - inner.Y) * Math.Clamp(t, 0f, 1f);
            }
        }
        return Points[7].Y;
    }

    /// <summary>Where the cabin's outline parts turn from one surface to the next.</summary>
    public const int CabinSeal = 0, CabinSide = 1, CabinRail = 2, CabinTop = 3;

    private static readonly float[] CabinRows = [SkinTextures.CentreLine, 0.81f, 0.9f, SkinTextures.RoofEdge, 0.96f, 1f];

    /// <summary>The cabin's outline at z, with the given surfaces for its side windows and its top.</summary>
    public static BodyRing Cabin(CarProfile profile, float z, Surface side, Surface top)
    {
        var s = profile.Shape;
        float y0 = profile.CabinFoot(z), yTop = profile.CabinTop(z);
        float h = MathF.Max(yTop - y0, 0f);
        float full = MathF.Max(s.RoofHeight - s.CowlHeight, 0.1f);
        float f = Math.Clamp(h / full, 0f, 1f);
        float hwB = profile.CabinHalfWidth(z);
        float hwR = hwB - s.Tumblehome * f;
        float rr = MathF.Min(0.06f, h * 0.3f), seal = MathF.Min(0.035f, h * 0.25f);
        float crown = 0.03f * f;
        Vector2[] p =
        [
            new(hwB, y0),
            new(hwB - s.Tumblehome * f * seal / MathF.Max(h, 1e-4f), y0 + seal),
            new(hwR, yTop - rr),
            new(hwR - rr * 0.7f, yTop),
            new(hwR * 0.5f, yTop + crown * 0.7f),
            new(0f, yTop + crown),
        ];
        return new BodyRing(p, CabinRows, [Surface.Trim, side, Surface.Paint, top, top]);
    }
}
