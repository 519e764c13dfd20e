using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jadde.Platform.Audio;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;
using Transform = Jadde.Platform.Engine.Transform;

namespace Jadde.Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources through one raylib stream. The frame loop follows the sources (which
/// clips play, at what volume and pitch, spatial ones quieter with distance and panned by where they stand
/// relative to the listener) and hands the result over as a voice frame; the stream's callback, on the
/// sound device's own thread, mixes from the newest frame whenever the device wants more. So a slow or
/// stalled frame never starves the sound: the voices play on at their last volumes. Playback cursors
/// start from the sources' own positions, so a play, stop or seek in the game is heard at once. Without
/// an audio device it stays silent.
/// </summary>
public sealed unsafe class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Frames of the buffers the tests mix, and the device's buffer size.</summary>
    internal const int BufferFrames = 2048;

    private const int Channels = 2;

    /// <summary>A cursor that drifts further than this from its source's position is set back to it.</summary>
    private const float MaxDriftSeconds = 0.25f;

    private sealed class Voice
    {
        public AudioSource source = null!;
        public AudioClip clip = null!;
        public int slot = -1;
        public int seek;
        public double seekCursor;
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
        public int slot = -1;
        public int seek;
        public double startCursor;
        public float startedAt;
        public float gainLeft, gainRight;
        public bool matched;
    }

    // The one stream that plays; the device's callback has no other way to find its mixer.
    private static AudioMixer? playing;

    private readonly GameHost host;
    private readonly bool silent;
    private readonly AudioStream stream;
    private readonly VoiceExchange exchange = new();
    private readonly VoiceMixer mixer;
    private readonly float[] mix = new float[BufferFrames * Channels];
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voicePool = new();
    private readonly List<ShotVoice> shots = new();
    private readonly List<ShotVoice> shotPool = new();
    private readonly List<AudioSource> gone = new();
    private readonly Stack<int> freeSlots = new(VoiceExchange.MaxVoices);
    private int nextSeek;
    private int frame;
    private bool fullWarned;
    private Scene? lastScene;

    private AudioMixer(GameHost host, bool silent, AudioStream stream)
    {
        this.host = host;
        this.silent = silent;
        this.stream = stream;
        mixer = new VoiceMixer(exchange);
        for (int i = VoiceExchange.MaxVoices - 1; i >= 0; i--) freeSlots.Push(i);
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
            var mixer = new AudioMixer(host, false, stream);
            playing = mixer;
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            return mixer;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Sound is not available ({e.Message}); the game runs without sound.");
            return new AudioMixer(host, true, default);
        }
    }

    // Called by the sound device's thread for every buffer it plays.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Channels);
        try
        {
            if (playing is { } mixer) mixer.mixer.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // An exception must not cross into the device's native thread; a buffer of silence is the least harm.
            output.Clear();
        }
    }

    /// <summary>Once a frame: hands the sources' state to the mixing side.</summary>
    public void Update(Scene? scene)
    {
        if (silent) return;
        Follow(scene);
    }

    /// <summary>A mixer with no device, whose buffers tests read.</summary>
    internal static AudioMixer Offline(GameHost host) => new(host, false, default);

    /// <summary>Follows the scene's sources for one frame and mixes one buffer (stereo, interleaved) without playing it.</summary>
    internal ReadOnlySpan<float> MixOnce(Scene? scene)
    {
        Follow(scene);
        return MixAhead();
    }

    /// <summary>Mixes one more buffer from what was handed over last, as the device does while the frame loop stands still.</summary>
    internal ReadOnlySpan<float> MixAhead()
    {
        mixer.Render(mix);
        return mix;
    }

    private void Follow(Scene? scene)
    {
        frame++;
        if (!ReferenceEquals(scene, lastScene))
        {
            ReleaseAll();
            lastScene = scene;
        }
        TrackSources(scene?.FindSystem<AudioRegistry>());
        Publish();
    }

    private void Publish()
    {
        var next = exchange.Writing;
        int n = 0;
        foreach (var voice in voices.Values)
        {
            if (voice.slot < 0) continue;
            next.entries[n++] = new VoiceEntry
            {
                slot = voice.slot,
                clip = voice.clip,
                seek = voice.seek,
                seekCursor = voice.seekCursor,
                step = voice.step,
                loop = voice.loop,
                gainLeft = voice.gainLeft,
                gainRight = voice.gainRight,
            };
        }
        foreach (var shot in shots)
        {
            if (shot.slot < 0) continue;
            next.entries[n++] = new VoiceEntry
            {
                slot = shot.slot,
                clip = shot.clip,
                seek = shot.seek,
                seekCursor = shot.startCursor,
                step = shot.clip.frequency / (float)SampleRate,
                loop = false,
                gainLeft = shot.gainLeft,
                gainRight = shot.gainRight,
            };
        }
        // Entries past the count keep their clips alive a little longer; clearing them would cost a pass a frame.
        next.count = n;
        exchange.Publish();
    }

    private int TakeSlot()
    {
        if (freeSlots.Count > 0) return freeSlots.Pop();
        if (!fullWarned)
        {
            fullWarned = true;
            Log.Warning($"More than {VoiceExchange.MaxVoices} sounds at once; the newest ones are not heard.");
        }
        return -1;
    }

    private void FreeSlot(int slot)
    {
        if (slot >= 0) freeSlots.Push(slot);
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
            var voice = voices[source];
            FreeSlot(voice.slot);
            voice.slot = -1;
            voicePool.Add(voice);
            voices.Remove(source);
        }
        gone.Clear();

        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (shots[i].matched) continue;
            FreeSlot(shots[i].slot);
            shots[i].slot = -1;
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
            bool newSlot = voice.slot < 0;
            if (newSlot) voice.slot = TakeSlot();
            double expected = source.time * clip.frequency;
            bool jumped = newSlot || voice.playVersion != source.playVersion || !ReferenceEquals(voice.clip, clip);
            bool drifted = voice.slot >= 0 && !source.loop && Math.Abs(mixer.Heard(voice.slot) - expected) > MaxDriftSeconds * clip.frequency;
            if (jumped || drifted)
            {
                voice.seekCursor = expected;
                voice.seek = ++nextSeek;
            }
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
                match.startCursor = one.time * one.clip.frequency;
                match.startedAt = startedAt;
                match.slot = TakeSlot();
                match.seek = ++nextSeek;
                shots.Add(match);
            }
            match.matched = true;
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

    private Voice Rent() => voicePool.Count > 0 ? Pop(voicePool) : new Voice();

    private static T Pop<T>(List<T> list)
    {
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    private void ReleaseAll()
    {
        foreach (var voice in voices.Values)
        {
            FreeSlot(voice.slot);
            voice.slot = -1;
            voicePool.Add(voice);
        }
        voices.Clear();
        foreach (var shot in shots)
        {
            FreeSlot(shot.slot);
            shot.slot = -1;
        }
        shotPool.AddRange(shots);
        shots.Clear();
    }

    public void Dispose()
    {
        if (ReferenceEquals(playing, this)) playing = null;
        if (silent || !Raylib.IsAudioStreamValid(stream)) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
