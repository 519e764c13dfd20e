using Jadde.Game.Garage;
using Jadde.Platform.Minimap;

namespace Jadde.Game.World.Maps;

/// <summary>The minimap package's map as the levels use it: whenever a car tagged "_PLAYER" exists, the map follows it.</summary>
public class GameMinimap : MinimapController
{
    protected override void BeforeCameraPlaced()
    {
        var player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag);
        if (player is not null) target = player.transform;
    }
}
