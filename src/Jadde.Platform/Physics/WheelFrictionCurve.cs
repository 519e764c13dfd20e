namespace Jadde.Platform.Physics;

/// <summary>
/// Grip of a tyre against its slip, as a multiple of the load on the wheel: it rises from 0 to the
/// extremum, then falls to the asymptote and stays there. Stiffness scales the whole curve.
/// </summary>
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        this.extremumSlip = extremumSlip;
        this.extremumValue = extremumValue;
        this.asymptoteSlip = asymptoteSlip;
        this.asymptoteValue = asymptoteValue;
        this.stiffness = stiffness;
    }

    /// <summary>The grip factor (before stiffness) at a slip of this size.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float ex = MathF.Max(extremumSlip, 1e-4f);
        if (slip <= ex)
        {
            // A smooth rise that starts linear and flattens into the extremum.
            float t = slip / ex;
            return extremumValue * t * (2f - t);
        }
        float asym = MathF.Max(asymptoteSlip, ex + 1e-4f);
        if (slip >= asym) return asymptoteValue;
        float u = (slip - ex) / (asym - ex);
        u = u * u * (3f - 2f * u);
        return extremumValue + (asymptoteValue - extremumValue) * u;
    }

    /// <summary>The highest grip factor anywhere on the curve (before stiffness).</summary>
    public readonly float Peak => MathF.Max(extremumValue, asymptoteValue);
}
