/*
 * Carries keyboard, mouse and gamepad input from the setters to the query methods through three
 * stages. The setters store the current raw state and record each change as a pending event; Latch
 * moves both into per-frame arrays and clears the events; the getters then read those arrays, so a
 * setter's change to a key or button stays unseen until the next Latch. Gamepad axes skip the
 * latch and are read live. Input is a static front that forwards each call to the InputState of
 * the current GameHost.
 */
using System.Numerics;

namespace Jadde.Platform.Engine;

/// <summary>
/// What the player is pressing. The front end (or a test) feeds raw state at any time; the host
/// latches it once a frame, so "down" and "up" hold for exactly one frame, even for a tap that was
/// pressed and released between two frames.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.Count;
    private const int ButtonCount = (int)GamepadButton.Count;

    /// <summary>
    /// Raw is the live state, the two Event arrays collect presses and releases since the last
    /// latch, and Held, Down and Up are what readers see for the frame. Index 0 is KeyCode.None,
    /// which SetKey refuses, so it stays false.
    /// </summary>
    private readonly bool[] keyRaw = new bool[KeyCount];
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDownEvent = new bool[KeyCount];
    private readonly bool[] keyUpEvent = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];

    private readonly bool[] mouseRaw = new bool[3];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDownEvent = new bool[3];
    private readonly bool[] mouseUpEvent = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];

    /// <summary>
    /// Buttons follow the key scheme but without release events, so only held and down can be asked
    /// of a gamepad.
    /// </summary>
    private readonly bool[] padRaw = new bool[ButtonCount];
    private readonly bool[] padHeld = new bool[ButtonCount];
    private readonly bool[] padDownEvent = new bool[ButtonCount];
    private readonly bool[] padDown = new bool[ButtonCount];
    private readonly float[] padAxes = new float[(int)GamepadAxis.Count];

    private Vector2 pointerRaw;
    private Vector2 pointerLatched;
    private Vector2 pointerDelta;
    private Vector2 scrollRaw;
    private Vector2 scrollLatched;
    private bool pointerKnown;

    /// <summary>
    /// Eased keyboard axes in -1..1, carried from frame to frame and advanced only by Latch.
    /// </summary>
    private float horizontal, vertical;
    private readonly Dictionary<string, Func<float>> customAxes = new();
    private readonly HashSet<string> unknownAxesWarned = new();

    // ---- fed by the front end or a test ----

    public void SetKey(KeyCode key, bool pressed)
    {
        int i = (int)key;
        // A repeat of the same state is dropped, so keyboard auto-repeat raises no second down
        // event. The events are kept apart from the raw state so that a short tap survives: press
        // and release before one latch gives down and up both true in that frame, with held false.
        if (i <= 0 || i >= KeyCount || keyRaw[i] == pressed) return;
        keyRaw[i] = pressed;
        if (pressed) keyDownEvent[i] = true; else keyUpEvent[i] = true;
    }

    /// <summary>Pointer position in window pixels, origin at the bottom left, y up.</summary>
    public void SetPointer(Vector2 position)
    {
        pointerRaw = position;
        // The first position also becomes the latched one. Otherwise the next latch would measure
        // from (0, 0) and report a large false movement, such as (800, 600) for a pointer that
        // never moved.
        if (!pointerKnown)
        {
            pointerLatched = position;
            pointerKnown = true;
        }
    }

    public void SetMouseButton(int button, bool pressed)
    {
        if (button < 0 || button > 2 || mouseRaw[button] == pressed) return;
        mouseRaw[button] = pressed;
        if (pressed) mouseDownEvent[button] = true; else mouseUpEvent[button] = true;
    }

    /// <summary>
    /// Scroll adds up until the next latch, so several wheel steps within one frame are summed
    /// rather than overwritten.
    /// </summary>
    public void AddScroll(Vector2 delta) => scrollRaw += delta;

    public void SetGamepadButton(GamepadButton button, bool pressed)
    {
        int i = (int)button;
        if (i < 0 || i >= ButtonCount || padRaw[i] == pressed) return;
        padRaw[i] = pressed;
        if (pressed) padDownEvent[i] = true;
    }

    /// <summary>
    /// Written straight to the array that readers use, so a new value shows at once, even in the
    /// middle of a frame. NaN and infinities become 0, since Math.Clamp would let NaN through to
    /// game code.
    /// </summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        int i = (int)axis;
        if (i < 0 || i >= padAxes.Length) return;
        padAxes[i] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        // Going through the setters makes each pressed key or mouse button raise its normal up
        // event at the next latch. Presses still pending are kept, and the smoothed axes ease back
        // to 0 instead of jumping.
        for (int i = 1; i < KeyCount; i++) SetKey((KeyCode)i, false);
        for (int i = 0; i < 3; i++) SetMouseButton(i, false);
        for (int i = 0; i < ButtonCount; i++) SetGamepadButton((GamepadButton)i, false);
        Array.Clear(padAxes);
    }

    // ---- latched once a frame by the host ----

    internal void Latch(float unscaledDelta)
    {
        // Events are cleared as they are copied, so each shows in one frame only. A second call in
        // the same frame would wipe the down and up flags before components had read them.
        for (int i = 0; i < KeyCount; i++)
        {
            keyDown[i] = keyDownEvent[i];
            keyUp[i] = keyUpEvent[i];
            keyHeld[i] = keyRaw[i];
            keyDownEvent[i] = keyUpEvent[i] = false;
        }
        for (int i = 0; i < 3; i++)
        {
            mouseDown[i] = mouseDownEvent[i];
            mouseUp[i] = mouseUpEvent[i];
            mouseHeld[i] = mouseRaw[i];
            mouseDownEvent[i] = mouseUpEvent[i] = false;
        }
        for (int i = 0; i < ButtonCount; i++)
        {
            padDown[i] = padDownEvent[i];
            padHeld[i] = padRaw[i];
            padDownEvent[i] = false;
        }
        // The delta must be taken before the latched position is overwritten, or it would come out
        // as zero.
        pointerDelta = pointerRaw - pointerLatched;
        pointerLatched = pointerRaw;
        scrollLatched = scrollRaw;
        scrollRaw = Vector2.Zero;

        // This has to follow the key loop, because RawKeyAxis reads keyHeld and would otherwise
        // use the previous frame's keys.
        horizontal = Smooth(horizontal, RawKeyAxis(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A), unscaledDelta);
        vertical = Smooth(vertical, RawKeyAxis(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S), unscaledDelta);
    }

    // Keyboard axes ease toward their target like a thumb on a stick, and snap through zero on reversal.
    private static float Smooth(float current, float target, float dt)
    {
        const float Sensitivity = 3f, Gravity = 3f;
        // Dropping to 0 first makes a reversal respond at once. With current 0.5, target -1 and dt
        // 1/60, the step is 3/60 = 0.05 and the result is -0.05, not 0.45. From rest, full
        // deflection takes a third of a second.
        if (target != 0f && current != 0f && MathF.Sign(target) != MathF.Sign(current)) current = 0f;
        float rate = target == 0f ? Gravity : Sensitivity;
        return Mathf.MoveTowards(current, target, rate * dt);
    }

    /// <summary>
    /// Two keys on the same side count once, and opposite sides cancel to 0, so the result is -1, 0
    /// or 1.
    /// </summary>
    private float RawKeyAxis(KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2)
    {
        float v = 0f;
        if (keyHeld[(int)pos1] || keyHeld[(int)pos2]) v += 1f;
        if (keyHeld[(int)neg1] || keyHeld[(int)neg2]) v -= 1f;
        return v;
    }

    // ---- read by game code through Input ----

    public bool GetKey(KeyCode key) => key > 0 && key < KeyCode.Count && keyHeld[(int)key];
    /// <summary>
    /// The range check covers None, Count and values cast from outside the enum, which read as
    /// false instead of throwing.
    /// </summary>
    public bool GetKeyDown(KeyCode key) => key > 0 && key < KeyCode.Count && keyDown[(int)key];
    public bool GetKeyUp(KeyCode key) => key > 0 && key < KeyCode.Count && keyUp[(int)key];
    /// <summary>
    /// Counts held keys and mouse buttons; gamepad buttons are left out.
    /// </summary>
    public bool AnyKey()
    {
        for (int i = 1; i < KeyCount; i++) if (keyHeld[i]) return true;
        return mouseHeld[0] || mouseHeld[1] || mouseHeld[2];
    }

    public bool GetMouseButton(int b) => b is >= 0 and <= 2 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and <= 2 && mouseDown[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and <= 2 && mouseUp[b];

    public Vector2 mousePosition => pointerLatched;
    public Vector2 mouseDelta => pointerDelta;
    public Vector2 mouseScrollDelta => scrollLatched;

    public bool GetGamepadButton(GamepadButton b) => b >= 0 && b < GamepadButton.Count && padHeld[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => b >= 0 && b < GamepadButton.Count && padDown[(int)b];
    public float GetGamepadAxis(GamepadAxis a) => a >= 0 && a < GamepadAxis.Count ? padAxes[(int)a] : 0f;

    /// <summary>Adds a named axis; the function is read each time the axis is asked for.</summary>
    public void RegisterAxis(string name, Func<float> source) => customAxes[name] = source;

    public void UnregisterAxis(string name) => customAxes.Remove(name);

    public float GetAxis(string name) => ReadAxis(name, false);

    public float GetAxisRaw(string name) => ReadAxis(name, true);

    /// <summary>
    /// The raw flag only chooses between the unsmoothed and the eased keyboard value; the stick,
    /// mouse and custom axes ignore it. Built-in names are matched first, so a custom axis
    /// registered as "Horizontal" is never reached.
    /// </summary>
    private float ReadAxis(string name, bool raw)
    {
        switch (name)
        {
            case "Horizontal":
                return Combine(raw ? RawKeyAxis(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A) : horizontal,
                    padAxes[(int)GamepadAxis.LeftX]);
            case "Vertical":
                return Combine(raw ? RawKeyAxis(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S) : vertical,
                    padAxes[(int)GamepadAxis.LeftY]);
            case "Mouse X":
                // Scaled from pixels: a 10 pixel move in the frame reads as 1. The value is
                // movement per frame, so it must not be multiplied by the frame time again.
                return pointerDelta.X * 0.1f;
            case "Mouse Y":
                return pointerDelta.Y * 0.1f;
            case "Mouse ScrollWheel":
                return scrollLatched.Y * 0.1f;
        }
        if (customAxes.TryGetValue(name, out var source)) return source();
        // The set limits the warning to once per name for this InputState, since axes tend to be
        // polled every frame.
        if (unknownAxesWarned.Add(name)) Log.Warning($"input axis '{name}' is not defined; it reads 0");
        return 0f;
    }

    // The stronger of keyboard and stick wins, so neither device masks the other.
    private static float Combine(float keys, float stick)
    {
        const float DeadZone = 0.15f;
        // A resting stick rarely reads exactly 0, so small values are dropped; beyond the zone the
        // value is used unscaled. With keys at 0.5, a stick at -0.8 gives -0.8, while one at 0.1
        // counts as 0 and leaves 0.5. On equal strength the keys win.
        if (MathF.Abs(stick) < DeadZone) stick = 0f;
        return MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
    }
}

/// <summary>The player's input for this frame, as components read it.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every access, so calls follow whichever host is current at that moment. Caching
    /// it would tie all readers to one host.
    /// </summary>
    private static InputState State => GameHost.RequireCurrent().input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool anyKey => State.AnyKey();
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 mousePosition => State.mousePosition;
    public static Vector2 mouseDelta => State.mouseDelta;
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;
    public static float GetAxis(string name) => State.GetAxis(name);
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);
    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);
    public static float GetGamepadAxis(GamepadAxis axis) => State.GetGamepadAxis(axis);
    public static void RegisterAxis(string name, Func<float> source) => State.RegisterAxis(name, source);
    public static void UnregisterAxis(string name) => State.UnregisterAxis(name);

    /// <summary>The back key: Escape, or the gamepad's B.</summary>
    public static bool GetBackKeyDown() => Jadde.Platform.UI.EventSystem.BackKeyDown(State);
}
