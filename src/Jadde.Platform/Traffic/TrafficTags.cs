namespace Jadde.Platform.Traffic;

/// <summary>The tags the city population package gives its objects and reads on what its cars see.</summary>
public static class TrafficTags
{
    public const string Pedestrian = "People";
    public const string Car = "TrafficCar";
    public const string Bicycle = "Bicycle";
    public const string Crossing = "Crossing";
}
