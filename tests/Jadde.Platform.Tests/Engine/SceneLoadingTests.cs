/*
 * Checks direct and background scene loads, their failures, and the saving of preferences on a
 * switch. TwoScenes gives a plain scene at index 0 and, at index 1, one built in four chunks, so
 * that progress can be watched frame by frame. A load request made through SceneManager takes
 * effect during a later Step, so the old scene stays active right after the call.
 */
namespace Jadde.Platform.Tests.Engine;

using Prefs = Jadde.Platform.Engine.Prefs;

public class SceneLoadingTests
{
    private static IEnumerable<float> BuildInChunks(Scene scene)
    {
        for (int i = 0; i < 4; i++)
        {
            new GameObject($"part{i}");
            // Each yield reports the share built so far, from 0.25 to 1, and ends the chunk that a
            // background load does in one frame.
            yield return (i + 1) / 4f;
        }
    }

    private static BuildList TwoScenes() => new BuildList()
        .Add("First", _ => new GameObject("first"))
        .Add("Big", BuildInChunks);

    [Fact]
    public void An_async_load_reports_real_progress_and_holds_at_point_nine_until_allowed()
    {
        using var h = new HeadlessHost(TwoScenes()).Load("First");
        var op = SceneManager.LoadSceneAsync("Big");
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            h.Step();
            seen.Add(op.progress);
        }
        // Building fills the first 0.9 of the progress, so a quarter reads 0.25 × 0.9 = 0.225.
        // Four frames build the parts and the other four wait for permission.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 3)));
        Assert.False(op.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("first"));
        // Parts built so far are staged apart from the active scene, so a search does not find
        // them yet.
        Assert.Null(GameObject.Find("part0"));

        op.allowSceneActivation = true;
        h.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Big", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("first"));
        Assert.NotNull(GameObject.Find("part3"));
    }

    [Fact]
    public void A_plain_load_switches_at_the_next_frame_and_restarts_the_level_clock()
    {
        using var h = new HeadlessHost(TwoScenes()).Load("First").Step(30);
        Assert.True(Time.timeSinceLevelLoad > 0.4f);
        SceneManager.LoadScene(1);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        // A plain load runs through the four chunks within this one frame, and the level clock
        // reads exactly 0 at its end.
        h.Step();
        Assert.Equal("Big", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(0f, Time.timeSinceLevelLoad);
    }

    [Fact]
    public void A_direct_load_drops_queued_background_loads_so_the_next_one_runs()
    {
        using var h = new HeadlessHost(TwoScenes()).Load("First");
        var held = SceneManager.LoadSceneAsync("Big");
        held.allowSceneActivation = false;
        h.Step(6);
        Assert.Equal(0.9f, held.progress);

        // The held load would never finish by itself, and left in the queue it would block the one
        // requested below.
        h.Load("First");
        var next = SceneManager.LoadSceneAsync("Big");
        h.Step(6);

        Assert.True(next.isDone);
        Assert.Equal("Big", SceneManager.GetActiveScene().name);
        // A dropped load is never marked as done, so code waiting on it must not count on isDone.
        Assert.False(held.isDone);
        // The dropped load's staged objects went with it: the scene holds one set of parts.
        Assert.Single(SceneManager.GetActiveScene().FindAll<Transform>(), t => t.gameObject.name == "part0");
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Loading_a_scene_the_game_does_not_have_names_it(string name)
    {
        using var h = new HeadlessHost(TwoScenes()).Load("First");
        // The error comes from the call itself, not from the next frame. The name is quoted in the
        // message, so an empty one shows up as ''.
        var e = Assert.Throws<SceneNotInBuildException>(() => SceneManager.LoadScene(name));
        Assert.Contains($"'{name}'", e.Message);
        Assert.Throws<SceneNotInBuildException>(() => SceneManager.LoadSceneAsync(name));
        Assert.Throws<SceneNotInBuildException>(() => SceneManager.LoadScene(7));
        Assert.False(SceneManager.HasScene(name));
    }

    [Fact]
    public void A_scene_switch_saves_the_store()
    {
        var dir = Directory.CreateTempSubdirectory("jadde-scene-").FullName;
        try
        {
            var store = PrefsStore.Open(dir);
            using (var h = new HeadlessHost(TwoScenes(), prefs: store).Load("First"))
            {
                Prefs.SetInt("LEVEL", 3);
                Assert.True(store.IsDirty);
                SceneManager.LoadScene("Big");
                h.Step();
                // The file is written in the background, so the test waits for it before looking.
                // Checking IsDirty while the host is still alive shows that the switch did the
                // saving, not the disposal.
                store.WaitForWriter();
                Assert.False(store.IsDirty);
            }
            // A second store reads the value back from disk. It is disposed when the try block
            // ends, before the directory is deleted.
            using var reopened = PrefsStore.Open(dir);
            Assert.Equal(3, reopened.GetInt("LEVEL"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
