/*
 * Drives traffic cars and a walking person round closed paths and checks how a car reacts to what
 * stands ahead of it. Build makes a one-lane scene with a car and a movable box, and the box's tag
 * decides whether the car takes it for a car, a person or scenery. HoldBoxAhead then moves the box
 * along with the car, so a reaction can be tested at a steady gap. Running the same steps with the
 * game's car and the package's own car shows where the two differ, which is in how they see the
 * player's tag.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Traffic;
using Jadde.Scenes.Patrol;

namespace Jadde.Game.Tests.Patrol;

public class TrafficTests
{
    private const string SceneName = "TrafficRoad";

    /// <summary>A long thin loop: 400 m north along x = 0, back south along x = -30. The car starts at its south end heading north.</summary>
    private static readonly Vector3[] LongLoop = [new(0f, 0f, 0f), new(0f, 0f, 400f), new(-30f, 0f, 400f), new(-30f, 0f, 0f)];

    /// <summary>One traffic car (the game's, or the package's own) on the long loop, and a box 2 m wide and 4 m long held ahead of it.</summary>
    private sealed class Road
    {
        public required HeadlessHost Host;
        public required TrafficCar Car;
        public required GameObject Box;

        /// <summary>Steps frames, holding the box so its near face stays the given distance ahead of the car's nose.</summary>
        public void HoldBoxAhead(float gap, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Host.Host.MakeCurrent();
                var t = Car.transform;
                // The box's centre lies half its 4 m length beyond the near face, hence the extra
                // 2: a gap of 7 puts the centre 9 m ahead of the nose. One unit up rests the 2 m
                // high box level with the car's origin.
                Box.transform.position = t.position + t.forward * (Car.noseLength + gap + 2f) + Vector3.UnitY;
                Box.transform.rotation = t.rotation;
                Host.Step();
            }
        }
    }

    /// <summary>
    /// Car and box are made in the scene's build callback, so both variables are filled only once
    /// Load has run it. A null boxTag leaves the box untagged, which makes it scenery.
    /// </summary>
    private static Road Build(bool gameCar, string? boxTag, bool boxShown = true)
    {
        TrafficCar car = null!;
        GameObject box = null!;
        var build = new BuildList().Add(SceneName, scene =>
        {
            var path = TrafficModels.Path("Lane", LongLoop);
            car = gameCar ? TrafficModels.TrafficCar(0, path, 0f) : PackageCar(path);
            box = new GameObject("Box");
            if (boxTag is not null) box.tag = boxTag;
            box.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
            // Parked well off the loop, so the car meets the box only when a test moves it.
            box.transform.position = new Vector3(100f, 1f, -100f);
            box.SetActive(boxShown);
        });
        var host = new HeadlessHost(build).Load(SceneName);
        host.Step();
        return new Road { Host = host, Car = car, Box = box };
    }

    private static TrafficCar PackageCar(TrafficPath path)
    {
        var go = new GameObject("Package Car") { tag = TrafficTags.Car };
        var body = go.AddComponent<Rigidbody>();
        // Kinematic, so forces and gravity don't move the car and its place comes from the path
        // alone.
        body.isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4.2f);
        var car = go.AddComponent<TrafficCar>();
        car.path = path;
        car.startDistance = 0f;
        car.body = body;
        return car;
    }

    [Fact]
    public void A_traffic_car_drives_round_its_loop_on_its_lane()
    {
        var road = Build(gameCar: true, boxTag: null, boxShown: false);
        using var host = road.Host;
        var car = road.Car;
        float lap = 2f * (400f + 30f);

        host.StepSeconds(10f);
        Assert.Equal(car.cruiseSpeed, car.speed, 0.01f);
        Assert.InRange(car.transform.position.Z, 99f, 101f);
        Assert.Equal(0f, car.transform.position.X, 0.05f);
        Assert.Equal(0f, car.transform.eulerAngles.Y, 0.5f);

        // Round the far end and down the other side, then past the start into a second lap.
        host.StepSeconds(lap / car.cruiseSpeed - 10f + 5f);
        // In all, one lap and 5 s have been driven. At about 10 m/s that is some 50 m past the
        // start, and the distance reads 50 rather than 910 because it wraps at the 860 m lap.
        Assert.InRange(car.distanceAlongPath, 40f, 60f);
        Assert.Equal(0f, car.transform.position.X, 0.05f);
        Assert.Equal(TrafficObstacle.None, car.seen);
    }

    [Fact]
    public void A_traffic_car_closes_up_behind_a_standing_car_and_stops_short_of_it()
    {
        var road = Build(gameCar: true, boxTag: TrafficTags.Car);
        using var host = road.Host;
        host.Host.MakeCurrent();
        // The box is 4 m long, so its near face stands at z = 78.
        road.Box.transform.position = new Vector3(0f, 1f, 80f);

        host.StepSeconds(20f);

        var car = road.Car;
        Assert.Equal(TrafficObstacle.Car, car.seen);
        Assert.InRange(car.speed, 0f, 0.05f);
        Assert.InRange(car.seenDistance, 2f, car.carGap + 0.1f);
        // Stopping behind a car is not the waiting state that a person causes, so the car pulls
        // off once the road is free.
        Assert.False(car.waiting);

        host.Host.MakeCurrent();
        road.Box.SetActive(false);
        host.StepSeconds(2f);
        Assert.True(car.speed > 2f);
    }

    [Fact]
    public void Scenery_ahead_does_not_slow_a_traffic_car()
    {
        var road = Build(gameCar: true, boxTag: null);
        using var host = road.Host;
        road.HoldBoxAhead(5f, 120);
        Assert.Equal(TrafficObstacle.None, road.Car.seen);
        Assert.Equal(road.Car.cruiseSpeed, road.Car.wantedSpeed);
    }

    /// <summary>
    /// A person 10 m ahead halves the cruise speed, and one 7 m ahead stops the car and sets
    /// waiting. The player's tag is tried with the game's car only, as the package's car does not
    /// react to it.
    /// </summary>
    [Theory]
    [InlineData(true, "_PLAYER")]
    [InlineData(true, "People")]
    [InlineData(false, "People")]
    public void A_traffic_car_slows_for_a_person_ahead_then_stops_and_waits_until_its_rays_are_clear(bool gameCar, string tag)
    {
        var road = Build(gameCar, tag);
        using var host = road.Host;
        var car = road.Car;
        float half = car.cruiseSpeed * 0.5f;

        road.HoldBoxAhead(10f, 90);
        Assert.Equal(TrafficObstacle.Pedestrian, car.seen);
        Assert.False(car.waiting);
        Assert.Equal(half, car.speed, 0.01f);

        road.HoldBoxAhead(7f, 60);
        Assert.True(car.waiting);
        Assert.Equal(0f, car.speed);

        // Moving back out to 10 units does not let it go: only rays that see nothing do.
        road.HoldBoxAhead(10f, 90);
        Assert.True(car.waiting);
        Assert.Equal(0f, car.speed);

        host.Host.MakeCurrent();
        road.Box.SetActive(false);
        // Two frames are enough to end the wait and restore the wanted speed, but the speed itself
        // has to build up, so it is checked a second later.
        host.Step(2);
        Assert.False(car.waiting);
        Assert.Equal(car.cruiseSpeed, car.wantedSpeed);
        host.StepSeconds(1f);
        Assert.True(car.speed > 1f);
    }

    [Fact]
    public void The_package_car_on_its_own_takes_the_players_car_for_scenery()
    {
        var road = Build(gameCar: false, boxTag: "_PLAYER");
        using var host = road.Host;
        // At this same 7 m gap a box tagged as a person would stop the package's car.
        road.HoldBoxAhead(7f, 120);
        Assert.Equal(TrafficObstacle.None, road.Car.seen);
        Assert.False(road.Car.waiting);
    }

    [Fact]
    public void A_person_walks_round_the_walkway_loop()
    {
        Pedestrian person = null!;
        var build = new BuildList().Add(SceneName, _ =>
        {
            var walk = TrafficModels.Path("Walk", PatrolTestScene.Square(10f, clockwise: true));
            person = TrafficModels.Person(0, walk, 0f, 0f);
        });
        using var host = new HeadlessHost(build).Load(SceneName);
        host.Step();
        float start = person.distanceAlongPath;

        host.StepSeconds(10f);
        // A plain difference is right only while the walk has not passed the path's start, where
        // the distance begins again from zero.
        float walked = person.distanceAlongPath - start;
        Assert.Equal(person.walkSpeed * 10f, walked, 0.2f);
        Assert.Equal(TrafficTags.Pedestrian, person.tag);

        // A full 80 m lap brings the person back round.
        host.StepSeconds(80f / person.walkSpeed);
        Assert.Equal(walked, person.distanceAlongPath - start, 0.5f);
    }

    [Fact]
    public void A_path_needs_two_distinct_finite_points()
    {
        var build = new BuildList().Add(SceneName, _ =>
        {
            var path = new GameObject("Path").AddComponent<TrafficPath>();
            Assert.Throws<ArgumentException>(() => path.SetPoints([Vector3.One, Vector3.One]));
            Assert.Throws<ArgumentException>(() => path.SetPoints([Vector3.Zero, new Vector3(float.NaN, 0f, 0f)]));
            path.SetPoints([Vector3.Zero, new Vector3(10f, 0f, 0f)]);
            // The path closes on itself, so two points 10 m apart make a 20 m loop, out and back.
            // A distance of -15 wraps to 5, which is halfway out.
            Assert.Equal(20f, path.Length);
            Assert.Equal(new Vector3(5f, 0f, 0f), path.PointAt(-15f));
        });
        // Loading runs the build callback and so the asserts in it; without this line the test
        // would check nothing.
        using var host = new HeadlessHost(build).Load(SceneName);
    }
}
