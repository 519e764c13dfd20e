using Jadde.Platform.Audio;

namespace Jadde.Scenes.Art;

/// <summary>The game's own generated sounds: the gold shop's coin, the police siren and the menu music.</summary>
public static class GameSounds
{
    /// <summary>Two rising notes: gold paid or spent.</summary>
    public static AudioClip Coin() => SoundFactory.Shared("coin", static name => SoundFactory.Build(name, 0.4f, static (t, _) =>
    {
        float f = t < 0.08f ? 987.77f : 1318.51f;
        float local = t < 0.08f ? t : t - 0.08f;
        return 0.45f * SoundFactory.SoftSquare(f, t) * MathF.Exp(-local * 9f);
    }));

    /// <summary>A police siren wailing up and down once per two seconds; loops.</summary>
    public static AudioClip Siren() => SoundFactory.Shared("siren", static name => SoundFactory.Build(name, 2f, static (t, _) =>
    {
        // Phase of a tone whose frequency swings 900 +- 300 Hz: a whole number of cycles per loop.
        const float Period = 2f;
        float phase = 900f * t - 300f * Period / (2f * MathF.PI) * MathF.Cos(2f * MathF.PI * t / Period);
        return 0.35f * MathF.Sin(2f * MathF.PI * phase);
    }));

    /// <summary>The menu music loop.</summary>
    public static AudioClip MenuMusic() => SoundFactory.Shared("menu", static name => SoundFactory.Music("Menu", 0, 96f, 57));
}
