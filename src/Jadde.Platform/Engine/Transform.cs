/*
 * Keeps an object's pose relative to its parent and derives the world pose from it on demand. The
 * local fields are the stored truth; the world fields are a cache. Setters write local values and
 * call MarkDirty, which flags this transform and its descendants, and world reads go through
 * Refresh, which rebuilds from the nearest clean ancestor downward. World setters first convert
 * their value into the parent's frame. SetParent keeps the parent link, the parent's child list
 * and the scene's root list in step.
 */
using System.Numerics;

namespace Jadde.Platform.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. The frame is x right, y up, z forward
/// (left-handed); Euler angles are degrees applied about z, then x, then y.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Transform? parentTransform;
    /// <summary>
    /// List order is sibling order. An entry here must match that child's parentTransform, so
    /// change both together.
    /// </summary>
    internal readonly List<Transform> children = new(0);

    // World pose is cached and rebuilt only after this transform or a parent changed.
    private bool worldDirty = true;
    private Vector3 worldPos;
    private Quaternion worldRot = Quaternion.Identity;
    private Vector3 worldScl = Vector3.One;

    /// <summary>Counts every change of this transform's world pose; renderers use it to skip unchanged work.</summary>
    public int version { get; private set; }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    /// <summary>Moves the transform under a new parent, keeping its world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // The walk starts at newParent itself, so parenting to this transform is refused as well
        // as to a descendant. It runs before anything is changed, so a throw leaves the hierarchy
        // intact.
        for (var p = newParent; p is not null; p = p.parentTransform)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("a transform cannot be its own ancestor");

        // Read the world pose while the old parent is still linked; after the relink these getters
        // would compute it through the new parent.
        Vector3 pos = position;
        Quaternion rot = rotation;
        Vector3 scl = lossyScale;
        var scene = gameObject.scene;
        if (parentTransform is null) scene.RemoveRoot(gameObject);
        else parentTransform.children.Remove(this);
        parentTransform = newParent;
        if (newParent is null) scene.AddRoot(gameObject);
        else newParent.children.Add(this);

        if (worldPositionStays)
        {
            // A root's local pose is its world pose. Under a parent, the parent's pose is divided
            // out instead: world scale 6 under parent scale 2 gives local scale 3. Without
            // worldPositionStays the local values stay and the world pose may jump.
            if (newParent is null)
            {
                localPos = pos;
                localRot = rot;
                localScl = scl;
            }
            else
            {
                Quaternion inv = Quaternion.Inverse(newParent.rotation);
                localRot = Quaternion.Normalize(inv * rot);
                localPos = newParent.InverseTransformPoint(pos);
                Vector3 ps = newParent.lossyScale;
                localScl = new Vector3(Safe(scl.X, ps.X), Safe(scl.Y, ps.Y), Safe(scl.Z, ps.Z));
            }
        }
        MarkDirty();
        gameObject.RefreshActive();
    }

    /// <summary>
    /// Divides out a scale axis. A scale of exactly zero cannot be undone, so the value passes
    /// through instead of becoming infinite or NaN.
    /// </summary>
    private static float Safe(float a, float b) => b == 0 ? a : a / b;

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        // The angles are not stored but recomputed from the quaternion, so they can read back as
        // different numbers for the same orientation.
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set
        {
            // With an unrotated parent at x = 10 and scale 2, setting world x = 14 stores local x
            // = (14 - 10) / 2 = 2, which Refresh turns back into 10 + 2 * 2 = 14.
            localPos = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            // Refresh computes parent * local, so the parent's inverse must stand on the left to
            // cancel it.
            localRot = parentTransform is null
                ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>World scale, as the product of the scales up the chain (no shear).</summary>
    public Vector3 lossyScale
    {
        get { Refresh(); return worldScl; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        // The new rotation is built from the world y axis alone, so the heading held before is not
        // carried over; right does the same from the x axis.
        set => rotation = Rotation.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Rotation.FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>The world matrix in System.Numerics' row-vector form (v * M).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            // With row vectors the leftmost matrix acts first: scale, then rotate, then move, the
            // same order as TransformPoint.
            return Matrix4x4.CreateScale(worldScl) * Matrix4x4.CreateFromQuaternion(worldRot) * Matrix4x4.CreateTranslation(worldPos);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPos + Vector3.Transform(local * worldScl, worldRot);
    }

    /// <summary>
    /// Uses rotation only, so the length is kept; TransformVector also applies scale, and
    /// TransformPoint adds the position too.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 TransformVector(Vector3 local)
    {
        Refresh();
        return Vector3.Transform(local * worldScl, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: position, then rotation, then scale. The
        // position setter and SetParent depend on this being its exact counterpart.
        Vector3 v = Vector3.Transform(world - worldPos, Quaternion.Inverse(worldRot));
        return new Vector3(Safe(v.X, worldScl.X), Safe(v.Y, worldScl.Y), Safe(v.Z, worldScl.Z));
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Turns the transform so that forward points at the target and up leans toward worldUp.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 dir = target - position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is left as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    /// <summary>Moves by a vector in local space (default) or world space.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // TransformDirection ignores scale, so moving by (0, 0, 2) covers 2 world units even on an
        // object scaled by 3.
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    /// <summary>Rotates by Euler angles, in local space (default) or world space.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion q = Rotation.Euler(eulers);
        // The right-hand factor acts first, so localRot * q turns about the object's own axes,
        // while q * rotation turns about the world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates about an axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion q = Rotation.AngleAxis(angle, axis);
        // Swings the offset from the pivot, then turns the object by the same q so it keeps facing
        // the pivot the same way. A half turn about y with the pivot at x = 1 takes x = 3 to x =
        // -1.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    /// <summary>A direct child by name, or a descendant by a path such as "Body/Wheel".</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the exact name is taken and there is no backtracking: if two
            // children are called "Body", only the first is searched for "Wheel".
            foreach (var c in current.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => parentTransform is null ? 0 : parentTransform.children.IndexOf(this);

    public void SetAsLastSibling()
    {
        // Sibling order is kept here only for children, so a root is left alone. Reordering
        // changes GetChild and Find results but no pose, so nothing is marked dirty.
        if (parentTransform is null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentTransform is null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Insert(0, this);
    }

    private void MarkDirty()
    {
        version++;
        // A dirty transform has only dirty descendants, because Refresh cleans a parent before its
        // child. The walk can therefore stop here, which makes repeated changes between reads
        // cheap.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        version++;
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (parentTransform is null)
        {
            worldPos = localPos;
            worldRot = localRot;
            worldScl = localScl;
        }
        else
        {
            // The parent must be current before its world fields are read. The recursion climbs
            // until it meets a clean ancestor or the root.
            parentTransform.Refresh();
            worldPos = parentTransform.worldPos + Vector3.Transform(localPos * parentTransform.worldScl, parentTransform.worldRot);
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldScl = parentTransform.worldScl * localScl;
        }
        worldDirty = false;
    }

    /// <summary>
    /// Only unlinks from the parent. Unlike SetParent it does not add the object to the scene's
    /// roots or recompute its pose, and its own children stay attached.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parentTransform is not null)
        {
            parentTransform.children.Remove(this);
            parentTransform = null;
        }
    }
}

public enum Space { Self, World }
