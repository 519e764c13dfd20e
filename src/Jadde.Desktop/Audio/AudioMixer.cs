using System.Numerics;
using Jadde.Platform.Audio;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;
using Transform = Jadde.Platform.Engine.Transform;

namespace Jadde.Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources through one raylib stream: each frame it mixes what the stream has
/// used up, every playing clip at its volume and pitch, spatial ones quieter with distance and panned
/// by where they stand relative to the listener. Playback cursors follow the sources' own positions,
/// so a play, stop or seek in the game is heard at once. Without an audio device it stays silent.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;
    internal const int BufferFrames = 2048;
    private const int Channels = 2;

    /// <summary>A cursor that drifts further than this from its source's position is set back to it.</summary>
    private const float MaxDriftSeconds = 0.25f;

    private sealed class Voice
    {
        public AudioSource source = null!;
        public AudioClip clip = null!;
        public double cursor;
        public int playVersion;
        public float gainLeft, gainRight;
        public bool loop;
        public float step;
        public int lastSeenFrame;
    }

    private sealed class ShotVoice
    {
        public AudioSource source = null!;
        public AudioClip clip = null!;
        public double cursor;
        public float startedAt;
        public float volume;
        public float gainLeft, gainRight;
        public bool matched;
    }

    private readonly GameHost host;
    private readonly bool silent;
    private readonly AudioStream stream;
    private readonly float[] mix = new float[BufferFrames * Channels];
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voicePool = new();
    private readonly List<ShotVoice> shots = new();
    private readonly List<ShotVoice> shotPool = new();
    private readonly List<AudioSource> gone = new();
    private int frame;
    private Scene? lastScene;

    private AudioMixer(GameHost host, bool silent, AudioStream stream)
    {
        this.host = host;
        this.silent = silent;
        this.stream = stream;
    }

    /// <summary>Opens the sound device; on a machine without one the game carries on silently.</summary>
    public static AudioMixer Start(GameHost host)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("No audio device could be opened; the game runs without sound.");
                return new AudioMixer(host, true, default);
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(SampleRate, 32, Channels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Log.Warning("The audio device refused a sound stream; the game runs without sound.");
                Raylib.CloseAudioDevice();
                return new AudioMixer(host, true, default);
            }
            Raylib.PlayAudioStream(stream);
            return new AudioMixer(host, false, stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Sound is not available ({e.Message}); the game runs without sound.");
            return new AudioMixer(host, true, default);
        }
    }

    /// <summary>Refills the stream with as many buffers as it has played since the last frame.</summary>
    public void Update(Scene? scene)
    {
        if (silent) return;
        frame++;
        if (!ReferenceEquals(scene, lastScene))
        {
            ReleaseAll();
            lastScene = scene;
        }
        TrackSources(scene?.FindSystem<AudioRegistry>());
        // Two buffers at most: a long stall is better skipped than played late.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            MixBuffer();
            unsafe
            {
                fixed (float* data = mix) Raylib.UpdateAudioStream(stream, data, BufferFrames);
            }
        }
    }

    /// <summary>A mixer with no device, whose buffers tests read.</summary>
    internal static AudioMixer Offline(GameHost host) => new(host, false, default);

    /// <summary>Follows the scene's sources for one frame and mixes one buffer (stereo, interleaved) without playing it.</summary>
    internal ReadOnlySpan<float> MixOnce(Scene? scene)
    {
        frame++;
        TrackSources(scene?.FindSystem<AudioRegistry>());
        MixBuffer();
        return mix;
    }

    private void TrackSources(AudioRegistry? registry)
    {
        foreach (var shot in shots) shot.matched = false;
        if (registry is not null)
        {
            var (position, right) = Ears(registry);
            var sources = registry.Sources;
            for (int i = 0; i < sources.Count; i++) Track(sources[i], position, right);
        }

        foreach (var (source, voice) in voices)
            if (voice.lastSeenFrame != frame) gone.Add(source);
        foreach (var source in gone)
        {
            voicePool.Add(voices[source]);
            voices.Remove(source);
        }
        gone.Clear();

        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (shots[i].matched) continue;
            shotPool.Add(shots[i]);
            shots.RemoveAt(i);
        }
    }

    // The listener's ears: its position and its right, or the main camera's when the scene has no listener.
    private (Vector3 position, Vector3 right) Ears(AudioRegistry registry)
    {
        Transform? ears = registry.activeListener?.transform;
        if (ears is null)
        {
            var cameras = registry.scene.FindSystem<RenderRegistry>()?.Cameras;
            if (cameras is { Count: > 0 }) ears = cameras[cameras.Count - 1].transform;
        }
        return ears is null ? (Vector3.Zero, Vector3.UnitX) : (ears.position, ears.right);
    }

    private void Track(AudioSource source, Vector3 earPosition, Vector3 earRight)
    {
        float volume = source.heldByListenerPause ? 0f : source.effectiveVolume;
        var (left, right) = Gains(source, volume, earPosition, earRight);

        var clip = source.clip;
        if (clip is not null && source.isPlaying)
        {
            if (!voices.TryGetValue(source, out var voice))
            {
                voice = Rent();
                voice.source = source;
                voice.playVersion = source.playVersion - 1;
                voices.Add(source, voice);
            }
            voice.lastSeenFrame = frame;
            double expected = source.time * clip.frequency;
            bool jumped = voice.playVersion != source.playVersion || !ReferenceEquals(voice.clip, clip);
            if (jumped || Math.Abs(voice.cursor - expected) > MaxDriftSeconds * clip.frequency && !source.loop)
                voice.cursor = expected;
            voice.clip = clip;
            voice.playVersion = source.playVersion;
            voice.loop = source.loop;
            voice.step = MathF.Abs(source.pitch) * clip.frequency / SampleRate;
            voice.gainLeft = left;
            voice.gainRight = right;
        }

        var fired = source.OneShots;
        float now = host.Time.unscaledTime;
        for (int i = 0; i < fired.Length; i++)
        {
            var one = fired[i];
            float startedAt = now - one.time;
            ShotVoice? match = null;
            foreach (var shot in shots)
            {
                if (shot.matched || !ReferenceEquals(shot.source, source) || !ReferenceEquals(shot.clip, one.clip)) continue;
                if (MathF.Abs(shot.startedAt - startedAt) < 0.1f) { match = shot; break; }
            }
            if (match is null)
            {
                match = shotPool.Count > 0 ? Pop(shotPool) : new ShotVoice();
                match.source = source;
                match.clip = one.clip;
                match.cursor = one.time * one.clip.frequency;
                match.startedAt = startedAt;
                shots.Add(match);
            }
            match.matched = true;
            match.volume = one.volumeScale;
            match.gainLeft = left * one.volumeScale;
            match.gainRight = right * one.volumeScale;
        }
    }

    /// <summary>
    /// Left and right gains: the volume, lowered with distance past the minimum distance (as 1/d, no lower
    /// than at the maximum distance) and panned by the side the source stands on, blended by how spatial it is.
    /// </summary>
    internal static (float left, float right) Gains(AudioSource source, float volume, Vector3 earPosition, Vector3 earRight)
    {
        float blend = source.spatialBlend;
        float attenuation = 1f, pan = 0f;
        if (blend > 0f)
        {
            Vector3 offset = source.transform.position - earPosition;
            float distance = offset.Length();
            float near = MathF.Max(source.minDistance, 0.01f);
            float far = MathF.Max(source.maxDistance, near);
            attenuation = near / Math.Clamp(distance, near, far);
            pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, earRight), -1f, 1f) : 0f;
        }
        float gain = volume * (1f + (attenuation - 1f) * blend);
        pan *= blend;
        // Constant-power panning keeps a sound equally loud as it moves across.
        float angle = (pan + 1f) * MathF.PI / 4f;
        return (gain * MathF.Cos(angle) * MathF.Sqrt(2f), gain * MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    private void MixBuffer()
    {
        Array.Clear(mix);
        foreach (var voice in voices.Values)
        {
            if (voice.gainLeft <= 0f && voice.gainRight <= 0f) { Skip(voice); continue; }
            voice.cursor = MixClip(voice.clip, voice.cursor, voice.step, voice.loop, voice.gainLeft, voice.gainRight);
        }
        foreach (var shot in shots)
        {
            if (shot.gainLeft <= 0f && shot.gainRight <= 0f) continue;
            shot.cursor = MixClip(shot.clip, shot.cursor, shot.clip.frequency / (float)SampleRate, false, shot.gainLeft, shot.gainRight);
        }
        for (int i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
    }

    private static void Skip(Voice voice)
    {
        voice.cursor += voice.step * BufferFrames;
        if (voice.loop && voice.clip.samples > 0) voice.cursor %= voice.clip.samples;
    }

    // Mixes one buffer of a clip from a cursor (in clip samples), with linear interpolation; returns the new cursor.
    private double MixClip(AudioClip clip, double cursor, float step, bool loop, float left, float right)
    {
        var data = clip.Data;
        int length = clip.samples, channels = clip.channels;
        if (length == 0) return cursor;
        for (int f = 0; f < BufferFrames; f++)
        {
            if (cursor >= length)
            {
                if (!loop) return cursor;
                cursor %= length;
            }
            int i0 = (int)cursor;
            int i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
            float t = (float)(cursor - i0);
            float l, r;
            if (channels == 1)
            {
                l = r = data[i0] + (data[i1] - data[i0]) * t;
            }
            else
            {
                l = data[i0 * 2] + (data[i1 * 2] - data[i0 * 2]) * t;
                r = data[i0 * 2 + 1] + (data[i1 * 2 + 1] - data[i0 * 2 + 1]) * t;
            }
            mix[f * 2] += l * left;
            mix[f * 2 + 1] += r * right;
            cursor += step;
        }
        return cursor;
    }

    private Voice Rent() => voicePool.Count > 0 ? Pop(voicePool) : new Voice();

    private static T Pop<T>(List<T> list)
    {
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    private void ReleaseAll()
    {
        foreach (var voice in voices.Values) voicePool.Add(voice);
        voices.Clear();
        shotPool.AddRange(shots);
        shots.Clear();
    }

    public void Dispose()
    {
        if (silent || !Raylib.IsAudioStreamValid(stream)) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
