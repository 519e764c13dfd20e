/*
 * Checks ChaseAI through a small subclass on a second car: which targets it holds, when its prune
 * hook runs, and how it drives at a target or a wall. Chase builds a Track with the police car
 * added and a detection radius of 100, then hands back the track, the car and the AI. Tests move
 * or hide targets, step the track and read the AI's targets and the car's state. The track's own
 * car is the quarry, except in the radius test, which places a decoy.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Vehicles;

public class ChaseAITests
{
    /// <summary>An extension as game code writes one: publishes whether a target is in reach after pruning.</summary>
    private sealed class PoliceAI : ChaseAI
    {
        public bool IsClose;
        public int prunes;

        protected override void OnTargetsPruned()
        {
            // Counts hook calls so that a test can tell when pruning has paused.
            prunes++;
            IsClose = targets.Count > 0;
        }
    }

    private static (Track track, PlayerVehicle police, PoliceAI ai) Chase(Vector3 policeAt, Action<Scene>? extra = null)
    {
        // Both are assigned inside the scene callback, which has to run while the Track is
        // constructed, before the tuple is returned.
        PoliceAI ai = null!;
        PlayerVehicle police = null!;
        var track = new Track(extra: scene =>
        {
            var car = TestTrack.Car("Police", policeAt, Quaternion.Identity);
            ai = car.AddComponent<PoliceAI>();
            ai.detectionRadius = 100f;
            police = car.GetComponent<PlayerVehicle>()!;
            // Runs last, so extra objects are added when the police car is already complete.
            extra?.Invoke(scene);
        });
        return (track, police, ai);
    }

    /// <summary>
    /// With a radius of 100 the letting-go limit is 125. A target that joined at 80 is kept at 124
    /// and 125 and dropped at 125.5; one at 101 does not join until it comes to 90.
    /// </summary>
    [Theory]
    [InlineData(80f, true, 124f, true)]
    [InlineData(80f, true, 125f, true)]
    [InlineData(80f, true, 125.5f, false)]
    [InlineData(101f, false, 90f, true)]
    public void Targets_join_within_the_radius_and_are_let_go_only_beyond_a_quarter_more(float first, bool inFirst, float then, bool inThen)
    {
        GameObject target = null!;
        // IsClose is expected to turn false in one row, so the police car must start far enough
        // back that the track's own car is not a target too.
        var (track, police, ai) = Chase(new Vector3(0f, 0f, -200f), _ =>
        {
            // The decoy is just a tagged object with no collider or vehicle, so a tag and a
            // position are enough to be chased.
            target = new GameObject("Decoy") { tag = "_PLAYER" };
        });
        using var _ = track;
        // Held still, so that distances are exactly what the test sets.
        police.rigid!.isKinematic = true;
        Vector3 policePosition = police.transform.position;
        target.transform.position = policePosition + new Vector3(0f, 0f, first);
        // One frame per move, so joining and letting go must each happen within a single step.
        track.Host.Step(1, Track.Frame);
        Assert.Equal(inFirst, ai.targets.Contains(target.transform));
        target.transform.position = policePosition + new Vector3(0f, 0f, then);
        track.Host.Step(1, Track.Frame);
        Assert.Equal(inThen, ai.targets.Contains(target.transform));
        Assert.Equal(inThen, ai.IsClose);
    }

    [Fact]
    public void Destroyed_and_hidden_targets_are_dropped_and_a_car_that_cannot_be_controlled_keeps_its_state()
    {
        var (track, police, ai) = Chase(new Vector3(0f, 0f, 40f));
        using var _ = track;
        track.Run(0.1f);
        Assert.True(ai.IsClose);
        // Without control the hook stops running, so IsClose stays true although the target is now
        // hidden. The first frame with control back prunes the target and clears it.
        police.canControl = false;
        int prunes = ai.prunes;
        track.Car.gameObject.SetActive(false);
        track.Run(0.2f);
        Assert.Equal(prunes, ai.prunes);
        Assert.True(ai.IsClose);
        police.canControl = true;
        track.Run(Track.Frame);
        Assert.False(ai.IsClose);
        Assert.Null(ai.chaseTarget);
    }

    [Fact]
    public void The_police_car_drives_up_to_a_standing_target_and_stops_beside_it()
    {
        var (track, police, ai) = Chase(new Vector3(60f, 0f, -60f));
        using var _ = track;
        track.Run(20f);
        float distance = Vector3.Distance(police.transform.position, track.Position);
        Assert.InRange(distance, 2f, 14f);
        Assert.True(police.speed < 8f, $"still at {police.speed} km/h");
        Assert.Same(track.Car.transform, ai.chaseTarget);
    }

    [Fact]
    public void The_police_car_brakes_before_a_wall_between_it_and_its_target()
    {
        var (track, police, ai) = Chase(new Vector3(0f, 0f, -90f), _ =>
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(0f, 1.5f, -40f);
            // The wall reaches from x -40 to 40 and its near face is at z -40.5, across the
            // straight line to the target.
            wall.AddComponent<BoxCollider>().size = new Vector3(80f, 3f, 1f);
        });
        using var _ = track;
        float fastestNearWall = 0f;
        for (int i = 0; i < 500; i++)
        {
            track.Run(Track.Frame);
            // Samples the top speed over the last metres before the wall, so that late braking
            // shows even if the car does stop.
            if (police.transform.position.Z > -46f && police.transform.position.Z < -40f)
                fastestNearWall = MathF.Max(fastestNearWall, police.speed);
        }
        Assert.True(police.transform.position.Z < -41f, $"went through to {police.transform.position}");
        Assert.InRange(fastestNearWall, 0f, 20f);
        Assert.True(police.damage < 0.05f, $"hit the wall: damage {police.damage}");
    }
}
