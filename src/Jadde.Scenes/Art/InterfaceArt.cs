/*
 * Supplies the interface's sprites, each painted on first access and then shared through a Lazy.
 * Panels and the button pass through Sliced, which adds the borders that keep their corners
 * unstretched; the other pictures become plain sprites. The painters here start from a transparent
 * Canvas2D and work back to front, since each shape blends over what is already there. Shapes
 * meant for tinting are white or grey, while the coin and brake lamp carry their own colours.
 */
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Scenes.Art;

/// <summary>
/// The pictures of the interface, painted by code once per run and shared by every scene: rounded
/// panels and buttons (nine-sliced), the coin, the control-type icons.
/// </summary>
public static class InterfaceArt
{
    private const int SliceSize = 64;
    /// <summary>
    /// Also sets the slice border in Sliced; the border on both sides must stay below SliceSize or
    /// no middle is left to stretch.
    /// </summary>
    private const float CornerRadius = 18f;

    private static readonly Lazy<Sprite> panel = new(() => Sliced(TextureFactory.RoundedPanel(Color.white, Color.white, SliceSize, (int)CornerRadius, 0)));
    private static readonly Lazy<Sprite> framedPanel = new(() =>
        Sliced(TextureFactory.RoundedPanel(Color.white, new Color(0.72f, 0.8f, 0.95f), SliceSize, (int)CornerRadius, 3)));
    private static readonly Lazy<Sprite> button = new(() => ButtonSprite());
    private static readonly Lazy<Sprite> coin = new(() => Sprite.Create(PaintCoin()));
    private static readonly Lazy<Sprite> padlock = new(() => Sprite.Create(PaintLock()));
    private static readonly Lazy<Sprite> brakeLamp = new(() => Sprite.Create(PaintBrakeLamp()));
    /// <summary>
    /// One Lazy holds all three, so the first read paints every icon; the array order is what
    /// callers index by.
    /// </summary>
    private static readonly Lazy<Sprite[]> controlTypes = new(() =>
        [Sprite.Create(ButtonsIcon()), Sprite.Create(SteeringWheelIcon()), Sprite.Create(TiltIcon())]);

    /// <summary>A rounded rectangle for panels, tinted by the image colour.</summary>
    public static Sprite Panel => panel.Value;

    /// <summary>A rounded rectangle with a light frame, for raised panels.</summary>
    public static Sprite FramedPanel => framedPanel.Value;

    /// <summary>A rounded button face with a soft top light and a darker lower lip.</summary>
    public static Sprite Button => button.Value;

    public static Sprite Coin => coin.Value;

    /// <summary>A white padlock, tinted by the image colour: a level not yet open.</summary>
    public static Sprite Lock => padlock.Value;

    /// <summary>The dashboard's brake warning lamp: an amber "(!)".</summary>
    public static Sprite BrakeLamp => brakeLamp.Value;

    /// <summary>Icons of the control types, in the option's order: buttons, steering wheel, tilt.</summary>
    public static IReadOnlyList<Sprite> ControlTypes => controlTypes.Value;

    private static Sprite ButtonSprite()
    {
        // Over a fully transparent pixel, Blend takes the new colour whole, so the clear
        // background does not darken the soft edges.
        var c = new Canvas2D(SliceSize, SliceSize, Color.clear);
        // The face is inset by one pixel so its soft edge fits inside the texture; the grey at the
        // bottom rises to white at the top.
        c.Shape((x, y) => Sdf.Box(x, y, 1f, 1f, SliceSize - 1f, SliceSize - 1f, CornerRadius),
            (_, y) => Color.Lerp(new Color(0.72f, 0.72f, 0.72f), Color.white, y / SliceSize));
        // A 28% white sheen over the upper part, from y = 35.2 to 59, with a smaller radius
        // because it sits inside the face.
        c.Shape((x, y) => Sdf.Box(x, y, 6f, SliceSize * 0.55f, SliceSize - 6f, SliceSize - 5f, CornerRadius - 6f),
            new Color(1f, 1f, 1f, 0.28f));
        return Sliced(c.ToTexture("Button"));
    }

    private static Sprite Sliced(Texture2D texture)
    {
        // The border must clear the corner arc: 18 + 4 = 22 pixels a side, leaving 64 - 44 = 20 in
        // the middle to stretch.
        float b = CornerRadius + 4f;
        return Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new System.Numerics.Vector4(b, b, b, b), texture.name);
    }

    private static Texture2D PaintCoin()
    {
        const int size = 64;
        var c = new Canvas2D(size, size, Color.clear);
        c.Circle(32, 32, 30, Palette.GoldDark);
        // The face sits one pixel above the dark disc's centre, so the rim shows 3 pixels at the
        // top and 5 at the bottom, which reads as thickness.
        c.Shape((x, y) => MathF.Sqrt((x - 32) * (x - 32) + (y - 33) * (y - 33)) - 26,
            (x, y) => Color.Lerp(Palette.Gold, Palette.GoldLight, (x + y) / (2f * size)));
        c.Ring(32, 33, 19, 3, Palette.GoldDark.WithAlpha(0.7f));
        c.Rect(29, 22, 35, 44, Palette.GoldDark.WithAlpha(0.75f));
        return c.ToTexture("Coin");
    }

    private static Texture2D PaintLock()
    {
        const int size = 64;
        var c = new Canvas2D(size, size, Color.clear);
        // The shackle first: the body covers its lower half.
        c.Ring(32, 38, 14, 5, Color.white);
        c.Shape((x, y) => Sdf.Box(x, y, 12, 6, 52, 38, 6), Color.white);
        // Blending over opaque white keeps alpha at 1, so the keyhole is a darker grey and not a
        // hole: 1 - 0.45 = 0.55.
        var hole = new Color(0f, 0f, 0f, 0.45f);
        c.Circle(32, 25, 5, hole);
        c.Rect(30, 13, 34, 24, hole);
        return c.ToTexture("Lock");
    }

    private static Texture2D PaintBrakeLamp()
    {
        const int size = 64;
        var c = new Canvas2D(size, size, Color.clear);
        var amber = new Color(1f, 0.62f, 0.12f);
        // The ring covers radii 15.25 to 18.75. The brackets come from a wider band, radii 22.5 to
        // 27.5, whose distance grows by 4 for each pixel nearer than 13 to the middle column. At
        // 12 pixels from it the added 4 already outweighs the band's half thickness of 2.5, so top
        // and bottom vanish and two side arcs remain.
        c.Ring(32, 32, 17, 3.5f, amber);
        // The two brackets either side of the circle.
        c.Shape((x, y) => MathF.Abs(Sdf.Circle(new Vector2(x, y), new Vector2(32, 32), 25f)) - 2.5f
            + MathF.Max(0f, 13f - MathF.Abs(x - 32f)) * 4f, amber);
        c.Rect(29.5f, 28, 34.5f, 44, amber);
        c.Circle(32, 22, 3, amber);
        return c.ToTexture("BrakeLamp");
    }

    private static Texture2D ButtonsIcon()
    {
        const int size = 96;
        var c = new Canvas2D(size, size, Color.clear);
        var face = Color.white;
        c.Shape((x, y) => Sdf.Box(x, y, 6, 22, 30, 46, 6), face);
        c.Shape((x, y) => Sdf.Box(x, y, 34, 22, 58, 46, 6), face);
        c.Shape((x, y) => Sdf.Box(x, y, 66, 12, 90, 50, 6), face);
        c.Shape((x, y) => Sdf.Box(x, y, 66, 56, 90, 84, 6), face);
        var mark = Palette.Night;
        // The arrowheads mirror each other: each tip lies 6 pixels from its button's centre and
        // each base 5 pixels on the other side.
        c.Polygon([(12, 34), (23, 41), (23, 27)], mark);
        c.Polygon([(52, 34), (41, 41), (41, 27)], mark);
        return c.ToTexture("ControlButtons");
    }

    private static Texture2D SteeringWheelIcon()
    {
        const int size = 96;
        var c = new Canvas2D(size, size, Color.clear);
        c.Ring(48, 48, 38, 9, Color.white);
        c.Circle(48, 48, 10, Color.white);
        // The spokes end at 36.5 and 38 pixels from the hub, inside the rim's band of 33.5 to
        // 42.5, so their round ends disappear into it.
        c.Line(48, 48, 12, 54, 8, Color.white);
        c.Line(48, 48, 84, 54, 8, Color.white);
        c.Line(48, 48, 48, 10, 8, Color.white);
        return c.ToTexture("ControlWheel");
    }

    private static Texture2D TiltIcon()
    {
        const int size = 96;
        var c = new Canvas2D(size, size, Color.clear);
        // Radians, about 20 degrees; with y pointing up, a negative angle turns the device
        // clockwise.
        float angle = -0.35f;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        c.Shape((x, y) =>
        {
            float dx = x - 48, dy = y - 46;
            // Turns the pixel back into the device's own axes, so an upright box can be measured
            // there. Rotation keeps lengths, so the edge stays one pixel soft. The middle of the
            // right side, (34, 0) in those axes, lands near (80, 34) on the canvas.
            float rx = dx * cos + dy * sin, ry = -dx * sin + dy * cos;
            return Sdf.Box(rx, ry, -34, -18, 34, 18, 6);
        }, Color.white);
        c.Shape((x, y) =>
        {
            float dx = x - 48, dy = y - 46;
            // Must match the turn above, or the screen would sit askew in its 7 and 6 pixel
            // margins.
            float rx = dx * cos + dy * sin, ry = -dx * sin + dy * cos;
            return Sdf.Box(rx, ry, -27, -12, 27, 12, 3);
        }, Palette.Night);
        c.Ring(48, 46, 44, 3, Color.white.WithAlpha(0.7f));
        c.Polygon([(8, 64), (20, 78), (22, 62)], Color.white);
        // The first arrowhead turned half a circle about the ring's centre (48, 46): x becomes 96
        // - x and y becomes 92 - y.
        c.Polygon([(88, 28), (76, 14), (74, 30)], Color.white);
        return c.ToTexture("ControlTilt");
    }
}
