using Jadde.Scenes;
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class RacingMenuBackTests
{
    [Fact]
    public void Escape_closes_the_settings_then_the_level_panel_then_returns_to_the_garage_start_page()
    {
        using var host = MenuScene();
        host.Click(Menu + "MainMenu/Play");
        host.MainMenu().SettingActive(true);
        Assert.True(host.IsShown(Menu + "Settings"));

        host.Tap(KeyCode.Escape);
        Assert.False(host.IsShown(Menu + "Settings"));
        Assert.True(host.IsShown(Menu + "SelectLevel"));

        host.Tap(KeyCode.Escape);
        Assert.False(host.IsShown(Menu + "SelectLevel"));
        Assert.True(host.IsShown(Menu + "MainMenu"));

        host.Tap(KeyCode.Escape);
        host.StepUntil(() => host.Scene.name == NewGarageScene.Name, maxFrames: 60 * 10).Step(2);
        Assert.True(host.IsShown("Canvas/StartPage"));
        Assert.False(host.IsShown("Canvas/Home"));
    }

    [Fact]
    public void Escape_closes_the_not_enough_money_notice_first()
    {
        using var host = MenuScene();
        host.Click(Menu + "MainMenu/Garage").Click(Menu + "SelectVehicle/Next");
        host.Prefs.SetInt("GameScore", 1);
        host.MainMenu().score = 1;
        host.Click(Menu + "SelectVehicle/Buy/BuyVehicle");
        Assert.True(host.IsShown(Menu + "EnoughMoney"));

        host.Tap(KeyCode.Escape);
        Assert.False(host.IsShown(Menu + "EnoughMoney"));
        Assert.True(host.IsShown(Menu + "SelectVehicle"));
    }

    [Fact]
    public void The_back_button_of_the_main_panel_leaves_for_the_garage_start_page()
    {
        // A player who has seen the garage's first-run help.
        using var host = MenuScene(h => h.Prefs.SetInt(Jadde.Game.Frontend.HelpManager.Key, 1));
        host.Click(Menu + "MainMenu/Back");
        host.StepUntil(() => host.Scene.name == NewGarageScene.Name, maxFrames: 60 * 10).Step(2);
        Assert.True(host.IsShown("Canvas/StartPage"));
        host.Click("Canvas/StartPage/Panel/StartBack");
        Assert.True(host.IsShown("Canvas/Home"));
    }
}
