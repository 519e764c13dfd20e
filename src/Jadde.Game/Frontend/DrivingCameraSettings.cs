using Jadde.Platform.Rendering;

namespace Jadde.Game.Frontend;

/// <summary>
/// The settings a driving camera takes when it is created in a level: the stored screen size and the
/// stored view distance as the far clip of the camera it renders through. Values outside the options
/// leave the screen and the camera as they are.
/// </summary>
public static class DrivingCameraSettings
{
    public static void Apply(Camera renderingCamera)
    {
        Resulation.ApplyStored();
        if (FarCam.StoredDistance() is { } distance) renderingCamera.farClipPlane = distance;
    }
}
