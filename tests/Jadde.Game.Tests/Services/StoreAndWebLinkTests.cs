using Jadde.Game.Frontend;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Device;
using Jadde.Scenes.Services;

namespace Jadde.Game.Tests.Services;

public class StoreAndWebLinkTests
{
    private const string AboutButton = "Canvas/Home/AboutBTN";
    private const string Links = "Canvas/About/Panel/Links/";

    private static (HeadlessHost host, DeviceRecorder device) AboutPage()
    {
        var host = SceneTestSupport.GarageAfterHelp();
        var device = DeviceRecorder.On(host);
        host.Click(AboutButton);
        return (host, device);
    }

    [Theory]
    [InlineData("GamePage", Intent.ACTION_VIEW, "bazaar://details?id=ir.jadde.game", "https://cafebazaar.ir/app/ir.jadde.game")]
    [InlineData("Developer", Intent.ACTION_VIEW, "bazaar://collection?slug=by_author&aid=jadde_games", "https://cafebazaar.ir/developer/jadde_games")]
    [InlineData("Rate", Intent.ACTION_EDIT, "bazaar://details?id=ir.jadde.game", "https://cafebazaar.ir/app/ir.jadde.game")]
    public void About_page_store_buttons_start_an_intent_for_the_store_app_only_and_open_its_web_page(
        string button, string action, string data, string page)
    {
        var (host, device) = AboutPage();
        using var _ = host;

        host.Click(Links + button);

        var intent = Assert.Single(device.Intents);
        Assert.Equal(action, intent.Action);
        Assert.Equal(data, intent.Data);
        Assert.Equal(StoreApp.Default.PackageId, intent.Package);
        Assert.Equal([page], device.Opened);
    }

    [Fact]
    public void The_font_credit_opens_its_web_page_and_starts_no_intent()
    {
        var (host, device) = AboutPage();
        using var _ = host;

        host.Click(Links + "Font");

        Assert.Empty(device.Intents);
        Assert.Equal([StoreLinks.FontPage], device.Opened);
    }

    [Theory]
    [InlineData("ir.jadde.game&referrer=evil")]
    [InlineData("ir.jadde/../../other")]
    [InlineData("ir.jadde game")]
    [InlineData("ir.jadde.game#x")]
    [InlineData("ir.jadde.game?id=other.app")]
    [InlineData("jadde")]
    [InlineData("ir..jadde")]
    [InlineData("ir.1jadde")]
    [InlineData("ir.jadde\u202Eppa")]
    [InlineData("")]
    [InlineData(null)]
    public void App_identifiers_that_could_reach_past_themselves_start_nothing(string? id)
    {
        var (host, device) = AboutPage();
        using var _ = host;
        var store = host.Component<CafeIntent>();

        store.OpenAPP(id!);
        store.Like(id!);

        Assert.Empty(device.Intents);
        Assert.Empty(device.Opened);
    }

    [Theory]
    [InlineData("jadde/../../app/other")]
    [InlineData("..")]
    [InlineData("jadde&aid=other")]
    [InlineData("-jadde")]
    [InlineData("jadde.")]
    [InlineData("jad..de")]
    public void Developer_identifiers_that_could_reach_past_themselves_start_nothing(string id)
    {
        var (host, device) = AboutPage();
        using var _ = host;

        host.Component<CafeIntent>().OpenDeveloperWeb(id);

        Assert.Empty(device.Intents);
        Assert.Empty(device.Opened);
    }

    [Theory]
    [InlineData("https://github.com/rastikerdar/vazirmatn", "https://github.com/rastikerdar/vazirmatn")]
    [InlineData("https://example.ir/a/b?q=1&r=2#part", "https://example.ir/a/b?q=1&r=2#part")]
    [InlineData("HTTPS://Example.IR/Page", "https://example.ir/Page")]
    [InlineData("https://example.ir", "https://example.ir/")]
    [InlineData("bazaar://details?id=ir.jadde.game", "https://cafebazaar.ir/app/ir.jadde.game")]
    [InlineData("bazaar://collection?slug=by_author&aid=jadde_games", "https://cafebazaar.ir/developer/jadde_games")]
    public void Web_links_open_https_addresses_and_the_stores_pages(string address, string opened)
    {
        var (host, device) = AboutPage();
        using var _ = host;

        host.Component<OpenURL>().OpenTab(address);

        Assert.Equal([opened], device.Opened);
    }

    [Theory]
    [InlineData("http://example.ir/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("mailto:someone@example.ir")]
    [InlineData("https://user:secret@example.ir/")]
    [InlineData("https://example.ir/a b")]
    [InlineData("https://example.ir/\nline")]
    [InlineData(" https://example.ir/")]
    [InlineData("--help")]
    [InlineData("bazaar://details?id=ir.jadde.game&x=1")]
    [InlineData("bazaar://other?id=ir.jadde.game")]
    [InlineData("")]
    [InlineData(null)]
    public void Web_links_refuse_every_other_address_and_log_only_why(string? address)
    {
        var (host, device) = AboutPage();
        using var _ = host;

        host.Component<OpenURL>().OpenTab(address!);

        Assert.Empty(device.Opened);
        Assert.Contains(host.Host.RecentLog, line => line.Contains("A web address was not opened"));
        if (!string.IsNullOrEmpty(address)) Assert.DoesNotContain(host.Host.RecentLog, line => line.Contains(address));
    }

    [Fact]
    public void The_desktop_takes_no_intent_for_another_app()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        var device = DeviceRecorder.On(host);
        host.Host.MakeCurrent();

        DesktopActivity.Instance.StartActivity(new Intent
        {
            Action = Intent.ACTION_VIEW,
            Data = "bazaar://details?id=ir.jadde.game",
            Package = "com.other.store",
        });

        Assert.Empty(device.Opened);
    }

    [Fact]
    public void The_system_opener_is_started_without_a_shell_with_the_address_as_its_one_argument()
    {
        var address = new Uri("https://example.ir/a;b$(reboot)`x`");
        var start = SystemUrlOpener.StartInfo(address);

        Assert.NotNull(start);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsLinux() ? "xdg-open" : start.FileName, start.FileName);
        Assert.Equal([address.AbsoluteUri], start.ArgumentList);
    }
}
