/*
 * Checks how an audio source moves through its clip as a headless host steps frames, and which
 * volume it reports for mixing. Tests get a loaded one-source scene from Radio, change the source
 * or the static Time and AudioListener settings, step, then read the position back. Without an
 * explicit length a step is 1/60 s, so 30 frames move a source at normal pitch by 0.5 s. The
 * caller of Radio owns the host and has to dispose it.
 */
namespace Jadde.Platform.Tests.Audio;

public class AudioSourceTests
{
    // A two-second silent clip at a low rate keeps the tests quick.
    private static AudioClip Clip(string name = "Song", float seconds = 2f) => AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

    /// <summary>
    /// The build action runs inside Load, which is why source is set by the time it is returned.
    /// Its settings come after AddComponent yet still count, because components wake only once the
    /// scene is built; playOnAwake would otherwise be read too early.
    /// </summary>
    private static (HeadlessHost host, AudioSource source) Radio(bool playOnAwake = true, bool loop = false)
    {
        AudioSource? source = null;
        var host = new HeadlessHost(new BuildList().Add("S", _ =>
        {
            source = new GameObject("Radio").AddComponent<AudioSource>();
            source.clip = Clip();
            source.loop = loop;
            source.playOnAwake = playOnAwake;
        })).Load("S");
        return (host, source!);
    }

    [Fact]
    public void A_source_set_to_play_on_awake_plays_from_the_start_and_its_time_follows_the_frames()
    {
        var (host, source) = Radio();
        using var _ = host;

        Assert.True(source.isPlaying);
        host.Step(30);

        Assert.Equal(0.5f, source.time, 3);
        Assert.Single(host.Scene.GetSystem<AudioRegistry>().Sources);
    }

    [Fact]
    public void Sound_plays_on_while_the_game_is_paused_but_stands_still_while_the_listener_is_paused()
    {
        var (host, source) = Radio();
        using var _ = host;

        // Playback follows unscaled time: 30 frames at scale 0 still move it by 0.5 s.
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(0.5f, source.time, 3);

        AudioListener.pause = true;
        host.Step(30);
        Assert.Equal(0.5f, source.time, 3);
        Assert.True(source.heldByListenerPause);

        // The listener stays paused here, so the next 0.5 s of movement comes from this flag
        // alone.
        source.ignoreListenerPause = true;
        host.Step(30);
        Assert.Equal(1f, source.time, 3);
    }

    [Theory]
    [InlineData(true, 0.5f, true)]
    [InlineData(false, 0f, false)]
    public void At_its_end_a_looping_clip_wraps_and_a_plain_one_stops_and_rewinds(bool loop, float expectedTime, bool stillPlaying)
    {
        var (host, source) = Radio(loop: loop);
        using var _ = host;

        // With looping, 2.5 s less one 2 s length leaves 0.5 s; without it the source has stopped
        // and reads 0.
        host.Step(150);   // 2.5 s of a 2 s clip

        Assert.Equal(expectedTime, source.time, 2);
        Assert.Equal(stillPlaying, source.isPlaying);
    }

    [Fact]
    public void Pause_keeps_the_place_play_resumes_there_and_stop_or_a_new_clip_rewinds()
    {
        var (host, source) = Radio();
        using var _ = host;
        host.Step(30);

        source.Pause();
        host.Step(30);
        Assert.Equal(0.5f, source.time, 3);
        source.Play();
        host.Step(30);
        Assert.Equal(1f, source.time, 3);

        source.Stop();
        Assert.Equal(0f, source.time);
        // A position set on a stopped source is kept for the next Play: 1.5 s plus 6 frames of
        // 1/60 s gives 1.6 s.
        source.time = 1.5f;
        source.Play();
        host.Step(6);
        Assert.Equal(1.6f, source.time, 3);

        // Swapping the clip during playback stops the source at once, with no frame in between.
        source.clip = Clip("Next");
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Theory]
    [InlineData(1.25f, 1.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(99f, 2f)]
    [InlineData(float.NaN, 0.5f)]
    public void The_playback_position_stays_within_the_clip(float asked, float expected)
    {
        var (host, source) = Radio(playOnAwake: false);
        using var _ = host;
        // Starting from 0.5 s tells a refused value from a clamped one: NaN leaves 0.5 in place,
        // while -1 is clamped to 0 and 99 to the 2 s length.
        source.time = 0.5f;

        source.time = asked;

        Assert.Equal(expected, source.time);
    }

    [Fact]
    public void Pitch_plays_faster_and_one_shots_sound_over_the_clip_until_they_end()
    {
        var (host, source) = Radio();
        using var _ = host;
        source.pitch = 2f;
        // Pitch shortens the one-shot too. At pitch 2 the 0.25 s horn lasts 0.125 s, or 7.5
        // frames, so it is listed after 6 frames and gone after 12; at normal pitch it would last
        // 15.
        source.PlayOneShot(Clip("Horn", 0.25f), 0.7f);

        host.Step(6);
        Assert.Equal(0.2f, source.time, 3);
        Assert.Equal(0.7f, source.OneShots[0].volumeScale);
        host.Step(6);

        Assert.Equal(0.4f, source.time, 3);
        Assert.Equal(0, source.OneShots.Length);
    }

    [Fact]
    public void The_mixing_volume_takes_mute_and_the_master_volume()
    {
        var (host, source) = Radio();
        using var _ = host;
        source.volume = 0.5f;
        AudioListener.volume = 3f;   // clamped to 1
        Assert.Equal(0.5f, source.effectiveVolume);

        AudioListener.volume = 0.5f;
        // Source and master volume multiply, 0.5 × 0.5 = 0.25, and ignoring the listener drops the
        // second factor.
        Assert.Equal(0.25f, source.effectiveVolume);
        source.ignoreListenerVolume = true;
        Assert.Equal(0.5f, source.effectiveVolume);
        source.mute = true;
        Assert.Equal(0f, source.effectiveVolume);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_enabling_it_again_plays_on_awake_from_the_start()
    {
        var (host, source) = Radio();
        using var _ = host;
        host.Step(30);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        // The registry lets go of the source inside SetActive, before another frame runs.
        Assert.Empty(host.Scene.GetSystem<AudioRegistry>().Sources);
        source.gameObject.SetActive(true);

        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
    }
}
