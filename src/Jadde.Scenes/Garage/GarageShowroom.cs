using Jadde.Game.Frontend;
using Jadde.Game.Save;

namespace Jadde.Scenes.Garage;

/// <summary>
/// The garage's cars and customisation inside NewGarageScene: the cars on the turntable, the car-selection
/// screen on the home page, the tuning page's tabs and shops, and the tuning page's orbit camera.
/// </summary>
public static class GarageShowroom
{
    /// <summary>Builds it all in steps (the car models take a while), reporting the share done after each.</summary>
    public static IEnumerable<float> Build(O_O store, Transform carStand, GameObject home, GameObject tuning, GameObject tuningCamera,
        GameObject goldShop)
    {
        var scene = carStand.gameObject.scene;
        var toast = scene.FindAll<ToastMessage>().FirstOrDefault() ?? new GameObject("Toast").AddComponent<ToastMessage>();
        var cars = new List<GameObject>();
        foreach (float done in ShowroomCars.Build(carStand, cars)) yield return done * 0.6f;
        CarSelectionScreen.Build(home, store, cars, goldShop, toast);
        yield return 0.65f;
        TuningPage.Build(tuning, store, goldShop);
        OrbitCamera.SetUp(tuningCamera, carStand);
        yield return 1f;
    }
}
