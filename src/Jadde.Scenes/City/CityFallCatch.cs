using Jadde.Game.Frontend;
using Jadde.Platform.Physics;
using Jadde.Game.World.Level;

namespace Jadde.Scenes.City;

/// <summary>
/// A wide trigger well below the city: a car that leaves the ground (off the map's edge or through a
/// gap) falls into it and the city loads afresh, instead of falling for ever.
/// </summary>
public static class CityFallCatch
{
    public const string Name = "FallCatch";

    /// <summary>How far below the road the catch lies; nothing on the map reaches down there.</summary>
    public const float Depth = 40f;

    private const float Margin = 300f;
    private const float Thickness = 20f;

    public static GameObject Build(CityLayout city, LevelLoader loader)
    {
        var extent = city.Extent;
        var go = new GameObject(Name);
        go.transform.position = new Vector3(extent.center.X, -Depth - Thickness * 0.5f, extent.center.Z);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.size = new Vector3(extent.size.X + Margin * 2f, Thickness, extent.size.Z + Margin * 2f);
        trigger.isTrigger = true;
        go.AddComponent<DebugColider>().lvl = loader;
        return go;
    }
}
