/*
 * Drives the advert service through a headless host whose scene holds one empty object, and checks
 * what its listeners hear. Each test builds the host with Empty and calls InitializeTapligh before
 * it loads or shows an advert. It then steps the host's clock, because a load is answered only
 * after a delay. Answers writes each callback as one line of text, so a single list comparison
 * checks kind, content and order together. A test that needs the raw token puts its own lambda in
 * the load slot, which silences the recorder for that kind of callback only.
 */
using Jadde.Game.Save;
using Jadde.Platform.Ads;

namespace Jadde.Game.Tests.Ads;

/// <summary>The advert service's own calls and answers, in an empty scene.</summary>
public class TaplighTests
{
    private static readonly string AppToken = AdvertAccount.Settings.AppToken;
    private static readonly string UnitCode = AdvertAccount.GoldUnit.Code;

    private sealed class Answers
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Takes over all five listener slots as soon as it is built. A slot holds one listener, so
        /// a test that assigns its own afterwards gets no recorded line for that kind.
        /// </summary>
        public Answers(Tapligh service)
        {
            // The token is left out of the line, so an expected text can be built from the unit
            // code alone.
            service.onLoadReadyListener = (code, token) => Heard.Add($"ready {code}");
            service.onLoadErrorListener = (code, error) => Heard.Add($"error {code} {error}");
            service.onAdResultListener = (result, _) => Heard.Add($"result {result}");
            service.onRewardReadyListener = reward => Heard.Add($"reward {reward}");
            service.onTokenVerifyFinishedListener = result => Heard.Add($"token {result}");
        }
    }

    /// <summary>
    /// Passing null runs the host on AdvertAccount.Settings. The recorder is attached before the
    /// service is returned, so it hears the first call a test makes. The caller owns the host and
    /// must dispose it.
    /// </summary>
    private static (HeadlessHost host, Tapligh service, Answers answers) Empty(AdvertSettings? settings = null)
    {
        var host = new HeadlessHost(new BuildList().Add("Empty", _ => new GameObject("Nothing")));
        host.Host.SetService(settings ?? AdvertAccount.Settings);
        host.Load("Empty").Step();
        host.Host.MakeCurrent();
        var service = Tapligh.Of(host.Host);
        return (host, service, new Answers(service));
    }

    [Fact]
    public void A_load_is_answered_after_its_delay_of_real_time_even_while_the_game_is_paused()
    {
        var (host, service, answers) = Empty();
        using var _ = host;
        service.InitializeTapligh(AppToken, false);
        // With the time scale at zero, game time stands still, so the answer below can only come
        // from a clock that ignores the scale.
        host.Host.Time.timeScale = 0f;

        service.LoadAd(UnitCode);
        // Stops 0.05 s short of the delay, and the next step ends 0.05 s past it. The delay comes
        // from the default settings while the host runs on the account's, so the two must agree
        // within that margin.
        host.StepSeconds(AdvertSettings.Default.AnswerDelay - 0.05f);
        Assert.Empty(answers.Heard);
        host.StepSeconds(0.1f);

        Assert.Equal([$"ready {UnitCode}"], answers.Heard);
    }

    [Fact]
    public void A_second_load_of_the_unit_while_the_first_is_on_its_way_is_answered_once()
    {
        var (host, service, answers) = Empty();
        using var _ = host;
        service.InitializeTapligh(AppToken, false);

        service.LoadAd(UnitCode);
        service.LoadAd(UnitCode);
        // Other tests get their answer within one second, so two seconds leave time for a second
        // answer to show up and break the exact list comparison.
        host.StepSeconds(2f);

        Assert.Equal([$"ready {UnitCode}"], answers.Heard);
    }

    [Fact]
    public void A_new_listener_replaces_the_one_in_its_slot()
    {
        var (host, service, _) = Empty();
        using var __ = host;
        var heard = new List<string>();
        service.InitializeTapligh(AppToken, false);
        service.onLoadReadyListener = (_, _) => heard.Add("first");
        service.onLoadReadyListener = (_, _) => heard.Add("second");

        service.LoadAd(UnitCode);
        host.StepSeconds(1f);

        Assert.Equal(["second"], heard);
    }

    /// <summary>
    /// The first row pairs a known app with an unknown unit, and the others an unknown app with the
    /// real unit. The third row differs from the first row's token only in letter case and is still
    /// not found, so the match is case-sensitive. A null unit stands for UnitCode, and {unit} is
    /// filled in at run time, because attribute arguments must be constants and UnitCode is not
    /// one.
    /// </summary>
    [Theory]
    [InlineData("3f6c9a2e-5b1d-4e8a-9c47-0d2b7e1f8a65", "nope", "error nope AD_UNIT_NOT_FOUND")]
    [InlineData("00000000-0000-4000-8000-000000000000", null, "error {unit} APP_NOT_FOUND")]
    [InlineData("3F6C9A2E-5B1D-4E8A-9C47-0D2B7E1F8A65", null, "error {unit} APP_NOT_FOUND")]
    [InlineData("not a token", null, "error {unit} APP_NOT_FOUND")]
    [InlineData(null, null, "error {unit} APP_NOT_FOUND")]
    public void Loads_fail_for_an_app_or_unit_the_network_does_not_know(string? appToken, string? unit, string heard)
    {
        var (host, service, answers) = Empty();
        using var _ = host;
        service.InitializeTapligh(appToken, false);

        service.LoadAd(unit ?? UnitCode);
        host.StepSeconds(1f);

        // The list holds one line, so InitializeTapligh itself reports nothing about a bad token;
        // the error comes as the answer to the load.
        Assert.Equal([heard.Replace("{unit}", UnitCode)], answers.Heard);
    }

    [Fact]
    public void Showing_without_a_loaded_advert_reports_that_none_is_ready()
    {
        var (host, service, answers) = Empty();
        using var _ = host;
        service.InitializeTapligh(AppToken, false);

        service.ShowAd(UnitCode);
        host.Step();

        Assert.Equal(["result NO_AD_READY"], answers.Heard);
        Assert.Null(service.Screen);
    }

    [Fact]
    public void An_advert_shown_once_cannot_be_shown_again_without_a_new_load()
    {
        var (host, service, answers) = Empty();
        using var _ = host;
        service.InitializeTapligh(AppToken, false);
        service.LoadAd(UnitCode);
        host.StepSeconds(1f);

        service.ShowAd(UnitCode);
        Assert.NotNull(service.Screen);
        // The first advert is still open, so no closing result is in the list. The repeat is
        // answered with INTERNAL_ERROR, not with the NO_AD_READY of a unit that was never loaded.
        service.ShowAd(UnitCode);
        host.Step();

        Assert.Equal([$"ready {UnitCode}", "result INTERNAL_ERROR"], answers.Heard);
    }

    [Fact]
    public void A_full_view_reports_its_result_before_its_reward()
    {
        var (host, service, answers) = Empty();
        using var _ = host;
        service.InitializeTapligh(AppToken, false);
        service.LoadAd(UnitCode);
        host.StepSeconds(1f);
        service.ShowAd(UnitCode);

        host.StepSeconds(AdvertSettings.Default.ViewSeconds - 0.5f);
        Assert.True(service.Screen!.Remaining > 0f);
        // This goes 0.1 s past the view time, and Remaining must read exactly 0, not -0.1. The
        // screen stays up until Close is clicked, and only then do the result and the reward
        // arrive.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, service.Screen!.Remaining);
        host.Click(AdvertScreen.ObjectName + "/Close");

        Assert.Equal([$"ready {UnitCode}", "result AD_VIDEO_CLOSED_AFTER_FULL_VIEW", "reward 800"], answers.Heard);
    }

    [Fact]
    public void Tokens_are_unused_until_shown_and_expire()
    {
        // A lifetime of 5 s lets the test outlive the token: the first check comes within a second
        // of its issue, the last at least 6 s later.
        var settings = new AdvertSettings { AppToken = AppToken, Units = AdvertAccount.Settings.Units, TokenLifetime = 5f };
        var (host, service, answers) = Empty(settings);
        using var _ = host;
        string? token = null;
        // Replaces the recorder's load listener, which is why the expected list has no ready line.
        service.onLoadReadyListener = (_, t) => token = t;
        service.InitializeTapligh(AppToken, false);
        service.LoadAd(UnitCode);
        host.StepSeconds(1f);

        service.VerifyToken(token);
        service.VerifyToken("someone-elses-token");
        host.StepSeconds(1f);
        host.StepSeconds(settings.TokenLifetime);
        service.VerifyToken(token);
        service.ShowAd(UnitCode);
        host.StepSeconds(1f);

        // The last VerifyToken is called before ShowAd, yet the show's result is heard first, so
        // the order here is that of the answers and not of the calls.
        Assert.Equal(
            ["token NOT_USED", "token TOKEN_NOT_FOUND", "result TOKEN_EXPIRED", "token TOKEN_EXPIRED"],
            answers.Heard);
    }

    [Fact]
    public void Tokens_never_reach_the_log_in_the_clear()
    {
        var (host, service, _) = Empty();
        using var __ = host;
        string? token = null;
        service.onLoadReadyListener = (_, t) => token = t;

        // An unknown token goes in first, so the failing path is searched as well. Its ending is
        // looked for on its own below, which also catches a log line that prints only the tail.
        service.InitializeTapligh("c0ffee00-dead-beef-cafe-secretsecret", true);
        service.InitializeTapligh(AppToken, true);
        service.LoadAd(UnitCode);
        host.StepSeconds(1f);
        service.VerifyToken(token);
        service.ShowAd(UnitCode);
        host.StepSeconds(1f);

        Assert.NotNull(token);
        // Proves that the service did write to the log; without it, the search below would pass on
        // an empty log.
        Assert.Contains(host.Host.RecentLog, line => line.Contains("advert"));
        Assert.DoesNotContain(host.Host.RecentLog, line => line.Contains(AppToken) || line.Contains(token) || line.Contains("secretsecret"));
    }
}
