namespace Jadde.Platform.Traffic;

/// <summary>What a traffic car's look-ahead ray found, as far as its driving cares.</summary>
public enum TrafficObstacle
{
    /// <summary>Nothing it reacts to (scenery, or no hit at all).</summary>
    None,
    /// <summary>A person: slow down, and stop and wait once close.</summary>
    Pedestrian,
    /// <summary>Another traffic car: keep a gap behind it.</summary>
    Car,
    /// <summary>A bicycle: ride behind it at half speed, stop when close.</summary>
    Bicycle,
    /// <summary>A crossing: pass it at half speed.</summary>
    Crossing,
}
