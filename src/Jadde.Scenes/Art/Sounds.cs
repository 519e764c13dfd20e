using Jadde.Platform.Audio;

namespace Jadde.Scenes.Art;

/// <summary>
/// The menu sounds, made by code once per run: a loop of music for the splash and the garage (the
/// same clip, so the garage plays on from where the splash left it) and a button click.
/// </summary>
public static class Sounds
{
    private const int Rate = 22050;

    private static readonly Lazy<AudioClip> menuMusic = new(MakeMenuMusic);
    private static readonly Lazy<AudioClip> click = new(MakeClick);

    public static AudioClip MenuMusic => menuMusic.Value;

    public static AudioClip Click => click.Value;

    /// <summary>
    /// Four bars at 100 beats a minute in E with a raised third (a Middle-Eastern colour): a plucked
    /// arpeggio in eighths over a soft bass, ending where it began so the loop has no seam.
    /// </summary>
    private static AudioClip MakeMenuMusic()
    {
        const float beat = 0.6f;
        const int bars = 4;
        int length = (int)(bars * 4 * beat * Rate);
        var data = new float[length];
        // Semitones from E3 of each bar's chord (root, third, fifth, octave) and its bass note.
        int[][] chords = [[0, 4, 7, 12], [1, 5, 8, 13], [0, 4, 7, 12], [-2, 1, 5, 10]];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar];
            float barStart = bar * 4 * beat;
            AddNote(data, barStart, 4 * beat, Pitch(chord[0] - 12), 0.22f, pluck: false);
            for (int step = 0; step < 8; step++)
            {
                int note = chord[arpeggio[step]] + (step >= 4 ? 12 : 0);
                AddNote(data, barStart + step * beat / 2f, beat * 1.4f, Pitch(note), 0.16f, pluck: true);
            }
        }
        float peak = 0f;
        foreach (float s in data) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f) for (int i = 0; i < data.Length; i++) data[i] *= 0.8f / peak;
        return AudioClip.Create("MenuMusic", data, 1, Rate);
    }

    private static float Pitch(int semitonesFromE3) => 164.81f * MathF.Pow(2f, semitonesFromE3 / 12f);

    /// <summary>Adds a note; past the end of the clip it wraps to the start, so the loop stays whole.</summary>
    private static void AddNote(float[] data, float start, float duration, float frequency, float volume, bool pluck)
    {
        int from = (int)(start * Rate);
        int count = (int)(duration * Rate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float envelope = pluck
                ? MathF.Exp(-t * 5f) * MathF.Min(1f, t * 400f)
                : MathF.Min(1f, t * 8f) * MathF.Min(1f, (duration - t) * 4f);
            float phase = 2f * MathF.PI * frequency * t;
            float tone = pluck
                ? MathF.Sin(phase) + 0.35f * MathF.Sin(2f * phase) * MathF.Exp(-t * 9f) + 0.15f * MathF.Sin(3f * phase) * MathF.Exp(-t * 14f)
                : MathF.Sin(phase) + 0.2f * MathF.Sin(2f * phase);
            data[(from + i) % data.Length] += tone * envelope * volume;
        }
    }

    private static AudioClip MakeClick()
    {
        int length = (int)(0.06f * Rate);
        var data = new float[length];
        var noise = new System.Random(1);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Exp(-t * 90f);
            data[i] = 0.5f * envelope * (MathF.Sin(2f * MathF.PI * 1800f * t) + 0.4f * (float)(noise.NextDouble() * 2 - 1));
        }
        return AudioClip.Create("Click", data, 1, Rate);
    }
}
