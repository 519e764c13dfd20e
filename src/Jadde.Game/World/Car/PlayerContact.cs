using Jadde.Game.Garage;
using Jadde.Platform.Physics;

namespace Jadde.Game.World.Car;

/// <summary>
/// Zones see the player's car through the colliders of its body, which sit on a child of the object
/// tagged "_PLAYER": a collider belongs to the player's car when its own object or its body's object
/// carries the tag.
/// </summary>
public static class PlayerContact
{
    public static bool IsPlayer(Collider collider)
    {
        if (collider.gameObject.tag == UpdateAllSaves.PlayerTag) return true;
        var body = collider.attachedRigidbody;
        return body is not null && body.gameObject.tag == UpdateAllSaves.PlayerTag;
    }
}
