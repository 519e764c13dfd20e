namespace Jadde.Game.World.Racing;

/// <summary>
/// The fade over a racing screen: while its bool "FadeOut" is set the shade darkens to black over
/// <see cref="seconds"/>, and clears again when it is unset.
/// </summary>
public sealed class Fader : Behaviour
{
    public const string FadeOut = "FadeOut";

    public Image? shade;
    public float seconds = 1f;
    public bool fadingOut;

    public void SetBool(string name, bool value)
    {
        if (name == FadeOut) fadingOut = value;
    }

    public bool GetBool(string name) => name == FadeOut && fadingOut;

    protected override void Update()
    {
        if (shade is null) return;
        var c = shade.color;
        c.a = Mathf.MoveTowards(c.a, fadingOut ? 1f : 0f, Time.unscaledDeltaTime / MathF.Max(seconds, 1e-3f));
        shade.color = c;
        shade.raycastTarget = c.a > 0f;
    }
}
