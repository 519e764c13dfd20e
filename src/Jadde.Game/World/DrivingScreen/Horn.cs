/*
 * Pressing this object plays the horn clip through the audio source found in Awake, and releasing
 * it takes the clip away; without a source both handlers do nothing.
 */
namespace Jadde.Game.World.DrivingScreen;

/// <summary>The horn button: the horn sounds while it is held down.</summary>
public sealed class Horn : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public AudioClip? HornSound;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (source is null) return;
        source.clip = HornSound;
        source.Play();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (source is null) return;
        source.clip = null;
        source.Play();
    }
}
