/*
 * Drives the city scene through its on-screen buttons and the Escape key and checks what the pause
 * panel and the radio do. Each test builds its own headless city, presses controls by their object
 * path, and reads the result from the panel's visibility, the host's time scale or the radio
 * component. The pause tests tie the panel to a time scale of 0 while it is open and 1 after it
 * closes.
 */
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.DrivingScreen;

namespace Jadde.Game.Tests.World;

public class PauseRadioTests
{
    [Fact]
    public void The_pause_panel_holds_the_game_still_until_resumed()
    {
        using var host = City();
        Assert.False(host.IsShown(PausePanel));

        host.Click(Hud + "PauseButton");
        Assert.True(host.IsShown(PausePanel));
        Assert.Equal(0f, host.Host.Time.timeScale);

        // The scale is forced back to 1 behind the panel's back. One step must return it to 0, so
        // setting it just once on the click would not be enough.
        host.Host.MakeCurrent();
        Time.timeScale = 1f;
        host.Step();
        Assert.Equal(0f, host.Host.Time.timeScale);

        host.Click(PausePanel + "/Panel/Resume");
        Assert.False(host.IsShown(PausePanel));
        Assert.Equal(1f, host.Host.Time.timeScale);
    }

    [Fact]
    public void The_escape_key_presses_the_pause_button_once()
    {
        using var host = City();
        // The key stays down for three frames, and neither its release nor the idle frames after
        // Resume may bring the panel back.
        host.Press(KeyCode.Escape).Step(3);
        Assert.True(host.IsShown(PausePanel));
        host.Release(KeyCode.Escape).Step();
        host.Click(PausePanel + "/Panel/Resume");
        host.Step(3);
        Assert.False(host.IsShown(PausePanel));
    }

    [Fact]
    public void Escape_opens_the_pause_panel_and_a_second_escape_closes_it()
    {
        using var host = City();
        host.Tap(KeyCode.Escape);
        Assert.True(host.IsShown(PausePanel));
        Assert.Equal(0f, host.Host.Time.timeScale);

        host.Tap(KeyCode.Escape);
        Assert.False(host.IsShown(PausePanel));
        Assert.Equal(1f, host.Host.Time.timeScale);

        host.Tap(KeyCode.Escape);
        Assert.True(host.IsShown(PausePanel));
    }

    [Fact]
    public void The_pause_panel_covers_the_driving_controls()
    {
        using var host = City();
        host.Click(Hud + "PauseButton");
        Assert.False(host.IsClickable(Hud + "CameraButton"));
    }

    [Fact]
    public void The_radio_plays_steps_through_six_tracks_and_stays_at_the_ends()
    {
        using var host = City();
        var radio = host.Single<Zapt>();

        host.Click(Hud + "Radio/Play");
        Assert.True(radio.Radio.isPlaying);
        Assert.Equal(radio.Musics[0].name, host.TextOf(Hud + "Radio/MusicName"));

        host.Click(Hud + "Radio/Prev");
        Assert.Equal(0, radio.trackIndex);
        // Prev at index 0 has already stayed at 0. Seven presses of Next would lead to index 7,
        // but the sixth track is index 5, so the last two presses must change nothing.
        for (int i = 0; i < 7; i++) host.Click(Hud + "Radio/Next");
        Assert.Equal(5, radio.trackIndex);
        Assert.Same(radio.Musics[5], radio.Radio.clip);
        Assert.Equal(radio.Musics[5].name, host.TextOf(Hud + "Radio/MusicName"));
    }

    [Fact]
    public void A_stopped_radio_blinks_the_studio_name_until_it_plays_again()
    {
        using var host = City();
        var radio = host.Single<Zapt>();
        host.Click(Hud + "Radio/Play");

        host.Click(Hud + "Radio/Stop");
        Assert.False(radio.Radio.isPlaying);
        Assert.Equal(Zapt.StudioName, host.TextOf(Hud + "Radio/MusicName"));
        // The blink begins with the label dark and flips each half second: off at 0 s, on at 0.5
        // s, off at 1 s.
        Assert.False(radio.MusicName.enabled);
        host.StepSeconds(0.5f);
        Assert.True(radio.MusicName.enabled);
        host.StepSeconds(0.5f);
        Assert.False(radio.MusicName.enabled);

        host.Click(Hud + "Radio/Play");
        Assert.Equal(radio.Musics[0].name, radio.MusicName.text);
        // A blink still running from the dark state would be on at 0.5 s and off again from 1 s,
        // so it would show up at 1.2 s.
        host.StepSeconds(1.2f);
        Assert.True(radio.MusicName.enabled);
        Assert.True(radio.Radio.isPlaying);
    }
}
