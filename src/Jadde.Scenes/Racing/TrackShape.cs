namespace Jadde.Scenes.Racing;

/// <summary>
/// A closed circuit's centre line on flat ground: a stretched loop with a few gentle bulges, sampled
/// evenly by distance. Stations are metres along the line from the finish, in the driving direction.
/// </summary>
public sealed class TrackShape
{
    private const int Samples = 720;

    /// <summary>The tightest bend a track may have, in metres: a rival near its braking speed takes it.</summary>
    public const float MinBendRadius = 80f;
    private readonly Vector3[] points;
    private readonly float[] stations;

    public TrackShape(float radiusX, float radiusZ, float bulge, int lobes, float twist)
    {
        points = new Vector3[Samples + 1];
        stations = new float[Samples + 1];
        for (int i = 0; i <= Samples; i++)
        {
            float a = i * MathF.Tau / Samples;
            float r = 1f + bulge * MathF.Cos(lobes * a + twist);
            points[i] = new Vector3(radiusX * r * MathF.Cos(a), 0f, radiusZ * r * MathF.Sin(a));
        }
        // The loop is drawn larger until its tightest bend is wide enough.
        float scale = MathF.Max(1f, MinBendRadius / TightestBend());
        for (int i = 0; i <= Samples; i++)
        {
            points[i] *= scale;
            if (i > 0) stations[i] = stations[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    private float TightestBend()
    {
        float tightest = float.MaxValue;
        for (int i = 1; i < Samples; i++)
        {
            Vector3 a = points[i - 1], b = points[i], c = points[i + 1];
            float cross = MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X));
            if (cross < 1e-6f) continue;
            float radius = Vector3.Distance(a, b) * Vector3.Distance(b, c) * Vector3.Distance(a, c) / (2f * cross);
            tightest = MathF.Min(tightest, radius);
        }
        return tightest;
    }

    /// <summary>Once round the circuit, in metres.</summary>
    public float Length => stations[Samples];

    /// <summary>The point at a station; stations past the length go round again.</summary>
    public Vector3 PointAt(float station)
    {
        station = ((station % Length) + Length) % Length;
        int i = Array.BinarySearch(stations, station);
        if (i >= 0) return points[i];
        i = ~i;
        float t = (station - stations[i - 1]) / (stations[i] - stations[i - 1]);
        return Vector3.Lerp(points[i - 1], points[i], t);
    }

    /// <summary>The driving direction at a station, flat.</summary>
    public Vector3 DirectionAt(float station) => Vector3.Normalize(PointAt(station + 1f) - PointAt(station - 1f));

    /// <summary>Right of the driving direction, flat.</summary>
    public Vector3 RightAt(float station)
    {
        var f = DirectionAt(station);
        return new Vector3(f.Z, 0f, -f.X);
    }

    /// <summary>How far the line turns, in degrees, over the metres ahead of a station.</summary>
    public float TurnAhead(float station, float metres)
    {
        var a = DirectionAt(station);
        var b = DirectionAt(station + metres);
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
    }
}
