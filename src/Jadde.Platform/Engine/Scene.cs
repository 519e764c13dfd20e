/*
 * Keeps one scene's objects, tag index, systems and behaviour lists, and takes each component from
 * being added to being destroyed. OnComponentAdded wakes a component at once or queues it until
 * Activate or the outermost EndBatch. Waking puts a behaviour in the lists its callbacks call for
 * and, if it is enabled, queues its Start. RunPendingStarts has to run before a pass for new
 * behaviours to take part, since passes skip those not yet started. Callbacks can change these
 * lists in the middle of a walk, so the code uses snapshots, index loops and a pass index that
 * shifts with the list.
 */
namespace Jadde.Platform.Engine;

/// <summary>
/// A loaded (or loading) scene: its objects and the lists of behaviours the host steps. Components
/// added while the scene is being built, or inside a prefab copy, wake together afterwards.
/// </summary>
public sealed class Scene
{
    internal readonly GameHost host;
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> objects = new();
    /// <summary>
    /// Holds inactive objects too, so the tag searches filter by activeInHierarchy. A list that
    /// becomes empty stays under its key.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>> tagIndex = new();
    private readonly List<Component> pendingWake = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> startBuffer = new();
    internal readonly List<Behaviour> updateList = new();
    internal readonly List<Behaviour> fixedList = new();
    internal readonly List<Behaviour> lateList = new();
    internal readonly List<Behaviour> ikList = new();
    private readonly List<SceneSystem> systems = new();
    /// <summary>
    /// Depth of nested BeginBatch calls; while it is above 0, added components queue instead of
    /// waking.
    /// </summary>
    private int batchDepth;
    /// <summary>
    /// Numbers behaviours as they are added, which breaks ties between equal orders in favour of
    /// the older one.
    /// </summary>
    private long nextSequence;

    internal Scene(GameHost host, string name, int buildIndex)
    {
        this.host = host;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    public int buildIndex { get; }

    /// <summary>True once the scene has replaced the previous one and its components are awake.</summary>
    public bool isLoaded { get; private set; }

    internal bool unloaded;

    /// <summary>
    /// Hands out the live list, not a copy, so it changes as objects are created, reparented or
    /// destroyed.
    /// </summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;

    internal IReadOnlyList<GameObject> AllObjects => objects;

    internal IReadOnlyList<SceneSystem> Systems => systems;

    /// <summary>The scene's system of the given kind, created on first use.</summary>
    public T GetSystem<T>() where T : SceneSystem, new()
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T found) return found;
        var system = new T { scene = this };
        // Insert from the back, past systems with a higher Order only, so equal orders keep their
        // creation order: with orders 0, 0, 10 a new 0 goes in at index 2. Order is read just
        // here, so a later change would not move the system.
        int at = systems.Count;
        while (at > 0 && systems[at - 1].Order > system.Order) at--;
        systems.Insert(at, system);
        return system;
    }

    public T? FindSystem<T>() where T : SceneSystem
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T found) return found;
        return null;
    }

    // ---- membership ----

    internal void Register(GameObject go)
    {
        // The order of this list is registration order, which decides which object a look-up by
        // name or type finds first. A new object starts as a root until RemoveRoot takes it out.
        objects.Add(go);
        IndexTag(go, go.tag);
        roots.Add(go);
    }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    /// <summary>
    /// Has to be called when a tag changes, because DestroyObject removes the object from the index
    /// under its current tag and would miss a stale entry.
    /// </summary>
    internal void RetagObject(GameObject go, string oldTag, string newTag)
    {
        if (tagIndex.TryGetValue(oldTag, out var list)) list.Remove(go);
        IndexTag(go, newTag);
    }

    private void IndexTag(GameObject go, string tag)
    {
        if (!tagIndex.TryGetValue(tag, out var list)) tagIndex[tag] = list = new List<GameObject>(2);
        list.Add(go);
    }

    // ---- waking ----

    internal void BeginBatch() => batchDepth++;

    /// <summary>
    /// Needs one call for each BeginBatch. Only the outermost call wakes the queue, and if the
    /// scene is not yet loaded the queue waits for Activate.
    /// </summary>
    internal void EndBatch()
    {
        if (--batchDepth == 0 && isLoaded) WakePending();
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            // These fields have to be set before Wake or WakePending, which sort by order and
            // sequence and pick the lists from callbacks.
            var (callbacks, order) = Behaviour.Describe(b.GetType());
            b.callbacks = callbacks;
            b.order = order;
            b.sequence = nextSequence++;
        }
        if (isLoaded && batchDepth == 0) Wake(component);
        else pendingWake.Add(component);
    }

    internal void Activate()
    {
        // Set before waking, so that a component added by an Awake wakes at once instead of being
        // left in the queue.
        isLoaded = true;
        WakePending();
    }

    private void WakePending()
    {
        // Wake in execution order, then in creation order, so that the save store is first.
        var batch = pendingWake.ToArray();
        // The queue is copied and emptied first, because a callback may open a batch and add to it
        // while this one is being woken.
        pendingWake.Clear();
        Array.Sort(batch, CompareWake);
        foreach (var c in batch) Wake(c);
    }

    /// <summary>
    /// Components that are not behaviours get int.MinValue and so sort ahead of behaviours with any
    /// higher order. They compare equal to each other, and Array.Sort is not stable, so rely on no
    /// order among them. CompareTo is used because subtracting from int.MinValue could overflow.
    /// </summary>
    private static int CompareWake(Component a, Component b)
    {
        int oa = a is Behaviour ba ? ba.order : int.MinValue;
        int ob = b is Behaviour bb ? bb.order : int.MinValue;
        if (oa != ob) return oa.CompareTo(ob);
        long sa = a is Behaviour xa ? xa.sequence : 0, sb = b is Behaviour xb ? xb.sequence : 0;
        return sa.CompareTo(sb);
    }

    private void Wake(Component component)
    {
        // A component destroyed while it was queued stays in the queue, and is dropped here.
        if (component.destroyed || component.destroyQueued) return;
        var go = component.gameObject;
        if (!go.activeInHierarchy) return;     // wakes when its object is first activated
        if (component is not Behaviour b)
        {
            component.EngineAwake();
            return;
        }
        if (b.awakened) return;
        host.Guard(b, static x => x.EngineAwake(), "Awake");
        Register(b);
        // Checked after Awake, which may itself have disabled or destroyed the behaviour or
        // deactivated its object.
        if (b.enabled && go.activeInHierarchy && !b.destroyQueued) Enable(b);
    }

    private void Register(Behaviour b)
    {
        if ((b.callbacks & Behaviour.Callbacks.Update) != 0) InsertOrdered(updateList, b);
        if ((b.callbacks & Behaviour.Callbacks.FixedUpdate) != 0) InsertOrdered(fixedList, b);
        if ((b.callbacks & Behaviour.Callbacks.LateUpdate) != 0) InsertOrdered(lateList, b);
        if ((b.callbacks & Behaviour.Callbacks.AnimatorIK) != 0) InsertOrdered(ikList, b);
    }

    /// <summary>
    /// Keeps the list sorted by order, then sequence. Walking from the back is short in the usual
    /// case, where the newcomer has the highest sequence of its order.
    /// </summary>
    private void InsertOrdered(List<Behaviour> list, Behaviour b)
    {
        int at = list.Count;
        while (at > 0 && (list[at - 1].order > b.order || list[at - 1].order == b.order && list[at - 1].sequence > b.sequence)) at--;
        list.Insert(at, b);
        // A behaviour woken during a pass, ahead of the one running, must not push that one round again.
        if (ReferenceEquals(list, passList) && at <= passIndex) passIndex++;
    }

    private void RemoveFromList(List<Behaviour> list, Behaviour b)
    {
        int at = list.IndexOf(b);
        if (at < 0) return;
        list.RemoveAt(at);
        // Step back so that the loop's increment lands on the next behaviour: with index 2
        // running, removing index 0 or 2 makes passIndex 1, and the increment gives 2, where the
        // old index 3 now sits.
        if (ReferenceEquals(list, passList) && at <= passIndex) passIndex--;
    }

    // The list a per-frame pass walks and where it is, so behaviours woken or destroyed during it shift the walk with them.
    private List<Behaviour>? passList;
    private int passIndex;

    private void RunPass(List<Behaviour> list, Action<Behaviour> call, string stage)
    {
        // The outer walk is saved and restored, so a pass started from inside a callback leaves
        // the outer one's position intact.
        var outer = passList;
        int outerIndex = passIndex;
        passList = list;
        try
        {
            for (passIndex = 0; passIndex < list.Count; passIndex++)
            {
                var b = list[passIndex];
                // A behaviour woken during the pass may already be in the list, but it is skipped
                // until RunPendingStarts has marked it started.
                if (b.isEnabledNow && b.started && !b.destroyed) host.Guard(b, call, stage);
            }
        }
        finally
        {
            passList = outer;
            passIndex = outerIndex;
        }
    }

    private void Enable(Behaviour b)
    {
        // Set before the callback, so that a RefreshEnabled call made from OnEnable does not
        // enable it a second time.
        b.isEnabledNow = true;
        // The Contains test keeps a behaviour that is switched off and on again before its Start
        // from being queued twice.
        if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
        host.Guard(b, static x => x.CallOnEnable(), "OnEnable");
    }

    /// <summary>
    /// Routines stop when the object is deactivated or destroyed, but keep running when only the
    /// behaviour is disabled, so callers choose with stopRoutines.
    /// </summary>
    private void Disable(Behaviour b, bool stopRoutines)
    {
        b.isEnabledNow = false;
        if (stopRoutines) b.StopAllCoroutines();
        host.Guard(b, static x => x.CallOnDisable(), "OnDisable");
    }

    /// <summary>
    /// Handles this object's own components only; each child whose state changes needs its own
    /// call. A behaviour that was inactive when the scene woke gets its first Wake here.
    /// </summary>
    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (!isLoaded || batchDepth > 0) return;
        var list = go.components;
        // An index loop, since the callbacks may add components to this list and a foreach would
        // then throw.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            if (active)
            {
                if (!b.awakened) Wake(b);
                else if (b.enabled && !b.isEnabledNow) Enable(b);
            }
            else if (b.isEnabledNow)
            {
                Disable(b, stopRoutines: true);
            }
        }
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (!isLoaded || b.destroyed) return;
        bool want = b.enabled && b.gameObject.activeInHierarchy;
        if (want && !b.isEnabledNow) Enable(b);
        else if (!want && b.isEnabledNow) Disable(b, stopRoutines: false);
    }

    // ---- stepping ----

    internal void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        startBuffer.Clear();
        // Work on a copy, so a behaviour enabled by another's Start is queued for the next call
        // rather than joining this one.
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        startBuffer.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence));
        for (int i = 0; i < startBuffer.Count; i++)
        {
            var b = startBuffer[i];
            if (b.started || b.destroyed) continue;
            if (!b.isEnabledNow) continue;      // queued again when it is next enabled
            // Set before the call, so that Start runs at most once even if it disables and enables
            // its own behaviour.
            b.started = true;
            if ((b.callbacks & Behaviour.Callbacks.Start) != 0) host.Guard(b, static x => x.CallStart(), "Start");
        }
        startBuffer.Clear();
    }

    internal void RunUpdate() => RunPass(updateList, static x => x.CallUpdate(), "Update");

    internal void RunFixedUpdate() => RunPass(fixedList, static x => x.CallFixedUpdate(), "FixedUpdate");

    internal void RunLateUpdate() => RunPass(lateList, static x => x.CallLateUpdate(), "LateUpdate");

    /// <summary>Behaviours that take part in the animator's IK pass.</summary>
    internal IReadOnlyList<Behaviour> IkBehaviours => ikList;

    // ---- destroying ----

    internal void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        // Children go first so that a parent's OnDestroy still finds a consistent tree above it.
        var children = go.transform.children;
        // Backwards, so that a child leaving the list as it is destroyed does not shift those
        // still to visit.
        for (int i = children.Count - 1; i >= 0; i--) DestroyObject(children[i].gameObject);
        for (int i = go.components.Count - 1; i >= 0; i--) DestroyComponentCore(go.components[i]);
        go.components.Clear();
        go.transform.DetachForDestroy();
        roots.Remove(go);
        objects.Remove(go);
        if (tagIndex.TryGetValue(go.tag, out var list)) list.Remove(go);
        go.destroyed = true;
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        DestroyComponentCore(c);
        c.gameObject.components.Remove(c);
    }

    /// <summary>
    /// Leaves the component in its object's list, so that DestroyObject can walk that list; the
    /// callers take it out. OnDisable comes before OnDestroy, and a behaviour that never woke gets
    /// no OnDestroy.
    /// </summary>
    private void DestroyComponentCore(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            if (b.isEnabledNow) Disable(b, stopRoutines: true);
            else b.StopAllCoroutines();
            if (b.awakened) host.Guard(b, static x => x.CallOnDestroy(), "OnDestroy");
            RemoveFromList(updateList, b);
            RemoveFromList(fixedList, b);
            RemoveFromList(lateList, b);
            RemoveFromList(ikList, b);
            pendingStart.Remove(b);
        }
        c.EngineDestroy();
        c.destroyed = true;
    }

    /// <summary>Tears the whole scene down when another replaces it.</summary>
    internal void Unload()
    {
        if (unloaded) return;
        unloaded = true;
        // All enabled behaviours are disabled before the first OnDestroy, so an OnDisable can
        // still reach other objects that are not yet destroyed.
        foreach (var go in objects)
            foreach (var c in go.components)
                if (c is Behaviour b && b.isEnabledNow) Disable(b, stopRoutines: true);
        foreach (var go in objects)
        {
            foreach (var c in go.components)
            {
                if (c is Behaviour b && b.awakened) host.Guard(b, static x => x.CallOnDestroy(), "OnDestroy");
                c.EngineDestroy();
                c.destroyed = true;
            }
            go.destroyed = true;
        }
        // Systems unload after the components, which may still need them during their own
        // teardown.
        foreach (var s in systems) s.Unload();
        objects.Clear();
        roots.Clear();
        tagIndex.Clear();
        updateList.Clear();
        fixedList.Clear();
        lateList.Clear();
        ikList.Clear();
        pendingStart.Clear();
        pendingWake.Clear();
        isLoaded = false;
    }

    // ---- look-ups ----

    internal GameObject? Find(string nameOrPath, bool includeInactive)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var go in objects)
                if (go.name == nameOrPath && (includeInactive || go.activeInHierarchy)) return go;
            return null;
        }
        // For "Cave/Door/Lock", first is "Cave" and rest is "Door/Lock". The first name may match
        // any object, not just a root, and if the rest is not found below one match the search
        // goes on to the next.
        string first = nameOrPath[..slash];
        string rest = nameOrPath[(slash + 1)..];
        foreach (var go in objects)
        {
            if (go.name != first) continue;
            var t = go.transform.Find(rest);
            if (t is not null && (includeInactive || t.gameObject.activeInHierarchy)) return t.gameObject;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        if (!tagIndex.TryGetValue(tag, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i].activeInHierarchy) return list[i];
        return null;
    }

    internal GameObject[] FindGameObjectsWithTag(string tag)
    {
        if (!tagIndex.TryGetValue(tag, out var list)) return [];
        int n = 0;
        // Count first, then fill, so the array has the exact size without a temporary list.
        for (int i = 0; i < list.Count; i++) if (list[i].activeInHierarchy) n++;
        var result = new GameObject[n];
        n = 0;
        for (int i = 0; i < list.Count; i++) if (list[i].activeInHierarchy) result[n++] = list[i];
        return result;
    }

    /// <summary>Fills the list with the active objects with a tag, without building an array (per-frame searches).</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        if (!tagIndex.TryGetValue(tag, out var list)) return;
        for (int i = 0; i < list.Count; i++) if (list[i].activeInHierarchy) results.Add(list[i]);
    }

    /// <summary>Counts active objects with a tag without building an array.</summary>
    public int CountWithTag(string tag)
    {
        if (!tagIndex.TryGetValue(tag, out var list)) return 0;
        int n = 0;
        for (int i = 0; i < list.Count; i++) if (list[i].activeInHierarchy) n++;
        return n;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            // With includeInactive false, a disabled behaviour is passed over and the search moves
            // to the next object. Components that are not behaviours have no enabled test.
            if (c is not null && (includeInactive || c is not Behaviour b || b.enabled)) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            // Unlike FindObjectOfType, this looks at each component, so an object with two matches
            // adds two entries.
            foreach (var c in go.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>Every component of a type, active or not (tests and tools).</summary>
    public T[] FindAll<T>() where T : class => FindObjectsOfType<T>(true);

    /// <summary>An object by name or path, active or not (tests and tools).</summary>
    public GameObject? FindAny(string nameOrPath) => Find(nameOrPath, true);

    public override string ToString() => name;
}
