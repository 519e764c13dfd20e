using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Jadde.Platform.Physics;

/// <summary>
/// The shape of an object for collisions, triggers and ray casts. A collider on or below an object
/// with a <see cref="Rigidbody"/> becomes part of that body; any other collider is static scenery.
/// </summary>
public abstract class Collider : Behaviour
{
    private static long nextId;

    internal readonly long colliderId = Interlocked.Increment(ref nextId);
    private bool trigger;
    private PhysicMaterial? material;

    internal PhysicsWorld? world;
    internal bool registered;
    internal bool dirty;

    /// <summary>The rigid body whose shapes include this collider's, when it has one.</summary>
    internal Rigidbody? owner;

    /// <summary>This collider's own static body, when it has no rigid body.</summary>
    internal JRigidBody? staticBody;

    internal readonly List<RigidBodyShape> shapes = new(1);
    internal int syncedVersion = -1;
    internal Vector3 builtScale;
    internal Vector3 builtRelativePosition;
    internal Quaternion builtRelativeRotation = Quaternion.Identity;

    // Whether a behaviour here wants collision callbacks, cached against the objects' component counts.
    internal int listenerCountSeen = -1;
    internal bool listensToCollisions;

    /// <summary>A trigger reports overlaps and does not push anything.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            GeometryChanged();
        }
    }

    public PhysicMaterial? sharedMaterial
    {
        get => material;
        set
        {
            material = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? attachedRigidbody => registered && world is not null ? world.OwnerOf(this) : null;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            world?.Flush();
            if (shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var box = shapes[0].WorldBoundingBox;
            var result = new Bounds();
            result.SetMinMax(box.Min.ToV(), box.Max.ToV());
            for (int i = 1; i < shapes.Count; i++)
            {
                var b = shapes[i].WorldBoundingBox;
                var other = new Bounds();
                other.SetMinMax(b.Min.ToV(), b.Max.ToV());
                result.Encapsulate(other);
            }
            return result;
        }
    }

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!registered || world is null) return false;
        world.Flush();
        return world.RaycastCollider(this, ray.origin, ray.direction, out hitInfo, maxDistance);
    }

    protected sealed override void OnEnable()
    {
        world = gameObject.scene.GetSystem<PhysicsWorld>();
        world.AddCollider(this);
    }

    protected sealed override void OnDisable()
    {
        world?.RemoveCollider(this);
    }

    /// <summary>Rebuilds the collider's shapes before the next step or query.</summary>
    protected void GeometryChanged()
    {
        if (registered) world?.MarkDirty(this);
    }

    internal float Friction => material?.dynamicFriction ?? 0.6f;

    internal float Bounciness => material?.bounciness ?? 0f;

    /// <summary>
    /// Builds the Jitter shapes for this collider, placed at <paramref name="offset"/> and
    /// <paramref name="rotation"/> in the frame of the body that will carry them. Scale is the
    /// collider's world scale. Bare primitives are allowed when no offset or rotation is needed.
    /// </summary>
    internal abstract void BuildShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 offset, Quaternion rotation, bool allowBare);

    /// <summary>Shapes that can move with a dynamic body: meshes fall back to their convex hull.</summary>
    internal virtual bool IsConvex => true;

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Places a primitive, wrapping it only when it sits away from the body's origin or turned.</summary>
    internal RigidBodyShape Place(RigidBodyShape bare, RigidBodyShape owned, Vector3 center, Quaternion rotation, bool allowBare)
    {
        bool plain = center.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f;
        if (allowBare && plain) return owned;
        return new OwnedTransformed(this, bare, center.ToJ(), JitterMath.RotationScale(rotation, Vector3.One));
    }
}
