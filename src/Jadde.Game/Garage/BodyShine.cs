using Jadde.Platform.Rendering;

namespace Jadde.Game.Garage;

/// <summary>
/// Sets the shine of the car body's shared material, from one second after start on, every frame while a
/// player car exists. Every car wearing that material shines alike.
/// </summary>
public abstract class BodyShine : Behaviour
{
    public const float DelaySeconds = 1f;

    public GameObject? Body;

    private bool shineEnabled;

    protected abstract float Shine { get; }

    protected override void Start() => StartCoroutine(EnableShineAfterDelay());

    protected override void Update()
    {
        if (!shineEnabled || !GameObject.FindWithTag(UpdateAllSaves.PlayerTag)) return;
        Body = GameObject.FindWithTag("SPORT_BODY");
        if (Body?.GetComponent<Renderer>()?.sharedMaterial is { } paint) paint.SetFloat(Material.ShineProperty, Shine);
    }

    private IEnumerator EnableShineAfterDelay()
    {
        yield return new WaitForSeconds(DelaySeconds);
        shineEnabled = true;
    }
}
