using Jadde.Platform.Engine;

namespace Jadde.Platform.Audio;

/// <summary>The ears of the scene (usually on the camera); also the master volume and pause of the game.</summary>
public sealed class AudioListener : Behaviour
{
    private static AudioState State => AudioState.Of(GameHost.RequireCurrent());

    /// <summary>Master volume, 0..1, for the whole game.</summary>
    public static float volume
    {
        get => State.volume;
        set => State.volume = value;
    }

    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public static bool pause
    {
        get => State.pause;
        set => State.pause = value;
    }

    protected override void OnEnable() => gameObject.scene.GetSystem<AudioRegistry>().Add(this);

    protected override void OnDisable() => gameObject.scene.FindSystem<AudioRegistry>()?.Remove(this);
}
