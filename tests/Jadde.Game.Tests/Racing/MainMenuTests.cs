/*
 * Tests the racing menu from stored preferences to what the player sees, and back from clicks to
 * what is stored. Tests that need earlier progress write it in the callback given to MenuScene,
 * because the menu reads its entries as it starts. They then click by scene path and check the
 * preferences, the labels or the materials. Controls on a page can be used only after that page is
 * opened, which is why clicks go through the main menu or SettingActive comes first.
 */
using Jadde.Game.World.Racing;
using Jadde.Scenes.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class MainMenuTests
{
    private const string Levels = Menu + "SelectLevel/";
    private const string Settings = Menu + "Settings/Panel/";

    [Fact]
    public void A_first_start_stores_the_defaults_and_opens_only_the_first_level()
    {
        using var host = MenuScene();
        host.Step();
        var prefs = host.Prefs;
        var menu = host.MainMenu();

        Assert.Equal(999999, prefs.GetInt("GameScore"));
        Assert.Equal(1, prefs.GetInt("BoughtVehicle0"));
        Assert.Equal(4, prefs.GetInt("QualitySettings"));
        host.Host.MakeCurrent();
        // The stored quality counts from one and the engine's level from zero, so 4 selects level
        // 3.
        Assert.Equal(3, QualitySettings.GetQualityLevel());
        Assert.Equal(1f, prefs.GetFloat("Sensitivity"));
        Assert.Equal("Buttons", prefs.GetString("ControlMode"));
        Assert.Equal(0, prefs.GetInt("CurrentLevelNumber"));
        Assert.True(prefs.HasKey("CurrentVehicle"));
        Assert.Equal([false, true, true, true, true], menu.levelSetting.Select(l => l.locked));
        Assert.Equal("BOUGHT", host.TextOf(Menu + "SelectVehicle/Info/Price"));
        Assert.Equal("999999", host.TextOf(Menu + "Score/Value"));
        Assert.Equal(Color.white, menu.vehicleSetting[0].ringMat!.GetColor("_DiffuseColor"));
        Assert.Equal(MainMenu.DefaultSmoke, menu.vehicleSetting[0].smokeMat!.GetColor("_TintColor"));
    }

    [Fact]
    public void Unlocked_levels_open_and_a_level_with_a_best_time_shows_it_with_its_stars()
    {
        using var host = MenuScene(h =>
        {
            h.Prefs.SetInt("CurrentLevelUnlocked", 2);
            h.Prefs.SetFloat("BestTime2", 75.5f);
            h.Prefs.SetInt("LevelStar2", 2);
            h.Prefs.SetInt("LevelStar3", 3);
        });
        var menu = host.MainMenu();

        // CurrentLevelUnlocked is the zero-based index of the last open level, so 2 opens three
        // levels. The BestTime and LevelStar keys count from one, so BestTime2 belongs to
        // levelSetting[1].
        Assert.Equal([false, false, false, true, true], menu.levelSetting.Select(l => l.locked));
        Assert.Equal("BEST : 01:15.50", host.TextOf(Levels + "Level2/BestTime"));
        var stars = menu.levelSetting[1].stars;
        Assert.Equal(Color.white, stars.Star1!.color);
        Assert.Equal(Color.white, stars.Star2!.color);
        Assert.NotEqual(Color.white, stars.Star3!.color);
        Assert.Equal("", host.TextOf(Levels + "Level3/BestTime"));
        // Level 3 has three stars stored but no best time, and without a time its stars stay
        // unlit.
        Assert.NotEqual(Color.white, menu.levelSetting[2].stars.Star1!.color);
        host.Click(Menu + "MainMenu/Play");
        Assert.False(host.IsClickable(Levels + "Level4"));
        Assert.True(host.IsClickable(Levels + "Level3"));
    }

    /// <summary>
    /// These entries are stored the other way round: 1 means off and 0 means on, so a missing entry
    /// leaves the setting on.
    /// </summary>
    [Theory]
    [InlineData("AudioActive", "Audio")]
    [InlineData("MusicActive", "Music")]
    [InlineData("VibrationActive", "Vibration")]
    public void A_stored_one_switches_the_setting_off_and_switching_it_on_stores_zero(string key, string toggle)
    {
        using var host = MenuScene(h => h.Prefs.SetInt(key, 1));
        host.MainMenu().SettingActive(true);
        host.Step();
        Assert.False(host.Get<Toggle>(Settings + toggle).isOn);
        // Only the audio setting has an effect that can be read here: it mutes the listener as a
        // whole.
        if (key == "AudioActive")
        {
            host.Host.MakeCurrent();
            Assert.Equal(0f, AudioListener.volume);
        }

        host.Click(Settings + toggle);

        Assert.Equal(0, host.Prefs.GetInt(key));
        host.Click(Settings + toggle);
        Assert.Equal(1, host.Prefs.GetInt(key));
    }

    [Fact]
    public void The_control_set_follows_its_entry_and_the_toggles_write_it()
    {
        using var host = MenuScene(h => h.Prefs.SetString("ControlMode", "Accel"));
        host.MainMenu().SettingActive(true);
        host.Step();
        Assert.True(host.Get<Toggle>(Settings + "AccelMode").isOn);
        Assert.False(host.Get<Toggle>(Settings + "ButtonMode").isOn);

        host.Click(Settings + "ButtonMode");

        Assert.Equal("Buttons", host.Prefs.GetString("ControlMode"));
    }

    [Fact]
    public void A_swatch_colours_the_rims_and_the_colour_reads_back_at_the_next_visit()
    {
        using var host = MenuScene();
        var menu = host.MainMenu();
        host.Click(Menu + "MainMenu/Garage").Click(Menu + "SelectVehicle/Customize/Wheels");
        host.Click(Menu + "SelectVehicle/Customize/WheelColor/Swatch2");

        Assert.Equal(RacingMenu.RimSwatches[2], menu.vehicleSetting[0].ringMat!.GetColor("_Color"));
        string stored = host.Prefs.GetString("VehicleWheelsColor0");
        // 17 bytes, a kind byte and four 4-byte floats, make 24 characters in base64.
        Assert.Equal(24, stored.Length);
        Assert.Equal(0, Convert.FromBase64String(stored)[0]);
        host.Host.MakeCurrent();
        Assert.Equal(RacingMenu.RimSwatches[2], ColorPref.LoadColorPref("VehicleWheelsColor0"));
    }

    /// <summary>
    /// Each row holds the entry's bytes (null stands for text that is not base64), the log text
    /// expected and whether the rim ends up white. Opaque black loads as stored, while four zero
    /// floats count as no colour and give white without a log line. A block one byte short, a kind
    /// other than 0 and unreadable text give white and name the entry in the log.
    /// </summary>
    public static TheoryData<byte[]?, string?, bool> ColourEntries => new()
    {
        { Block(0, 0f, 0f, 0f, 1f), null, false },
        { Block(0, 0f, 0f, 0f, 0f), null, true },
        { Block(0, 1f, 0f, 0f, 1f)[..16], "Corrupt preference file for VehicleWheelsColor0", true },
        { Block(7, 1f, 0f, 0f, 1f), "VehicleWheelsColor0 is not a Float array", true },
        { null, "Corrupt preference file for VehicleWheelsColor0", true },
    };

    [Theory]
    [MemberData(nameof(ColourEntries))]
    public void Rim_colour_entries_load_as_stored_or_fall_back_to_white_naming_a_bad_entry(byte[]? block, string? error, bool white)
    {
        using var host = MenuScene(h => h.Prefs.SetString("VehicleWheelsColor0", block is null ? "not base64!" : Convert.ToBase64String(block)));
        var rim = host.MainMenu().vehicleSetting[0].ringMat!.GetColor("_DiffuseColor");

        Assert.Equal(white ? Color.white : new Color(0f, 0f, 0f, 1f), rim);
        if (error is not null) Assert.Contains(host.Host.RecentLog, line => line.Contains(error));
        else Assert.DoesNotContain(host.Host.RecentLog, line => line.Contains("VehicleWheelsColor0"));
    }

    /// <summary>
    /// The second vehicle costs 8000. A score of exactly 8000 pays for it but leaves 1 rather than
    /// 0, 10000 leaves 2000, and 7999 is refused and stays whole.
    /// </summary>
    [Theory]
    [InlineData(8000, 1)]
    [InlineData(10000, 2000)]
    [InlineData(7999, 7999)]
    public void Buying_spends_the_score_down_to_one_and_refuses_what_it_cannot_pay(int score, int left)
    {
        using var host = MenuScene(h => h.Prefs.SetInt("GameScore", score));
        host.Click(Menu + "MainMenu/Garage").Click(Menu + "SelectVehicle/Next");
        Assert.Equal("COST: 8000", host.TextOf(Menu + "SelectVehicle/Info/Price"));

        host.Click(Menu + "SelectVehicle/Buy/BuyVehicle");

        bool bought = score >= 8000;
        Assert.Equal(left, host.Prefs.GetInt("GameScore"));
        Assert.Equal(bought ? 1 : 0, host.Prefs.GetInt("BoughtVehicle1"));
        Assert.Equal(!bought, host.IsShown(Menu + "EnoughMoney"));
        // Buying also selects the vehicle; a refused one is only looked at, and the stored choice
        // stays 0.
        Assert.Equal(bought ? 1 : 0, host.Prefs.GetInt("CurrentVehicle"));
    }

    [Fact]
    public void Browsing_wraps_round_the_vehicle_list()
    {
        using var host = MenuScene();
        host.Click(Menu + "MainMenu/Garage").Click(Menu + "SelectVehicle/Previous");
        Assert.Equal(RacingMenu.VehicleCount - 1, host.MainMenu().currentVehicleNumber);
        host.Click(Menu + "SelectVehicle/Next");
        Assert.Equal(0, host.MainMenu().currentVehicleNumber);
    }

    [Fact]
    public void Starting_a_level_fades_and_loads_its_track_once()
    {
        using var host = MenuScene(h => h.Prefs.SetInt("CurrentLevelUnlocked", 1));
        host.Click(Menu + "MainMenu/Play").Click(Levels + "Level2");
        Assert.Equal(1, host.Prefs.GetInt("CurrentLevelNumber"));
        host.Click(Levels + "Start");
        // A second start while the first is still fading must not disturb the load. Level2 stored
        // index 1, so the track to wait for is Names[1].
        host.MainMenu().StartGame();

        host.StepUntil(() => host.Scene.name == RaceTrack.Names[1], maxFrames: 60 * 10);
    }

    [Fact]
    public void Erasing_deletes_every_entry_and_the_menu_starts_afresh()
    {
        using var host = MenuScene(h =>
        {
            h.Prefs.SetInt("GameScore", 1234);
            h.Prefs.SetString("LVL", "RaceTrack1");
        });
        Assert.Equal("1234", host.TextOf(Menu + "Score/Value"));
        host.MainMenu().SettingActive(true);
        host.Step();

        host.Click(Settings + "Erase");
        // The menu is the open scene before the erase too, so the name alone proves nothing; the
        // score back at its default shows that the menu has started again.
        host.StepUntil(() => host.Scene.name == RacingMenu.Name && host.Prefs.GetInt("GameScore") == 999999);

        Assert.False(host.Prefs.HasKey("LVL"));
        host.Step();
        Assert.Equal("999999", host.TextOf(Menu + "Score/Value"));
    }

    /// <summary>
    /// Lays out a colour entry as it is stored: the kind in byte 0, then red, green, blue and alpha
    /// as floats at 1, 5, 9 and 13. Cutting it to 16 bytes therefore damages alpha.
    /// </summary>
    private static byte[] Block(byte kind, float r, float g, float b, float a)
    {
        var block = new byte[17];
        block[0] = kind;
        BitConverter.TryWriteBytes(block.AsSpan(1), r);
        BitConverter.TryWriteBytes(block.AsSpan(5), g);
        BitConverter.TryWriteBytes(block.AsSpan(9), b);
        BitConverter.TryWriteBytes(block.AsSpan(13), a);
        return block;
    }
}
