namespace Jadde.Platform.Vehicles;

/// <summary>Engine torque against engine speed, as straight lines between keys.</summary>
public sealed class TorqueCurve
{
    private readonly (float rpm, float factor)[] keys;

    /// <summary>Keys of (rpm, share of the peak torque), in rising rpm.</summary>
    public TorqueCurve(params (float rpm, float factor)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a torque curve needs at least one key", nameof(keys));
        this.keys = keys.OrderBy(k => k.rpm).ToArray();
    }

    /// <summary>A petrol engine's shape: strong from mid revs, peaking at the given speed, easing off toward the limiter.</summary>
    public static TorqueCurve Petrol(float idleRpm, float peakRpm, float maxRpm) => new(
        (0f, 0.45f),
        (idleRpm, 0.6f),
        (idleRpm + (peakRpm - idleRpm) * 0.5f, 0.88f),
        (peakRpm, 1f),
        (peakRpm + (maxRpm - peakRpm) * 0.6f, 0.9f),
        (maxRpm, 0.72f),
        (maxRpm * 1.1f, 0.3f));

    public float Evaluate(float rpm)
    {
        if (rpm <= keys[0].rpm) return keys[0].factor;
        for (int i = 1; i < keys.Length; i++)
        {
            if (rpm > keys[i].rpm) continue;
            var (r0, f0) = keys[i - 1];
            var (r1, f1) = keys[i];
            return f0 + (f1 - f0) * (rpm - r0) / (r1 - r0);
        }
        return keys[^1].factor;
    }
}
