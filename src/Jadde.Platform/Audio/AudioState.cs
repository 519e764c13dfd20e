using Jadde.Platform.Engine;

namespace Jadde.Platform.Audio;

/// <summary>The listener's master volume and pause of one game host (each test host has its own).</summary>
public sealed class AudioState
{
    private float masterVolume = 1f;

    public static AudioState Of(GameHost host)
    {
        var state = host.GetService<AudioState>();
        if (state is null)
        {
            state = new AudioState();
            host.SetService(state);
        }
        return state;
    }

    /// <summary>Master volume, 0..1.</summary>
    public float volume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? masterVolume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While set, every source that does not ignore the pause holds still and is silent.</summary>
    public bool pause { get; set; }
}
