using Jadde.Game.Garage;

namespace Jadde.Scenes.Garage;

/// <summary>
/// The tuning page's orbit camera around the car on the turntable. It starts turned to the right of the
/// car and looking down on it, where the angles the camera takes from its pose are the angles it has.
/// </summary>
public static class OrbitCamera
{
    private static readonly Vector3 TargetAboveStand = new(0f, 0.7f, 0f);
    private static readonly Vector3 StartFromTarget = new(-5.4f, 1.7f, -5.6f);

    public static TuningCamera SetUp(GameObject camera, Transform carStand)
    {
        var target = new GameObject("Cam Target").transform;
        target.position = carStand.position + TargetAboveStand;
        camera.transform.position = target.position + StartFromTarget;
        camera.transform.LookAt(target);
        var orbit = camera.AddComponent<TuningCamera>();
        orbit.target = target;
        camera.AddComponent<TouchDragAxes>();
        return orbit;
    }
}
