using Jadde.Game.Garage;
using Jadde.Platform.Physics;

namespace Jadde.Game.World.Traffic;

/// <summary>A traffic zone: its traffic group is shown while the player's car is inside the zone and hidden when it leaves.</summary>
public sealed class MS_TrafficSystem : Behaviour
{
    public GameObject? TrafficToActive;

    public override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other)) TrafficToActive?.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) TrafficToActive?.SetActive(false);
    }

    /// <summary>
    /// The player's car: a collider on the object tagged "_PLAYER", or on a part of it (the car's body
    /// collider hangs below the tagged root, on its rigid body).
    /// </summary>
    internal static bool IsPlayer(Collider other)
    {
        if (other.gameObject.CompareTag(UpdateAllSaves.PlayerTag)) return true;
        var body = other.attachedRigidbody;
        return body is not null && body.gameObject.CompareTag(UpdateAllSaves.PlayerTag);
    }
}
