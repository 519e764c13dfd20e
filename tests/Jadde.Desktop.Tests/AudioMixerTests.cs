/*
 * Runs an offline AudioMixer against one looping source in a headless scene and reads the samples
 * it returns. MixOnce takes the scene's current state and mixes a buffer; MixAhead mixes further
 * without a scene, as a device would while the frame loop is busy; Update only hands the scene's
 * state over. Buffers are interleaved stereo, so frame f has its left sample at 2f and its right
 * at 2f + 1. xUnit makes a new instance for each test case, so no playback position carries over.
 */
using Jadde.Desktop.Audio;
using Jadde.Platform.Audio;
using Jadde.Platform.Engine;

namespace Jadde.Desktop.Tests;

public sealed class AudioMixerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly AudioSource source;
    private readonly AudioMixer mixer;

    public AudioMixerTests()
    {
        AudioSource? made = null;
        var build = new BuildList().Add("Sound", _ =>
        {
            var go = new GameObject("Speaker");
            made = go.AddComponent<AudioSource>();
            // Nothing sounds until a test calls Play, which also lets the one-shot test start from
            // a silent source.
            made.playOnAwake = false;
            made.loop = true;
        });
        host = new HeadlessHost(build).Load("Sound");
        host.Step();
        source = made!;
        mixer = AudioMixer.Offline(host.Host);
    }

    public void Dispose()
    {
        // The mixer was made from the host, so it goes first, while the host is still alive.
        mixer.Dispose();
        host.Dispose();
    }

    // A mono clip at the output rate whose sample i is i / length: the buffer shows how far playback moved.
    private static AudioClip Ramp(int length = 8192)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = i / (float)length;
        return AudioClip.Create("ramp", samples, 1, AudioMixer.SampleRate);
    }

    /// <summary>
    /// A constant clip: any sample of the buffer then shows the gain alone, wherever playback
    /// stands.
    /// </summary>
    private static AudioClip Level(float value) => AudioClip.Create("level", Enumerable.Repeat(value, 4096).ToArray(), 1, AudioMixer.SampleRate);

    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, true, 0f)]
    public void A_playing_clip_is_heard_at_its_volume_in_both_ears(float volume, bool mute, float heard)
    {
        source.clip = Level(0.5f);
        source.volume = volume;
        source.mute = mute;
        source.Play();
        var buffer = mixer.MixOnce(host.Scene);
        // Indexes 100 and 101 are the left and right samples of frame 50; the clip's 0.5 times a
        // volume of 0.5 gives 0.25.
        Assert.Equal(heard, buffer[100], 3);
        Assert.Equal(heard, buffer[101], 3);
    }

    [Fact]
    public void Pitch_two_plays_the_clip_twice_as_fast()
    {
        source.clip = Ramp();
        source.pitch = 2f;
        source.Play();
        var buffer = mixer.MixOnce(host.Scene);
        // Frame 100 at double speed reads clip sample 200, whose ramp value is 200 / 8192.
        Assert.Equal(200f / 8192f, buffer[100 * 2], 4);
    }

    [Fact]
    public void Playback_goes_on_from_where_the_last_buffer_ended_and_jumps_with_a_seek()
    {
        source.clip = Ramp();
        source.Play();
        mixer.MixOnce(host.Scene);
        var next = mixer.MixOnce(host.Scene);
        // The first buffer used up samples 0 to BufferFrames - 1, so the second must open on
        // sample BufferFrames.
        Assert.Equal(AudioMixer.BufferFrames / 8192f, next[0], 4);

        // The seek is in seconds: 4096 samples at the output rate, half of the 8192-sample ramp,
        // hence 0.5.
        source.time = 4096f / AudioMixer.SampleRate;
        var afterSeek = mixer.MixOnce(host.Scene);
        Assert.Equal(0.5f, afterSeek[0], 4);
    }

    [Fact]
    public void Stopping_or_pausing_the_listener_silences_the_source()
    {
        source.clip = Level(0.5f);
        source.Play();
        AudioState.Of(host.Host).pause = true;
        Assert.Equal(0f, mixer.MixOnce(host.Scene)[100]);
        AudioState.Of(host.Host).pause = false;
        // Sound returns without another Play, so the listener's pause holds the source rather than
        // stopping it.
        Assert.Equal(0.5f, mixer.MixOnce(host.Scene)[100], 3);
        source.Stop();
        Assert.Equal(0f, mixer.MixOnce(host.Scene)[100]);
    }

    [Fact]
    public void A_one_shot_sounds_over_a_silent_source_and_only_once()
    {
        // The source has no clip and is not playing, so what is heard comes from the one-shot
        // alone. It ends although the source's loop flag is set.
        source.PlayOneShot(Level(0.25f), 1f);
        Assert.Equal(0.25f, mixer.MixOnce(host.Scene)[100], 3);
        // The clip is 4096 samples long: the second buffer holds its end, the third is silent.
        Assert.Equal(0.25f, mixer.MixOnce(host.Scene)[100], 3);
        Assert.Equal(0f, mixer.MixOnce(host.Scene)[100]);
    }

    [Fact]
    public void A_stalled_frame_loop_leaves_no_gap_in_the_sound()
    {
        source.clip = Ramp();
        source.Play();
        // This hands the playing source to the mixer once; the MixAhead calls below get no scene
        // and must carry on from that state. It also uses up one buffer, hence the b + 1 in the
        // expected position.
        mixer.MixOnce(host.Scene);
        // The frame loop stands still for two seconds; the device keeps asking for buffers.
        int buffers = 2 * AudioMixer.SampleRate / AudioMixer.BufferFrames;
        for (int b = 0; b < buffers; b++)
        {
            var buffer = mixer.MixAhead();
            for (int f = 0; f < AudioMixer.BufferFrames; f++)
            {
                // The looping ramp goes on sample after sample: no silence, no repeat, no jump.
                int sample = ((b + 1) * AudioMixer.BufferFrames + f) % 8192;
                // The ramp makes each clip position a distinct value, so a skipped or repeated
                // buffer shows at once. The tolerance is just under one ramp step, 1 / 8192 ≈
                // 0.000122.
                Assert.Equal(sample / 8192f, buffer[f * 2], 1e-4f);
            }
        }
    }

    [Fact]
    public async Task The_device_thread_mixes_on_while_the_frame_loop_hands_over_changes()
    {
        source.clip = Level(0.5f);
        source.Play();
        mixer.MixOnce(host.Scene);
        using var stop = new CancellationTokenSource();
        // Starts above any level the clip can reach, so the range check at the end also fails if
        // nothing was mixed.
        float quietest = 1f;
        int mixed = 0;
        var device = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var buffer = mixer.MixAhead();
                for (int i = 0; i < buffer.Length; i++) quietest = MathF.Min(quietest, buffer[i]);
                Interlocked.Increment(ref mixed);
            }
        });
        // Ends the loop after ten seconds if the device task stalls, so the test fails on its
        // count instead of hanging.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        for (int i = 0; Volatile.Read(ref mixed) < 200 && DateTime.UtcNow < deadline; i++)
        {
            // The clip's 0.5 is heard at 0.5 or 0.4 as the volume alternates; a dropped voice
            // would pull the minimum to 0, outside the range checked below.
            source.volume = i % 2 == 0 ? 1f : 0.8f;
            mixer.Update(host.Scene);
        }
        stop.Cancel();
        // Waiting for the task to finish makes it sound to read quietest, which the task writes
        // without a lock.
        await device;
        Assert.True(mixed >= 200, $"the device thread mixed only {mixed} buffers");
        // Every buffer mixed came from a whole voice frame: never a torn one that drops the sound.
        Assert.InRange(quietest, 0.39f, 0.51f);
    }
}
