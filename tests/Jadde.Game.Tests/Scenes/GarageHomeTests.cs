/*
 * Drives the garage scene through its buttons and checks which page, camera and overlay is active
 * after each change. MainPageChanger holds a page name. While it names one of the pages, objects
 * switched by hand are put back on the next frame; while it is empty, or set to Race, they are
 * left alone. Most tests start with the first-run help dismissed, because the help blocks clicks
 * on the home page. The last tests cover what the garage does on entry: where its music starts and
 * how it resets the time scale.
 */
using Jadde.Game.Frontend;
using Jadde.Platform.Audio;
using Jadde.Scenes;

namespace Jadde.Game.Tests.Scenes;

public class GarageHomeTests
{
    private static readonly string[] PageObjects = ["Canvas/Home", "Canvas/Settings", "Canvas/Tuning", "Canvas/About"];

    /// <summary>
    /// Keeps the order of PageObjects, so comparing with a single path also proves that the other
    /// three pages are hidden.
    /// </summary>
    private static string[] ShownPages(HeadlessHost host) => PageObjects.Where(host.IsShown).ToArray();

    private static (bool main, bool tuning) Cameras(HeadlessHost host) =>
        (host.Find("Main Camera").activeSelf, host.Find("TuningCamera").activeSelf);

    [Fact]
    public void The_garage_opens_on_the_home_page_through_the_main_camera()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        Assert.Equal(["Canvas/Home"], ShownPages(host));
        Assert.Equal((true, false), Cameras(host));
        Assert.False(host.IsShown("Canvas/Shop"));
        Assert.Equal("", host.Component<MainPageChanger>().PageName);
    }

    [Theory]
    [InlineData("Canvas/Home/SettingBTN", "Canvas/Settings", false, "Canvas/Settings/Panel/CloseSetting")]
    [InlineData("Canvas/Home/TuningBTN", "Canvas/Tuning", true, "Canvas/Tuning/TuningBackToHome")]
    [InlineData("Canvas/Home/AboutBTN", "Canvas/About", false, "Canvas/About/Panel/CloseAbout")]
    public void A_page_button_opens_its_page_and_its_back_button_returns_home(string button, string page, bool orbitCamera, string back)
    {
        using var host = SceneTestSupport.GarageAfterHelp();

        host.Click(button);
        Assert.Equal([page], ShownPages(host));
        // Exactly one camera is active: tuning expects (false, true), the other pages (true,
        // false).
        Assert.Equal((!orbitCamera, orbitCamera), Cameras(host));

        host.Click(back);
        Assert.Equal(["Canvas/Home"], ShownPages(host));
        Assert.Equal((true, false), Cameras(host));
    }

    [Fact]
    public void While_a_page_is_named_anything_else_switching_its_objects_is_undone_within_a_frame()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        host.Click("Canvas/Home/SettingBTN");

        // Three objects are put in the wrong state at once. The single Step below has to restore
        // them all from the page name, which is still the settings page.
        host.Find("Canvas/Home").SetActive(true);
        host.Find("Canvas/Settings").SetActive(false);
        host.Find("TuningCamera").SetActive(true);
        host.Step();

        Assert.Equal(["Canvas/Settings"], ShownPages(host));
        Assert.Equal((true, false), Cameras(host));
    }

    [Fact]
    public void Before_any_page_button_and_after_start_the_pages_are_left_as_others_set_them()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        host.Find("Canvas/About").SetActive(true);
        // No page button has been pressed, so the page name is empty and the hand-shown page has
        // to survive three frames.
        host.Step(3);
        Assert.True(host.IsShown("Canvas/About"));
        host.Find("Canvas/About").SetActive(false);

        host.Click("Canvas/Home/StartBTN");
        Assert.Equal(MainPageChanger.Race, host.Component<MainPageChanger>().PageName);
        Assert.True(host.IsShown("Canvas/StartPage"));
        Assert.Empty(ShownPages(host));
        // Start hid the pages once, but the Race name does not keep them hidden: a page shown
        // afterwards stays shown.
        host.Find("Canvas/Settings").SetActive(true);
        host.Step(3);
        Assert.Equal(["Canvas/Settings"], ShownPages(host));
    }

    [Fact]
    public void The_start_page_back_button_returns_home()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        host.Click("Canvas/Home/StartBTN");
        host.Click("Canvas/StartPage/Panel/StartBack");
        Assert.False(host.IsShown("Canvas/StartPage"));
        Assert.Equal(["Canvas/Home"], ShownPages(host));
    }

    [Fact]
    public void The_shop_stays_over_the_pages_until_its_close_button()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        var pages = host.Component<MainPageChanger>();
        host.Click("Canvas/Home/ShopBTN");
        Assert.True(host.IsShown("Canvas/Shop"));
        Assert.False(host.IsClickable("Canvas/Home/StartBTN"));

        // The open shop blocks the home page's buttons, as the check above shows for start, so the
        // page changes are made by direct calls. Neither of them may close the shop.
        pages.OnTuningClick();
        host.Step();
        Assert.True(host.IsShown("Canvas/Shop"));
        Assert.True(host.IsShown("Canvas/Tuning"));
        pages.OnBackToHome();
        host.Step();
        Assert.True(host.IsShown("Canvas/Shop"));

        host.Click("Canvas/Shop/Panel/CloseShop");
        Assert.False(host.IsShown("Canvas/Shop"));
        Assert.True(host.IsClickable("Canvas/Home/StartBTN"));
    }

    [Fact]
    public void The_exit_button_quits_the_game()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        host.Click("Canvas/Home/ExitBTN");
        Assert.True(host.Host.QuitRequested);
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(3.5f, 3.5f)]
    public void The_music_starts_where_the_splash_left_it_or_from_the_beginning(float? handedOver, float expected)
    {
        var prefs = new PrefsStore();
        // For null nothing is stored, and the music has to begin at 0.
        if (handedOver is { } position) prefs.SetFloat("MUSIC", position);
        using var host = SceneTestSupport.Game(prefs);
        host.Load(NewGarageScene.Name).Step();
        // The one Step has already played some music, so up to one and a half frames are allowed:
        // a position of 3.5 may read as much as 3.525.
        Assert.InRange(host.Get<AudioSource>("Music").time, expected, expected + 1.5f / 60f);
        Assert.True(host.Get<AudioSource>("Music").isPlaying);
    }

    [Fact]
    public void The_garage_runs_at_normal_speed_even_when_entered_paused()
    {
        using var host = SceneTestSupport.Game();
        // Time is static, so this host is made current before the scale is written.
        host.Host.MakeCurrent();
        Time.timeScale = 0f;
        host.Load(NewGarageScene.Name).Step();
        Assert.Equal(1f, Time.timeScale);
    }
}
