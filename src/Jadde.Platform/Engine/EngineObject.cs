namespace Jadde.Platform.Engine;

/// <summary>Base of everything that lives in a scene. A destroyed object compares equal to null.</summary>
public abstract class EngineObject
{
    private string objectName = "";

    /// <summary>The object's name.</summary>
    public virtual string name { get => objectName; set => objectName = value ?? ""; }

    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>True until the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive => !destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull == bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.destroyed || target.destroyQueued) return;
        GameHost.RequireCurrent().QueueDestroy(target, 0f);
    }

    /// <summary>Destroys the target after the given seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.destroyed || target.destroyQueued) return;
        GameHost.RequireCurrent().QueueDestroy(target, delaySeconds);
    }

    /// <summary>Builds a fresh copy of the prefab in the loaded scene; its components wake at once.</summary>
    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, null);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
        => prefab.Instantiate(position, rotation, null);

    public static GameObject Instantiate(Prefab prefab, Transform parent) => prefab.Instantiate(null, null, parent);

    /// <summary>The first active component of the type in the loaded scene.</summary>
    public static T? FindObjectOfType<T>() where T : class => GameHost.RequireCurrent().ActiveScene?.FindObjectOfType<T>(false);

    /// <summary>Every component of the type on active objects of the loaded scene.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => GameHost.RequireCurrent().ActiveScene?.FindObjectsOfType<T>(false) ?? [];

    public override string ToString() => name;
}
