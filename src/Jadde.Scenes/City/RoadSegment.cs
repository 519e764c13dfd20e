namespace Jadde.Scenes.City;

/// <summary>A straight stretch of road between two points on the ground (y = 0), of a full width in metres.</summary>
public readonly record struct RoadSegment(Vector3 Start, Vector3 End, float Width)
{
    public float Length => Vector3.Distance(Start, End);

    public Vector3 Direction => Vector3.Normalize(End - Start);
}
