/*
 * Covers two small services of the garage: the panel asking for a rating, and the tip on the home
 * page. The panel depends on a counter in the preferences that each garage load raises, so the
 * tests reach a given start by loading the scene repeatedly on one host. The tip is drawn with the
 * host's random seed, so varying the seed stands for separate visits.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Device;
using Jadde.Scenes;
using Jadde.Scenes.Services;

namespace Jadde.Game.Tests.Services;

public class RateUsAndTipTests
{
    private const string RatePanel = "Canvas/RateUs";
    private const string Tip = "Canvas/Home/Tip/Text";

    /// <summary>The garage started the given number of times on one save; the host is left on the last start.</summary>
    private static HeadlessHost GarageStarted(int times)
    {
        var host = SceneTestSupport.Game();
        for (int i = 0; i < times; i++) host.Load(NewGarageScene.Name).Step();
        return host;
    }

    /// <summary>
    /// The counter follows the starts up to 4. The fifth shows the panel and stores 6 instead of 5,
    /// so from then on it runs one ahead (start 8 stores 9) and does not meet 5 again.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(4, false, 4)]
    [InlineData(5, true, 6)]
    [InlineData(6, false, 7)]
    [InlineData(8, false, 9)]
    public void The_rate_panel_shows_once_at_the_fifth_start(int starts, bool shown, int counter)
    {
        using var host = GarageStarted(starts);

        Assert.Equal(shown, host.IsShown(RatePanel));
        Assert.Equal(counter, host.Prefs.GetInt(RateUs.CounterKey));
    }

    [Fact]
    public void Later_hides_the_panel_and_leaves_the_counter()
    {
        using var host = GarageStarted(5);

        host.Click(RatePanel + "/Panel/Later");

        Assert.False(host.IsShown(RatePanel));
        Assert.Equal(6, host.Prefs.GetInt(RateUs.CounterKey));
    }

    [Fact]
    public void Rating_now_opens_the_stores_rating_page_and_puts_the_panel_away()
    {
        using var host = GarageStarted(5);
        // Installed before the click, so that the store request is recorded and no address is
        // opened on the system.
        var device = DeviceRecorder.On(host);

        host.Click(RatePanel + "/Panel/Rate");

        var intent = Assert.Single(device.Intents);
        Assert.Equal(Intent.ACTION_EDIT, intent.Action);
        Assert.Equal("bazaar://details?id=" + StoreLinks.GameId, intent.Data);
        Assert.False(host.IsShown(RatePanel));
    }

    [Fact]
    public void Each_visit_shows_one_of_the_tips_drawn_at_random()
    {
        var seen = new HashSet<string>();
        // Fixed seeds keep the result repeatable while still giving the draw twelve chances to
        // differ.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var host = SceneTestSupport.Game(seed: seed);
            host.Load(NewGarageScene.Name).Step();
            string tip = host.TextOf(Tip);
            Assert.Contains(tip, GarageServices.Tips);
            seen.Add(tip);
        }
        Assert.True(seen.Count > 1, "every visit showed the same tip");
    }

    [Theory]
    [InlineData(new string[0], "authored")]
    [InlineData(new[] { "only" }, "only")]
    public void A_tip_list_of_one_always_shows_it_and_an_empty_one_keeps_the_label(string[] tips, string shown)
    {
        var build = new BuildList().Add("Tips", _ =>
        {
            var label = new GameObject("Tip").AddComponent<Text>();
            label.text = "authored";
            // The list is filled before the first frame runs. Empty, it must leave "authored" in
            // place.
            label.gameObject.AddComponent<Msges>().Msgs = [.. tips];
        });
        // With one entry the seed must make no difference, so five are tried.
        for (int seed = 1; seed <= 5; seed++)
        {
            using var host = new HeadlessHost(build, seed);
            host.Load("Tips").Step();
            Assert.Equal(shown, host.TextOf("Tip"));
        }
    }
}
