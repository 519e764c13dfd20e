/*
 * Tests the race HUD's bookkeeping: drift coins, the wrong-way warning, level unlocking and
 * penalty time. Tests set the UI's public fields as the car would and step frames, since the UI
 * acts on them during its update.
 */
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class GameUITests
{
    /// <summary>
    /// Only the part above 100 pays, times a multiplier that grows with the drift: 251 gives 151 *
    /// 2 = 302 and 401 gives 301 * 3 = 903.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(251, 302)]
    [InlineData(401, 903)]
    public void A_drift_above_one_hundred_banks_its_coins_times_the_multiplier_when_it_ends(int amount, int coins)
    {
        using var host = Track();
        var ui = host.Ui();
        host.StepSeconds(1.1f);

        ui.driftAmount = amount;
        host.Step();
        ui.driftAmount = 0;
        host.Step();

        Assert.Equal(coins, ui.totalDriftCoins);
        host.Step();
        Assert.Equal("Drift Coins: " + coins, host.TextOf(Hud + "Play/Times/DriftCoins"));
    }

    [Fact]
    public void Going_the_wrong_way_empties_the_meter_without_banking_the_drift()
    {
        using var host = Track();
        var ui = host.Ui();
        host.StepSeconds(1.1f);
        ui.driftAmount = 251;
        host.Step();

        ui.carWrongWay = true;
        host.Step();
        ui.carWrongWay = false;
        host.Step();

        Assert.Equal(0, ui.totalDriftCoins);
        Assert.Equal(0, ui.driftAmount);
        Assert.False(host.IsShown(Hud + "Play/WrongWay"));
    }

    /// <summary>
    /// Track 1 is the second level. Finishing it raises the entry to 2 but never lowers it, so 5
    /// stays 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void A_finish_opens_the_next_level_unless_a_later_one_is_open_already(int unlocked, int after)
    {
        using var host = Track(1, h => h.Prefs.SetInt("CurrentLevelUnlocked", unlocked));
        var ui = host.Ui();
        ui.gameFinished = true;
        host.Step();

        Assert.Equal(after, host.Prefs.GetInt("CurrentLevelUnlocked"));
        Assert.Equal(0f, host.Prefs.GetFloat("BestTime2"));
        // A missing entry would also read as 0, so HasKey proves that the time was written.
        Assert.True(host.Prefs.HasKey("BestTime2"));
    }

    [Fact]
    public void The_penalty_timer_runs_only_while_the_penalty_is_on()
    {
        using var host = Track();
        var ui = host.Ui();
        ui.carPenalty = true;
        host.StepSeconds(1.5f);
        ui.carPenalty = false;
        host.StepSeconds(1f);

        Assert.InRange(ui.penaltyTime, 1.45f, 1.55f);
        Assert.StartsWith("Penalty: 00:01.", host.TextOf(Hud + "Play/Times/Penalty"));
    }
}
