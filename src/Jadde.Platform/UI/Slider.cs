using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill and a handle and
/// set by pressing or dragging along it. The value is always kept within the range (and whole when
/// <see cref="wholeNumbers"/> is set); handlers run only when it actually changes.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>The handlers of a slider's value change, called in the order they were added.</summary>
    public sealed class SliderEvent : UIEvent<float>;

    private float min;
    private float max = 1f;
    private bool whole;
    private float current;
    private RectTransform? fill;
    private RectTransform? handle;
    private SliderDirection dir = SliderDirection.LeftToRight;

    public SliderEvent onValueChanged { get; set; } = new();

    public float minValue
    {
        get => min;
        set
        {
            if (!float.IsFinite(value) || min == value) return;
            min = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            if (!float.IsFinite(value) || max == value) return;
            max = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers (to even on a tie).</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            if (whole == value) return;
            whole = value;
            Set(current, true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept within the range; a value that is not a number is ignored.</summary>
    public float value
    {
        get => whole ? Mathf.Round(current) : current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="minValue"/>, 1 at <see cref="maxValue"/>.</summary>
    public float normalizedValue
    {
        get => min == max ? 0f : Mathf.InverseLerp(min, max, value);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    public SliderDirection direction
    {
        get => dir;
        set { dir = value; UpdateVisuals(); }
    }

    /// <summary>The rectangle stretched from the start to the value (its image's fill amount follows when it is a filled image).</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set { fill = value; UpdateVisuals(); }
    }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    /// <summary>Sets the value without running the handlers.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private float Clamp(float input)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float v = Math.Clamp(input, lo, hi);
        return whole ? Mathf.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input)) return;
        float next = Clamp(input);
        if (current == next) return;
        current = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }

    private bool Horizontal => dir is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => dir is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (fill is not null && !fill.destroyed)
        {
            var fillImage = fill.GetComponent<Image>();
            if (fillImage is not null && fillImage.type == ImageType.Filled)
            {
                fillImage.fillAmount = n;
            }
            else
            {
                Vector2 lo = Vector2.Zero, hi = Vector2.One;
                if (Reversed) SetAxis(ref lo, axis, 1f - n);
                else SetAxis(ref hi, axis, n);
                fill.anchorMin = lo;
                fill.anchorMax = hi;
            }
        }
        if (handle is not null && !handle.destroyed)
        {
            Vector2 lo = Vector2.Zero, hi = Vector2.One;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref lo, axis, at);
            SetAxis(ref hi, axis, at);
            handle.anchorMin = lo;
            handle.anchorMax = hi;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData.position);
    }

    // The value follows the pointer along the area the handle (or else the fill) moves in.
    private void SetFromPointer(Vector2 pixel)
    {
        RectTransform area = handle?.transform.parent?.gameObject.GetComponent<RectTransform>()
            ?? fill?.transform.parent?.gameObject.GetComponent<RectTransform>()
            ?? GetComponent<RectTransform>()
            ?? gameObject.AddComponent<RectTransform>();
        Vector2 local = area.ScreenToLocal(pixel);
        var r = area.rect;
        float t = Horizontal
            ? (r.width > 0f ? (local.X - r.xMin) / r.width : 0f)
            : (r.height > 0f ? (local.Y - r.yMin) / r.height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
