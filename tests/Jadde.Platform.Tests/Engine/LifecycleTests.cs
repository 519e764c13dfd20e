/*
 * Pins down the order in which the engine calls a component's life-cycle methods, and how
 * activity, time scale and exceptions affect them. Most tests share one shape: a build action
 * attaches a Probe or Counter, Load wakes the scene, Step runs frames, and the test reads the
 * journal or the counts. Settings made in the build action after AddComponent are in place before
 * Awake, because waking waits until the scene is built. Start and the updates come with the first
 * Step, not with Load.
 */
namespace Jadde.Platform.Tests.Engine;

using Prefs = Jadde.Platform.Engine.Prefs;

public class LifecycleTests
{
    [Fact]
    public void Scene_components_all_wake_before_any_starts_and_the_early_one_wakes_first()
    {
        var journal = new List<string>();
        var build = Scenes.One("S", _ =>
        {
            // Created ahead of the store on purpose, so that creation order alone would give the
            // opposite result.
            var a = new GameObject("a").AddComponent<Probe>();
            a.Journal = journal; a.Label = "a";
            var store = new GameObject("store").AddComponent<EarlyProbe>();
            store.Journal = journal; store.Label = "store";
        });
        using var h = new HeadlessHost(build).Load("S");
        // OnEnable follows its own component's Awake directly rather than waiting for the other
        // components to wake.
        Assert.Equal(new[] { "store.Awake", "store.OnEnable", "a.Awake", "a.OnEnable" }, journal);
        h.Step();
        Assert.Equal(new[] { "store.Start", "a.Start" }, journal.Skip(4).Take(2));
        // Needed before the comparison below: IndexOf gives -1 for a missing entry, and that would
        // pass as earlier than LateUpdate.
        Assert.Contains("a.Update", journal);
        Assert.True(journal.IndexOf("a.Update") < journal.IndexOf("a.LateUpdate"));
    }

    [Fact]
    public void A_component_reading_the_store_while_it_wakes_sees_what_the_early_store_wrote()
    {
        var journal = new List<string>();
        var build = Scenes.One("S", _ =>
        {
            // Created before the store, so only the execution order puts the store first.
            var reader = new GameObject("reader").AddComponent<Probe>();
            reader.Journal = journal; reader.Label = "reader";
            reader.ReadOnAwake = () => Prefs.GetString("GOLD");
            new GameObject("store").AddComponent<DefaultsWriter>();
        });
        using var h = new HeadlessHost(build).Load("S");
        Assert.Contains("reader.read=2000", journal);
    }

    /// <summary>
    /// The low order makes this Awake run before that of components with the default order, so they
    /// can read the value in their own Awake. A value already stored is kept.
    /// </summary>
    [ExecutionOrder(-1000)]
    private sealed class DefaultsWriter : Behaviour
    {
        protected override void Awake()
        {
            if (!Prefs.HasKey("GOLD")) Prefs.SetString("GOLD", "2000");
        }
    }

    [Fact]
    public void Deactivating_an_object_disables_its_behaviours_and_reactivating_enables_them()
    {
        var journal = new List<string>();
        Probe? p = null;
        var build = Scenes.One("S", _ =>
        {
            var parent = new GameObject("parent");
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            p = child.AddComponent<Probe>();
            p.Journal = journal; p.Label = "p";
        });
        using var h = new HeadlessHost(build).Load("S").Step();
        journal.Clear();
        h.Find("parent").SetActive(false);
        Assert.False(p!.gameObject.activeInHierarchy);
        // A frame spent inactive must add nothing, not even a fixed update, so OnDisable remains
        // the only entry.
        h.Step();
        Assert.Equal(new[] { "p.OnDisable" }, journal);
        h.Find("parent").SetActive(true);
        h.Step();
        Assert.Equal("p.OnEnable", journal[1]);
        Assert.Contains("p.Update", journal);
        // Start belongs to a component's first enabling; enabling it again brings OnEnable and
        // updates only.
        Assert.DoesNotContain("p.Start", journal);
    }

    [Fact]
    public void An_object_built_inactive_wakes_only_when_first_activated()
    {
        var journal = new List<string>();
        var build = Scenes.One("S", _ =>
        {
            var go = new GameObject("sleeper");
            var p = go.AddComponent<Probe>();
            p.Journal = journal; p.Label = "p";
            // Switched off before the build ends, so the probe has not woken yet and stays silent
            // through the three frames.
            go.SetActive(false);
        });
        using var h = new HeadlessHost(build).Load("S").Step(3);
        Assert.Empty(journal);
        h.Find("sleeper").SetActive(true);
        // Awake and OnEnable run inside SetActive itself, while Start waits for the next frame.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);
        h.Step();
        Assert.Equal("p.Start", journal[2]);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        var journal = new List<string>();
        Probe? p = null;
        var build = Scenes.One("S", _ =>
        {
            p = new GameObject("x").AddComponent<Probe>();
            p.Journal = journal; p.Label = "p";
            p.enabled = false;
        });
        using var h = new HeadlessHost(build).Load("S").Step(2);
        // Being disabled holds back OnEnable, Start and updates, but not Awake, since the object
        // itself is active.
        Assert.Equal(new[] { "p.Awake" }, journal);
        p!.enabled = true;
        h.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start" }, journal.Take(3));
    }

    [Fact]
    public void Fixed_updates_run_at_fixed_steps_of_scaled_time()
    {
        Counter? c = null;
        var build = Scenes.One("S", _ => c = new GameObject("c").AddComponent<Counter>());
        using var h = new HeadlessHost(build).Load("S");
        h.Step(60);                       // one second
        // One second of game time holds 50 fixed steps of 0.02 s. At scale 0 none are added
        // although Update still runs each frame, and 60 frames at scale 0.5 make 0.5 s, adding 25
        // for a total of 75.
        Assert.Equal(50, c!.Fixed);
        Assert.Equal(60, c.Updates);
        Time.timeScale = 0f;
        h.Step(60);
        Assert.Equal(50, c.Fixed);
        Assert.Equal(120, c.Updates);
        Time.timeScale = 0.5f;
        h.Step(60);
        Assert.Equal(75, c.Fixed);
    }

    [Fact]
    public void Frame_time_is_scaled_and_capped()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        // A single frame of 2 s shows two separate limits: 1/3 s for the scaled time and 1 s for
        // the unscaled time.
        h.Step(1, 2f);
        Assert.Equal(1f / 3f, Time.deltaTime, 5);
        Assert.Equal(1f, Time.unscaledDeltaTime, 5);
        Time.timeScale = 0f;
        h.Step(1, 0.1f);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_component_does_not_stop_the_others_and_is_logged()
    {
        Counter? c = null;
        var build = Scenes.One("S", _ =>
        {
            // Made before the counter, so its exception comes first in the frame and the counter
            // shows whether the rest still ran.
            new GameObject("bad").AddComponent<Thrower>();
            c = new GameObject("good").AddComponent<Counter>();
        });
        using var h = new HeadlessHost(build).Load("S");
        // With strict errors off, an exception is logged with the method and the type it came
        // from, and the frame goes on. With them on, Step throws a ComponentException instead.
        h.Host.StrictErrors = false;
        h.Step(3);
        Assert.Equal(3, c!.Updates);
        Assert.Contains(h.Host.RecentLog, l => l.Contains("boom") && l.Contains("Update of Thrower"));
        h.Host.StrictErrors = true;
        Assert.Throws<ComponentException>(() => h.Step());
    }

    [Fact]
    public void A_behaviour_woken_during_update_ahead_of_the_one_running_does_not_run_that_one_again()
    {
        GameObject? panel = null;
        Counter? counter = null;
        var build = Scenes.One("S", _ =>
        {
            // The panel's behaviour was made first, so it goes ahead of the one that shows it.
            panel = new GameObject("panel");
            panel.AddComponent<Counter>();
            panel.SetActive(false);
            var opener = new GameObject("opener").AddComponent<Opener>();
            opener.Target = panel;
            counter = opener.gameObject.AddComponent<Counter>();
        });
        using var h = new HeadlessHost(build).Load("S");
        h.Step();
        var opener = h.Single<Opener>();
        Assert.Equal(1, opener.Updates);

        opener.OpenNow = true;
        h.Step();
        // Showing the panel puts its counter into the update order ahead of the opener in
        // mid-pass. If the pass lost its place, the opener would run twice and read 3 here.
        Assert.Equal(2, opener.Updates);
        Assert.Equal(2, counter!.Updates);
        Assert.True(panel!.activeSelf);
    }

    private sealed class Opener : Behaviour
    {
        public GameObject? Target;
        public bool OpenNow;
        public int Updates;

        protected override void Update()
        {
            Updates++;
            // Toggles the target. The flag is cleared straight after, so one request switches the
            // panel once.
            if (OpenNow) Target?.SetActive(!Target.activeSelf);
            OpenNow = false;
        }
    }
}
