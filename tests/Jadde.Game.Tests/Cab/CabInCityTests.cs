/*
 * Checks the driver's cab inside the full city level, with input going through the real touch
 * buttons and keys. Each test steps past the spawn, finds the cab parts on the player's car, then
 * holds or taps a control and reads the wheel or the camera. The wheel trails its input, so the
 * tests allow seconds and accept ranges.
 */
using Jadde.Game.World.Cab;
using Jadde.Platform.Vehicles;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Car;

namespace Jadde.Game.Tests.Cab;

public class CabInCityTests
{
    [Fact]
    public void The_players_car_has_a_driver_whose_wheel_turns_with_the_touch_buttons()
    {
        // The spawner places the car in the level's first frame; it starts in the next.
        using var host = City().Step(2);
        var cab = host.Car().GetComponentInChildren<HandController>()!;
        Assert.True(cab.hands.activeInHierarchy);

        host.PointerDown(Hud + "Right").StepSeconds(1.5f);
        Assert.InRange(cab.steerWheelAngle, 100f, 320f);

        // The wheel closes on its target ever more slowly, so coming back to within one degree
        // takes far longer than the turn did.
        host.PointerUp().StepSeconds(7f);
        Assert.InRange(cab.steerWheelAngle, -1f, 1f);
    }

    [Fact]
    public void The_wheel_also_turns_with_the_arrow_keys_that_steer_the_car_beside_the_touch_buttons()
    {
        using var host = City().Step(2);
        var cab = host.Car().GetComponentInChildren<HandController>()!;

        host.Press(KeyCode.LeftArrow).StepSeconds(1.5f);
        Assert.InRange(cab.steerWheelAngle, -320f, -100f);

        host.Release(KeyCode.LeftArrow).StepSeconds(7f);
        Assert.InRange(cab.steerWheelAngle, -1f, 1f);
    }

    [Fact]
    public void The_hood_view_looks_out_of_the_drivers_eyes_and_draws_the_wheel_close_by()
    {
        using var host = City().Step(2);
        var camera = host.Single<PlayerDrivingCamera>();
        var eyes = host.Car().GetComponentInChildren<DriverEyes>()!;
        // Read before the first tap, so the second tap can be shown to restore it on leaving the
        // hood view.
        float near = camera.actualCamera!.nearClipPlane;

        host.Tap(KeyCode.C);
        Assert.Equal(CameraView.Hood, camera.cameraMode);
        host.Step();

        Assert.True(Vector3.Distance(eyes.transform.position, camera.transform.position) < 1e-3f);
        Assert.Equal(eyes.nearInCab, camera.actualCamera.nearClipPlane);

        host.Tap(KeyCode.C);
        Assert.Equal(near, camera.actualCamera.nearClipPlane);
    }

    [Fact]
    public void Steering_in_the_hood_view_allocates_nothing()
    {
        using var host = City().Step(2);
        host.Tap(KeyCode.C);
        // Two seconds of steering come before the count, so one-time allocations of the first
        // frames are not measured.
        host.PointerDown(Hud + "Right").StepSeconds(2f);
        Assert.Equal(0, host.AllocatedOver(60));
        host.PointerUp();
        host.PointerDown(Hud + "Left");
        Assert.Equal(0, host.AllocatedOver(60));
    }
}
