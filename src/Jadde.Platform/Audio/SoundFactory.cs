using System.Collections.Concurrent;

namespace Jadde.Platform.Audio;

/// <summary>
/// Generated sounds: the packages' own (interface clicks, car sounds, alarms, radio loops) and the
/// building blocks the game makes its sounds from. Each sound is built once per process from fixed
/// formulas and a fixed noise seed (so it is the same on every run) and shared read-only. Loops wrap
/// without a click: tones fit a whole number of cycles and noisy loops are cross-faded into their own start.
/// </summary>
public static class SoundFactory
{
    public const int SampleRate = 22050;

    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new();

    /// <summary>Names of the radio's music loops, in track order.</summary>
    public static readonly IReadOnlyList<string> TrackNames = ["Night Drive", "Highway", "Sunrise", "City Lights", "Desert Road", "Rain"];

    /// <summary>The sound built under <paramref name="key"/>, built once and made read-only on first use.</summary>
    public static AudioClip Shared(string key, Func<string, AudioClip> build) =>
        Cache.GetOrAdd(key, static (k, f) => f(k).MakeReadOnly(), build);

    /// <summary>A short tick for button presses.</summary>
    public static AudioClip ButtonClick() => Shared("click", static name => Build(name, 0.06f, static (t, s) =>
    {
        float env = MathF.Exp(-t * 90f);
        return env * (0.6f * Sine(1800f, t) + 0.3f * s.Noise());
    }));

    /// <summary>A countdown beep; the high one is the last (go).</summary>
    public static AudioClip Beep(bool high = false) => Shared(high ? "beep-high" : "beep", static name => Build(name, 0.25f, (t, _) =>
    {
        float f = name == "beep-high" ? 1760f : 880f;
        float env = MathF.Min(1f, t * 200f) * MathF.Min(1f, (0.25f - t) * 40f);
        return 0.5f * Sine(f, t) * env;
    }));

    /// <summary>A car horn: two detuned reedy tones.</summary>
    public static AudioClip Horn() => Shared("horn", static name => Build(name, 0.7f, static (t, _) =>
    {
        float env = MathF.Min(1f, t * 60f) * MathF.Min(1f, (0.7f - t) * 30f);
        return 0.3f * env * (SoftSquare(415f, t) + SoftSquare(523f, t)) * 0.5f;
    }));

    /// <summary>An engine at idle, one second, loops; play it faster (pitch) as the revs rise.</summary>
    public static AudioClip EngineHum() => Shared("engine", static name => LoopNoise(Build(name, 1f, static (t, s) =>
    {
        float v = 0f;
        for (int h = 1; h <= 6; h++) v += Sine(60f * h, t) / (h * 1.2f);
        float rumble = 1f + 0.25f * Sine(15f, t);
        return 0.22f * v * rumble + 0.05f * s.Noise();
    }), 0.05f));

    /// <summary>Tyres squealing on asphalt; loops.</summary>
    public static AudioClip Skid() => Shared("skid", static name => LoopNoise(Build(name, 1f, static (t, s) =>
    {
        float squeal = Sine(1100f + 40f * Sine(7f, t), t);
        return 0.25f * squeal + 0.2f * s.Filtered(0.35f);
    }), 0.08f));

    /// <summary>A heavy, short impact.</summary>
    public static AudioClip CrashThud() => Shared("crash", static name => Build(name, 0.5f, static (t, s) =>
    {
        float body = Sine(55f, t) * MathF.Exp(-t * 8f);
        float crunch = s.Noise() * MathF.Exp(-t * 20f);
        return 0.6f * body + 0.35f * crunch;
    }));

    /// <summary>Wind rushing past; loops.</summary>
    public static AudioClip Wind() => Shared("wind", static name => LoopNoise(Build(name, 3f, static (t, s) =>
    {
        float gust = 0.6f + 0.4f * Sine(1f / 3f, t);
        return 0.3f * gust * s.Filtered(0.05f);
    }), 0.3f));

    /// <summary>One of the radio's music loops, 0 to 5 (other numbers wrap round).</summary>
    public static AudioClip Track(int index)
    {
        int i = ((index % TrackNames.Count) + TrackNames.Count) % TrackNames.Count;
        return Shared("track" + i, name =>
        {
            int track = name[^1] - '0';
            return Music(TrackNames[track], track, 88f + 8f * track, 52 + track * 2);
        });
    }

    // ---- building blocks ----

    /// <summary>Deterministic noise source passed to the sample formulas.</summary>
    public sealed class NoiseState(uint seed)
    {
        private uint state = seed;
        private float low;

        /// <summary>White noise in -1..1.</summary>
        public float Noise()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }

        /// <summary>Noise through a one-pole low-pass: a smaller factor is darker.</summary>
        public float Filtered(float factor)
        {
            low += (Noise() - low) * factor;
            return low * (1f / MathF.Sqrt(factor));
        }
    }

    public static float Sine(float frequency, float t) => MathF.Sin(2f * MathF.PI * frequency * t);

    /// <summary>A square wave with its harshest harmonics left out.</summary>
    public static float SoftSquare(float frequency, float t) =>
        Sine(frequency, t) + Sine(3f * frequency, t) / 3f + Sine(5f * frequency, t) / 5f;

    /// <summary>A mono clip of <paramref name="seconds"/>, sample by sample from the time and a noise source seeded by the name.</summary>
    public static AudioClip Build(string name, float seconds, Func<float, NoiseState, float> sample)
    {
        int n = (int)(seconds * SampleRate);
        var clip = AudioClip.Create(name, n, 1, SampleRate);
        var data = clip.WritableData;
        var noise = new NoiseState(0x9E3779B9u ^ (uint)name.Length * 2654435761u);
        for (int i = 0; i < n; i++) data[i] = Math.Clamp(sample(i / (float)SampleRate, noise), -1f, 1f);
        return clip;
    }

    // Blends the last stretch into the first, so a noisy loop wraps smoothly.
    private static AudioClip LoopNoise(AudioClip clip, float fadeSeconds)
    {
        var data = clip.WritableData;
        int fade = Math.Min((int)(fadeSeconds * SampleRate), data.Length / 2);
        int n = data.Length;
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            data[i] = data[i] * w + data[n - fade + i] * (1f - w);
        }
        return AudioClip.Create(clip.name, data[..(n - fade)], 1, SampleRate);
    }

    private static readonly int[][] Progressions =
    [
        [0, 7, 9, 5],   // I V vi IV
        [9, 5, 0, 7],   // vi IV I V
        [0, 5, 7, 5],   // I IV V IV
        [0, 9, 5, 7],   // I vi IV V
        [9, 7, 5, 7],   // vi V IV V
        [0, 4, 9, 5],   // I iii vi IV
    ];

    // Chord steps of the arpeggio; -1 stands for the chord's third (major or minor).
    private static readonly int[] ArpeggioPattern = [0, -1, 7, 12, 7, -1, 0, 7];

    /// <summary>Four bars of chords: an arpeggio over a bass note, a bar per chord, in a loop.</summary>
    public static AudioClip Music(string name, int style, float bpm, int rootNote)
    {
        float beat = 60f / bpm;
        float bar = beat * 4f;
        int[] chords = Progressions[style % Progressions.Length];
        float seconds = bar * chords.Length;
        int n = (int)(seconds * SampleRate);
        var clip = AudioClip.Create(name, n, 1, SampleRate);
        var data = clip.WritableData;
        float step = beat / 2f;  // eighth notes
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            int chordIndex = Math.Min((int)(t / bar), chords.Length - 1);
            int chordRoot = rootNote + chords[chordIndex];
            bool minor = chords[chordIndex] is 9 or 4;
            int third = minor ? 3 : 4;
            int stepIndex = (int)(t / step);
            float inStep = t - stepIndex * step;
            int offset = ArpeggioPattern[stepIndex % ArpeggioPattern.Length];
            int note = chordRoot + 12 + (offset < 0 ? third : offset);
            float arpEnv = MathF.Exp(-inStep * 7f) * MathF.Min(1f, (step - inStep) * 200f);
            float arp = 0.18f * arpEnv * Triangle(NoteFrequency(note), t);
            float inBeat = t - (int)(t / beat) * beat;
            float bassEnv = MathF.Exp(-inBeat * 3f) * MathF.Min(1f, (beat - inBeat) * 200f);
            float bass = 0.22f * bassEnv * Sine(NoteFrequency(chordRoot - 12), t);
            float pad = 0.05f * (Sine(NoteFrequency(chordRoot), t) + Sine(NoteFrequency(chordRoot + third), t) + Sine(NoteFrequency(chordRoot + 7), t));
            data[i] = Math.Clamp(arp + bass + pad, -1f, 1f);
        }
        return clip;
    }

    private static readonly float[] NoteFrequencies = BuildNoteFrequencies();

    private static float[] BuildNoteFrequencies()
    {
        var f = new float[128];
        for (int i = 0; i < f.Length; i++) f[i] = 440f * MathF.Pow(2f, (i - 69) / 12f);
        return f;
    }

    private static float NoteFrequency(int midi) => NoteFrequencies[Math.Clamp(midi, 0, 127)];

    private static float Triangle(float frequency, float t)
    {
        float p = frequency * t;
        p -= MathF.Floor(p);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }
}
