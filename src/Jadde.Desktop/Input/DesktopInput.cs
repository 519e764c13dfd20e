using System.Numerics;
using Jadde.Platform.Engine;
using Raylib_cs;
using GamepadAxis = Jadde.Platform.Engine.GamepadAxis;
using GamepadButton = Jadde.Platform.Engine.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Jadde.Desktop.Input;

/// <summary>
/// Feeds the window's keyboard, mouse and first gamepad into the host's input state once a frame.
/// Gamepad buttons also press the driving keys the game reads (handbrake, camera view, back), so a pad
/// drives without the game knowing which device is in the player's hands.
/// </summary>
public sealed class DesktopInput
{
    private static readonly (KeyCode key, KeyboardKey raylib)[] Keys = BuildKeyMap();

    // Pad buttons that stand for keys of the game: South is the handbrake, North the camera view, East and Start go back.
    private static readonly (RlButton button, KeyCode key)[] PadKeys =
    [
        (RlButton.RightFaceDown, KeyCode.Space),
        (RlButton.RightFaceUp, KeyCode.C),
        (RlButton.RightFaceRight, KeyCode.Escape),
        (RlButton.MiddleRight, KeyCode.Escape),
        (RlButton.LeftFaceUp, KeyCode.UpArrow),
        (RlButton.LeftFaceDown, KeyCode.DownArrow),
        (RlButton.LeftFaceLeft, KeyCode.LeftArrow),
        (RlButton.LeftFaceRight, KeyCode.RightArrow),
    ];

    private static readonly (RlButton raylib, GamepadButton button)[] PadButtons =
    [
        (RlButton.RightFaceDown, GamepadButton.South),
        (RlButton.RightFaceRight, GamepadButton.East),
        (RlButton.RightFaceLeft, GamepadButton.West),
        (RlButton.RightFaceUp, GamepadButton.North),
        (RlButton.LeftTrigger1, GamepadButton.LeftShoulder),
        (RlButton.RightTrigger1, GamepadButton.RightShoulder),
        (RlButton.MiddleLeft, GamepadButton.Back),
        (RlButton.MiddleRight, GamepadButton.Start),
        (RlButton.LeftThumb, GamepadButton.LeftStick),
        (RlButton.RightThumb, GamepadButton.RightStick),
        (RlButton.LeftFaceUp, GamepadButton.DpadUp),
        (RlButton.LeftFaceDown, GamepadButton.DpadDown),
        (RlButton.LeftFaceLeft, GamepadButton.DpadLeft),
        (RlButton.LeftFaceRight, GamepadButton.DpadRight),
    ];

    private const int MaxGamepads = 4;

    private readonly bool[] padHeldKeys = new bool[(int)KeyCode.Count];
    private bool wasFocused = true;
    private int gamepad = -1;

    /// <summary>Reads the devices; call once a frame, before the host steps.</summary>
    public void Feed(InputState input)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            // Keys released while another window had focus never reach us: let go of everything.
            if (wasFocused) input.ReleaseAll();
            wasFocused = false;
            return;
        }
        wasFocused = true;

        Array.Clear(padHeldKeys);
        FeedGamepad(input);
        FeedKeyboard(input);
        FeedMouse(input);
        GlfwHooks.ClearPresses();
    }

    private void FeedKeyboard(InputState input)
    {
        foreach (var (key, raylib) in Keys)
        {
            bool down = Raylib.IsKeyDown(raylib) || padHeldKeys[(int)key];
            // A tap that began and ended between two frames still counts as a press and a release.
            bool tapped = GlfwHooks.TakeKeyPress(raylib) || Raylib.IsKeyPressed(raylib);
            if (!down && tapped) input.SetKey(key, true);
            input.SetKey(key, down);
        }
    }

    private static void FeedMouse(InputState input)
    {
        Vector2 position = Raylib.GetMousePosition();
        // The engine's pointer has its origin at the bottom left with y up.
        input.SetPointer(new Vector2(position.X, Raylib.GetScreenHeight() - position.Y));
        for (int button = 0; button < 3; button++)
        {
            var raylib = (MouseButton)button;
            bool down = Raylib.IsMouseButtonDown(raylib);
            bool tapped = GlfwHooks.TakeButtonPress(raylib) || Raylib.IsMouseButtonPressed(raylib);
            if (!down && tapped) input.SetMouseButton(button, true);
            input.SetMouseButton(button, down);
        }
        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
    }

    private void FeedGamepad(InputState input)
    {
        if (gamepad < 0 || !Raylib.IsGamepadAvailable(gamepad))
        {
            int found = -1;
            for (int i = 0; i < MaxGamepads && found < 0; i++)
                if (Raylib.IsGamepadAvailable(i)) found = i;
            if (found != gamepad)
            {
                if (found >= 0) Log.Info($"Gamepad {found} connected.");
                else if (gamepad >= 0) Log.Info("Gamepad disconnected.");
                ReleasePad(input);
                gamepad = found;
            }
            if (gamepad < 0) return;
        }

        input.SetGamepadAxis(GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(gamepad, RlAxis.LeftX));
        // Raylib's stick y grows downward; the game's grows upward (forward on the stick drives forward).
        input.SetGamepadAxis(GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(gamepad, RlAxis.LeftY));
        input.SetGamepadAxis(GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(gamepad, RlAxis.RightX));
        input.SetGamepadAxis(GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(gamepad, RlAxis.RightY));
        input.SetGamepadAxis(GamepadAxis.LeftTrigger, TriggerValue(RlAxis.LeftTrigger));
        input.SetGamepadAxis(GamepadAxis.RightTrigger, TriggerValue(RlAxis.RightTrigger));

        foreach (var (raylib, button) in PadButtons)
        {
            bool down = Raylib.IsGamepadButtonDown(gamepad, raylib);
            if (!down && Raylib.IsGamepadButtonPressed(gamepad, raylib)) input.SetGamepadButton(button, true);
            input.SetGamepadButton(button, down);
        }
        foreach (var (raylib, key) in PadKeys)
            if (Raylib.IsGamepadButtonDown(gamepad, raylib)) padHeldKeys[(int)key] = true;
    }

    // Raylib reports a trigger from -1 (released) to 1 (pulled); the game reads 0 to 1.
    private float TriggerValue(RlAxis axis) => (Raylib.GetGamepadAxisMovement(gamepad, axis) + 1f) * 0.5f;

    private static void ReleasePad(InputState input)
    {
        for (int i = 0; i < (int)GamepadAxis.Count; i++) input.SetGamepadAxis((GamepadAxis)i, 0f);
        for (int i = 0; i < (int)GamepadButton.Count; i++) input.SetGamepadButton((GamepadButton)i, false);
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
