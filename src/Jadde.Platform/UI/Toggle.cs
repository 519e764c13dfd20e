using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>An on/off control; a click flips it. Its <see cref="graphic"/> (a tick) shows only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The handlers of a toggle's change, called in the order they were added.</summary>
    public sealed class ToggleEvent : UIEvent<bool>;

    private bool on = true;
    private Graphic? mark;
    private ToggleGroup? owner;

    public ToggleEvent onValueChanged { get; set; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>Shown while the toggle is on, hidden while off.</summary>
    public Graphic? graphic
    {
        get => mark;
        set
        {
            if (mark is not null && !ReferenceEquals(mark, value)) mark.stateAlpha = 1f;
            mark = value;
            ShowMark();
        }
    }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? group
    {
        get => owner;
        set
        {
            if (ReferenceEquals(owner, value)) return;
            owner?.Unregister(this);
            owner = value;
            if (value is not null && isActiveAndEnabled) value.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        if (!value && owner is not null && !owner.allowSwitchOff && owner.IsOnlyOn(this) && isActiveAndEnabled) return;
        on = value;
        if (value) owner?.TurnOthersOff(this);
        ShowMark();
        if (notify) onValueChanged.Invoke(value);
    }

    /// <summary>Another toggle of the group came on (or the group was cleared): off, whatever the group's rule.</summary>
    internal void SwitchOffForGroup()
    {
        on = false;
        ShowMark();
        onValueChanged.Invoke(false);
    }

    private void ShowMark()
    {
        if (mark is not null) mark.stateAlpha = on ? 1f : 0f;
    }

    protected override void OnEnable()
    {
        owner?.Register(this);
        ShowMark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        owner?.Unregister(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        isOn = !on;
    }
}
