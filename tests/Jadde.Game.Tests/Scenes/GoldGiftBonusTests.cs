/*
 * Follows the gold balance, saved as scrambled text under "REKT", through the bonus paid on each
 * garage load, the one-time gift and the label on the home page. The default is 2000 and the first
 * load adds 450, which is why so many checks start from 2450. The gift depends on two entries,
 * "FRI" and "DRT": both hold "A" until it is claimed and "B" afterwards. Tests that need a special
 * balance or entry write it to the save and then step or reload.
 */
using Jadde.Game.Save;
using Jadde.Scenes;

namespace Jadde.Game.Tests.Scenes;

public class GoldGiftBonusTests
{
    private const string GoldAmount = "Canvas/Home/Gold/Amount";
    private const string GiftButton = "Canvas/Home/GiftBTN";

    [Fact]
    public void Every_load_of_the_garage_pays_the_bonus()
    {
        using var host = SceneTestSupport.Game();
        host.Load(NewGarageScene.Name).Step();
        Assert.Equal("2450", host.Saved("REKT"));
        host.Load(NewGarageScene.Name).Step();
        host.Load(NewGarageScene.Name).Step();
        // Three loads give 2000 + 3 * 450 = 3350, so the bonus is not limited to the first visit.
        Assert.Equal((2000 + 3 * ZoroDor.BonusGold).ToString(), host.Saved("REKT"));
    }

    [Theory]
    [InlineData("2000", "2,000")]
    [InlineData("999", "999")]
    [InlineData("1234567", "1,234,567")]
    [InlineData("0", "0")]
    [InlineData("-300", "0")]
    public void The_gold_label_groups_the_digits_and_shows_no_gold_or_a_debt_as_zero(string balance, string shown)
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        // Written after the load has paid its bonus, so the label has to show exactly this balance
        // after one frame.
        host.Save("REKT", balance);
        host.Step();
        Assert.Equal(shown, host.TextOf(GoldAmount));
    }

    [Fact]
    public void A_balance_that_is_not_a_number_pays_nothing_and_the_label_keeps_its_text()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        Assert.Equal("2,450", host.TextOf(GoldAmount));
        host.Save("REKT", "12abc");
        host.Step();
        Assert.Equal("2,450", host.TextOf(GoldAmount));

        host.Click(GiftButton);
        Assert.Equal("12abc", host.Saved("REKT"));
        // The refused claim must not use up the gift: its entry stays "A" and the button stays
        // visible.
        Assert.Equal("A", host.Saved("FRI"));
        Assert.True(host.IsShown(GiftButton));

        host.Load(NewGarageScene.Name).Step();
        Assert.Equal("12abc", host.Saved("REKT"));
    }

    [Fact]
    public void The_gift_pays_once_shows_its_notice_and_is_gone_for_good()
    {
        var prefs = new PrefsStore();
        using var host = SceneTestSupport.GarageAfterHelp(prefs);
        Assert.True(host.IsShown(GiftButton));

        host.Click(GiftButton);

        Assert.Equal((2450 + FRI.GiftGold).ToString(), host.Saved("REKT"));
        Assert.Equal("B", host.Saved("FRI"));
        Assert.Equal("B", host.Saved("DRT"));
        Assert.True(host.IsShown("Canvas/GiftNotice"));
        Assert.False(host.IsShown(GiftButton));
        host.Step();
        Assert.Equal("4,950", host.TextOf(GoldAmount));

        // The button is hidden by now, so the claim is repeated by a direct call. The balance has
        // to stay at 2450 + 2500 = 4950.
        host.Component<FRI>().ClaimGift();
        Assert.Equal("4950", host.Saved("REKT"));

        host.Click("Canvas/GiftNotice/Panel/OK");
        Assert.False(host.IsShown("Canvas/GiftNotice"));

        host.Load(NewGarageScene.Name).Step();
        Assert.False(host.IsShown(GiftButton));
    }

    [Fact]
    public void With_only_one_gift_entry_available_the_button_shows_and_does_nothing()
    {
        using var host = SceneTestSupport.Game();
        // The splash writes the defaults first, so the "DRT" value saved next is not replaced by
        // them when the garage loads.
        host.Load(SplashScene.Name).Step();
        host.Save("DRT", "B");
        host.Load(NewGarageScene.Name).Step();
        host.Click(SceneTestSupport.HelpOk);

        Assert.True(host.IsShown(GiftButton));
        host.Click(GiftButton);

        Assert.Equal("2450", host.Saved("REKT"));
        Assert.Equal("A", host.Saved("FRI"));
        Assert.False(host.IsShown("Canvas/GiftNotice"));
    }

    [Fact]
    public void Gold_stops_at_the_largest_balance_instead_of_wrapping()
    {
        using var host = SceneTestSupport.Game();
        host.Load(SplashScene.Name).Step();
        // The bonus of 450 would pass the limit by 350 and turn negative if the sum wrapped. The
        // gift then has to leave the full balance unchanged.
        host.Save("REKT", (int.MaxValue - 100).ToString());

        host.Load(NewGarageScene.Name).Step();

        Assert.Equal(int.MaxValue.ToString(), host.Saved("REKT"));
        host.Click(SceneTestSupport.HelpOk);
        host.Click(GiftButton);
        Assert.Equal(int.MaxValue.ToString(), host.Saved("REKT"));
        Assert.Equal("2,147,483,647", host.TextOf(GoldAmount));
    }
}
