/*
 * Covers the race screen over a loaded track: its layout, pausing with Escape, the start lights,
 * the next-track button and the touch controls. Input goes through the host as key taps, clicks
 * and pointer presses, and the outcome is read from what is shown, from Time and Prefs, and from
 * the cars. Win takes the short way to the finish panel and needs a race that has already started.
 * The second class checks the touch handlers in a scene that has no rival.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Game.World.Level;
using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;
using Jadde.Scenes.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class RaceScreenTests
{
    private const string Lights = Hud + "StartLights";

    private static GameObject Player(HeadlessHost host)
    {
        host.Host.MakeCurrent();
        return GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!;
    }

    /// <summary>
    /// Sends the car through half way and then over the line, because the line counts only after
    /// half way. Each time it starts 3 units short at 10 units a second, so 60 frames carry it well
    /// through. The car is looked up again for each gate.
    /// </summary>
    private static void Win(HeadlessHost host)
    {
        foreach (var gate in new[] { RaceTrack.HalfwayGateName, RaceTrack.FinishLineName })
        {
            var car = Player(host);
            var at = host.Find(gate).transform;
            car.transform.rotation = at.rotation;
            car.transform.position = at.position - at.forward * 3f - Vector3.UnitY * 1.2f;
            car.GetComponent<Rigidbody>()!.velocity = at.forward * 10f;
            host.Step(60);
        }
        host.StepUntil(() => host.IsShown(Hud + "Finish"), maxFrames: 60);
    }

    /// <summary>The screen area of every shown piece straight under the race screen's pages.</summary>
    private static List<(string name, Rect rect)> ShownPieces(HeadlessHost host)
    {
        host.Host.MakeCurrent();
        var pieces = new List<(string name, Rect rect)>();
        foreach (var page in host.Find(RaceScreen.CanvasName).transform.Children)
            // A group with no look of its own, such as the touch buttons, counts as its members.
            foreach (var piece in page.Children.SelectMany(p => p.GetComponent<Jadde.Platform.UI.Graphic>() is null && p.Children.Count > 0 ? p.Children : [p]))
            {
                // A piece under a hidden parent is inactive in the hierarchy even if its own flag
                // is set, so this drops whole hidden pages.
                if (!piece.gameObject.activeInHierarchy) continue;
                Rect? area = null;
                foreach (var graphic in piece.GetComponentsInChildren<Jadde.Platform.UI.Graphic>())
                {
                    if (!graphic.enabled || !graphic.gameObject.activeInHierarchy) continue;
                    var r = graphic.rectTransform.ScreenRect;
                    // Grows the area to the smallest rectangle holding both: x from 10 to 50
                    // joined with 40 to 90 gives 10 to 90. The first visible graphic sets the
                    // start.
                    area = area is { } a ? Rect.MinMaxRect(MathF.Min(a.xMin, r.xMin), MathF.Min(a.yMin, r.yMin), MathF.Max(a.xMax, r.xMax), MathF.Max(a.yMax, r.yMax)) : r;
                }
                // A piece without any visible graphic never got an area and is left out.
                if (area is { } shown) pieces.Add((page.gameObject.name + "/" + piece.gameObject.name, shown));
            }
        return pieces;
    }

    /// <summary>
    /// The three moments are the countdown, the open race and the finish panel, each with different
    /// pieces on the screen.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(8f, false)]
    [InlineData(6f, true)]
    public void The_car_card_lies_over_nothing_else_on_the_race_screen(float seconds, bool won)
    {
        using var host = Track();
        host.StepSeconds(seconds);
        if (won)
        {
            Win(host);
            Assert.True(host.IsShown(Hud + "Finish/Panel"));
        }
        var pieces = ShownPieces(host);
        var card = Assert.Single(pieces, p => p.name == "Start/" + Jadde.Scenes.Models.LevelSpawner.CardName);
        // Proves that the expected page really is up, since the card would trivially cover nothing
        // on an empty screen.
        Assert.Contains(pieces, p => p.name == (won ? "Finish/Panel" : "Play/Gauges"));
        // Two pieces overlap when the smaller right edge minus the larger left edge is positive,
        // and likewise for the height. More than 1 is asked on both axes, so pieces that merely
        // touch pass: a card ending at 200 and a piece starting at 199.5 share only 0.5.
        var under = pieces.Where(p => p.name != card.name && p.name != "Fade" && p.name != "Finish/Shade")
            .Where(p => MathF.Min(card.rect.xMax, p.rect.xMax) - MathF.Max(card.rect.xMin, p.rect.xMin) > 1f
                && MathF.Min(card.rect.yMax, p.rect.yMax) - MathF.Max(card.rect.yMin, p.rect.yMin) > 1f)
            .Select(p => p.name).ToList();
        Assert.True(under.Count == 0, "the car card covers: " + string.Join(", ", under));
    }

    [Fact]
    public void Escape_opens_the_pause_panel_on_a_track_and_closes_it_again()
    {
        using var host = Track();
        // The rival sets off at 5.5 s, so at 6 s it is under way and its unchanged position below
        // shows that the pause holds it.
        host.StepSeconds(6f).Tap(KeyCode.Escape);
        Assert.True(host.IsShown(Hud + "Pause/Panel/Resume"));
        Assert.False(host.IsShown(Hud + "Play"));
        host.Host.MakeCurrent();
        Assert.Equal(0f, Time.timeScale);
        var rival = host.Rival().transform.position;
        host.StepSeconds(2f);
        Assert.Equal(rival, host.Rival().transform.position);

        host.Tap(KeyCode.Escape);
        Assert.False(host.IsShown(Hud + "Pause"));
        Assert.True(host.IsShown(Hud + "Play"));
        host.Host.MakeCurrent();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Escape_leaves_the_finish_panel_alone()
    {
        using var host = Track();
        host.StepSeconds(4.5f);
        Win(host);
        host.Tap(KeyCode.Escape);
        Assert.True(host.IsShown(Hud + "Finish"));
        Assert.False(host.IsShown(Hud + "Pause"));
    }

    [Fact]
    public void The_start_lights_count_three_two_one_go_and_take_themselves_away_after_the_start()
    {
        using var host = Track();
        var seen = new List<(int frame, string text)>();
        // The text is read before the first step, so the "3" that appears after a second is
        // recorded as a change.
        string last = host.TextOf(Lights + "/Counter");
        for (int frame = 1; frame < 60 * 5; frame++)
        {
            host.Step();
            host.Host.MakeCurrent();
            // This comes before the text is read, because the counter goes away together with the
            // lights.
            if (host.Scene.FindAny(Lights) is null)
            {
                seen.Add((frame, "gone"));
                break;
            }
            string now = host.TextOf(Lights + "/Counter");
            if (now != last) seen.Add((frame, last = now));
        }

        Assert.Equal(["3", "2", "1", NUMStart.Go, "gone"], seen.Select(s => s.text));
        // Times are rounded to half seconds: frame 271 is 4.517 s, doubled 9.03, rounded 9 and
        // halved 4.5.
        Assert.Equal([1f, 2f, 3f, 4f, 4.5f], seen.Select(s => MathF.Round(s.frame / 60f * 2f) / 2f));
    }

    /// <summary>
    /// Track 4 is the last one, so its next track wraps round to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 0)]
    public void Next_track_on_the_finish_panel_opens_the_track_after_the_one_raced(int track, int next)
    {
        using var host = Track(track);
        host.StepSeconds(4.5f);
        Win(host);
        host.Click(Hud + "Finish/Panel/NextTrack");

        Assert.Equal(next, host.Prefs.GetInt(RandRace.TrackKey));
        Assert.Equal(RaceTrack.Names[next], host.Prefs.GetString(LevelLoader.LevelKey));
        host.StepUntil(() => host.Scene.name == RaceTrack.Names[next], maxFrames: 60 * 10);
    }

    [Fact]
    public void The_touch_buttons_drive_the_players_car_and_feed_the_rivals_touch_inputs()
    {
        using var host = Track();
        Assert.True(host.IsShown(Hud + "Play/Buttons/Gas"));
        Assert.True(host.IsShown(Hud + "Play/Buttons/Left"));
        Assert.False(host.IsShown(Hud + "Play/Accel"));
        host.StepUntil(() => host.Ui().gameStarted, maxFrames: 60 * 5);
        var grid = Player(host).transform.position;

        // One press has two effects: the player's car moves, and the rival's AIControl receives
        // the same input as accelFwd. Letting go must bring that value back to 0.
        host.PointerDown(Hud + "Play/Buttons/Gas").StepSeconds(3f);
        Assert.Equal(1f, host.Rival().accelFwd);
        host.PointerUp();

        var moved = Player(host).transform.position - grid;
        Assert.True(MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) > 5f);
        Assert.Equal(0f, host.Rival().accelFwd);
        host.PointerDown(Hud + "Play/Buttons/Right").Step();
        Assert.Equal(1f, host.Rival().steerAmount);
        host.PointerUp();
        Assert.Equal(0f, host.Rival().steerAmount);
    }

    [Fact]
    public void The_tilt_setting_shows_the_pedals_without_the_steering_buttons()
    {
        // The control mode is stored through the preset callback. Without it the screen shows the
        // buttons and hides the pedals, as the test above checks.
        using var host = Track(preset: h => h.Prefs.SetString(RacingKeys.ControlMode, RacingKeys.Accel));
        host.Step();
        Assert.True(host.IsShown(Hud + "Play/Accel/Gas"));
        Assert.False(host.IsShown(Hud + "Play/Buttons"));
    }
}

public class MobileControlTests
{
    [Fact]
    public void Touch_handlers_in_a_level_without_a_rival_change_nothing()
    {
        Jadde.Game.World.DrivingScreen.MobileControl? handlers = null;
        using var host = RaceBench.Open(_ => handlers = new GameObject("Controls").AddComponent<Jadde.Game.World.DrivingScreen.MobileControl>());
        host.Step();
        host.Host.MakeCurrent();
        // With no current vehicle each handler must simply return; an exception from any of the
        // five calls fails the test.
        handlers!.CarAccelForward(1f);
        handlers.CarAccelBack(1f);
        handlers.CarSteer(-1f);
        handlers.CarHandBrake(true);
        handlers.CarShift(true);
        Assert.Null(AIControl.CurrentVehicle);
    }
}
