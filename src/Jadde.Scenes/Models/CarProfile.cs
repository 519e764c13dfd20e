namespace Jadde.Scenes.Models;

/// <summary>
/// The lines of a car body worked out from its <see cref="CarShape"/>: how high the top, the
/// shoulders and the underside run, how wide the body is and how tall the cabin, at each point of
/// its length (z, metres forward of the car's middle).
/// </summary>
internal sealed class CarProfile(CarShape shape)
{
    public CarShape Shape { get; } = shape;

    /// <summary>Gap between the tyre and the wheel arch.</summary>
    public float ArchRadius => Shape.WheelRadius + 0.045f;

    /// <summary>Height of the arches' centre: a little above the axle, so the tyre tucks under.</summary>
    private float ArchCentre => Shape.WheelRadius + 0.015f;

    /// <summary>How much lower the roof is at its front and rear edges than in the middle.</summary>
    private const float RoofSag = 0.035f;

    public const float Crown = 0.025f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    /// <summary>Smooth maximum: like Max, with the corner rounded over <paramref name="k"/>.</summary>
    private static float SmoothMax(float a, float b, float k)
    {
        float h = Clamp01(0.5f + 0.5f * (a - b) / k);
        return Lerp(b, a, h) + k * h * (1f - h);
    }

    public bool HasBed => Shape.BedFloorHeight > 0f;

    /// <summary>How far back from each end the body rounds off into its end faces.</summary>
    private const float EndRounding = 0.22f;

    /// <summary>0 away from the ends, rising to 1 at the very front or rear along a quarter circle.</summary>
    private float EndCurve(float z)
    {
        float e = MathF.Max(z - (Shape.Front - EndRounding), Shape.Rear + EndRounding - z) / EndRounding;
        if (e <= 0f) return 0f;
        e = MathF.Min(e, 1f);
        return 1f - MathF.Sqrt(1f - e * e);
    }

    /// <summary>Height of the body's top along its centre line (the hood, the deck, the bed floor).</summary>
    public float Top(float z) => RawTop(z) - 0.045f * EndCurve(z);

    private float RawTop(float z)
    {
        var s = Shape;
        float hoodFront = s.Front - s.NoseLength;
        if (z >= hoodFront)
        {
            float t = Clamp01((s.Front - z) / s.NoseLength);
            return Lerp(s.NoseHeight, s.HoodFrontHeight, 1f - (1f - t) * (1f - t));
        }
        if (z >= s.WindscreenBase)
        {
            float t = (hoodFront - z) / (hoodFront - s.WindscreenBase);
            return Lerp(s.HoodFrontHeight, s.CowlHeight, t) + 0.015f * MathF.Sin(MathF.PI * t);
        }
        if (z >= s.RearWindowBase) return Lerp(s.CowlHeight, s.DeckHeight, (s.WindscreenBase - z) / (s.WindscreenBase - s.RearWindowBase));
        if (HasBed) return Lerp(s.DeckHeight, s.BedFloorHeight, Clamp01((s.RearWindowBase - z) / 0.05f));
        float tailStart = s.Rear + s.TailLength;
        if (z >= tailStart)
        {
            float span = s.RearWindowBase - tailStart;
            return span <= 1e-4f ? s.TailHeight : Lerp(s.DeckHeight, s.TailHeight, (s.RearWindowBase - z) / span);
        }
        float drop = MathF.Min(0.12f, s.TailLength * 0.6f);
        float k = Clamp01((tailStart - z) / MathF.Max(s.TailLength, 1e-4f));
        return s.TailHeight - drop * k * k;
    }

    /// <summary>Height of the top of the rear face, where the tail lamps sit under.</summary>
    public float TailTop => Top(Shape.Rear);

    /// <summary>Height of the arch's edge at z, or -infinity away from the wheels.</summary>
    private float ArchAt(float z, float extra)
    {
        float best = float.NegativeInfinity;
        foreach (float axle in new[] { Shape.FrontAxle, Shape.RearAxle })
        {
            float r = ArchRadius + extra, dz = z - axle;
            if (MathF.Abs(dz) < r) best = MathF.Max(best, ArchCentre + MathF.Sqrt(r * r - dz * dz));
        }
        return best;
    }

    /// <summary>Height of the shoulder line: the top, raised into fenders over the wheels.</summary>
    public float Shoulder(float z)
    {
        float top = Top(z);
        float fender = ArchAt(z, 0.075f);
        return float.IsNegativeInfinity(fender) ? top : SmoothMax(top, fender, 0.06f);
    }

    /// <summary>Height of the underside, rising into the wheel arches and toward the ends.</summary>
    public float Bottom(float z)
    {
        var s = Shape;
        float y = s.GroundClearance;
        float front = (z - (s.Front - 0.35f)) / 0.35f;
        if (front > 0f) y += 0.1f * front * front;
        float rear = (s.Rear + 0.3f - z) / 0.3f;
        if (rear > 0f) y += 0.12f * rear * rear;
        y = MathF.Max(y, ArchAt(z, 0f)) + 0.05f * EndCurve(z);
        return MathF.Min(y, Shoulder(z) - 0.05f);
    }

    /// <summary>Half the body's width at z.</summary>
    public float HalfWidth(float z)
    {
        var s = Shape;
        float hw = s.HalfWidth;
        float frontZone = s.FrontOverhang * 0.9f, rearZone = s.RearOverhang * 0.9f;
        float tf = (z - (s.Front - frontZone)) / frontZone;
        if (tf > 0f) hw *= 1f - s.PlanRounding * MathF.Pow(Clamp01(tf), 2.2f);
        float tr = (s.Rear + rearZone - z) / rearZone;
        if (tr > 0f) hw *= 1f - s.PlanRounding * MathF.Pow(Clamp01(tr), 2.2f);
        hw *= 1f - 0.16f * EndCurve(z);
        if (s.ArchFlare > 0f)
        {
            foreach (float axle in new[] { s.FrontAxle, s.RearAxle })
            {
                float reach = ArchRadius * 1.5f, d = MathF.Abs(z - axle);
                if (d < reach) hw += s.ArchFlare * (0.5f + 0.5f * MathF.Cos(MathF.PI * d / reach));
            }
        }
        return hw;
    }

    /// <summary>Half width of the cabin's foot.</summary>
    public float CabinHalfWidth(float z) => HalfWidth(z) * 0.93f - Shape.CabinInset;

    /// <summary>Height of the body's top surface at (x, z), on the curve from the shoulder to the centre line.</summary>
    public float SurfaceHeight(float z, float x)
    {
        var ring = BodyRing.At(this, z);
        return ring.TopHeightAt(MathF.Abs(x));
    }

    /// <summary>Height at which the cabin stands on the body.</summary>
    public float CabinFoot(float z) => SurfaceHeight(z, CabinHalfWidth(z)) - 0.012f;

    public bool InCabin(float z) => z <= Shape.WindscreenBase && z >= Shape.RearWindowBase;

    /// <summary>Height of the cabin's roof line at z (the foot height outside the glasshouse).</summary>
    public float CabinTop(float z)
    {
        var s = Shape;
        float foot = CabinFoot(z);
        if (!InCabin(z)) return foot;
        float roofEdge = s.RoofHeight - RoofSag;
        if (z >= s.WindscreenTop)
        {
            float t = Clamp01((s.WindscreenBase - z) / (s.WindscreenBase - s.WindscreenTop));
            return Lerp(foot, roofEdge, 1f - MathF.Pow(1f - t, 1.5f));
        }
        if (z >= s.RoofRear)
        {
            float t = (s.WindscreenTop - z) / (s.WindscreenTop - s.RoofRear);
            float u = 2f * t - 1f;
            return s.RoofHeight - RoofSag * u * u;
        }
        float k = Clamp01((s.RoofRear - z) / (s.RoofRear - s.RearWindowBase));
        return Lerp(roofEdge, foot, MathF.Pow(k, 1.6f));
    }

    /// <summary>The slope of the top line at z (rise per metre forward).</summary>
    public float TopSlope(float z) => (Top(z + 0.02f) - Top(z - 0.02f)) / 0.04f;

    /// <summary>Height of the side stripe: between the arches' tops and the shoulder.</summary>
    public float StripeHeight
    {
        get
        {
            float archTop = ArchCentre + ArchRadius;
            float belt = MathF.Min(Shape.CowlHeight, HasBed ? Shape.CowlHeight : Shape.DeckHeight);
            return archTop + 0.45f * (belt - archTop);
        }
    }

    /// <summary>True for cars with a boot lid behind the rear window (not hatchbacks, estates or pickups).</summary>
    public bool HasDeck => !HasBed && Shape.RearWindowBase - (Shape.Rear + Shape.TailLength) > 0.25f;
}
