/*
 * Supplies the components and the scene helper that the engine tests share. Probe and EarlyProbe
 * write their life-cycle calls to a list the test owns, Counter counts updates, and Timer runs a
 * coroutine and notes the frame of each mark. Tests set the public fields in the build action,
 * before the component wakes.
 */
using System.Collections;

namespace Jadde.Platform.Tests.Engine;

/// <summary>Records its life-cycle calls into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string>? Journal;
    public string Label = "";
    public Func<string>? ReadOnAwake;

    private void Note(string what) => Journal?.Add($"{Label}.{what}");

    protected override void Awake()
    {
        Note("Awake");
        // Called after the Awake entry is written, so its result follows it. Without a journal the
        // delegate is not called.
        if (ReadOnAwake is not null) Journal?.Add($"{Label}.read={ReadOnAwake()}");
    }

    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// <summary>
/// Inherits the recording unchanged; the attribute alone moves it ahead of components with the
/// default order.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class EarlyProbe : Probe
{
}

public sealed class Counter : Behaviour
{
    public int Updates;
    public int Fixed;

    protected override void Update() => Updates++;
    protected override void FixedUpdate() => Fixed++;
}

public sealed class Timer : Behaviour
{
    public readonly List<(string what, int frame)> Marks = new();
    /// <summary>
    /// A factory rather than an enumerator, so the routine is created when Start runs; null starts
    /// nothing.
    /// </summary>
    public Func<IEnumerator>? Body;

    protected override void Start()
    {
        if (Body is not null) StartCoroutine(Body());
    }

    public void Mark(string what) => Marks.Add((what, Time.frameCount));
}

public static class Scenes
{
    /// <summary>A build list with one scene built by the given action.</summary>
    public static BuildList One(string name, Action<Scene> build) => new BuildList().Add(name, build);
}
