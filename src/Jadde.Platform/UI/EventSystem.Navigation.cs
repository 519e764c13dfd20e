using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.UI;

/// <summary>
/// Keys and the gamepad work the interface: the arrows, the d-pad and the left stick move a visible
/// focus between the controls a click could reach (those of the panel on top: a control covered by
/// another panel is out of reach), Enter and the A button press the focused control, and the back key
/// (Escape, B) presses the <see cref="BackButton"/> of the panel on top. The first move focuses the
/// control nearest the middle of the window. The mouse keeps working: a click hides the focus. While
/// the player drives (a player car is active and time runs) the arrows steer and the focus stays away.
/// When a page closes, the focus goes back to the control that was focused before it opened.
/// </summary>
public sealed partial class EventSystem
{
    private const float StickPush = 0.5f;

    private const int MaxHistory = 8;

    private readonly List<Selectable> reachable = new();
    private readonly List<Selectable> history = new(MaxHistory);
    private Selectable? focused;
    private Vector2 stickBefore;

    /// <summary>The control the keys and the gamepad work on, or null.</summary>
    public Selectable? currentSelected => focused is { } f && f ? f : null;

    public GameObject? currentSelectedGameObject => currentSelected?.gameObject;

    /// <summary>Whether the focus is drawn: from the first key or gamepad move until the mouse clicks.</summary>
    public bool focusVisible { get; private set; }

    /// <summary>True in a frame in which the back key pressed a back button, so other users of the key can leave it.</summary>
    public bool backKeyUsed { get; private set; }

    /// <summary>Moves the focus to a control (or clears it with null) and shows it.</summary>
    public void SetSelectedGameObject(GameObject? target)
    {
        focused = target?.GetComponent<Selectable>();
        focusVisible = focused is not null;
    }

    /// <summary>The interactable controls a click could reach now, in the order they are found (tests read it).</summary>
    public IReadOnlyList<Selectable> ReachableSelectables()
    {
        CollectReachable();
        return reachable;
    }

    /// <summary>Whether the back key went down this frame: Escape, or the gamepad's B.</summary>
    public static bool BackKeyDown(InputState input) => input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(GamepadButton.East);

    private void NavigationEvents()
    {
        backKeyUsed = false;
        var input = scene.host.input;
        if (input.GetMouseButtonDown(0))
        {
            // The mouse takes over; the keys carry on from the control it pressed.
            focusVisible = false;
            if (pressTarget is { } pressed && pressed && pressed.GetComponent<Selectable>() is { } selectable) focused = selectable;
        }
        if (Driving()) return;

        Vector2 move = NavigationMove(input);
        // Alt+Enter belongs to the window (full screen), not to the focused control.
        bool alt = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt) || input.GetKeyDown(KeyCode.LeftAlt) || input.GetKeyDown(KeyCode.RightAlt);
        bool submit = input.GetKeyDown(KeyCode.Return) && !alt || input.GetGamepadButtonDown(GamepadButton.South);

        if (focused is not null && (!focused || !Reachable(focused))) LoseFocus();
        else if (focused is null && history.Count > 0 && history[^1] is { } last && last && Reachable(last))
        {
            // The page that covered it closed: the focus is back where it was.
            focused = last;
            history.RemoveAt(history.Count - 1);
        }
        if (move != Vector2.Zero)
        {
            if (focused is null || !focusVisible) focused ??= FromHistory() ?? Nearest(MiddleOfWindow());
            else if (focused is Slider slider && move.Y == 0f) Step(slider, move.X);
            else focused = Next(focused, move) ?? focused;
            focusVisible = focused is not null;
        }
        else if (submit && focusVisible && focused is not null && focused is not Slider)
        {
            Submit(focused.gameObject);
        }
        if (BackKeyDown(input) && BackButtonOnTop() is { } back)
        {
            Submit(back.gameObject);
            backKeyUsed = true;
        }
    }

    // The arrows and the d-pad go through the arrow keys; the stick counts when it crosses half way.
    private Vector2 NavigationMove(InputState input)
    {
        var stick = new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), input.GetGamepadAxis(GamepadAxis.LeftY));
        var before = stickBefore;
        stickBefore = stick;
        if (input.GetKeyDown(KeyCode.RightArrow) || input.GetGamepadButtonDown(GamepadButton.DpadRight) || stick.X > StickPush && before.X <= StickPush) return Vector2.UnitX;
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetGamepadButtonDown(GamepadButton.DpadLeft) || stick.X < -StickPush && before.X >= -StickPush) return -Vector2.UnitX;
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetGamepadButtonDown(GamepadButton.DpadUp) || stick.Y > StickPush && before.Y <= StickPush) return Vector2.UnitY;
        if (input.GetKeyDown(KeyCode.DownArrow) || input.GetGamepadButtonDown(GamepadButton.DpadDown) || stick.Y < -StickPush && before.Y >= -StickPush) return -Vector2.UnitY;
        return Vector2.Zero;
    }

    private bool Driving() =>
        scene.FindSystem<VehicleManager>()?.ActiveVehicle is { } car && car && car.isActiveAndEnabled && scene.host.time.timeScale > 0f;

    private Vector2 MiddleOfWindow()
    {
        var screen = Rendering.ScreenState.Of(scene.host);
        return new Vector2(screen.width * 0.5f, screen.height * 0.5f);
    }

    private static Vector2 CentreOf(Selectable s) => s.GetComponent<RectTransform>()?.ScreenRect.center ?? Vector2.Zero;

    // A control is in reach when a click at its middle would go to it: nothing covers it there.
    private bool Reachable(Selectable s) =>
        s.IsInteractable() && s.GetComponent<RectTransform>() is not null && ReferenceEquals(ClickTargetAt(CentreOf(s)), s.gameObject);

    private void CollectReachable()
    {
        reachable.Clear();
        var list = Canvases;
        for (int i = 0; i < list.Count; i++)
            if (list[i].isActiveAndEnabled && list[i].isRootCanvas) CollectReachable(list[i].gameObject);
    }

    private void CollectReachable(GameObject go)
    {
        if (!go.activeInHierarchy || Canvas.IsSwitchedOffCanvas(go)) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Selectable s && Reachable(s)) reachable.Add(s);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) CollectReachable(children[i].gameObject);
    }

    // The focused control went out of reach (its page closed, a panel covered it): it is remembered, and
    // the focus goes back to the last remembered control that is in reach again, if any.
    private void LoseFocus()
    {
        var lost = focused;
        focused = FromHistory();
        if (focused is null && lost is not null && lost)
        {
            if (history.Count == MaxHistory) history.RemoveAt(0);
            history.Add(lost);
        }
    }

    private Selectable? FromHistory()
    {
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var remembered = history[i];
            if (!remembered || !Reachable(remembered)) continue;
            history.RemoveRange(i, history.Count - i);
            return remembered;
        }
        return null;
    }

    private Selectable? Nearest(Vector2 point)
    {
        CollectReachable();
        Selectable? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in reachable)
        {
            float d = Vector2.DistanceSquared(CentreOf(s), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = s;
            }
        }
        return best;
    }

    /// <summary>
    /// The control a move in <paramref name="direction"/> goes to: of those whose middle lies within 45 degrees
    /// of it, the one with the least distance along the move plus twice the distance across it, so a control in
    /// line wins over a nearer one off to the side.
    /// </summary>
    private Selectable? Next(Selectable from, Vector2 direction)
    {
        CollectReachable();
        Vector2 origin = CentreOf(from);
        var across = new Vector2(-direction.Y, direction.X);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in reachable)
        {
            if (ReferenceEquals(s, from)) continue;
            Vector2 offset = CentreOf(s) - origin;
            float along = Vector2.Dot(offset, direction), aside = MathF.Abs(Vector2.Dot(offset, across));
            // Only what lies within 45 degrees of the move: right never leads to a control high above.
            if (along < 1f || aside > along) continue;
            float score = along + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private BackButton? BackButtonOnTop()
    {
        CollectReachable();
        foreach (var s in reachable)
            if (s.GetComponent<BackButton>() is { } back && back.isActiveAndEnabled) return back;
        return null;
    }

    private static void Step(Slider slider, float sign)
    {
        float step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) * 0.1f;
        slider.value += sign * step;
    }

    // A key press works the control as a tap on its middle does.
    private void Submit(GameObject target)
    {
        Vector2 centre = target.GetComponent<RectTransform>()?.ScreenRect.center ?? Vector2.Zero;
        data.position = centre;
        data.pressPosition = centre;
        data.button = PointerButton.Left;
        Execute<IPointerDownHandler>(target, static (h, d) => h.OnPointerDown(d));
        Execute<IPointerUpHandler>(target, static (h, d) => h.OnPointerUp(d));
        if (!target) return;
        lastClicked = target;
        lastClickFrame = scene.host.time.frameCount;
        Execute<IPointerClickHandler>(target, static (h, d) => h.OnPointerClick(d));
    }
}
