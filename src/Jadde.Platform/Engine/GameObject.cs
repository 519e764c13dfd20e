namespace Jadde.Platform.Engine;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private string objectTag = "Untagged";
    private bool selfActive = true;
    internal bool activeInHierarchyCache = true;

    /// <summary>The scene that owns the object.</summary>
    public Scene scene { get; internal set; }

    /// <summary>The object's transform, always its first component.</summary>
    public Transform transform { get; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int layer { get; set; }

    /// <summary>Creates an object in the scene under construction, or else in the loaded scene.</summary>
    public GameObject(string name = "GameObject")
    {
        var host = GameHost.RequireCurrent();
        this.name = name;
        scene = host.SceneForNewObjects();
        transform = new Transform { gameObject = this };
        components.Add(transform);
        scene.Register(this);
    }

    public string tag
    {
        get => objectTag;
        set
        {
            value ??= "Untagged";
            if (value == objectTag) return;
            scene.RetagObject(this, objectTag, value);
            objectTag = value;
        }
    }

    public bool CompareTag(string tag) => objectTag == tag;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => selfActive;

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool activeInHierarchy => activeInHierarchyCache && !destroyed;

    /// <summary>Activates or deactivates the object; behaviours below it get OnEnable / OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parent = transform.parent;
        bool now = selfActive && (parent is null || parent.gameObject.activeInHierarchyCache);
        if (now == activeInHierarchyCache)
        {
            return;
        }
        activeInHierarchyCache = now;
        scene.OnActiveChanged(this, now);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type}"));
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.gameObject = this;
        components.Add(component);
        scene.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of the type on this object or below it; inactive objects only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>An active object of the loaded scene by name, or by a path of names such as "Canvas/Home/Start".</summary>
    public static GameObject? Find(string nameOrPath) => GameHost.RequireCurrent().ActiveScene?.Find(nameOrPath, false);

    /// <summary>The first active object of the loaded scene with the tag.</summary>
    public static GameObject? FindWithTag(string tag) => GameHost.RequireCurrent().ActiveScene?.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object of the loaded scene with the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameHost.RequireCurrent().ActiveScene?.FindGameObjectsWithTag(tag) ?? [];
}
