/*
 * Checks who wins a race on a full track, and what a win shows and saves. Some tests place the
 * player's car just before a gate and give it a speed, others have KeyDriver drive a whole lap by
 * keys. A finish needs the halfway gate passed forwards and then the finish line crossed forwards,
 * so the tests visit the gates in that order or break it on purpose. Results are read from the
 * race clock, the HUD and the host's own Prefs.
 */
using Jadde.Game.Garage;
using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class RaceFinishTests
{
    /// <summary>
    /// Finds the car by tag, which gives nothing once the car has left at the finish, so tests that
    /// win fetch it beforehand.
    /// </summary>
    private static GameObject Player(HeadlessHost host)
    {
        host.Host.MakeCurrent();
        return GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!;
    }

    // The car settles on its springs after it is placed on the grid: only movement along the ground counts.
    private static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);

    /// <summary>Puts the car just before a gate, moving through it at the given speed (negative: backwards).</summary>
    private static void Through(GameObject car, Transform gate, float speed)
    {
        // The car faces the gate's way whatever the sign of the speed, so a negative speed means
        // reversing. At -5 the sign puts it 3 units beyond the gate and it backs through; at 8 it
        // starts 3 units short of it.
        car.transform.rotation = gate.rotation;
        car.transform.position = gate.position - gate.forward * (3f * MathF.Sign(speed)) - Vector3.UnitY * 1.2f;
        var body = car.GetComponent<Rigidbody>()!;
        body.velocity = gate.forward * speed;
        // Spin left over from earlier driving would turn the car off its line before it reached
        // the gate.
        body.angularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// The rival's pass through the halfway gate must not count for the player, who has only
    /// reversed from the grid.
    /// </summary>
    [Fact]
    public void Reversing_over_the_line_after_the_rival_passed_half_way_wins_nothing()
    {
        using var host = Track();
        var rival = host.Rival();
        var halfway = host.Get<HalfwayGate>(RaceTrack.HalfwayGateName);
        // The gate keeps its passes by collider, so the question is put with the rival's hull and
        // not with its root object.
        var rivalHull = rival.transform.Find("Body Collider")!.GetComponent<Collider>()!;
        host.StepUntil(() => halfway.Passed(rivalHull), maxFrames: 60 * 60);

        var player = Player(host);
        var line = host.Find(RaceTrack.FinishLineName).transform;
        host.Press(KeyCode.DownArrow);
        // The grid lies ahead of the line, so the projection on the line's forward starts
        // positive. Below -4 the car has backed right across.
        host.StepUntil(() => Vector3.Dot(Player(host).transform.position - line.position, line.forward) < -4f, maxFrames: 60 * 15);
        host.Release(KeyCode.DownArrow).Step(30);

        Assert.False(host.IsShown(Hud + "Won"));
        Assert.False(host.IsShown(Hud + "Finish"));
        Assert.False(host.Ui().gameFinished);
        Assert.False(host.Single<RaceClock>().decided);
        host.Host.MakeCurrent();
        Assert.True(player.activeSelf);
        Assert.True(rival.gameObject.activeSelf);
        // Stars and unlocked level still read 0, so nothing was saved either.
        Assert.Equal(0, host.Prefs.GetInt("LevelStar1"));
        Assert.Equal(0, host.Prefs.GetInt("CurrentLevelUnlocked"));
    }

    [Fact]
    public void Backing_over_the_line_at_the_start_finishes_nothing()
    {
        using var host = Track();
        // The race starts after four seconds of countdown, so at 4.5 s the car is already free to
        // move.
        host.StepSeconds(4.5f);
        var player = Player(host);
        Through(player, host.Find(RaceTrack.FinishLineName).transform, -5f);
        host.StepSeconds(1f);

        Assert.False(host.IsShown(Hud + "Won"));
        Assert.False(host.Ui().gameFinished);
        host.Host.MakeCurrent();
        Assert.True(player.activeSelf);
    }

    [Fact]
    public void Passing_half_way_backwards_earns_no_finish()
    {
        using var host = Track();
        host.StepSeconds(4.5f);
        var player = Player(host);
        // Half way is crossed in reverse and the line then crossed properly, so the only thing
        // missing is a valid halfway pass.
        Through(player, host.Find(RaceTrack.HalfwayGateName).transform, -8f);
        host.Step(60);
        host.Host.MakeCurrent();
        Through(player, host.Find(RaceTrack.FinishLineName).transform, 8f);
        host.Step(30);

        Assert.False(host.Ui().gameFinished);
        Assert.False(host.IsShown(Hud + "Won"));
    }

    [Fact]
    public void A_car_that_stops_in_the_halfway_gate_and_drives_on_still_finishes()
    {
        using var host = Track();
        host.StepSeconds(4.5f);
        var player = Player(host);
        var gate = host.Find(RaceTrack.HalfwayGateName).transform;
        // This call serves to turn the car and take away its speed. The next line then moves it
        // from 3 units short into the middle of the gate, where it rests for 60 frames.
        Through(player, gate, 0.01f);
        player.transform.position = gate.position - Vector3.UnitY * 1.2f;
        host.Step(60);
        host.Host.MakeCurrent();
        // Only the velocity is set, so the car leaves the gate from where it stood, and the pass
        // has to survive the stop inside.
        player.GetComponent<Rigidbody>()!.velocity = gate.forward * 8f;
        host.Step(60);
        host.Host.MakeCurrent();
        Through(player, host.Find(RaceTrack.FinishLineName).transform, 8f);
        host.Step(30);

        Assert.True(host.Ui().gameFinished);
        Assert.True(host.IsShown(Hud + "Won"));
    }

    /// <summary>
    /// One frame lasts 0.05 s at 20 fps and about 0.007 s at 144 fps, so a fast car moves very
    /// different distances between two physics looks at a gate.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_full_forward_lap_by_keys_wins_at_a_low_and_a_high_frame_rate(int fps)
    {
        using var host = Track();
        new KeyDriver(host, 0, KeyDriver.Good).Lap(1f / fps);
        host.Step(3, 1f / fps);

        var lap = host.Single<RaceClock>().lapTime;
        Assert.True(host.IsShown(Hud + "Won"));
        Assert.True(host.IsShown(Hud + "Finish/Panel/YourTime"));
        Assert.Equal("Current: " + GameUI.FormatTime(lap), host.TextOf(Hud + "Finish/Panel/YourTime"));
        Assert.Equal(lap, host.Prefs.GetFloat("BestTime1"));
        // StarTimes rises from the three-star limit at index 0, so a lap within index 1 must bring
        // at least the two stars checked below.
        Assert.InRange(lap, 35f, RaceTrack.StarTimes(0)[1]);
        Assert.True(host.Prefs.GetInt("LevelStar1") >= 2);
        Assert.Equal(1, host.Prefs.GetInt("CurrentLevelUnlocked"));
    }

    [Fact]
    public void A_throttle_held_through_the_countdown_moves_nothing_and_the_clock_runs_from_the_release()
    {
        using var host = Track();
        // The grid position is taken before the throttle goes down, so any creep during the
        // countdown shows up in the distance.
        var grid = Player(host).transform.position;
        host.Press(KeyCode.UpArrow);
        host.StepUntil(() => host.Ui().gameStarted, maxFrames: 60 * 5);

        Assert.True(Flat(Player(host).transform.position - grid) < 0.05f);
        var clock = host.Single<RaceClock>();
        host.StepSeconds(3f);
        host.Release(KeyCode.UpArrow);

        // The clock should hold just the 3 s stepped since the start. Had it run through the
        // countdown it would read about 7.
        Assert.InRange(clock.lapTime, 2.95f, 3.05f);
        Assert.True(Flat(Player(host).transform.position - grid) > 5f);
        Assert.Equal("Time: " + GameUI.FormatTime(clock.lapTime), host.TextOf(Hud + "Play/Times/CurrentTime"));
    }

    [Fact]
    public void Finishing_first_stores_time_stars_score_and_the_next_level()
    {
        // The argument is a track index from 0, while levels and saved keys count from 1: index 1
        // is level 2 and writes BestTime2 and LevelStar2.
        using var host = Track(1);
        // Of these 12 s four go to the countdown, so the clock is near 8 s here. The 60 frames
        // between the gates and the run to the line bring it to about 9, inside the 8.5 to 10
        // checked below.
        host.StepSeconds(12f);
        var player = Player(host);
        Through(player, host.Find(RaceTrack.HalfwayGateName).transform, 10f);
        host.Step(60);
        host.Host.MakeCurrent();
        Through(player, host.Find(RaceTrack.FinishLineName).transform, 10f);
        host.StepUntil(() => host.IsShown(Hud + "Won"), maxFrames: 120);
        host.Step(2);

        var ui = host.Ui();
        Assert.True(ui.gameFinished);
        Assert.True(host.IsShown(Hud + "Finish"));
        Assert.False(host.IsShown(Hud + "Play"));
        Assert.Equal(2, ui.Level);
        // The rival has been sent off the track by now, but its AIVehicle still holds the player's
        // time.
        float lap = host.Rival().AIVehicle!.playerBestTime;
        Assert.InRange(lap, 8.5f, 10f);
        Assert.Equal(lap, host.Prefs.GetFloat("BestTime2"));
        Assert.Equal(3, host.Prefs.GetInt("LevelStar2"));
        // Level 2 of five earns 2 / 5 of 3000, which is 1200, the figure the panel shows. The
        // saved score equals this one prize.
        Assert.Equal((int)(2 / 5f * 3000f), ui.racePrize);
        Assert.Equal(ui.racePrize, host.Prefs.GetInt("GameScore"));
        // The stored value is the number of the level just won: 2 here, and 1 after a win on the
        // first track.
        Assert.Equal(2, host.Prefs.GetInt("CurrentLevelUnlocked"));
        Assert.Equal("Track: 1200", host.TextOf(Hud + "Finish/Panel/RacePrize"));
        Assert.Equal("Best: " + GameUI.FormatTime(lap), host.TextOf(Hud + "Finish/Panel/BestTime"));
        host.Host.MakeCurrent();
        Assert.Null(GameObject.FindWithTag(EndRace.RacerTag));
    }

    [Fact]
    public void The_win_banner_sits_above_the_finish_panel_and_hides_none_of_it()
    {
        using var host = Track();
        host.StepSeconds(4.5f);
        var player = Player(host);
        Through(player, host.Find(RaceTrack.HalfwayGateName).transform, 10f);
        host.Step(60);
        host.Host.MakeCurrent();
        Through(player, host.Find(RaceTrack.FinishLineName).transform, 10f);
        host.StepUntil(() => host.IsShown(Hud + "Finish"), maxFrames: 120);

        // Screen y grows upwards, so a line lies clear of the banner when its top edge, yMax, is
        // below the banner's bottom edge, yMin.
        var banner = host.Find(Hud + "Won/Panel").GetComponent<RectTransform>()!.ScreenRect;
        foreach (var line in new[] { "Title", "Star1", "Star3", "YourTime", "BestTime", "RacePrize", "TotalPrize", "NextTrack" })
        {
            // A hidden line could pass the position check without proving anything, so it must be
            // shown first.
            Assert.True(host.IsShown(Hud + "Finish/Panel/" + line), line);
            var rect = host.Find(Hud + "Finish/Panel/" + line).GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.yMax < banner.yMin, $"{line} reaches {rect.yMax}, the banner starts at {banner.yMin}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_good_lap_earns_three_stars_and_an_average_one_one(int track)
    {
        float[] stars = RaceTrack.StarTimes(track);
        // The block disposes the first host before the second track opens, so the two laps share
        // no running race.
        using (var good = Track(track))
        {
            new KeyDriver(good, track, KeyDriver.Good).Lap(1f / 60f);
            good.Step(2);
            Assert.True(good.IsShown(Hud + "Won"), $"lap {good.Single<RaceClock>().lapTime}");
            // The comparison is written out inside Assert.True so that a failure can report the
            // lap time and the limit it had to beat.
            Assert.True(3 == good.Prefs.GetInt(RacingKeys.Of(RacingKeys.LevelStar, track + 1)), $"lap {good.Single<RaceClock>().lapTime} for {stars[0]}");
        }

        // The average driver races the clock alone: a rival ahead would end the race before its lap is done.
        using var average = Track(track);
        average.Rival().gameObject.SetActive(false);
        new KeyDriver(average, track, KeyDriver.Average, KeyDriver.AverageSpeed).Lap(1f / 60f);
        average.Step(2);
        float lap = average.Single<RaceClock>().lapTime;
        Assert.True(average.IsShown(Hud + "Won"));
        // Between the two-star and the one-star limit lies the band that earns exactly one star.
        Assert.InRange(lap, stars[1], stars[2]);
        Assert.Equal(1, average.Prefs.GetInt(RacingKeys.Of(RacingKeys.LevelStar, track + 1)));
    }
}
