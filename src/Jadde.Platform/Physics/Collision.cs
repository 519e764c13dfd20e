using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Physics;

/// <summary>
/// A contact between two colliders, as one of them sees it. The physics world fills and reuses these
/// objects: read what you need inside the callback instead of keeping the object.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 8;

    internal readonly ContactPoint[] points = new ContactPoint[MaxContacts];
    private Collider? otherCollider;

    /// <summary>The other collider.</summary>
    public Collider collider => otherCollider ?? throw new InvalidOperationException("collision not filled");

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? rigidbody => otherCollider?.attachedRigidbody;

    /// <summary>The other rigid body's object, else the other collider's.</summary>
    public GameObject gameObject => rigidbody?.gameObject ?? collider.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>Velocity of the other collider relative to this one at the contact, taken before the step.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>Total impulse the step applied to resolve the contact, pushing this collider.</summary>
    public Vector3 impulse { get; internal set; }

    public int contactCount { get; internal set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint[] contacts => points.AsSpan(0, contactCount).ToArray();

    internal void Reset(Collider other)
    {
        otherCollider = other;
        contactCount = 0;
        relativeVelocity = Vector3.Zero;
        impulse = Vector3.Zero;
    }
}
