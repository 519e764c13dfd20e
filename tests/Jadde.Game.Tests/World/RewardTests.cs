/*
 * Checks that stunts and drifts turn into points on the counters and gold in the save. The ramp
 * and drift runs drive the real car with held keys, while the zone test sends a plain physics body
 * through the trigger so that speed and timing are exact. Gold gathers in a counter's pending
 * amount and is paid in whole units, so the tests compare the balance before and after and check
 * that nothing is left pending. The last tests cover the drive preset and the two time formats.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Physics;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Level;
using Jadde.Game.World.Racing;
using Jadde.Game.World.Rewards;

namespace Jadde.Game.Tests.World;

public class RewardTests
{
    [Fact]
    public void Jumping_the_dirt_ramp_pays_the_stunt_gold_and_the_time_in_the_air()
    {
        using var host = City(RaceManager.InErtefa);
        int gold = host.GoldOf();
        var counter = host.Single<DeltaR>();

        // The throttle is held until the score includes the stunt reward, and the next five
        // seconds let the jump finish and its air time be paid.
        host.Press(KeyCode.W).StepUntil(() => counter.SC >= SlideS.Reward, maxFrames: 600);
        host.Release(KeyCode.W).Press(KeyCode.Space).StepSeconds(5f);

        float airTime = counter.SC - SlideS.Reward;
        Assert.True(airTime > 0.5f, $"only {airTime} points in the air");
        int paid = host.GoldOf() - gold;
        // Payment is in whole gold, so one unit less than the whole air time is accepted. With 2.7
        // points in the air, the payment may be the reward plus 1 or plus 2.
        Assert.InRange(paid, SlideS.Reward + (int)airTime - 1, SlideS.Reward + (int)airTime);
        Assert.Equal(0f, counter.pendingGold);
        Assert.Equal(((int)counter.SC).ToString(), host.TextOf(Hud + "RampScore/Points"));
    }

    [Fact]
    public void Each_pass_through_a_ramp_zone_pays_once_though_the_car_is_several_colliders()
    {
        using var host = City(RaceManager.InErtefa);
        host.StepSeconds(1f);
        int gold = host.GoldOf();
        var counter = host.Single<DeltaR>();
        var zone = host.Find("KhakiRamp/StuntZone").transform;
        // The probe starts 6 units before the zone. At 10 units a second for 1.2 s it covers 12,
        // which leaves it 6 units past the zone, ready for the same trip back.
        var probe = Probe(host, zone.position - zone.forward * 6f);

        probe.velocity = zone.forward * 10f;
        host.StepSeconds(1.2f);
        Assert.Equal(SlideS.Reward, counter.SC);
        Assert.Equal(gold + SlideS.Reward, host.GoldOf());

        // The way back is a new pass and pays again: two rewards of 3 make the 6 on the display.
        probe.velocity = -zone.forward * 10f;
        host.StepSeconds(1.2f);
        Assert.Equal(2 * SlideS.Reward, counter.SC);
        Assert.Equal(gold + 2 * SlideS.Reward, host.GoldOf());
        Assert.Equal("6", host.TextOf(Hud + "RampScore/Points"));
    }

    /// <summary>A floating stand-in for the player's car: tagged like it, its body two colliders on a child.</summary>
    private static Rigidbody Probe(HeadlessHost host, Vector3 at)
    {
        host.Host.MakeCurrent();
        var root = new GameObject("Probe") { tag = UpdateAllSaves.PlayerTag };
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        // The boxes are 4 and 2 units long around the same centre, so at 10 units a second their
        // front faces reach the zone about 0.1 s apart. Paying for each collider that enters would
        // pay twice.
        var hull = new GameObject("Body") { tag = CarTags.CarBody };
        hull.transform.SetParent(root.transform, false);
        hull.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.6f, 4f);
        var cabin = hull.AddComponent<BoxCollider>();
        cabin.size = new Vector3(1.4f, 0.5f, 2f);
        cabin.center = new Vector3(0f, 0.55f, 0f);
        return body;
    }

    [Fact]
    public void A_drift_on_the_pad_counts_points_and_pays_its_whole_gold_when_it_ends()
    {
        using var host = City(RaceManager.InDrift, h =>
        {
            // The selected index and the saved car name must point to the same catalogue entry,
            // and both are written in the setup callback.
            h.Prefs.SetInt(CarSpawn2020.SelectedCarKey, 2);
            h.Save(O_O.CarNameKey, CarCatalogue.Cars[2].SaveName);
        });
        int gold = host.GoldOf();
        var counter = host.Single<DeltaS>();
        var car = host.Car();

        // The order makes one complete drift: gain speed, turn with Space held for a second, then
        // brake nearly to a halt so that the drift ends and its gold is paid.
        host.Press(KeyCode.W).StepUntil(() => car.speed > 65f, maxFrames: 900);
        host.Press(KeyCode.D).Press(KeyCode.Space).StepSeconds(1f).Release(KeyCode.Space);
        host.Release(KeyCode.W).Release(KeyCode.D).Press(KeyCode.S).StepUntil(() => car.speed < 1f, maxFrames: 600);
        host.Release(KeyCode.S).Step(2);

        Assert.True(counter.driftScore >= 1f, $"drift score {counter.driftScore}");
        int paid = host.GoldOf() - gold;
        // Fractions of a point are not paid, so the payment is at least 1 and at most the whole
        // part of the score.
        Assert.InRange(paid, 1, (int)counter.driftScore);
        Assert.Equal(0f, counter.pendingGold);
        Assert.Equal("00:00:000", host.TextOf(Hud + "DriftScore/Clock"));
        Assert.Equal(((int)counter.driftScore).ToString(), host.TextOf(Hud + "DriftScore/Points"));
    }

    [Fact]
    public void A_balance_that_is_no_number_keeps_the_drifts_gold_waiting_until_it_is_mended()
    {
        using var host = City(RaceManager.InDrift);
        var counter = host.Single<DeltaS>();
        host.StepSeconds(0.5f);
        host.Save(O_O.GoldKey, "lots");
        // The pending gold is set directly, so no drive is needed. While the balance cannot be
        // read as a number, both the text and the 2.5 must survive each step.
        counter.pendingGold = 2.5f;

        host.Step(3);
        Assert.Equal("lots", host.Saved(O_O.GoldKey));
        Assert.Equal(2.5f, counter.pendingGold);

        host.Save(O_O.GoldKey, "10");
        host.Step();
        // The balance of 10 plus 2.5 becomes 12: the fraction is dropped, and the pending amount
        // still goes to 0.
        Assert.Equal(12, host.GoldOf());
        Assert.Equal(0f, counter.pendingGold);
    }

    [Fact]
    public void The_drift_mode_loosens_the_rear_and_leaving_the_level_puts_the_preset_back()
    {
        using var host = City(RaceManager.InDrift);
        Assert.Equal(Jadde.Platform.Vehicles.DrivingPreset.Drift, Jadde.Platform.Vehicles.VehicleSettings.Instance.behaviorType);

        // The settings instance is shared and outlives the scene, so without this reset the garage
        // and later levels would keep the drift handling.
        host.Load(Jadde.Scenes.Garage.GarageSpawnTestLevel.Name).Step();
        host.Host.MakeCurrent();
        Assert.Equal(Jadde.Platform.Vehicles.DrivingPreset.Racing, Jadde.Platform.Vehicles.VehicleSettings.Instance.behaviorType);
    }

    /// <summary>
    /// For example, 75.25 s is 1 minute, 15 seconds and 250 milliseconds.
    /// </summary>
    [Theory]
    [InlineData(75.25f, "01:15:250")]
    [InlineData(0f, "00:00:000")]
    [InlineData(3.5f, "00:03:500")]
    public void The_counters_clock_reads_minutes_seconds_and_milliseconds(float seconds, string text) =>
        Assert.Equal(text, RewardCounter.FormatClock(seconds));

    /// <summary>
    /// Hundredths are cut, not rounded: 83.456 gives 23.45. Minutes do not roll over into hours, so
    /// 3600 s reads 60:00.
    /// </summary>
    [Theory]
    [InlineData(83.456f, "01:23.45")]
    [InlineData(0f, "00:00.00")]
    [InlineData(3600f, "60:00.00")]
    public void Best_times_read_minutes_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, new FormatSecondsScript().FormatSeconds(seconds));
}
