using System.Numerics;

namespace Jadde.Platform.Physics;

/// <summary>One point of a collision, seen from the collider that receives the callback.</summary>
public struct ContactPoint
{
    public Vector3 point;

    /// <summary>Points away from the other collider, toward this one.</summary>
    public Vector3 normal;

    /// <summary>Negative while the colliders overlap.</summary>
    public float separation;

    public Collider thisCollider;
    public Collider otherCollider;
}
