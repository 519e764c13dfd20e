namespace Jadde.Platform.Audio;

/// <summary>A sound held in memory: 32-bit float samples in -1..1, channels interleaved.</summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples <= 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "a clip needs at least one sample");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        if (frequency < 1000) throw new ArgumentOutOfRangeException(nameof(frequency), "the sample rate is at least 1000 Hz");
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = lengthSamples;
        data = new float[lengthSamples * channels];
    }

    /// <summary>An empty (silent) clip of the given number of samples per channel.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, lengthSamples, channels, frequency);

    /// <summary>A clip holding the given interleaved samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var clip = new AudioClip(name, interleaved.Length / channels, channels, frequency);
        interleaved[..clip.data.Length].CopyTo(clip.data);
        return clip;
    }

    public string name { get; set; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Generated clips are shared; they cannot be changed.</summary>
    public bool isReadOnly { get; private set; }

    /// <summary>Counts changes of the samples; the front end uploads the sound again when it moves.</summary>
    public int version { get; private set; }

    /// <summary>The samples for the front end to play, channels interleaved.</summary>
    public ReadOnlySpan<float> Data => data;

    internal Span<float> WritableData => data;

    internal AudioClip MakeReadOnly()
    {
        isReadOnly = true;
        return this;
    }

    /// <summary>Copies samples out, starting at the given sample (per channel), wrapping round the end.</summary>
    public bool GetData(Span<float> into, int offsetSamples)
    {
        int start = ((offsetSamples % samples) + samples) % samples * channels;
        for (int i = 0; i < into.Length; i++) into[i] = data[(start + i) % data.Length];
        return true;
    }

    /// <summary>Writes samples starting at the given sample (per channel); samples are clamped to -1..1.</summary>
    public bool SetData(ReadOnlySpan<float> from, int offsetSamples)
    {
        if (isReadOnly) throw new InvalidOperationException($"clip '{name}' is a shared generated sound and cannot be changed");
        int start = ((offsetSamples % samples) + samples) % samples * channels;
        for (int i = 0; i < from.Length; i++)
        {
            float v = from[i];
            data[(start + i) % data.Length] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
        }
        version++;
        return true;
    }

    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s, {frequency} Hz, {channels} ch)";
}
