using Jadde.Game.World.DrivingScreen;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Racing;

/// <summary>
/// One held control of the race screen's touch set: while pressed it holds its input of the vehicle
/// package's mobile buttons, which drive the player's car, and it tells the screen's touch handlers
/// the same press, as the race screen binds them.
/// </summary>
public sealed class TouchPedal : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public MobileInput input;
    public MobileInputs? inputs;
    public MobileControl? control;

    private bool held;

    public void OnPointerDown(PointerEventData eventData) => Hold(true);

    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool down)
    {
        if (held == down) return;
        held = down;
        if (inputs is not null)
        {
            if (down) inputs.Press(input);
            else inputs.Release(input);
        }
        if (control is null) return;
        float value = down ? 1f : 0f;
        switch (input)
        {
            case MobileInput.Gas: control.CarAccelForward(value); break;
            case MobileInput.Brake: control.CarAccelBack(value); break;
            case MobileInput.Left: control.CarSteer(-value); break;
            case MobileInput.Right: control.CarSteer(value); break;
            case MobileInput.Handbrake: control.CarHandBrake(down); break;
            case MobileInput.Nitro: control.CarShift(down); break;
        }
    }
}
