using Jadde.Platform.Audio;

namespace Jadde.Desktop.Audio;

/// <summary>One voice as the frame loop last saw it: what to play, how loud, and where to jump to.</summary>
internal struct VoiceEntry
{
    /// <summary>Slot of the voice; the mixing side keeps the playback cursor of each slot.</summary>
    public int slot;

    public AudioClip clip;

    /// <summary>Where playback goes when <see cref="seek"/> is new to the mixing side (clip samples).</summary>
    public double seekCursor;

    /// <summary>Changes whenever the voice starts, jumps or its slot passes to another sound.</summary>
    public int seek;

    /// <summary>Clip samples per output frame.</summary>
    public float step;

    public bool loop;
    public float gainLeft, gainRight;
}

/// <summary>Every voice of one moment, handed from the frame loop to the mixing side whole.</summary>
internal sealed class VoiceFrame
{
    public readonly VoiceEntry[] entries = new VoiceEntry[VoiceExchange.MaxVoices];
    public int count;
}

/// <summary>
/// Three voice frames passed between one writer (the frame loop) and one reader (the sound device's
/// thread) without a lock: the writer fills its own frame and swaps it into the middle; the reader swaps
/// the middle out when it holds something new. Neither ever waits for the other or allocates.
/// </summary>
internal sealed class VoiceExchange
{
    public const int MaxVoices = 128;
    private const int Fresh = 4;

    private readonly VoiceFrame[] frames = [new(), new(), new()];
    private int writing, middle = 1, reading = 2;

    /// <summary>The frame the writer fills next.</summary>
    public VoiceFrame Writing => frames[writing];

    /// <summary>Hands the filled frame over; the writer gets the one the reader is not using.</summary>
    public void Publish() => writing = Interlocked.Exchange(ref middle, writing | Fresh) & 3;

    /// <summary>The newest frame written, or the one read last time when nothing new came.</summary>
    public VoiceFrame Read()
    {
        if ((Volatile.Read(ref middle) & Fresh) != 0) reading = Interlocked.Exchange(ref middle, reading) & 3;
        return frames[reading];
    }
}
