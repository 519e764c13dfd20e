using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.UI;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// The on-screen steering wheel: turning it by the pointer around its centre steers; let go, it
/// springs back to the middle. Its own rectangle turns with it.
/// </summary>
public sealed class MobileSteeringWheel : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public MobileInputs? inputs;

    /// <summary>The wheel's turn, in degrees, that steers fully.</summary>
    public float maximumAngle = 180f;

    /// <summary>How fast it springs back, in degrees per second.</summary>
    public float returnSpeed = 400f;

    private bool held;
    private float angle;
    private float lastPointerAngle;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        lastPointerAngle = PointerAngle(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        float now = PointerAngle(eventData.position);
        angle = Math.Clamp(angle + Mathf.DeltaAngle(lastPointerAngle, now), -maximumAngle, maximumAngle);
        lastPointerAngle = now;
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    protected override void Update()
    {
        if (!held) angle = Mathf.MoveTowards(angle, 0f, returnSpeed * Time.unscaledDeltaTime);
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * Mathf.Deg2Rad);
        if (!inputs) inputs = GameObject.FindWithTag(MobileInputs.Tag)?.GetComponent<MobileInputs>();
        inputs?.SetSteeringWheel(angle / MathF.Max(maximumAngle, 1f));
    }

    /// <summary>Clockwise angle of the pointer around the wheel's centre, in degrees (screen y is up).</summary>
    private float PointerAngle(Vector2 pointer)
    {
        var rect = GetComponent<RectTransform>();
        Vector2 centre = rect is null ? pointer : rect.ScreenRect.center;
        Vector2 d = pointer - centre;
        return MathF.Atan2(d.X, d.Y) * Mathf.Rad2Deg;
    }
}
