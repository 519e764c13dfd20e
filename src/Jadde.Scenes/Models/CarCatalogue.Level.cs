using Jadde.Game.Garage;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Scenes.Models;

public static partial class CarCatalogue
{
    private static readonly Prefab[] Templates = Definitions.Select(c => new Prefab(c.DisplayName, () => CarModel.Of(c.Index).BuildDrivable())).ToArray();

    /// <summary>
    /// The drivable copy of a car for the levels: tagged "_PLAYER", a rigid body on four wheel
    /// colliders, a body collider tagged "CarBody", and the saved-parts applier with its delayed
    /// companion, so the car comes dressed in the player's parts.
    /// </summary>
    public static Prefab LevelTemplate(int index) => Templates[Check(index)];
}
