using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Traffic;

/// <summary>
/// A closed loop of world points that traffic cars or pedestrians travel along, measured in metres
/// from its first point. The last point joins back to the first.
/// </summary>
public sealed class TrafficPath : Behaviour
{
    private Vector3[] points = [];
    private float[] startOf = [];

    /// <summary>The loop's corners, in travel order.</summary>
    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Length of the whole loop in metres.</summary>
    public float Length { get; private set; }

    /// <summary>Sets the corners; repeated neighbours are dropped, and a loop needs two distinct points.</summary>
    public void SetPoints(IReadOnlyList<Vector3> corners)
    {
        var kept = new List<Vector3>(corners.Count);
        foreach (var p in corners)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException("a path point is not a finite position", nameof(corners));
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], p) > 1e-6f) kept.Add(p);
        }
        if (kept.Count > 1 && Vector3.DistanceSquared(kept[0], kept[^1]) <= 1e-6f) kept.RemoveAt(kept.Count - 1);
        if (kept.Count < 2) throw new ArgumentException("a path needs at least two distinct points", nameof(corners));

        points = kept.ToArray();
        startOf = new float[points.Length + 1];
        float total = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            startOf[i] = total;
            total += Vector3.Distance(points[i], points[(i + 1) % points.Length]);
        }
        startOf[points.Length] = total;
        Length = total;
    }

    /// <summary>Brings any distance into the loop's range 0 .. length.</summary>
    public float Wrap(float distance)
    {
        if (Length <= 0f || !float.IsFinite(distance)) return 0f;
        float d = distance % Length;
        return d < 0f ? d + Length : d;
    }

    /// <summary>The point at a distance along the loop (any distance: it wraps).</summary>
    public Vector3 PointAt(float distance)
    {
        if (points.Length == 0) return transform.position;
        float d = Wrap(distance);
        int lo = 0, hi = points.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (startOf[mid] <= d) lo = mid;
            else hi = mid - 1;
        }
        float span = startOf[lo + 1] - startOf[lo];
        float t = span > 0f ? (d - startOf[lo]) / span : 0f;
        return Vector3.Lerp(points[lo], points[(lo + 1) % points.Length], t);
    }

    /// <summary>The distance along the loop of the loop's point nearest to a position.</summary>
    public float DistanceNearest(Vector3 position)
    {
        float best = float.PositiveInfinity, at = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 a = points[i], b = points[(i + 1) % points.Length];
            Vector3 ab = b - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(position - a, ab) / lengthSquared, 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(position, a + ab * t);
            if (d < best)
            {
                best = d;
                at = startOf[i] + t * (startOf[i + 1] - startOf[i]);
            }
        }
        return at;
    }
}
