using Jadde.Platform.Engine;

namespace Jadde.Platform.Audio;

/// <summary>
/// Plays a clip from its object. The playback position <see cref="time"/> advances at the end of every
/// frame by the real frame time times the pitch (game time scale does not slow sound), wraps when
/// looping and stops at the end otherwise; the listener's pause holds it. The front end plays what
/// this state says and can resynchronise from <see cref="time"/> whenever <see cref="playVersion"/> moves.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>A clip fired with <see cref="PlayOneShot(AudioClip, float)"/>, playing over the main clip.</summary>
    public struct OneShot
    {
        public AudioClip clip;
        public float volumeScale;
        public float time;
    }

    private const int MaxOneShots = 8;

    private AudioClip? current;
    private float position;
    private float vol = 1f;
    private float pitchValue = 1f;
    private float blend;
    private readonly OneShot[] shots = new OneShot[MaxOneShots];
    private int shotCount;

    public AudioClip? clip
    {
        get => current;
        set
        {
            if (ReferenceEquals(current, value)) return;
            // A new clip starts from its beginning, stopped, as on any sound device.
            current = value;
            isPlaying = false;
            isPaused = false;
            position = 0f;
            playVersion++;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => vol;
        set => vol = float.IsNaN(value) ? vol : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch, -3..3 (1 is normal; the engine sound follows the revs with it).</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? pitchValue : Math.Clamp(value, -3f, 3f);
    }

    public bool loop { get; set; }

    /// <summary>Starts playing whenever the source is enabled on an active object.</summary>
    public bool playOnAwake { get; set; } = true;

    public bool mute { get; set; }

    /// <summary>0 plays flat (music, interface), 1 fully from the object's position in the world.</summary>
    public float spatialBlend
    {
        get => blend;
        set => blend = float.IsNaN(value) ? blend : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a spatial sound plays at full volume.</summary>
    public float minDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a spatial sound no longer gets quieter.</summary>
    public float maxDistance { get; set; } = 500f;

    /// <summary>Keeps playing while the listener is paused (pause-menu music and clicks).</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>Not scaled by the listener's master volume.</summary>
    public bool ignoreListenerVolume { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>Paused with <see cref="Pause"/> (not by the listener), waiting for <see cref="UnPause"/> or <see cref="Play()"/>.</summary>
    public bool isPaused { get; private set; }

    /// <summary>Counts jumps of the playback (play, stop, seek, clip change) that the front end must follow.</summary>
    public int playVersion { get; private set; }

    /// <summary>Playback position in seconds, within the clip's length; a value that is not a number is ignored.</summary>
    public float time
    {
        get => position;
        set
        {
            if (!float.IsFinite(value)) return;
            float length = current?.length ?? 0f;
            position = Math.Clamp(value, 0f, length);
            playVersion++;
        }
    }

    /// <summary>Playback position in samples of the clip.</summary>
    public int timeSamples
    {
        get => current is null ? 0 : Math.Min(current.samples - 1, (int)(position * current.frequency));
        set
        {
            if (current is null) return;
            time = value / (float)current.frequency;
        }
    }

    /// <summary>One-shot clips still sounding over the main clip.</summary>
    public ReadOnlySpan<OneShot> OneShots => shots.AsSpan(0, shotCount);

    /// <summary>Whether the listener's pause holds this source now.</summary>
    public bool heldByListenerPause => !ignoreListenerPause && AudioState.Of(gameObject.scene.host).pause;

    /// <summary>The volume to mix at: own volume, mute, and the listener's master volume.</summary>
    public float effectiveVolume
    {
        get
        {
            if (mute || !isActiveAndEnabled) return 0f;
            var state = AudioState.Of(gameObject.scene.host);
            return ignoreListenerVolume ? vol : vol * state.volume;
        }
    }

    /// <summary>
    /// Plays the clip: from where <see cref="Pause"/> left it, from the start when it was already
    /// playing, otherwise from <see cref="time"/> (0 after a stop, or a position set beforehand).
    /// </summary>
    public void Play()
    {
        if (current is null || !isActiveAndEnabled) return;
        if (isPlaying) position = 0f;
        isPlaying = true;
        isPaused = false;
        playVersion++;
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
        playVersion++;
    }

    public void UnPause()
    {
        if (!isPaused) return;
        isPaused = false;
        isPlaying = true;
        playVersion++;
    }

    /// <summary>Stops the clip and its one-shots; the next play starts from the beginning.</summary>
    public void Stop()
    {
        bool changed = isPlaying || isPaused || position != 0f || shotCount > 0;
        isPlaying = false;
        isPaused = false;
        position = 0f;
        shotCount = 0;
        if (changed) playVersion++;
    }

    /// <summary>Plays a clip once over whatever this source is playing; the oldest gives way when eight already sound.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!isActiveAndEnabled) return;
        if (shotCount == MaxOneShots)
        {
            Array.Copy(shots, 1, shots, 0, MaxOneShots - 1);
            shotCount--;
        }
        shots[shotCount++] = new OneShot { clip = oneShot, volumeScale = Math.Clamp(volumeScale, 0f, 1f), time = 0f };
    }

    /// <summary>Moves playback on by a frame of real time; called by the scene's audio registry.</summary>
    internal void Advance(float realSeconds)
    {
        if (heldByListenerPause) return;
        float step = realSeconds * MathF.Abs(pitchValue);
        if (isPlaying && current is not null)
        {
            float length = current.length;
            position += step;
            if (position >= length)
            {
                if (loop)
                {
                    position = length > 0f ? position % length : 0f;
                }
                else
                {
                    position = 0f;
                    isPlaying = false;
                    playVersion++;
                }
            }
        }
        int write = 0;
        for (int i = 0; i < shotCount; i++)
        {
            var s = shots[i];
            s.time += step;
            if (s.time < s.clip.length) shots[write++] = s;
        }
        for (int i = write; i < shotCount; i++) shots[i] = default;
        shotCount = write;
    }

    protected override void OnEnable()
    {
        gameObject.scene.GetSystem<AudioRegistry>().Add(this);
        if (playOnAwake && current is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        gameObject.scene.FindSystem<AudioRegistry>()?.Remove(this);
    }
}
