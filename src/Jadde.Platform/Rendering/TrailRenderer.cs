using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// A ribbon that the moving object leaves behind (skid marks): a point is dropped whenever the object
/// has moved far enough, and points older than <see cref="time"/> seconds of game time fade away.
/// </summary>
public sealed class TrailRenderer : StripRenderer
{
    private const int MaxPoints = 512;

    // A ring of points, oldest first from `head`.
    private readonly Vector3[] points = new Vector3[MaxPoints];
    private readonly float[] stamps = new float[MaxPoints];
    private int head;
    private int count;

    /// <summary>Lifetime of a point in seconds.</summary>
    public float time { get; set; } = 5f;

    /// <summary>Distance the object must move before another point is dropped.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no new points are dropped; the old ones still age.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Whether the trail is destroyed with its object once its last point has faded.</summary>
    public bool autodestruct { get; set; }

    public override int positionCount
    {
        get => count;
        set => count = Math.Clamp(value, 0, count);
    }

    /// <summary>The n-th point, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[(head + index) % MaxPoints];
    }

    public override Vector3 GetWorldPosition(int index) => GetPosition(index);

    /// <summary>Age of a point as a fraction of its lifetime: 0 new (start width and colour), 1 about to vanish (end).</summary>
    public override float GetStripFraction(int index)
    {
        float age = Time.time - stamps[(head + index) % MaxPoints];
        return time <= 0f ? 1f : Math.Clamp(age / time, 0f, 1f);
    }

    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected override void LateUpdate()
    {
        float now = Time.time;
        while (count > 0 && now - stamps[head] > time)
        {
            head = (head + 1) % MaxPoints;
            count--;
        }
        if (emitting)
        {
            Vector3 p = transform.position;
            bool far = count == 0 || Vector3.DistanceSquared(p, points[(head + count - 1) % MaxPoints]) >= minVertexDistance * minVertexDistance;
            if (far) Push(p, now);
        }
        else if (count == 0 && autodestruct)
        {
            Destroy(gameObject);
        }
    }

    private void Push(Vector3 p, float stamp)
    {
        if (count == MaxPoints)
        {
            head = (head + 1) % MaxPoints;
            count--;
        }
        int at = (head + count) % MaxPoints;
        points[at] = p;
        stamps[at] = stamp;
        count++;
    }
}
