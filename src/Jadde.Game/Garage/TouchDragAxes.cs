using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>
/// The drag axes "MouX" and "MouY" of the tuning camera, as a phone's touch package gives them: how far
/// the pointer moved this frame during a drag over the 3D view. A drag that begins on the interface (a
/// tab, a shop) moves nothing, so pressing buttons never swings the camera.
/// </summary>
public sealed class TouchDragAxes : Behaviour
{
    /// <summary>Axis units per pixel of drag: a drag across a 1280-pixel screen turns the camera about 500 degrees.</summary>
    public float unitsPerPixel = 0.1f;

    private bool dragging;
    private Func<float>? dragX;
    private Func<float>? dragY;

    protected override void OnEnable()
    {
        dragX ??= () => dragging ? Input.mouseDelta.X * unitsPerPixel : 0f;
        dragY ??= () => dragging ? Input.mouseDelta.Y * unitsPerPixel : 0f;
        Input.RegisterAxis(TuningCamera.DragX, dragX);
        Input.RegisterAxis(TuningCamera.DragY, dragY);
    }

    protected override void OnDisable()
    {
        dragging = false;
        Input.UnregisterAxis(TuningCamera.DragX);
        Input.UnregisterAxis(TuningCamera.DragY);
    }

    protected override void Update()
    {
        bool held = Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2);
        if (!held)
        {
            dragging = false;
            return;
        }
        bool pressed = Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonDown(2);
        if (pressed) dragging = EventSystem.current?.IsPointerOverGameObject() != true;
    }
}
