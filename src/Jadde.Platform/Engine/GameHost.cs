/*
 * Drives a game from one entry point, Step, which advances the clock, applies at most one scene
 * switch, then runs the active scene's starts, fixed steps, pointer events, updates, routines and
 * late updates in a set order. Load requests and destroys made by game code are only queued, and
 * Step carries them out at its start and near its end. LoadSceneNow is the exception and switches
 * at once. Static game APIs find the host through a per-thread current reference, which the
 * constructor, Step, LoadSceneNow and Dispose set. Exceptions from components are logged, and in
 * strict mode also gathered and thrown once the frame's work is done.
 */
namespace Jadde.Platform.Engine;

/// <summary>
/// Runs the game frame by frame: scene switches, fixed steps with physics, input, Start and Update,
/// routines, LateUpdate and the IK pass, then end-of-frame destroys. The desktop window and the
/// tests drive the same host; only the frame times they pass differ.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>
    /// Each thread has its own value, so a host made on one thread is not found from another until
    /// MakeCurrent runs there.
    /// </summary>
    [ThreadStatic] private static GameHost? current;

    public static GameHost? CurrentOrNull => current;

    public static GameHost RequireCurrent() =>
        current ?? throw new InvalidOperationException("no game host is running on this thread");

    /// <summary>Most fixed steps one frame may run, so that a stall does not snowball.</summary>
    private const int MaxFixedStepsPerFrame = 17;

    internal readonly TimeState time = new();
    internal readonly InputState input = new();
    internal readonly RandomState random;
    internal readonly List<Routine> routines = new();
    /// <summary>
    /// The delay is the game time still to wait; zero or less means the next RunDestroys.
    /// </summary>
    private readonly List<(EngineObject target, float delay)> destroyQueue = new();
    private readonly List<(EngineObject target, float delay)> delayedBuffer = new();
    private readonly List<AsyncOperation> asyncLoads = new();
    private readonly Dictionary<Type, object> services = new();
    private readonly List<string> recentLog = new();
    private readonly List<Exception> componentErrors = new();
    /// <summary>
    /// Build index to load at the next frame's start, or -1 for none; a later request overwrites an
    /// earlier one.
    /// </summary>
    private int requestedLoad = -1;
    /// <summary>
    /// Game time not yet used up by fixed steps, carried from frame to frame.
    /// </summary>
    private float fixedAccumulator;
    /// <summary>
    /// Set only while a scene builder is running, so that new objects join the scene being built
    /// and not the active one.
    /// </summary>
    private Scene? constructionScene;
    private bool disposed;

    public GameHost(BuildList build, PrefsStore? prefs = null, int seed = 0, string? dataFolderPath = null)
    {
        Build = build;
        Prefs = prefs ?? new PrefsStore();
        DataFolderPath = dataFolderPath;
        random = new RandomState(seed);
        MakeCurrent();
    }

    public BuildList Build { get; }

    public PrefsStore Prefs { get; }

    public string? DataFolderPath { get; }

    public TimeState Time => time;

    public InputState Input => input;

    public Scene? ActiveScene { get; private set; }

    /// <summary>
    /// Only a flag: Step neither reads it nor stops, so the caller's loop has to check it.
    /// </summary>
    public bool QuitRequested { get; private set; }

    /// <summary>When set, an exception thrown by a component is rethrown at the end of the frame (tests).</summary>
    public bool StrictErrors { get; set; }

    /// <summary>The last lines the game logged while this host ran (tests read them).</summary>
    public IReadOnlyList<string> RecentLog => recentLog;

    /// <summary>Makes this host the one that static game APIs (Time, Input, Prefs...) talk to.</summary>
    public void MakeCurrent() => current = this;

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal void RequestQuit() => QuitRequested = true;

    internal void RecordLog(LogLevel level, string message)
    {
        // At 500 lines the oldest 250 go, leaving 251 after the add, so trimming is rare and the
        // list never passes 500.
        if (recentLog.Count >= 500) recentLog.RemoveRange(0, 250);
        recentLog.Add($"{level}: {message}");
    }

    internal Scene SceneForNewObjects() =>
        constructionScene ?? ActiveScene ?? throw new InvalidOperationException("objects can only be created while a scene is loaded or being built");

    // ---- loading ----

    /// <summary>Replaces the loaded scene right now (start-up and tests).</summary>
    public void LoadSceneNow(string name) => LoadSceneNow(Build.Resolve(name));

    public void LoadSceneNow(int buildIndex)
    {
        MakeCurrent();
        // Checked before anything is cancelled, so an index that makes this throw leaves pending
        // loads as they were.
        Build.Validate(buildIndex);
        requestedLoad = -1;
        DropAsyncLoads();
        SwitchTo(BuildWhole(buildIndex));
    }

    /// <summary>A direct load replaces any background load still in progress, built or not.</summary>
    private void DropAsyncLoads()
    {
        foreach (var op in asyncLoads)
        {
            // The builder is disposed before its half-built scene is unloaded, so its cleanup code
            // still finds the scene in place.
            op.work?.Dispose();
            op.staged?.Unload();
        }
        asyncLoads.Clear();
    }

    internal void RequestLoad(int buildIndex) => requestedLoad = buildIndex;

    /// <summary>
    /// Only queues the load; RunSceneSwitch builds it one chunk per frame, and loads behind the
    /// first wait their turn.
    /// </summary>
    internal AsyncOperation StartAsyncLoad(int buildIndex)
    {
        var op = new AsyncOperation(buildIndex);
        asyncLoads.Add(op);
        return op;
    }

    private Scene BuildWhole(int buildIndex)
    {
        var scene = new Scene(this, Build.NameOf(buildIndex), buildIndex);
        var previous = constructionScene;
        constructionScene = scene;
        try
        {
            // Runs the builder to its end in one go; the progress values it yields are ignored.
            foreach (var _ in Build.BuilderOf(buildIndex)(scene)) { }
        }
        finally
        {
            constructionScene = previous;
        }
        return scene;
    }

    /// <summary>
    /// Advances the builder by one yield. The finally block clears the construction scene between
    /// chunks too, because game code runs before the next one and its new objects belong to the
    /// active scene.
    /// </summary>
    private void RunLoadChunk(AsyncOperation op)
    {
        op.staged ??= new Scene(this, Build.NameOf(op.buildIndex), op.buildIndex);
        op.work ??= Build.BuilderOf(op.buildIndex)(op.staged).GetEnumerator();
        var previous = constructionScene;
        constructionScene = op.staged;
        try
        {
            if (op.work.MoveNext())
            {
                // Building fills the first 0.9 of the progress, so a yielded 0.5 reports 0.45; the
                // last 0.1 comes with activation.
                op.progress = Math.Clamp(op.work.Current, 0f, 1f) * 0.9f;
                return;
            }
        }
        finally
        {
            constructionScene = previous;
        }
        op.work.Dispose();
        op.built = true;
        op.progress = 0.9f;
    }

    private void SwitchTo(Scene next)
    {
        if (ActiveScene is not null)
        {
            var old = ActiveScene;
            // Cleared before unloading, so lookups made by teardown code find no active scene.
            ActiveScene = null;
            old.Unload();
            // Must follow Unload, which can destroy owners; routines with a living owner are kept.
            routines.RemoveAll(r => r.owner.destroyed || r.IsDone);
            destroyQueue.Clear();
            fixedAccumulator = 0f;
        }
        // Saved after the old scene's teardown and before the next one wakes, so values written
        // during teardown are included.
        Prefs.Save();
        ActiveScene = next;
        time.levelLoadTime = time.time;
        // Comes last, so that components waking here already see the new active scene and load
        // time.
        next.Activate();
    }

    /// <summary>
    /// Does one thing per frame, and a direct load beats background ones. A builder that yields
    /// twice takes three frames, the third finding its end, so its scene can activate in the fourth
    /// at the earliest.
    /// </summary>
    private void RunSceneSwitch()
    {
        if (requestedLoad >= 0)
        {
            int index = requestedLoad;
            // Cleared before the switch, so that a load requested by a waking component survives
            // to the next frame.
            requestedLoad = -1;
            DropAsyncLoads();
            SwitchTo(BuildWhole(index));
            return;
        }
        if (asyncLoads.Count == 0) return;
        var load = asyncLoads[0];
        if (!load.built)
        {
            RunLoadChunk(load);
            return;
        }
        // A finished load that is held back also holds up the loads queued behind it.
        if (!load.allowSceneActivation) return;
        asyncLoads.RemoveAt(0);
        SwitchTo(load.staged!);
        load.progress = 1f;
        load.isDone = true;
    }

    // ---- the frame ----

    /// <summary>Runs one frame that took the given real seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (disposed) throw new ObjectDisposedException(nameof(GameHost));
        MakeCurrent();
        // NaN and infinity count as 0, negative times become 0, and anything above one second is
        // cut to 1.
        float real = float.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0f, 1f) : 0f;
        time.unscaledDeltaTime = real;
        // Game time is capped first and scaled after; the unscaled clocks below use the real time
        // instead.
        time.frameDelta = Math.Min(real, TimeState.MaximumDeltaTime) * time.timeScale;
        time.time += time.frameDelta;
        time.unscaledTime += real;
        time.realtimeSinceStartup += real;
        time.frameCount++;

        RunSceneSwitch();
        var scene = ActiveScene;
        if (scene is not null)
        {
            scene.RunPendingStarts();
            RunFixedSteps(scene);

            input.Latch(real);
            var systems = scene.Systems;
            for (int i = 0; i < systems.Count; i++) RunSystem(systems[i], SystemStage.PointerEvents, 0f);

            // Run again because fixed steps and pointer events may have added components, which
            // must start before their first update.
            scene.RunPendingStarts();
            scene.RunUpdate();
            RunRoutines();
            scene.RunLateUpdate();
            for (int i = 0; i < systems.Count; i++) RunSystem(systems[i], SystemStage.AfterLateUpdate, 0f);
        }
        else
        {
            input.Latch(real);
        }

        // Destroys come after all callbacks, so an object destroyed during the frame stays usable
        // until here.
        RunDestroys();
        Prefs.Tick(time.realtimeSinceStartup);
        // Last on purpose: a strict host's throw then skips none of the frame's work.
        ThrowCollectedErrors();
    }

    private void RunFixedSteps(Scene scene)
    {
        float step = time.fixedDeltaTime;
        fixedAccumulator += time.frameDelta;
        int steps = 0;
        var systems = scene.Systems;
        // With a step of 0.02 and 0.05 accumulated, two steps run and 0.01 carries over.
        while (fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            time.inFixedStep = true;
            time.fixedTime += step;
            try
            {
                scene.RunFixedUpdate();
                for (int i = 0; i < systems.Count; i++) RunSystem(systems[i], SystemStage.FixedStep, step);
                for (int i = 0; i < systems.Count; i++) RunSystem(systems[i], SystemStage.AfterFixedStep, 0f);
            }
            finally
            {
                time.inFixedStep = false;
            }
            // A callback may have switched scenes; the remaining steps must not run on the old
            // one.
            if (ActiveScene != scene) return;
        }
        // At the cap the leftover time is dropped, so the simulation falls behind instead of
        // catching up over later frames.
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;
    }

    private void RunRoutines()
    {
        float dt = time.frameDelta;
        int frame = time.frameCount;
        // The count is taken first, so routines added during this pass wait for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count && i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone || r.startedFrame == frame) continue;
            var owner = r.owner;
            if (owner.destroyed) { r.Finish(); continue; }
            // A routine of an inactive owner is paused, not ended; it goes on when the owner is
            // active again.
            if (!owner.gameObject.activeInHierarchy) continue;
            r.Advance(dt);
        }
        // Closes the gaps in place and keeps the order, as the write position never passes the
        // read position.
        int write = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone)
            {
                r.owner.routines.Remove(r);
                continue;
            }
            routines[write++] = r;
        }
        if (write < routines.Count) routines.RemoveRange(write, routines.Count - write);
    }

    internal void QueueDestroy(EngineObject target, float delay)
    {
        // Blocks repeat Destroy calls. A delayed target stays unmarked, so it can still be
        // destroyed sooner.
        if (delay <= 0f) target.destroyQueued = true;
        destroyQueue.Add((target, delay));
    }

    private void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        delayedBuffer.Clear();
        float dt = time.frameDelta;
        // Destroying can queue more destroys (OnDestroy handlers); run until the queue is empty.
        while (destroyQueue.Count > 0)
        {
            // Works on a copy because destroy handlers may add to the queue while the batch runs.
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var (target, delay) in batch)
            {
                if (delay > 0f)
                {
                    // The current frame already counts: a delay of 1 with frames of 0.25 ends in
                    // the fourth. Paused game time stops the countdown.
                    float left = delay - dt;
                    if (left > 0f) { delayedBuffer.Add((target, left)); continue; }
                    target.destroyQueued = true;
                }
                switch (target)
                {
                    case GameObject go when !go.destroyed:
                        go.scene.DestroyObject(go);
                        break;
                    // Destroying a transform destroys its whole object. This case must precede the
                    // Component case, which would match transforms too.
                    case Transform t:
                        t.gameObject.scene.DestroyObject(t.gameObject);
                        break;
                    case Component c when !c.destroyed:
                        c.gameObject.scene.DestroyComponent(c);
                        break;
                }
            }
        }
        // Unexpired entries return only after the loop; put back earlier, they would keep it
        // running and be counted down again.
        destroyQueue.AddRange(delayedBuffer);
        delayedBuffer.Clear();
    }

    // ---- errors ----

    internal void Guard(Behaviour b, Action<Behaviour> call, string stage)
    {
        // One behaviour's exception is contained here, so the callbacks of the others still run.
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{stage} of {b.GetType().Name} on '{SafeName(b)}'");
            if (StrictErrors) componentErrors.Add(e);
        }
    }

    private enum SystemStage { FixedStep, AfterFixedStep, PointerEvents, AfterLateUpdate }

    private void RunSystem(SceneSystem s, SystemStage stage, float dt)
    {
        try
        {
            switch (stage)
            {
                case SystemStage.FixedStep: s.FixedStep(dt); break;
                case SystemStage.AfterFixedStep: s.AfterFixedStep(); break;
                case SystemStage.PointerEvents: s.PointerEvents(); break;
                case SystemStage.AfterLateUpdate: s.AfterLateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, s.GetType().Name);
            if (StrictErrors) componentErrors.Add(e);
        }
    }

    /// <summary>
    /// Only gathers the error for the end of the frame, and only in strict mode; it writes no log
    /// line.
    /// </summary>
    internal void ReportRoutineError(Exception e)
    {
        if (StrictErrors) componentErrors.Add(e);
    }

    private static string SafeName(Component c)
    {
        // The name comes from the game object and throws for an unattached component, which must
        // not hide the error being reported.
        try { return c.name; } catch (InvalidOperationException) { return "?"; }
    }

    private void ThrowCollectedErrors()
    {
        if (componentErrors.Count == 0) return;
        var errors = componentErrors.ToArray();
        // Emptied before throwing, so the next frame does not report the same errors again.
        componentErrors.Clear();
        throw errors.Length == 1 ? new ComponentException(errors[0]) : new AggregateException(errors);
    }

    /// <summary>Unloads the scene and writes the save; the front end calls it when the game quits.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Teardown handlers may use the static APIs, which have to reach this host.
        MakeCurrent();
        try
        {
            ActiveScene?.Unload();
            ActiveScene = null;
        }
        finally
        {
            // Runs even when unloading throws, so the preferences are still disposed.
            Prefs.Dispose();
            if (current == this) current = null;
        }
    }
}

/// <summary>A component's exception, rethrown by a strict host (tests) at the end of the frame.</summary>
public sealed class ComponentException(Exception inner) : Exception(inner.Message, inner);
