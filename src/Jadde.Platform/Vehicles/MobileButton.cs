using Jadde.Platform.Engine;
using Jadde.Platform.UI;

namespace Jadde.Platform.Vehicles;

/// <summary>An on-screen driving button: held down, it holds its input of the mobile buttons object.</summary>
public sealed class MobileButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public MobileInput input;

    /// <summary>The mobile buttons object; found by its tag when not set.</summary>
    public MobileInputs? inputs;

    private bool held;

    public void OnPointerDown(PointerEventData eventData)
    {
        Target()?.Press(input);
        held = true;
    }

    public void OnPointerUp(PointerEventData eventData) => ReleaseHeld();

    protected override void OnDisable() => ReleaseHeld();

    private void ReleaseHeld()
    {
        if (!held) return;
        held = false;
        Target()?.Release(input);
    }

    private MobileInputs? Target()
    {
        if (!inputs) inputs = GameObject.FindWithTag(MobileInputs.Tag)?.GetComponent<MobileInputs>();
        return inputs;
    }
}
