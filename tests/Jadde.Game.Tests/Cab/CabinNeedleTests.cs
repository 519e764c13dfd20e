/*
 * Checks that needle meshes in the cabins turn with the player's car and are drawn only when they
 * should be. The city tests drive the car with the up arrow and compare each needle's local
 * rotation with one computed from the car's speed or revs at that moment. InterCar and OutCar mark
 * the meshes that the hood view shows and hides, while the parked trucks' needles stay visible in
 * either view. The last test builds each catalogue car alone in an empty level.
 */
using Jadde.Game.World.Car;
using Jadde.Game.World.Instruments;
using Jadde.Platform.Vehicles;
using Jadde.Game.Tests.Models;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.World.CityTestSupport;

namespace Jadde.Game.Tests.Cab;

public class CabinNeedleTests
{
    [Fact]
    public void In_the_hood_view_the_cabin_needles_turn_with_the_cars_speed_and_revs()
    {
        using var host = City().Step(2);
        var car = host.Car();
        var speedNeedle = car.GetComponentInChildren<SpeedNeedle>()!;
        var revNeedle = car.GetComponentInChildren<RpmNeedle>()!;
        host.Tap(KeyCode.C).Step(2);
        Assert.Equal(CameraView.Hood, host.Single<PlayerDrivingCamera>().cameraMode);
        Assert.True(speedNeedle.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(revNeedle.GetComponent<MeshRenderer>()!.enabled);
        // Taken before the throttle is pressed, as the zero against which the later turn is
        // measured.
        var restSpeed = speedNeedle.transform.localRotation;

        host.Press(KeyCode.UpArrow).StepSeconds(2f);
        float slower = car.speed;
        AssertReads(speedNeedle, car);
        var atSlower = speedNeedle.transform.localRotation;
        host.StepSeconds(2f);
        float faster = car.speed;
        AssertReads(speedNeedle, car);
        Assert.True(faster > slower + 10f, $"the car went from {slower} to only {faster} km/h");
        Assert.True(Rotation.Angle(restSpeed, atSlower) > 30f);
        // At 3 degrees a km/h, the 10 km/h gained above make at least 30 degrees, so 20 leaves
        // slack.
        Assert.True(Rotation.Angle(atSlower, speedNeedle.transform.localRotation) > 20f);

        // Rules out a match at standstill: at 1000 rpm the needle is already about 36 degrees
        // round, as 1000 / 28 is 35.7.
        Assert.True(car.engineRPM > 1000f);
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 0f, car.engineRPM / -28f), revNeedle.transform.localRotation) < 1f);
    }

    [Fact]
    public void The_dials_are_drawn_only_in_the_hood_view_and_the_drivers_head_only_outside_it()
    {
        using var host = City().Step(2);
        var car = host.Car();
        // The renderers are collected once, so the same ones are checked through both view
        // changes.
        var inside = car.GetComponentsInChildren<InterCar>().Select(c => c.GetComponent<MeshRenderer>()!).ToList();
        var outside = car.GetComponentsInChildren<OutCar>().Select(c => c.GetComponent<MeshRenderer>()!).ToList();
        // Assert.All passes on an empty list, so these two guards keep the checks below from
        // passing with no meshes found.
        Assert.True(inside.Count >= 10, $"only {inside.Count} interior meshes");
        Assert.NotEmpty(outside);
        Assert.All(inside, r => Assert.False(r.enabled));
        Assert.All(outside, r => Assert.True(r.enabled));

        // The view is published at the end of a frame and read in the next.
        host.Tap(KeyCode.C).Step(2);
        Assert.All(inside, r => Assert.True(r.enabled));
        Assert.All(outside, r => Assert.False(r.enabled));

        host.Tap(KeyCode.C).Step(2);
        Assert.NotEqual(CameraView.Hood, host.Single<PlayerDrivingCamera>().cameraMode);
        Assert.All(inside, r => Assert.False(r.enabled));
        Assert.All(outside, r => Assert.True(r.enabled));
    }

    [Fact]
    public void The_parked_trucks_dials_in_the_city_yards_follow_the_players_car()
    {
        using var host = City().Step(2);
        host.Host.MakeCurrent();
        // The player's car carries CabNeedle parts too, so the namespace filter keeps only those
        // of the parked trucks.
        var needles = EngineObject.FindObjectsOfType<CabNeedle>().Where(n => n.GetType().Namespace!.EndsWith("TruckNeedles")).ToList();
        var kinds = needles.Select(n => n.GetType().Name).Order().ToArray();
        // Some trucks have a speed needle and no rev needle, such as Truck1. The exact list also
        // fails on a duplicate, which the Single calls below would not survive.
        Assert.Equal(["Truck1_S", "Truck2_R", "Truck2_S", "Truck3_S", "Truck4_R", "Truck4_S", "Truck5_R", "Truck5_S", "Truck6_R", "Truck6_S", "Truck7_S"], kinds);
        // Seen through a parked truck's glass: drawn whatever the player's view.
        Assert.All(needles, n => Assert.True(n.GetComponent<MeshRenderer>()!.enabled));

        var car = host.Car();
        host.Press(KeyCode.UpArrow).StepSeconds(3f);
        Assert.True(car.speed > 20f);
        var cab4 = needles.Single(n => n.GetType().Name == "Truck4_S").transform.localRotation;
        // These speed needles turn 1 degree a km/h, not 3 as in the player's cabin: at 40 km/h
        // this one stands at -40 about z, with its tilt about x fixed.
        Assert.True(Rotation.Angle(Rotation.Euler(14.99991f, 0f, -car.speed), cab4) < 1f);
        var revs6 = needles.Single(n => n.GetType().Name == "Truck6_R").transform.localRotation;
        Assert.True(Rotation.Angle(Rotation.Euler(26.38716f, 0f, car.engineRPM / -28f), revs6) < 1f);
    }

    [Theory]
    [MemberData(nameof(ModelTestSupport.AllCars), MemberType = typeof(ModelTestSupport))]
    public void Every_drivable_car_has_both_cabin_needles_drawn_only_inside(int index)
    {
        using var host = ModelTestSupport.EmptyLevel();
        var car = EngineObject.Instantiate(CarCatalogue.LevelTemplate(index), Vector3.Zero, Quaternion.Identity);
        Assert.Single(car.GetComponentsInChildren<SpeedNeedle>());
        Assert.Single(car.GetComponentsInChildren<RpmNeedle>());
        // Checks the marker and not the renderer: InterCar is what ties a mesh to the hood view.
        Assert.All(car.GetComponentsInChildren<CabNeedle>(), n => Assert.NotNull(n.GetComponent<InterCar>()));
    }

    /// <summary>The speed needle stands at 3 degrees a km/h about its dial, tilted by its fixed angle.</summary>
    private static void AssertReads(SpeedNeedle needle, GameVehicle car)
    {
        var q = needle.transform.localRotation;
        var expected = Rotation.Euler(SpeedNeedle.FixedTilt, q.Y, car.speed * -3f);
        // At 3 degrees a km/h, a tolerance of 1.5 degrees is half a km/h. For example, 20 km/h
        // must read as -60 degrees.
        Assert.True(Rotation.Angle(expected, q) < 1.5f, $"needle {Rotation.ToEuler(q)} at {car.speed} km/h");
    }
}
