using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.World.DrivingScreen;
using Jadde.Game.World.Level;

namespace Jadde.Scenes.City;

/// <summary>
/// The city scene's shared objects, handed to the builders that populate the city (freight, police,
/// traffic, maps) so they can hook into the level without looking anything up by name.
/// </summary>
public sealed class CityContext
{
    /// <summary>The level's save store.</summary>
    public required O_O O_O { get; init; }

    /// <summary>The driving screen's canvas.</summary>
    public required Canvas Canvas { get; init; }

    /// <summary>The driving screen's root element, stretched over the canvas; add HUD pieces under it.</summary>
    public required RectTransform Hud { get; init; }

    /// <summary>The level set-up; add traffic groups to <see cref="Traffics"/>.</summary>
    public required RaceManager RaceManager { get; init; }

    /// <summary>The traffic groups the city mode shows (the set-up's own list): author them inactive and add them here.</summary>
    public List<GameObject> Traffics => RaceManager.Traffics;

    /// <summary>The not-enough-gold toast.</summary>
    public required ToastMessage Toast { get; init; }

    /// <summary>The pause panel (inactive until the pause button shows it).</summary>
    public required Pause PausePanel { get; init; }

    /// <summary>The city mode's spawner of the player's car (inside the city spawn group).</summary>
    public required SpawnInLevel PlayerSpawner { get; init; }

    /// <summary>The spawners of all three modes: city, drift, ramp; only the mode's group is shown.</summary>
    public required IReadOnlyList<SpawnInLevel> Spawners { get; init; }

    /// <summary>The level loader (for buttons and zones that leave the level).</summary>
    public required LevelLoader LevelLoader { get; init; }
}
