/*
 * Runs headless scenes to check the level loader's repair and quit actions, and the camera
 * settings taken from stored preferences. The loader tests share a helper that builds a small
 * track, with or without a car, and steps one frame before they act. The camera tests fill a
 * preference store before the host is created, then apply the settings directly and read the
 * camera and screen back.
 */
using Jadde.Game.Frontend;
using Jadde.Platform.Rendering;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.Tests.Frontend;

public class LevelLoaderTests
{
    private static HeadlessHost Level(bool withCar)
    {
        var build = new BuildList().Add("Level", scene =>
        {
            TestTrack.Build(scene);
            if (withCar) TestTrack.Car("Player", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
            new GameObject("Loader").AddComponent<LevelLoader>();
        });
        var host = new HeadlessHost(build);
        host.Load("Level").Step();
        return host;
    }

    [Fact]
    public void FixCar_asks_the_package_to_repair_the_players_car()
    {
        using var host = Level(withCar: true);
        var car = VehicleManager.activePlayerVehicle!;
        host.Single<LevelLoader>().FixCar();
        // The call itself only raises the flag. The flag has to be down again within the next
        // three frames, with the damage at zero.
        Assert.True(car.repairNow);
        host.Step(3);
        Assert.False(car.repairNow);
        Assert.Equal(0f, car.damage);
    }

    [Fact]
    public void FixCar_without_a_players_car_does_nothing()
    {
        using var host = Level(withCar: false);
        host.Single<LevelLoader>().FixCar();
        host.Step();
    }

    [Fact]
    public void ExitApp_quits()
    {
        using var host = Level(withCar: false);
        host.Single<LevelLoader>().ExitApp();
        Assert.True(host.Host.QuitRequested);
    }
}

public class DrivingCameraSettingsTests
{
    [Theory]
    [InlineData(1, 1, 1280, 720, 200f)]
    [InlineData(2, 2, 900, 506, 300f)]
    [InlineData(3, 3, 770, 433, 400f)]
    public void A_new_driving_camera_takes_the_stored_size_and_view_distance(int resolution, int far, int width, int height, float clip)
    {
        var prefs = new PrefsStore();
        prefs.SetInt("Resulation", resolution);
        prefs.SetInt("FAR", far);
        var build = new BuildList().Add("Level", _ => new GameObject("Camera").AddComponent<Camera>());
        using var host = new HeadlessHost(build, prefs: prefs).Load("Level");
        var camera = host.Single<Camera>();

        DrivingCameraSettings.Apply(camera);

        Assert.Equal(clip, camera.farClipPlane);
        Assert.Equal((width, height, true), (Screen.width, Screen.height, Screen.fullScreen));
    }

    [Fact]
    public void Values_outside_the_options_leave_screen_and_camera_alone()
    {
        var prefs = new PrefsStore();
        // The stored 9 lies above the tested options 1 to 3 and the 0 lies below them, so both
        // directions are covered.
        prefs.SetInt("Resulation", 9);
        prefs.SetInt("FAR", 0);
        var build = new BuildList().Add("Level", _ => new GameObject("Camera").AddComponent<Camera>());
        using var host = new HeadlessHost(build, prefs: prefs).Load("Level");
        var camera = host.Single<Camera>();
        // None of the three options gives 123, so any write to the clip distance would show.
        camera.farClipPlane = 123f;

        DrivingCameraSettings.Apply(camera);

        Assert.Equal(123f, camera.farClipPlane);
        // A null request proves that no resolution was asked for at all, which comparing sizes
        // could not.
        Assert.Null(ScreenState.Of(host.Host).requestedResolution);
    }
}
