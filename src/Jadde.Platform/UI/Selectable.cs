using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>
/// Base of interface controls the player presses: keeps the pressed and hovered state, and tints (or
/// swaps the sprite of) its <see cref="targetGraphic"/> by state. A control that is not interactable,
/// is disabled, is under a non-interactable canvas group, or is hidden takes no input.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? target;
    private bool targetChosen;
    private bool interactableFlag = true;
    private ColorBlock colorBlock = ColorBlock.defaultColorBlock;

    // Tint blending, worked out when the tint is read, so nothing runs per frame.
    private SelectionState shownState = SelectionState.Normal;
    private Color fadeFrom = Color.white;
    private Color lastTint = Color.white;
    private float fadeStart = float.NegativeInfinity;

    public bool interactable
    {
        get => interactableFlag;
        set => interactableFlag = value;
    }

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock colors
    {
        get => colorBlock;
        set => colorBlock = value;
    }

    public SpriteState spriteState { get; set; }

    /// <summary>The graphic that shows the state (the graphic on the same object when none is set).</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!targetChosen && target is null) Adopt(GetComponent<Graphic>());
            return target;
        }
        set
        {
            targetChosen = true;
            Adopt(value);
        }
    }

    private void Adopt(Graphic? value)
    {
        if (ReferenceEquals(target, value)) return;
        if (target is not null && ReferenceEquals(target.tintSource, this)) target.tintSource = null;
        target = value;
        if (value is not null) value.tintSource = this;
    }

    /// <summary>The image of <see cref="targetGraphic"/>, if it is one.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public bool isPointerInside { get; private set; }

    public bool isPointerDown { get; private set; }

    /// <summary>Interactable, enabled, on an active object, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactableFlag || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown && isPointerInside) return SelectionState.Pressed;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    internal Color CurrentTint()
    {
        if (transition != SelectableTransition.ColorTint) return Color.white;
        var state = currentSelectionState;
        Color goal = TintOf(state) * colorBlock.colorMultiplier;
        var host = gameObject.scene.host;
        float now = host.time.unscaledTime;
        if (state != shownState)
        {
            shownState = state;
            fadeFrom = lastTint;
            fadeStart = now;
        }
        float t = colorBlock.fadeDuration <= 0f ? 1f : (now - fadeStart) / colorBlock.fadeDuration;
        lastTint = t >= 1f ? goal : Color.Lerp(fadeFrom, goal, t);
        return lastTint;
    }

    private Color TintOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => colorBlock.highlightedColor,
        SelectionState.Pressed => colorBlock.pressedColor,
        SelectionState.Selected => colorBlock.selectedColor,
        SelectionState.Disabled => colorBlock.disabledColor,
        _ => colorBlock.normalColor,
    };

    internal Sprite? CurrentStateSprite()
    {
        if (transition != SelectableTransition.SpriteSwap) return null;
        var s = spriteState;
        return currentSelectionState switch
        {
            SelectionState.Highlighted => s.highlightedSprite,
            SelectionState.Pressed => s.pressedSprite,
            SelectionState.Selected => s.selectedSprite,
            SelectionState.Disabled => s.disabledSprite,
            _ => null,
        };
    }

    protected override void Awake() => _ = targetGraphic;

    protected override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        isPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;
}
