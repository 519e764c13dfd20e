/*
 * Exercises the race components one at a time on a bare scene from RaceBench, with no track behind
 * them. Each test builds its objects in the callback and keeps references to them in captured
 * locals. It then steps the headless host or calls a component directly, and reads the result off
 * those same objects. MakeCurrent comes before a test touches shared state such as Time or
 * VehicleSettings, so that the statics refer to this host.
 */
using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.Tests.Racing;

public class RaceComponentTests
{
    [Fact]
    public void The_countdown_shows_three_two_one_go_a_second_apart_with_its_sounds_and_goes_half_a_second_later()
    {
        Text? counter = null;
        using var host = RaceBench.Open(_ =>
        {
            var go = new GameObject("NUMStart");
            go.AddComponent<AudioSource>();
            counter = go.AddComponent<Text>();
            var count = go.AddComponent<NUMStart>();
            count.Counter = counter;
            count.clips = [SoundFactory.Beep(), SoundFactory.Beep(high: true)];
        });

        // One entry per change of the text, with the clip that was set on the same frame, so the
        // sounds are checked against the number they belong to.
        var seen = new List<(int frame, string text, string? clip)>();
        string last = "";
        for (int frame = 1; frame <= 600; frame++)
        {
            // A step of 0.01 s makes a hundred frames a second, so frame 200 is two seconds in.
            host.Step(1, 0.01f);
            if (host.Scene.FindAny("NUMStart") is null)
            {
                seen.Add((frame, "gone", null));
                break;
            }
            if (counter!.text != last) seen.Add((frame, last = counter.text, counter.GetComponent<AudioSource>()!.clip?.name));
        }

        // The first number comes before a clip is set, hence the null beside "3". The high beep
        // belongs to the go alone.
        Assert.Equal([("3", null), ("2", "beep"), ("1", "beep"), (NUMStart.Go, "beep-high"), ("gone", null)], seen.Select(s => (s.text, s.clip)));
        // Frames are rounded to the nearest ten, so a change on frame 101 or 202 still counts as
        // 100 or 200 and the check allows a few frames of drift.
        Assert.Equal([100, 200, 300, 400, 450], seen.Select(s => (int)MathF.Round(s.frame / 10f) * 10));
    }

    [Fact]
    public void A_pause_between_two_and_one_delays_the_rest_of_the_countdown_by_its_length()
    {
        Text? counter = null;
        using var host = RaceBench.Open(_ =>
        {
            // There is no AudioSource and no clips this time, so the countdown also has to run
            // without sound.
            var go = new GameObject("NUMStart");
            counter = go.AddComponent<Text>();
            go.AddComponent<NUMStart>().Counter = counter;
        });
        // 2.5 s lies between "2" at 2 s and "1" at 3 s, which leaves half a second to run before
        // the next change.
        host.StepSeconds(2.5f);
        Assert.Equal("2", counter!.text);
        host.Host.MakeCurrent();
        Time.timeScale = 0f;
        // Three seconds of frames would carry the countdown past its end at 4.5 s if it ignored
        // the time scale.
        host.StepSeconds(3f);
        Assert.Equal("2", counter.text);
        host.Host.MakeCurrent();
        Time.timeScale = 1f;

        // Counted time is now 2.5 + 0.6 = 3.1 s, just past the change to "1". The 1.5 s below
        // bring it to 4.6 s, just past the removal at 4.5 s.
        host.StepSeconds(0.6f);
        Assert.Equal("1", counter.text);
        host.StepSeconds(1.5f);
        Assert.Null(host.Scene.FindAny("NUMStart"));
    }

    /// <summary>
    /// The last case has no rival object at all, so the line must decide the race with nobody else
    /// to send away.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_first_car_over_the_line_decides_and_both_cars_leave(bool rivalFirst, bool withRival)
    {
        EndRace? line = null;
        GameObject? won = null, los = null, player = null, rival = null;
        using var host = RaceBench.Open(_ =>
        {
            won = new GameObject("Won");
            los = new GameObject("Los");
            // Both banners start hidden, so the one found active afterwards can only have been
            // shown by the line.
            won.SetActive(false);
            los.SetActive(false);
            player = new GameObject("Player") { tag = "_PLAYER" };
            player.AddComponent<BoxCollider>();
            if (withRival)
            {
                rival = new GameObject("Rival") { tag = EndRace.RacerTag };
                rival.AddComponent<BoxCollider>();
            }
            line = new GameObject("Finish").AddComponent<EndRace>();
            line.Won = won;
            line.Los = los;
        });
        host.Step();

        host.Host.MakeCurrent();
        // The trigger is called by hand with the car's collider, which tests the decision apart
        // from movement and physics.
        line!.OnTriggerEnter((rivalFirst ? rival! : player!).GetComponent<BoxCollider>()!);

        Assert.Equal(rivalFirst, los!.activeSelf);
        Assert.Equal(!rivalFirst, won!.activeSelf);
        Assert.False(player!.activeSelf);
        if (withRival) Assert.False(rival!.activeSelf);
    }

    [Fact]
    public void The_drift_button_switches_presets_and_tints_itself_green_while_drifting()
    {
        Button? button = null;
        using var host = RaceBench.Open(_ =>
        {
            var go = new GameObject("Drift");
            go.AddComponent<RectTransform>();
            go.AddComponent<Image>().color = Color.red;
            button = go.AddComponent<Button>();
            go.AddComponent<DriftManager>().DriftBTN = button;
        });
        host.Host.MakeCurrent();
        // Starting from Drift makes the check for Racing below mean something: the preset has to
        // be changed by the component's own start-up.
        VehicleSettings.Instance.behaviorType = DrivingPreset.Drift;
        host.Step();
        host.Host.MakeCurrent();
        Assert.Equal(DrivingPreset.Racing, VehicleSettings.Instance.behaviorType);
        // Start-up leaves the tint alone. The red lasts until the first click, and switching drift
        // off later gives white, not the red again.
        Assert.Equal(Color.red, button!.GetComponent<Image>()!.color);

        button.onClick.Invoke();
        Assert.Equal(DrivingPreset.Drift, VehicleSettings.Instance.behaviorType);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), button.GetComponent<Image>()!.color);
        button.onClick.Invoke();
        Assert.Equal(DrivingPreset.Racing, VehicleSettings.Instance.behaviorType);
        Assert.Equal(Color.white, button.GetComponent<Image>()!.color);
    }

    [Fact]
    public void A_single_swatch_and_mesh_always_give_that_look_and_none_keeps_the_own()
    {
        // With one swatch and one mesh to pick from, the outcome is known whatever way the
        // components choose.
        var paint = new Color(0.1f, 0.2f, 0.3f, 1f);
        var mesh = new Mesh("Only");
        MeshRenderer? dressed = null, plain = null;
        using var host = RaceBench.Open(_ =>
        {
            var swatch = new GameObject("Swatch").AddComponent<Image>();
            swatch.color = paint;
            var body = new GameObject("Body");
            body.AddComponent<MeshFilter>();
            dressed = body.AddComponent<MeshRenderer>();
            dressed.sharedMaterial = new Material("Paint", Color.white);
            body.AddComponent<RACER_Body>().Colors = [swatch];
            body.AddComponent<RACER_Mesh>().Meshes = [mesh];
            var bare = new GameObject("Bare");
            plain = bare.AddComponent<MeshRenderer>();
            plain.sharedMaterial = new Material("Own", Color.white);
            // No Colors are set here, so the renderer must keep the white of its own material.
            bare.AddComponent<RACER_Body>();
        });
        host.Step();

        Assert.Equal(paint, dressed!.sharedMaterial!.color);
        Assert.Same(mesh, dressed.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal(Color.white, plain!.sharedMaterial!.color);
    }
}
