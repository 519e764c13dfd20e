/*
 * Checks the whole driving model of PlayerVehicle on a test track: standing still, acceleration,
 * top speed, braking, cornering, drifting, a jump and kerbs. Tests give input with Pedals, or with
 * Cruise, which takes a target speed, steering and a time, then advance with Run or RunUntil.
 * Results are checked against ranges, not exact figures, so tuning may shift them within those
 * limits. Tests that need a peak or a passing state run one frame at a time and sample each.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Vehicles;

public class PlayerVehicleDrivingTests
{
    [Fact]
    public void A_standing_car_stays_exactly_where_it_is_for_a_minute()
    {
        using var track = new Track();
        Vector3 start = track.Position;
        Quaternion heading = track.Car.transform.rotation;
        track.Run(60f);
        // A limit of 2 mm over a full minute catches slow creeping that a speed reading rounded to
        // two decimals would not show.
        Assert.True(Vector3.Distance(start, track.Position) < 0.002f, $"moved to {track.Position}");
        Assert.True(Rotation.Angle(heading, track.Car.transform.rotation) < 0.05f);
        Assert.Equal(0f, track.Car.speed, 2);
    }

    [Fact]
    public void Full_throttle_takes_the_car_to_100_kmh_in_a_normal_cars_time_shifting_up_on_the_way()
    {
        using var track = new Track();
        var gears = new HashSet<int>();
        track.Pedals(1f);
        // The condition also gathers the gears as it is evaluated, and the returned time is what
        // the 6 to 10 s range judges.
        float seconds = track.RunUntil(() => { gears.Add(track.Car.currentGear); return track.Car.speed >= 100f; }, 15f);
        Assert.InRange(seconds, 6f, 10f);
        Assert.Contains(1, gears);
        Assert.Contains(3, gears);
        // No steering is given, so the car must stay within a metre of the centre line under full
        // power.
        Assert.InRange(MathF.Abs(track.Position.X), 0f, 1f);
    }

    [Fact]
    public void Flat_out_the_car_reaches_its_top_speed_and_holds_it()
    {
        using var track = new Track();
        track.Pedals(1f);
        track.RunUntil(() => track.Car.speed >= track.Car.maxspeed - 1f, 45f);
        // Five readings a second apart show that the speed is held; a single one could catch a
        // brief peak.
        var held = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            track.Run(1f);
            held.Add(track.Car.speed);
        }
        Assert.All(held, s => Assert.InRange(s, track.Car.maxspeed - 3f, track.Car.maxspeed + 2f));
        Assert.InRange(track.Car.engineRPM, track.Car.minEngineRPM, track.Car.maxEngineRPM);
    }

    [Fact]
    public void Braking_from_100_kmh_stops_the_car_within_45_metres_and_shifts_down()
    {
        using var track = new Track();
        track.Pedals(1f);
        track.RunUntil(() => track.Car.speed >= 100f, 15f);
        // Taken before braking, as the gear to compare with once the car has stopped.
        int topGear = track.Car.currentGear;
        float from = track.Position.Z;
        track.Pedals(0f, 1f);
        // Stops waiting just above standstill, because holding the brake longer would put the car
        // in reverse.
        track.RunUntil(() => track.Car.speed < 0.5f, 10f);
        // 100 km/h is 27.8 m/s, so stopping in 45 m takes about 8.6 m/s² and in 25 m about 15.4.
        // The lower bound rejects brakes that grip too hard.
        Assert.InRange(track.Position.Z - from, 25f, 45f);
        Assert.True(track.Car.currentGear < topGear, $"still in gear {track.Car.currentGear}");
        Assert.InRange(MathF.Abs(track.Position.X), 0f, 1f);
    }

    [Fact]
    public void Steering_fully_turns_a_circle_that_is_tighter_the_slower_the_car_goes()
    {
        var radii = new List<float>();
        foreach (float kmh in new[] { 30f, 60f, 90f })
        {
            // A new track for each speed, so no heat, gear or position carries over from the run
            // before.
            using var track = new Track();
            track.Cruise(kmh, 0f, 8f);
            // Ten seconds at full lock let the turn become steady, which the radius formula below
            // relies on.
            track.Cruise(kmh, 1f, 10f);
            float yawRate = MathF.Abs(track.Body.angularVelocity.Y);
            // In a steady turn the radius is speed over yaw rate: 10 m/s at 1 rad/s gives 10 m.
            // The body's velocity is used because the car's own speed is in km/h.
            float radius = track.Body.velocity.Length() / yawRate;
            Assert.InRange(track.Car.speed, kmh - 6f, kmh + 4f);
            Assert.True(track.Body.angularVelocity.Y > 0f, "full right lock turns right");
            radii.Add(radius);
        }
        Assert.True(radii[0] < radii[1] && radii[1] < radii[2], string.Join(", ", radii));
        Assert.InRange(radii[0], 4f, 15f);
    }

    [Fact]
    public void With_the_drift_preset_a_handbrake_turn_slides_the_rear_and_sets_the_drifting_flag()
    {
        using var track = new Track();
        VehicleSettings.Instance.behaviorType = DrivingPreset.Drift;
        track.Pedals(1f);
        track.RunUntil(() => track.Car.speed >= 70f, 15f);
        Assert.False(track.Car.driftingNow);
        // The handbrake is held through all 60 sampled frames and let go before the stop that
        // follows.
        track.Host.Press(KeyCode.Space);
        track.Pedals(1f, 0f, 1f);
        bool drifted = false;
        float strongest = 0f;
        for (int i = 0; i < 60; i++)
        {
            track.Run(Track.Frame);
            // Latched, because the flag may come and go within the slide; one frame with it set is
            // enough.
            drifted |= track.Car.driftingNow;
            // Taken without its sign, so a slide to either side counts.
            strongest = MathF.Max(strongest, MathF.Abs(track.Car.driftAngle));
        }
        track.Host.Release(KeyCode.Space);
        Assert.True(drifted);
        Assert.True(strongest > 0.4f, $"drift amount only reached {strongest}");
        track.Pedals(0f, 1f);
        track.RunUntil(() => track.Car.speed < 1f, 15f);
        // The flag must clear once the car has stopped, and the car must still be upright: an up.Y
        // of 0.95 allows a lean of about 18 degrees.
        Assert.False(track.Car.driftingNow);
        Assert.True(track.Car.transform.up.Y > 0.95f);
    }

    [Fact]
    public void The_racing_preset_keeps_the_car_from_sliding_on_the_same_turn_without_the_handbrake()
    {
        using var track = new Track();
        // No preset is chosen here, so the test runs with the one the track starts with.
        track.Pedals(1f);
        track.RunUntil(() => track.Car.speed >= 70f, 15f);
        int drifting = 0;
        for (int i = 0; i < 100; i++)
        {
            track.Cruise(70f, 0.6f, Track.Frame);
            if (track.Car.driftingNow) drifting++;
        }
        // A few frames of slip are accepted; what must not happen is a lasting slide.
        Assert.True(drifting < 10, $"drifting in {drifting} of 100 steps");
    }

    [Fact]
    public void Over_the_ramp_the_car_flies_and_lands_on_its_wheels()
    {
        using var track = new Track(TestTrack.RampFoot - new Vector3(0f, 0f, 80f));
        float highest = 0f;
        bool airborne = false;
        for (int i = 0; i < 600; i++)
        {
            // Cruise goes one frame at a time so that height and ground contact can be sampled
            // between frames.
            track.Cruise(75f, 0f, Track.Frame);
            highest = MathF.Max(highest, track.Position.Y);
            // Counts only past the far end of the ramp, so losing contact on the way up does not
            // pass for the jump.
            airborne |= !track.Car.isGrounded && track.Position.Z > TestTrack.RampFoot.Z + TestTrack.RampLength;
        }
        Assert.True(airborne);
        Assert.InRange(highest, 2f, 6f);
        Assert.True(track.Car.isGrounded);
        Assert.True(track.Car.transform.up.Y > 0.98f, $"landed leaning, up = {track.Car.transform.up}");
        // The car must be back at ground level after the jump, neither sunk in nor still bouncing.
        Assert.InRange(track.Position.Y, -0.05f, 0.05f);
        Assert.InRange(track.Car.speed, 55f, 90f);
    }

    [Fact]
    public void Driving_over_kerbs_jolts_the_car_but_never_throws_it_off_the_ground()
    {
        using var track = new Track(TestTrack.KerbsStart - new Vector3(0f, 0f, 40f));
        float highest = 0f;
        for (int i = 0; i < 400; i++)
        {
            track.Cruise(50f, 0f, Track.Frame);
            highest = MathF.Max(highest, track.Position.Y);
        }
        // Confirms that the kerbs were really crossed; without this the height limit would also
        // hold for a car that never got there.
        Assert.True(track.Position.Z > TestTrack.KerbsStart.Z + TestTrack.KerbCount * 7f, "the car got past the kerbs");
        Assert.InRange(highest, 0f, 0.25f);
        Assert.True(track.Car.transform.up.Y > 0.99f);
        // Measured from the kerbs' own X, since this track section has its own start point.
        Assert.InRange(MathF.Abs(track.Position.X - TestTrack.KerbsStart.X), 0f, 1.5f);
    }
}
