using Jadde.Platform.Audio;

namespace Jadde.Desktop.Audio;

/// <summary>
/// The mixing side: runs on the sound device's thread, takes the newest voice frame and mixes as many
/// output frames as the device asks for. It keeps each voice's playback cursor itself, so the sound goes
/// on while the frame loop is slow or stands still.
/// </summary>
internal sealed class VoiceMixer(VoiceExchange exchange)
{
    private readonly double[] cursors = new double[VoiceExchange.MaxVoices];
    private readonly int[] seeks = new int[VoiceExchange.MaxVoices];
    private readonly AudioClip?[] clips = new AudioClip?[VoiceExchange.MaxVoices];
    private readonly double[] heard = new double[VoiceExchange.MaxVoices];

    /// <summary>Where a slot's playback stands, as last mixed (read by the frame loop to catch drift).</summary>
    public double Heard(int slot) => Volatile.Read(ref heard[slot]);

    /// <summary>Fills an interleaved stereo buffer.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        var frame = exchange.Read();
        int frames = output.Length / 2;
        for (int i = 0; i < frame.count; i++)
        {
            ref readonly var voice = ref frame.entries[i];
            int slot = voice.slot;
            if (seeks[slot] != voice.seek || !ReferenceEquals(clips[slot], voice.clip))
            {
                seeks[slot] = voice.seek;
                clips[slot] = voice.clip;
                cursors[slot] = voice.seekCursor;
            }
            double cursor = cursors[slot];
            if (voice.gainLeft <= 0f && voice.gainRight <= 0f) cursor = Skip(voice, cursor, frames);
            else cursor = Mix(output, voice.clip, cursor, voice.step, voice.loop, voice.gainLeft, voice.gainRight);
            cursors[slot] = cursor;
            Volatile.Write(ref heard[slot], cursor);
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    private static double Skip(in VoiceEntry voice, double cursor, int frames)
    {
        cursor += voice.step * frames;
        int length = voice.clip.samples;
        if (voice.loop && length > 0) cursor %= length;
        return cursor;
    }

    // Mixes a clip from a cursor (in clip samples), with linear interpolation; returns the new cursor.
    private static double Mix(Span<float> output, AudioClip clip, double cursor, float step, bool loop, float left, float right)
    {
        var data = clip.Data;
        int length = clip.samples, channels = clip.channels;
        if (length == 0) return cursor;
        int frames = output.Length / 2;
        for (int f = 0; f < frames; f++)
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
            output[f * 2] += l * left;
            output[f * 2 + 1] += r * right;
            cursor += step;
        }
        return cursor;
    }
}
