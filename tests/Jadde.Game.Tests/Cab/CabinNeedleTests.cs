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
        Assert.True(Rotation.Angle(atSlower, speedNeedle.transform.localRotation) > 20f);

        Assert.True(car.engineRPM > 1000f);
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 0f, car.engineRPM / -28f), revNeedle.transform.localRotation) < 1f);
    }

    [Fact]
    public void The_dials_are_drawn_only_in_the_hood_view_and_the_drivers_head_only_outside_it()
    {
        using var host = City().Step(2);
        var car = host.Car();
        var inside = car.GetComponentsInChildren<InterCar>().Select(c => c.GetComponent<MeshRenderer>()!).ToList();
        var outside = car.GetComponentsInChildren<OutCar>().Select(c => c.GetComponent<MeshRenderer>()!).ToList();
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

    [Theory]
    [MemberData(nameof(ModelTestSupport.AllCars), MemberType = typeof(ModelTestSupport))]
    public void Every_drivable_car_has_both_cabin_needles_drawn_only_inside(int index)
    {
        using var host = ModelTestSupport.EmptyLevel();
        var car = EngineObject.Instantiate(CarCatalogue.LevelTemplate(index), Vector3.Zero, Quaternion.Identity);
        Assert.Single(car.GetComponentsInChildren<SpeedNeedle>());
        Assert.Single(car.GetComponentsInChildren<RpmNeedle>());
        Assert.All(car.GetComponentsInChildren<CabNeedle>(), n => Assert.NotNull(n.GetComponent<InterCar>()));
    }

    /// <summary>The speed needle stands at 3 degrees a km/h about its dial, tilted by its fixed angle.</summary>
    private static void AssertReads(SpeedNeedle needle, GameVehicle car)
    {
        var q = needle.transform.localRotation;
        var expected = Rotation.Euler(SpeedNeedle.FixedTilt, q.Y, car.speed * -3f);
        Assert.True(Rotation.Angle(expected, q) < 1.5f, $"needle {Rotation.ToEuler(q)} at {car.speed} km/h");
    }
}
