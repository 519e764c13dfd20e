using Jadde.Game.Frontend;
using Jadde.Platform.Physics;

namespace Jadde.Game.World.Level;

/// <summary>A zone that sends whatever enters it to the city level.</summary>
public sealed class DebugColider : Behaviour
{
    public const string CityLevel = "KeldrinCityOptimize";

    public LevelLoader lvl = null!;

    public override void OnTriggerEnter(Collider other) => lvl.LoadLevel(CityLevel);
}
