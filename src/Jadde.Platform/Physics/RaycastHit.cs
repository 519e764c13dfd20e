using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Physics;

/// <summary>Where a ray cast stopped.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The hit rigid body's transform, else the hit collider's.</summary>
    public readonly Transform? transform => rigidbody?.transform ?? collider?.transform;

    public override readonly string ToString() => $"hit {collider?.name} at {point}, {distance} m";
}
