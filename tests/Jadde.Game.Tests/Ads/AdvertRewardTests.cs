/*
 * Plays the rewarded advert through the headless garage scene. ShopOpen loads the garage and opens
 * the shop, WatchAdvert presses the offer and waits for the advert screen, and the tests then let
 * time pass, close it and compare the saved gold, the message, the offer and the AdvertKey flag.
 * Other tests call Controller or the Tapligh listeners directly, to reach results, repeated
 * reports and tokens that clicking alone does not give.
 */
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Ads;
using Jadde.Scenes;

namespace Jadde.Game.Tests.Ads;

/// <summary>The rewarded advert as a player meets it: the offer in the garage's gold shop, the advert screen, the message.</summary>
public class AdvertRewardTests
{
    /// <summary>
    /// Slash-separated paths from the scene's root objects; renaming or moving one of those objects
    /// breaks the tests that click or read it.
    /// </summary>
    private const string ShopButton = "Canvas/Home/ShopBTN";
    private const string Offer = "Canvas/Shop/Panel/Offers/AD";
    private const string Message = "Canvas/AdMsg";
    private const string MessageText = "Canvas/AdMsg/Panel/Message";
    private const string AdvertClose = AdvertScreen.ObjectName + "/Close";

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost ShopOpen(Action<HeadlessHost>? preset = null)
    {
        var host = SceneTestSupport.Game();
        // Runs before the scene loads, so saved flags and advert settings are in place when the
        // garage starts.
        preset?.Invoke(host);
        host.Load(NewGarageScene.Name).Step();
        // The help panel is not up on every start, so it is closed only when shown, before the
        // shop button is pressed.
        if (host.IsShown(SceneTestSupport.HelpOk)) host.Click(SceneTestSupport.HelpOk);
        return host.Click(ShopButton);
    }

    /// <summary>Presses the offer and waits, in real time, for the advert screen.</summary>
    private static HeadlessHost WatchAdvert(HeadlessHost host)
    {
        host.Click(Offer);
        // Bounded at 120 frames, so an advert that never arrives cannot hang the test.
        return host.StepUntil(() => host.IsShown(AdvertScreen.ObjectName), maxFrames: 120);
    }

    /// <summary>
    /// The balance is saved as text and parsing throws on anything but a number, so the test with a
    /// broken balance reads the saved text instead.
    /// </summary>
    private static int Gold(HeadlessHost host) => int.Parse(host.Saved(O_O.GoldKey));

    [Fact]
    public void An_advert_watched_to_the_end_pays_800_once_shows_the_reward_and_takes_the_offer_away()
    {
        using var host = ShopOpen();
        int before = Gold(host);

        WatchAdvert(host);
        // The game is paused under the advert, yet the view time below still runs out, so the
        // advert cannot be counting in scaled time.
        Assert.Equal(0f, host.Host.Time.timeScale);
        host.StepSeconds(AdvertSettings.Default.ViewSeconds);
        host.Click(AdvertClose);

        Assert.Equal(before + Controller.RewardGold, Gold(host));
        Assert.Equal(Controller.RewardMessage, host.TextOf(MessageText));
        Assert.True(host.IsShown(Message));
        Assert.False(host.IsShown(Offer));
        Assert.Equal(1, host.Prefs.GetInt(Controller.AdvertKey));
        Assert.Equal(1f, host.Host.Time.timeScale);
        Assert.False(host.IsShown(AdvertScreen.ObjectName));

        // More time and a fresh load of the garage show that the reward is not paid again and that
        // the offer stays away because of the saved flag, not just a hidden object.
        host.StepSeconds(2f);
        Assert.Equal(before + Controller.RewardGold, Gold(host));
        host.Load(NewGarageScene.Name).Step();
        Assert.False(host.IsShown(Offer));
    }

    [Fact]
    public void The_offer_is_back_after_the_next_level_spawn_clears_the_flag()
    {
        using var host = ShopOpen(h => h.Prefs.SetInt(Controller.AdvertKey, 1));
        Assert.False(host.IsShown(Offer));

        // Clears the flag directly instead of playing a level. The garage is loaded again to pick
        // it up, and the shop has to be reopened in the new scene.
        host.Prefs.SetInt(Controller.AdvertKey, 0);
        host.Load(NewGarageScene.Name).Step();
        host.Click(ShopButton);
        Assert.True(host.IsShown(Offer));
    }

    [Fact]
    public void Skipping_the_advert_pays_nothing_and_leaves_the_offer()
    {
        using var host = ShopOpen();
        int before = Gold(host);

        // One second is short of the full view time, so closing now counts as a skip: no gold, and
        // the flag stays 0 so the offer remains.
        WatchAdvert(host).StepSeconds(1f);
        host.Click(AdvertClose);

        Assert.Equal(before, Gold(host));
        Assert.Equal(Controller.OtherOutcomeMessage, host.TextOf(MessageText));
        Assert.True(host.IsShown(Offer));
        Assert.Equal(0, host.Prefs.GetInt(Controller.AdvertKey));
        Assert.Equal(1f, host.Host.Time.timeScale);
    }

    [Fact]
    public void The_advert_screen_takes_every_click_until_it_is_closed()
    {
        using var host = ShopOpen();
        WatchAdvert(host);

        Assert.False(host.IsClickable("Canvas/Shop/Panel/CloseShop"));
        Assert.True(host.IsClickable(AdvertClose));
    }

    /// <summary>
    /// A missing connection and a lack of adverts have messages of their own; the other five errors
    /// share OtherOutcomeMessage.
    /// </summary>
    [Theory]
    [InlineData(LoadError.NO_INTERNET_ACCSSES, Controller.NoConnectionMessage)]
    [InlineData(LoadError.APP_NOT_FOUND, Controller.OtherOutcomeMessage)]
    [InlineData(LoadError.AD_UNIT_DISABLED, Controller.OtherOutcomeMessage)]
    [InlineData(LoadError.AD_UNIT_NOT_FOUND, Controller.OtherOutcomeMessage)]
    [InlineData(LoadError.AD_UNIT_NOT_READY, Controller.OtherOutcomeMessage)]
    [InlineData(LoadError.INTERNAL_ERROR, Controller.OtherOutcomeMessage)]
    [InlineData(LoadError.NO_AD_READY, Controller.NoAdvertMessage)]
    public void A_load_error_shows_its_message_changes_nothing_and_a_later_press_works(LoadError error, string message)
    {
        using var host = ShopOpen();
        int before = Gold(host);
        var service = Tapligh.Of(host.Host);
        // Loads fail with this error until it is set back to null, which lets the later press
        // succeed.
        service.FailLoadsWith = error;

        host.Click(Offer).StepSeconds(1f);

        Assert.Equal(message, host.TextOf(MessageText));
        Assert.True(host.IsShown(Message));
        Assert.False(host.IsShown(AdvertScreen.ObjectName));
        Assert.Equal(before, Gold(host));
        Assert.Equal(0, host.Prefs.GetInt(Controller.AdvertKey));

        service.FailLoadsWith = null;
        // The message is dismissed first, then the offer pressed again; the advert screen coming
        // up is the check.
        WatchAdvert(host.Click("Canvas/AdMsg/Panel/OK"));
    }

    /// <summary>
    /// The numbers are cast straight to AdResult. Results 11 and -1 give an empty text, but the
    /// message panel still opens.
    /// </summary>
    [Theory]
    [InlineData(0, Controller.NoConnectionMessage)]
    [InlineData(1, Controller.OtherOutcomeMessage)]
    [InlineData(2, Controller.NoAdvertMessage)]
    [InlineData(3, Controller.OtherOutcomeMessage)]
    [InlineData(7, Controller.OtherOutcomeMessage)]
    [InlineData(10, Controller.OtherOutcomeMessage)]
    [InlineData(11, "")]
    [InlineData(-1, "")]
    public void Each_advert_result_shows_its_message(int result, string message)
    {
        using var host = ShopOpen();
        var controller = host.Component<Controller>();

        controller.OnAdResult((AdResult)result, "ignored");
        host.Step();

        Assert.Equal(message, host.TextOf(MessageText));
        Assert.True(host.IsShown(Message));
    }

    /// <summary>
    /// The reward must match as exact text: " 800" would parse to 800 as a number and is still
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" 800")]
    [InlineData("800.0")]
    [InlineData("80")]
    public void A_reward_other_than_800_pays_nothing_and_says_so(string reward)
    {
        // The settings replace the host's advert service before the garage loads. The with
        // expression copies the gold unit and changes only its reward, leaving the shared one as
        // it was.
        using var host = ShopOpen(h => h.Host.SetService(new AdvertSettings
        {
            AppToken = AdvertAccount.Settings.AppToken,
            Units = [AdvertAccount.GoldUnit with { Reward = reward }],
        }));
        int before = Gold(host);

        WatchAdvert(host).StepSeconds(AdvertSettings.Default.ViewSeconds);
        host.Click(AdvertClose);

        Assert.Equal(before, Gold(host));
        Assert.Equal(Controller.OtherOutcomeMessage, host.TextOf(MessageText));
        // The advert was watched to the end, so the offer is used up and the flag set even though
        // no gold was paid.
        Assert.False(host.IsShown(Offer));
        Assert.Equal(1, host.Prefs.GetInt(Controller.AdvertKey));
    }

    [Fact]
    public void A_repeated_reward_report_pays_nothing_more()
    {
        using var host = ShopOpen();
        int before = Gold(host);
        WatchAdvert(host).StepSeconds(AdvertSettings.Default.ViewSeconds);
        host.Click(AdvertClose);

        // Reports the same reward a second time by hand; the balance must still hold one reward
        // only.
        Tapligh.Of(host.Host).onRewardReadyListener!("800");

        Assert.Equal(before + Controller.RewardGold, Gold(host));
    }

    [Fact]
    public void A_balance_that_is_not_a_number_is_left_alone_and_the_offer_stays()
    {
        using var host = ShopOpen();
        // Broken after the shop opens, so the bad balance is met when the reward is paid. Unlike a
        // wrong reward, this leaves the flag at 0 and the offer in place.
        host.Save(O_O.GoldKey, "12abc");

        WatchAdvert(host).StepSeconds(AdvertSettings.Default.ViewSeconds);
        host.Click(AdvertClose);

        Assert.Equal("12abc", host.Saved(O_O.GoldKey));
        Assert.Equal(0, host.Prefs.GetInt(Controller.AdvertKey));
        Assert.True(host.IsShown(Offer));
        Assert.Equal(Controller.OtherOutcomeMessage, host.TextOf(MessageText));
    }

    [Fact]
    public void A_unit_name_the_scene_does_not_hold_asks_for_nothing()
    {
        using var host = ShopOpen();
        var controller = host.Component<Controller>();

        controller.LoadAdByUnits("goldreward");
        host.StepSeconds(1f);

        Assert.False(host.IsShown(Message));
        Assert.False(host.IsShown(AdvertScreen.ObjectName));
        // No load listener was set, so the request stopped at the name lookup and never reached
        // the service.
        Assert.Null(Tapligh.Of(host.Host).onLoadReadyListener);
    }

    [Fact]
    public void Unit_codes_are_looked_up_by_exact_name_first_match_first_and_empty_codes_count_as_none()
    {
        using var host = ShopOpen();
        var controller = host.Component<Controller>();
        // Covers a duplicate name, an empty code, a null code and a null name. "Gold" gives
        // "first", "gold" gives null because case counts, and the null name must not upset the
        // lookup.
        controller.units =
        [
            new TaplighUnit("Gold", "first"), new TaplighUnit("Gold", "second"),
            new TaplighUnit("Empty", ""), new TaplighUnit("Missing", null), new TaplighUnit(null, "nameless"),
        ];

        Assert.Equal("first", controller.GetUnitCode("Gold"));
        Assert.Null(controller.GetUnitCode("gold"));
        Assert.Null(controller.GetUnitCode("Empty"));
        Assert.Null(controller.GetUnitCode("Missing"));
        Assert.Null(controller.GetUnitCode("Other"));
    }

    [Fact]
    public void Token_checks_name_the_token_of_the_advert_last_loaded()
    {
        using var host = ShopOpen();
        var controller = host.Component<Controller>();
        var service = Tapligh.Of(host.Host);
        var answers = new List<TokenVerifyResult>();

        controller.VerifyToken();
        Assert.Null(controller.adToken);
        // Set after VerifyToken and before time passes, so the answer, which comes in a later
        // frame, lands in the list.
        service.onTokenVerifyFinishedListener = answers.Add;
        host.StepSeconds(1f);

        WatchAdvert(host);
        // Loading an advert stores its token, so the second check answers SUCCESS where the first,
        // with no token, answered TOKEN_NOT_FOUND.
        Assert.NotNull(controller.adToken);
        controller.VerifyToken();
        service.onTokenVerifyFinishedListener = answers.Add;
        host.StepSeconds(1f);

        Assert.Equal([TokenVerifyResult.TOKEN_NOT_FOUND, TokenVerifyResult.SUCCESS], answers);
    }

    [Fact]
    public void Leaving_the_scene_during_an_advert_ends_it_unpaid_unpauses_and_answers_no_one_gone()
    {
        using var host = ShopOpen();
        WatchAdvert(host);

        host.Load(LoadingScene.Name).StepSeconds(1f);

        // The advert had paused the game; a time scale left at 0 would freeze the next scene.
        Assert.Equal(1f, host.Host.Time.timeScale);
        Assert.False(AudioListenerPaused(host));
        // With the listener gone, a late result cannot call into the controller of the scene that
        // was left.
        Assert.Null(Tapligh.Of(host.Host).onAdResultListener);
        Assert.Null(Tapligh.Of(host.Host).Screen);
    }

    private static bool AudioListenerPaused(HeadlessHost host)
    {
        // AudioListener.pause is static, so the host must be made current for the value read to be
        // its own.
        host.Host.MakeCurrent();
        return AudioListener.pause;
    }
}
