/*
 * Gives components their life cycle callbacks, an enabled switch, and routines that belong to the
 * component. Subclasses override the protected callbacks, and engine code in the assembly reaches
 * them through the internal Call wrappers. Describe reflects over a type to find which per-frame
 * callbacks it overrides and its execution order. Routines are listed both here and on the host,
 * so a behaviour can stop its own. Invoke is built on the same routines.
 */
using System.Collections;
using System.Reflection;

namespace Jadde.Platform.Engine;

/// <summary>
/// A component with a life cycle. Override the callbacks you need; the host calls only overridden ones.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>
    /// The requested state only; isEnabledNow records whether OnEnable has actually run, so the two
    /// can differ, for example before Awake.
    /// </summary>
    private bool enabledFlag = true;
    internal bool awakened;
    internal bool started;
    internal bool isEnabledNow;     // OnEnable has run and OnDisable not since
    internal int order;
    internal long sequence;
    internal Callbacks callbacks;
    internal readonly List<Routine> routines = new(0);

    /// <summary>Enabled behaviours get updates; disabling one calls OnDisable.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            // Before Awake or after destruction only the flag changes, and no callback results
            // from the switch.
            if (awakened && !destroyed) gameObject.scene.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called in the animator's IK pass for behaviours on an object with an animator.</summary>
    public virtual void OnAnimatorIK(int layerIndex) { }

    /// <summary>Contact callbacks, delivered after the physics step to behaviours on the objects involved.</summary>
    public virtual void OnTriggerEnter(Physics.Collider other) { }
    public virtual void OnTriggerStay(Physics.Collider other) { }
    public virtual void OnTriggerExit(Physics.Collider other) { }
    public virtual void OnCollisionEnter(Physics.Collision collision) { }
    public virtual void OnCollisionStay(Physics.Collision collision) { }

    /// <summary>
    /// The callbacks are protected, so these wrappers let the rest of the assembly call them;
    /// virtual dispatch still picks the subclass's override.
    /// </summary>
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Starts a routine; it runs to its first yield at once, then once a frame after Update.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(this, routine);
        if (!isActiveAndEnabled)
        {
            Log.Warning($"routine not started: {GetType().Name} on '{name}' is inactive");
            // The caller gets a finished routine rather than null, and it joins neither list.
            r.Finish();
            return r;
        }
        // Registered in both lists before the first step, so code in that step which calls
        // StopAllCoroutines already finds this routine.
        routines.Add(r);
        r.startedFrame = gameObject.scene.host.time.frameCount;
        gameObject.scene.host.routines.Add(r);
        r.Advance(0f);
        return r;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is null) return;
        routine.Finish();
        routines.Remove(routine);
    }

    public void StopAllCoroutines()
    {
        for (int i = 0; i < routines.Count; i++) routines[i].Finish();
        routines.Clear();
    }

    /// <summary>Calls a method of this behaviour by name after a delay of game time.</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        // Only a parameterless overload matches, and a wrong name throws here rather than after
        // the delay. Reflection does not return private methods declared in a base class.
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        // Being an ordinary routine, the pending call is cancelled by StopAllCoroutines, and on an
        // inactive behaviour it is only logged and never made.
        StartCoroutine(InvokeLater(method, delaySeconds));
    }

    private IEnumerator InvokeLater(MethodInfo method, float delay)
    {
        yield return new WaitForSeconds(delay);
        method.Invoke(this, null);
    }

    internal override void EngineAwake()
    {
        if (awakened) return;
        // Set before the callback, so a nested call during Awake returns at once and Awake runs a
        // single time.
        awakened = true;
        CallAwake();
    }

    /// <summary>
    /// Each value is its own bit, so a type overriding Update and Start is stored as 1 | 8 = 9.
    /// </summary>
    [Flags]
    internal enum Callbacks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
        Start = 8,
        AnimatorIK = 16,
    }

    /// <summary>
    /// Filled once per type under the lock in Describe, so the reflection is not repeated for every
    /// instance.
    /// </summary>
    private static readonly Dictionary<Type, (Callbacks, int)> TypeInfo = new();

    internal static (Callbacks callbacks, int order) Describe(Type type)
    {
        lock (TypeInfo)
        {
            if (TypeInfo.TryGetValue(type, out var info)) return info;
            Callbacks c = Callbacks.None;
            if (Overrides(type, nameof(Update))) c |= Callbacks.Update;
            if (Overrides(type, nameof(FixedUpdate))) c |= Callbacks.FixedUpdate;
            if (Overrides(type, nameof(LateUpdate))) c |= Callbacks.LateUpdate;
            if (Overrides(type, nameof(Start))) c |= Callbacks.Start;
            if (Overrides(type, nameof(OnAnimatorIK))) c |= Callbacks.AnimatorIK;
            // The attribute is also looked up on base classes; without one the order is 0.
            int order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
            info = (c, order);
            TypeInfo[type] = info;
            return info;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        // The lookup needs the exact signature: with an empty parameter list OnAnimatorIK would
        // not be found and its flag would stay unset.
        Type[] parameters = method == nameof(OnAnimatorIK) ? [typeof(int)] : Type.EmptyTypes;
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        if (m is null) return false;
        // The first test rejects a method that merely hides the callback with new, since its base
        // definition is itself. The second rejects a type that just inherits the empty version. An
        // override in an intermediate base class counts for its subclasses too.
        return m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
