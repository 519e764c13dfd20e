using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Cab;

/// <summary>
/// Puts the driving camera's hood view at the driver's eyes in the car this cab belongs to, so the
/// hood view looks over the steering wheel and the hands; in that view the camera draws from close
/// by, so the wheel in front of the eyes is not cut away.
/// </summary>
public sealed class DriverEyes : Behaviour
{
    /// <summary>The camera's near plane in the hood view, in metres.</summary>
    public float nearInCab = 0.05f;

    private float nearOutside = -1f;

    protected override void Update()
    {
        var camera = VehicleManager.activePlayerCamera;
        if (camera is null || !camera) return;
        var car = camera.Target;
        if (car is null || !IsInside(car.transform)) return;
        camera.hoodCameraOffset = car.transform.InverseTransformPoint(transform.position);

        var view = camera.actualCamera;
        if (view is null) return;
        if (camera.cameraMode == CameraView.Hood)
        {
            if (nearOutside < 0f) nearOutside = view.nearClipPlane;
            view.nearClipPlane = nearInCab;
        }
        else if (nearOutside >= 0f)
        {
            view.nearClipPlane = nearOutside;
            nearOutside = -1f;
        }
    }

    private bool IsInside(Transform car)
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t == car) return true;
        return false;
    }
}
