namespace Jadde.Game.Garage;

/// <summary>
/// The drag axes "MouX" and "MouY" of the tuning camera, as a phone's touch package gives them: how far
/// the pointer moved this frame while a button is held, nothing otherwise.
/// </summary>
public sealed class TouchDragAxes : Behaviour
{
    /// <summary>Axis units per pixel of drag: a drag across a 1280-pixel screen turns the camera about 500 degrees.</summary>
    public float unitsPerPixel = 0.1f;

    private Func<float>? dragX;
    private Func<float>? dragY;

    protected override void OnEnable()
    {
        dragX ??= () => Dragging() ? Input.mouseDelta.X * unitsPerPixel : 0f;
        dragY ??= () => Dragging() ? Input.mouseDelta.Y * unitsPerPixel : 0f;
        Input.RegisterAxis(TuningCamera.DragX, dragX);
        Input.RegisterAxis(TuningCamera.DragY, dragY);
    }

    protected override void OnDisable()
    {
        Input.UnregisterAxis(TuningCamera.DragX);
        Input.UnregisterAxis(TuningCamera.DragY);
    }

    private static bool Dragging() => Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2);
}
