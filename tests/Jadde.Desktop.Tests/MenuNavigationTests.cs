using Jadde.Platform.Engine;
using Jadde.Platform.UI;
using Jadde.Scenes;

namespace Jadde.Desktop.Tests;

/// <summary>The garage worked with the keys and the gamepad, as a player without a mouse would.</summary>
public sealed class MenuNavigationTests : IDisposable
{
    private const string HelpOk = "Canvas/Help/Panel/OK";
    private readonly HeadlessHost host = new HeadlessHost(GameBuildList.Create()).Load(NewGarageScene.Name).Step();

    public void Dispose() => host.Dispose();

    private EventSystem Events => host.Scene.GetSystem<EventSystem>();

    private string? Focused => Events.currentSelectedGameObject?.name;

    private string? After(KeyCode key)
    {
        host.Tap(key);
        return Focused;
    }

    private void CloseHelp()
    {
        if (host.IsShown(HelpOk)) host.Click(HelpOk);
        host.Step();
    }

    [Fact]
    public void Only_the_help_panel_is_in_reach_while_it_covers_the_home_page_and_enter_closes_it()
    {
        Assert.True(host.IsShown(HelpOk));
        Assert.Equal("OK", After(KeyCode.DownArrow));
        Assert.Equal("OK", After(KeyCode.LeftArrow));
        host.Tap(KeyCode.Return).Step();
        Assert.False(host.IsShown(HelpOk));
    }

    [Fact]
    public void The_arrows_walk_the_garage_home_page_in_screen_order()
    {
        CloseHelp();
        // The first move shows the focus on the control nearest the middle: the start button.
        Assert.Equal("StartBTN", After(KeyCode.DownArrow));
        Assert.True(Events.focusVisible);
        // Along the bottom row, right to left as a Persian reader goes, and back.
        Assert.Equal("TuningBTN", After(KeyCode.LeftArrow));
        Assert.Equal("SettingBTN", After(KeyCode.LeftArrow));
        Assert.Equal("SettingBTN", After(KeyCode.LeftArrow));
        Assert.Equal("TuningBTN", After(KeyCode.RightArrow));
        Assert.Equal("StartBTN", After(KeyCode.RightArrow));
        Assert.Equal("ShopBTN", After(KeyCode.RightArrow));
        Assert.Equal("BUY", After(KeyCode.RightArrow));
        Assert.Equal("BUY", After(KeyCode.RightArrow));
        // Up from the bottom right reaches the next-car arrow, and up again the exit button at the top right.
        Assert.Equal("Next", After(KeyCode.UpArrow));
        Assert.Equal("ExitBTN", After(KeyCode.UpArrow));
        Assert.Equal("ExitBTN", After(KeyCode.UpArrow));
        Assert.Equal("AboutBTN", After(KeyCode.LeftArrow));
        Assert.Equal("GiftBTN", After(KeyCode.LeftArrow));
        // Nothing lies to the left within reach of the move; down goes back to the bottom row.
        Assert.Equal("GiftBTN", After(KeyCode.LeftArrow));
        Assert.Equal("TuningBTN", After(KeyCode.DownArrow));
    }

    [Fact]
    public void Enter_and_the_a_button_press_the_focused_button_and_escape_and_b_go_back()
    {
        CloseHelp();
        host.Tap(KeyCode.DownArrow);
        host.Tap(KeyCode.LeftArrow);
        Assert.Equal("TuningBTN", Focused);
        host.Tap(KeyCode.Return).Step();
        Assert.True(host.IsShown("Canvas/Tuning"));
        host.Tap(KeyCode.Escape).Step();
        Assert.False(host.IsShown("Canvas/Tuning"));
        Assert.True(host.IsShown("Canvas/Home"));
        // Back on the home page the focus is where it was before the tuning page opened.
        Assert.Equal("TuningBTN", Focused);

        host.Tap(KeyCode.LeftArrow);
        Assert.Equal("SettingBTN", Focused);
        host.Input.SetGamepadButton(GamepadButton.South, true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.South, false);
        host.Step();
        Assert.True(host.IsShown("Canvas/Settings"));
        host.Input.SetGamepadButton(GamepadButton.East, true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.East, false);
        host.Step();
        Assert.False(host.IsShown("Canvas/Settings"));
    }

    [Fact]
    public void A_mouse_click_hides_the_focus_and_the_keys_carry_on_from_the_clicked_button()
    {
        CloseHelp();
        host.Tap(KeyCode.DownArrow);
        host.Click("Canvas/Home/ShopBTN").Step();
        Assert.False(Events.focusVisible);
        Assert.True(host.IsShown("Canvas/Shop"));
        host.Tap(KeyCode.Escape).Step();
        Assert.False(host.IsShown("Canvas/Shop"));
        // The first key press shows the focus where the mouse left it, without moving it.
        Assert.Equal("ShopBTN", After(KeyCode.UpArrow));
        Assert.True(Events.focusVisible);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_slow_frames_still_counts()
    {
        Assert.True(host.IsShown(HelpOk));
        var centre = host.CentreOf(HelpOk);
        host.Input.SetPointer(centre);
        // Five frames a second; the whole click falls between two of them.
        host.Step(1, 0.2f);
        host.Input.SetMouseButton(0, true);
        host.Input.SetMouseButton(0, false);
        host.Step(1, 0.2f);
        host.Step(1, 0.2f);
        Assert.False(host.IsShown(HelpOk));
    }
}
