/*
 * Loads the city race headless and asks SceneRenderer.InsideOwnCar whether the camera sits within
 * the player's car, the case in which its lamps cast no glare. The camera begins outside, in the
 * chase view, and the C key moves it to the hood.
 */
using Jadde.Desktop.Rendering;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Platform.Vehicles;

namespace Jadde.Desktop.Tests;

public class LampGlareTests
{
    [Fact]
    public void From_the_hood_view_the_cars_own_lamps_cast_no_glare_and_from_the_chase_view_they_do()
    {
        using var host = new HeadlessHost(Jadde.Scenes.GameBuildList.Create());
        // The host is made current and the save defaults and race mode are written before Load, so
        // the city scene starts with them in place.
        host.Host.MakeCurrent();
        Jadde.Game.Save.O_O.WriteFirstRunDefaults();
        host.Prefs.SetString(Jadde.Game.World.Level.RaceManager.ModeKey, Jadde.Game.World.Level.RaceManager.InCity);
        host.Load(Jadde.Scenes.City.KeldrinCityOptimize.Name).Step(3);
        var camera = VehicleManager.activePlayerCamera!;
        var car = GameObject.FindWithTag("_PLAYER")!.transform;
        var buffer = new Collider[8];
        Assert.False(SceneRenderer.InsideOwnCar(car, camera.transform.position, buffer));

        host.Press(KeyCode.C).Step().Release(KeyCode.C).Step(2);
        Assert.Equal(CameraView.Hood, camera.cameraMode);
        Assert.True(SceneRenderer.InsideOwnCar(car, camera.transform.position, buffer));
    }
}
