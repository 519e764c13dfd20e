namespace Jadde.Game.Save;

/// <summary>
/// The fuel icon's animation: while enabled it shows and hides the icon's image on a steady beat of
/// game time, so it stands still while the game is paused. Disabling it leaves the image as it was.
/// </summary>
public sealed class BlinkAnimation : Behaviour
{
    /// <summary>Seconds of one beat: shown for the first half, hidden for the second.</summary>
    public float period = 0.8f;

    private Image image = null!;
    private float clock;

    protected override void Awake() => image = GetComponent<Image>()!;

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock = (clock + Time.deltaTime) % MathF.Max(0.01f, period);
        image.enabled = clock < period * 0.5f;
    }
}
