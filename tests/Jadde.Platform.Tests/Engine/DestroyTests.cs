/*
 * Checks when destroyed objects and components really go away and how references to them behave
 * afterwards. Each test builds a small scene, destroys something or switches scene between frames,
 * then steps the host so that the engine can carry it out. The C# object outlives its destruction,
 * so the tests rely on the engine's own comparison with null.
 */
namespace Jadde.Platform.Tests.Engine;

public class DestroyTests
{
    [Fact]
    public void A_destroyed_object_lives_until_the_end_of_the_frame_then_equals_null()
    {
        var journal = new List<string>();
        var build = Scenes.One("S", _ =>
        {
            var root = new GameObject("root") { tag = "Enemy" };
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            var p = child.AddComponent<Probe>();
            p.Journal = journal; p.Label = "child";
        });
        using var h = new HeadlessHost(build).Load("S").Step();
        var root = h.Find("root");
        var probe = h.Find("root/child").GetComponent<Probe>();
        EngineObject.Destroy(root);
        Assert.True(root != null);
        Assert.NotNull(GameObject.FindWithTag("Enemy"));
        // Drops the waking and first-frame entries, leaving just what the final frame records.
        journal.Clear();
        h.Step();
        Assert.True(root == null);
        Assert.True(probe == null);
        Assert.False((bool)root);
        Assert.Null(GameObject.FindWithTag("Enemy"));
        Assert.Null(GameObject.Find("child"));
        // The child gets a full last frame before it is disabled and destroyed along with its
        // parent. Fixed updates are left out because their number per frame varies: 50 a second
        // against 60 frames.
        Assert.Equal(new[] { "child.Update", "child.LateUpdate", "child.OnDisable", "child.OnDestroy" },
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var build = Scenes.One("S", _ => new GameObject("x").AddComponent<Counter>());
        using var h = new HeadlessHost(build).Load("S").Step();
        var go = h.Find("x");
        var counter = go.GetComponent<Counter>()!;
        EngineObject.Destroy(counter);
        h.Step();
        Assert.True(counter == null);
        Assert.Null(go.GetComponent<Counter>());
        Assert.True(go != null);
        // The field stays readable after destruction, so an unchanged count shows that updates
        // have ended.
        int updates = counter!.Updates;
        h.Step(2);
        Assert.Equal(updates, counter.Updates);
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time()
    {
        var build = Scenes.One("S", _ => new GameObject("x"));
        using var h = new HeadlessHost(build).Load("S");
        var go = h.Find("x");
        EngineObject.Destroy(go, 0.5f);
        // 20 frames make 0.33 s, short of the 0.5 s delay. The 100 frames at scale 0 add nothing,
        // and 12 more bring game time to 0.53 s.
        h.Step(20);
        Assert.True(go != null);
        Time.timeScale = 0f;
        h.Step(100);
        Assert.True(go != null);
        Time.timeScale = 1f;
        h.Step(12);
        Assert.True(go == null);
    }

    [Fact]
    public void Components_of_an_earlier_scene_count_as_empty_after_a_switch()
    {
        var build = new BuildList()
            .Add("A", _ => new GameObject("a").AddComponent<Counter>())
            .Add("B", _ => new GameObject("b"));
        using var h = new HeadlessHost(build).Load("A").Step();
        var fromA = h.Single<Counter>();
        SceneManager.LoadScene("B");
        h.Step();
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.True(fromA == null);
    }
}
