/*
 * Paints the dashboard and touch-control sprites in code. Each property reads a Lazy field, so a
 * picture is made at its first use and the same sprite is shared afterwards. Most go through
 * Paint, which hands a clear canvas to a painter and turns the result into a sprite; Round gets
 * its texture from TextureFactory instead. In the painters y grows upward and angles turn
 * anticlockwise from the right.
 */
using Jadde.Scenes.Art;

namespace Jadde.Scenes.City;

/// <summary>The driving screen's pictures, painted once per run: dial faces, needles, arrows and radio keys.</summary>
internal static class HudArt
{
    /// <summary>
    /// The painters take only their centre from this; radii, offsets and the Play and Stop corners
    /// are fixed numbers that suit 128, so they must change with it.
    /// </summary>
    private const int Size = 128;

    private static readonly Lazy<Sprite> dial = new(() => Paint("Dial", PaintDial));
    private static readonly Lazy<Sprite> upNeedle = new(() => Paint("NeedleUp", c => Needle(c, 90f)));
    /// <summary>
    /// 225 degrees matches the first tick in PaintDial, so this needle lies on zero without being
    /// turned.
    /// </summary>
    private static readonly Lazy<Sprite> restNeedle = new(() => Paint("NeedleRest", c => Needle(c, 225f)));
    private static readonly Lazy<Sprite> left = new(() => Paint("Left", c => Arrow(c, -1f)));
    private static readonly Lazy<Sprite> right = new(() => Paint("Right", c => Arrow(c, 1f)));
    private static readonly Lazy<Sprite> play = new(() => Paint("Play", c => c.Polygon([(44f, 32f), (44f, 96f), (96f, 64f)], Color.white)));
    private static readonly Lazy<Sprite> stop = new(() => Paint("Stop", c => c.Rect(40f, 40f, 88f, 88f, Color.white)));
    private static readonly Lazy<Sprite> next = new(() => Paint("Next", c => Double(c, 1f)));
    private static readonly Lazy<Sprite> previous = new(() => Paint("Previous", c => Double(c, -1f)));
    private static readonly Lazy<Sprite> round = new(() => Sprite.Create(TextureFactory.Circle(Color.white, Size, 0.02f)));

    /// <summary>A round dial with ticks round 270 degrees, open at the bottom.</summary>
    public static Sprite Dial => dial.Value;

    /// <summary>A needle from the centre pointing up (turn it by its rotation).</summary>
    public static Sprite NeedleUp => upNeedle.Value;

    /// <summary>A needle from the centre pointing to the dial's zero, down to the left.</summary>
    public static Sprite NeedleAtRest => restNeedle.Value;

    public static Sprite Left => left.Value;
    public static Sprite Right => right.Value;
    public static Sprite Play => play.Value;
    public static Sprite Stop => stop.Value;
    public static Sprite Next => next.Value;
    public static Sprite Previous => previous.Value;

    /// <summary>A plain disc, tinted by the image colour (lamps, round buttons).</summary>
    public static Sprite Round => round.Value;

    private static Sprite Paint(string name, Action<Canvas2D> paint)
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        paint(c);
        return Sprite.Create(c.ToTexture(name));
    }

    private static void PaintDial(Canvas2D c)
    {
        const float centre = Size / 2f;
        c.Circle(centre, centre, 62f, new Color(0.05f, 0.07f, 0.11f, 0.85f));
        c.Ring(centre, centre, 58f, 3f, new Color(0.75f, 0.8f, 0.9f, 1f));
        // Tick i sits at 225 - 10i degrees: 0 is down left, 27 is at -45, down right. Every third
        // tick is longer and thicker, and the danger colour starts at 22, which is 5 degrees.
        for (int i = 0; i <= 27; i++)
        {
            float a = (225f - i * 10f) * Mathf.Deg2Rad;
            float inner = i % 3 == 0 ? 42f : 48f;
            var colour = i >= 22 ? Palette.Danger : Color.white;
            c.Line(centre + MathF.Cos(a) * inner, centre + MathF.Sin(a) * inner, centre + MathF.Cos(a) * 54f, centre + MathF.Sin(a) * 54f,
                i % 3 == 0 ? 3f : 1.5f, colour);
        }
    }

    private static void Needle(Canvas2D c, float degrees)
    {
        const float centre = Size / 2f;
        float a = degrees * Mathf.Deg2Rad;
        // The tip reaches 50, short of the ticks' outer end at 54, with a tail of 8 behind the
        // centre; the hub goes on last to cover the pivot.
        c.Line(centre - MathF.Cos(a) * 8f, centre - MathF.Sin(a) * 8f, centre + MathF.Cos(a) * 50f, centre + MathF.Sin(a) * 50f, 4f, Palette.Primary);
        c.Circle(centre, centre, 7f, Color.white);
    }

    private static void Arrow(Canvas2D c, float direction)
    {
        const float m = Size / 2f;
        c.Circle(m, m, 60f, new Color(0f, 0f, 0f, 0.45f));
        // The sign mirrors the triangle: 1 puts its tip at x = 98 and its base at 42, -1 at 30 and
        // 86.
        c.Polygon([(m + direction * 34f, m), (m - direction * 22f, m + 34f), (m - direction * 22f, m - 34f)], Color.white);
    }

    private static void Double(Canvas2D c, float direction)
    {
        const float m = Size / 2f;
        // For direction 1 the tips fall at 66 and 102 and the bases at 26 and 62, so the triangles
        // overlap by 4.
        foreach (float shift in (ReadOnlySpan<float>)[-18f, 18f])
            c.Polygon([(m + shift + direction * 20f, m), (m + shift - direction * 20f, m + 28f), (m + shift - direction * 20f, m - 28f)], Color.white);
    }
}
