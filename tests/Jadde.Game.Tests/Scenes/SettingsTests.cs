/*
 * Checks the four option buttons on the garage's settings page and the first-run help. Each option
 * is a number from 1 to 3 in the preferences, and a click moves it on, applies it and changes the
 * label. The tests therefore compare the stored number, the effect on the engine or vehicle
 * settings, and the text. Preferences passed in by a test outlive the host, which is how stored
 * values are planted before a visit and how a second run is imitated. Label strings are compared
 * character for character, so they must stay as they are.
 */
using Jadde.Game.Frontend;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Art;

namespace Jadde.Game.Tests.Scenes;

public class SettingsTests
{
    private const string Panel = "Canvas/Settings/Panel";
    private const string GraphicButton = Panel + "/GraphicBTN";
    private const string ResolutionButton = Panel + "/ResulationBTN";
    private const string FarButton = Panel + "/FarBTN";
    private const string ControlButton = Panel + "/ControlTypeBTN";

    private static HeadlessHost SettingsPage(PrefsStore? prefs = null)
    {
        // The help has to be dismissed first, since it blocks the home page's buttons and the
        // settings button is on that page.
        var host = SceneTestSupport.GarageAfterHelp(prefs);
        host.Click("Canvas/Home/SettingBTN");
        return host;
    }

    [Fact]
    public void The_first_visit_sets_every_option_to_its_first_value_and_labels_it()
    {
        using var host = SceneTestSupport.Game();
        host.Load(Jadde.Scenes.NewGarageScene.Name);
        host.Host.MakeCurrent();
        // Set between loading and the first frame, so reading 5 below proves that the page applied
        // the option and did not merely find that level already in place.
        QualitySettings.SetQualityLevel(1);
        host.Step();

        foreach (var key in new[] { "GRAPHIC", "Resulation", "FAR", "ControlType" }) Assert.Equal(1, host.Prefs.GetInt(key));
        Assert.Equal(5, QualitySettings.GetQualityLevel());
        Assert.Equal("jIÄp", host.TextOf(GraphicButton));
        Assert.Equal("1280*720", host.TextOf(ResolutionButton));
        Assert.Equal("(ÁjI¿¹zÃQ) oT¶ 200", host.TextOf(FarButton));
        Assert.Equal("¾µ¨j", host.TextOf(ControlButton));
    }

    [Fact]
    public void The_graphics_button_steps_high_low_medium_high()
    {
        using var host = SettingsPage();
        // Each row holds the stored value, the quality level and the label. This option counts
        // down from its first value, 1 to 3 to 2 and back to 1, unlike the other three, which
        // count up.
        var expected = new[] { (3, 0, "¸ÃÄIQ"), (2, 2, "ôw¼T¶"), (1, 5, "jIÄp") };
        foreach (var (value, level, label) in expected)
        {
            host.Click(GraphicButton).Step();
            Assert.Equal(value, host.Prefs.GetInt("GRAPHIC"));
            Assert.Equal(level, QualitySettings.GetQualityLevel());
            Assert.Equal(label, host.TextOf(GraphicButton));
        }
    }

    [Fact]
    public void The_resolution_button_steps_through_the_sizes_and_each_label_is_the_size_applied()
    {
        using var host = SettingsPage();
        // Starts from 1 (1280 by 720), so the first click gives 2. The third click wraps round to
        // 1.
        var expected = new[] { (2, 900, 506), (3, 770, 433), (1, 1280, 720) };
        foreach (var (value, width, height) in expected)
        {
            host.Click(ResolutionButton).Step();
            Assert.Equal(value, host.Prefs.GetInt("Resulation"));
            // Checks the size requested from the screen, which is what the option controls, and
            // builds the expected label from the same two numbers.
            var screen = ScreenState.Of(host.Host);
            Assert.Equal(new Resolution(width, height), screen.requestedResolution);
            Assert.True(screen.requestedFullScreen);
            Assert.Equal($"{width}*{height}", host.TextOf(ResolutionButton));
        }
    }

    [Fact]
    public void The_view_distance_button_changes_only_its_label_here_and_the_distance_the_next_driving_camera_takes()
    {
        using var host = SettingsPage();
        var expected = new[] { (2, 300f, "oT¶ 300"), (3, 400f, "oT¶ 400"), (1, 200f, "(ÁjI¿¹zÃQ) oT¶ 200") };
        foreach (var (value, distance, label) in expected)
        {
            host.Click(FarButton).Step();
            Assert.Equal(value, host.Prefs.GetInt("FAR"));
            Assert.Equal(label, host.TextOf(FarButton));
            Assert.Equal(distance, FarCam.StoredDistance());
            // The garage's own camera keeps its far plane at 60 whatever is chosen; only the
            // stored distance changes.
            Assert.Equal(60f, host.Get<Camera>("Main Camera").farClipPlane);
        }
    }

    [Fact]
    public void The_control_button_sets_the_packages_control_and_shows_its_icon_and_label()
    {
        using var host = SettingsPage();
        var icon = host.Get<Image>(ControlButton + "/ControlTypeIcon");
        // No click has been made yet: value 1 is already applied when the page opens, with the
        // first icon and touch control.
        Assert.Same(InterfaceArt.ControlTypes[0], icon.sprite);
        Assert.Equal(MobileController.TouchScreen, VehicleSettings.Instance.mobileController);
        var expected = new[]
        {
            (2, "·I¶oÎ", MobileController.SteeringWheel), (3, "n¼v¹w", MobileController.Gyro), (1, "¾µ¨j", MobileController.TouchScreen),
        };
        foreach (var (value, label, controller) in expected)
        {
            host.Click(ControlButton).Step();
            Assert.Equal(value, host.Prefs.GetInt("ControlType"));
            Assert.Equal(controller, VehicleSettings.Instance.mobileController);
            // Stored values start at 1 and the icons at index 0, so value 3 shows ControlTypes[2].
            Assert.Same(InterfaceArt.ControlTypes[value - 1], icon.sprite);
            Assert.Equal(label, host.TextOf(ControlButton + "/Text"));
        }
    }

    [Theory]
    [InlineData("GRAPHIC", GraphicButton)]
    [InlineData("Resulation", ResolutionButton)]
    [InlineData("FAR", FarButton)]
    [InlineData("ControlType", ControlButton)]
    public void A_stored_value_outside_the_cycle_is_left_alone_and_applies_nothing(string key, string button)
    {
        var prefs = new PrefsStore();
        // 7 lies outside the cycle of 1 to 3. It has to be planted before the garage loads, so
        // that the page meets it on opening as well as on the click.
        prefs.SetInt(key, 7);
        using var host = SettingsPage(prefs);
        host.Host.MakeCurrent();
        // Both readings are taken after the page has opened, so the comparisons below cover just
        // the click.
        var requestsBefore = ScreenState.Of(host.Host).requestVersion;
        int levelBefore = QualitySettings.GetQualityLevel();

        host.Click(button).Step();

        Assert.Equal(7, host.Prefs.GetInt(key));
        // No label belongs to 7, so the text is empty. The control button's text is read from its
        // Text child, beside the icon.
        Assert.Equal("", host.TextOf(button.EndsWith("ControlTypeBTN") ? button + "/Text" : button));
        if (key == "Resulation") Assert.Equal(requestsBefore, ScreenState.Of(host.Host).requestVersion);
        if (key == "GRAPHIC") Assert.Equal(levelBefore, QualitySettings.GetQualityLevel());
        // Null means that no distance is stored for this value, as opposed to falling back to 200.
        if (key == "FAR") Assert.Null(FarCam.StoredDistance());
    }

    [Fact]
    public void Escape_puts_the_help_away_as_its_ok_does()
    {
        var prefs = new PrefsStore();
        using var host = SceneTestSupport.Garage(prefs);
        Assert.True(host.IsShown("Canvas/Help"));
        host.Tap(KeyCode.Escape).Step();
        Assert.False(host.IsShown("Canvas/Help"));
        Assert.True(host.IsClickable("Canvas/Home/StartBTN"));
        // Escape must also store the mark that OK stores, or the help would return on the next
        // visit.
        Assert.Equal(1, prefs.GetInt("Help"));
    }

    [Fact]
    public void The_help_shows_until_its_ok_is_pressed_once_even_across_runs()
    {
        var prefs = new PrefsStore();
        // The block disposes the first host before the second is made, so only the preferences
        // carry over, as between two runs of the game.
        using (var first = SceneTestSupport.Garage(prefs))
        {
            Assert.True(first.IsShown("Canvas/Help"));
            Assert.False(first.IsClickable("Canvas/Home/StartBTN"));
            // Leaving the garage without pressing OK does not count: the help has to be there
            // again after a reload.
            first.Load(Jadde.Scenes.NewGarageScene.Name).Step();
            Assert.True(first.IsShown("Canvas/Help"));
            first.Click(SceneTestSupport.HelpOk);
            Assert.False(first.IsShown("Canvas/Help"));
            Assert.Equal(1, prefs.GetInt("Help"));
        }
        using var second = SceneTestSupport.Game(prefs);
        second.Load(Jadde.Scenes.NewGarageScene.Name).Step(2);
        Assert.False(second.IsShown("Canvas/Help"));
    }
}
