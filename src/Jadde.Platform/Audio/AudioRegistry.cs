using Jadde.Platform.Engine;

namespace Jadde.Platform.Audio;

/// <summary>
/// The scene's live audio sources and listeners, for the front end's mixer. At the end of each frame
/// (after LateUpdate) it moves every source's playback on by the frame's real time.
/// </summary>
public sealed class AudioRegistry : SceneSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();

    /// <summary>Enabled sources on active objects.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Enabled listeners; the first is the one the game hears through.</summary>
    public IReadOnlyList<AudioListener> Listeners => listeners;

    public AudioListener? activeListener => listeners.Count > 0 ? listeners[0] : null;

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void Add(AudioListener l)
    {
        if (!listeners.Contains(l)) listeners.Add(l);
    }

    internal void Remove(AudioListener l) => listeners.Remove(l);

    public override void AfterLateUpdate()
    {
        float dt = scene.host.time.unscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(dt);
    }

    public override void Unload()
    {
        sources.Clear();
        listeners.Clear();
    }
}
