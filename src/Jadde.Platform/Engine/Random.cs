namespace Jadde.Platform.Engine;

/// <summary>A small seeded generator (xorshift128+) so that a run with the same seed repeats exactly.</summary>
public sealed class RandomState
{
    private ulong s0, s1;

    public RandomState(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // Split the seed with splitmix64 so that near seeds give unrelated streams.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = Mix(ref z);
        s1 = Mix(ref z);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong Mix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public ulong NextULong()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>A float in [0, 1].</summary>
    public float NextUnit() => (NextULong() >> 40) / (float)((1UL << 24) - 1);

    /// <summary>An int in [min, max); max when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();
}

/// <summary>The game's random numbers, seeded by the host.</summary>
public static class Random
{
    private static RandomState State => GameHost.RequireCurrent().random;

    /// <summary>An int in [min, max) (max excluded).</summary>
    public static int Range(int min, int max) => State.Range(min, max);

    /// <summary>A float in [min, max] (both included).</summary>
    public static float Range(float min, float max) => State.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float value => State.NextUnit();

    public static void InitState(int seed) => State.Reseed(seed);

    public static System.Numerics.Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
