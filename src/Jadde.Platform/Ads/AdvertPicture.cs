/*
 * Paints a 640 by 360 picture in code on first use and hands out that one texture afterwards.
 * Paint asks ColourAt for each pixel, and ColourAt blends layers from back to front, so a later
 * layer hides an earlier one. Shapes are signed distances in pixels, negative inside, which
 * Coverage turns into a soft-edged blend weight.
 */
using System.Numerics;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Ads;

/// <summary>
/// The stand-in advert's picture, painted once per run: a road running into a dusk sky behind a can
/// of motor oil. Coordinates are pixels from the bottom left.
/// </summary>
internal static class AdvertPicture
{
    public const int Width = 640, Height = 360;

    /// <summary>
    /// Lazy keeps Paint from running during static initialisation, when the colour fields declared
    /// below would still hold their defaults.
    /// </summary>
    private static readonly Lazy<Texture2D> picture = new(Paint);

    public static Texture2D Texture => picture.Value;

    private static readonly Color SkyTop = Color.FromHex("#1B2A5C");
    private static readonly Color SkyLow = Color.FromHex("#F08A3C");
    private static readonly Color Sun = Color.FromHex("#FFE3A1");
    private static readonly Color HillsFar = Color.FromHex("#5B3B6E");
    private static readonly Color HillsNear = Color.FromHex("#2E2346");
    private static readonly Color Ground = Color.FromHex("#1E1A2B");
    private static readonly Color Asphalt = Color.FromHex("#3A3A44");
    private static readonly Color LinePaint = Color.FromHex("#F4E7C2");
    private static readonly Color CanBody = Color.FromHex("#E0A21B");
    private static readonly Color CanShade = Color.FromHex("#9A6410");
    private static readonly Color CanLabel = Color.FromHex("#B0231C");
    private static readonly Color Oil = Color.FromHex("#FFD35C");

    private const float Horizon = 150f;

    private static Texture2D Paint()
    {
        var texture = new Texture2D(Width, Height) { name = "Advert", wrapMode = TextureWrapMode.Clamp };
        var pixels = texture.WritablePixels;
        // Row 0 is the bottom row. Adding 0.5 samples each pixel at its centre.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = ColourAt(x + 0.5f, y + 0.5f);
        texture.Apply();
        return texture.MakeReadOnly();
    }

    private static Color ColourAt(float x, float y)
    {
        // The power below 1 makes the sky darken quickly just above the horizon: halfway up, 0.5
        // becomes about 0.62.
        Color c = y >= Horizon ? Color.Lerp(SkyLow, SkyTop, MathF.Pow((y - Horizon) / (Height - Horizon), 0.7f)) : Ground;

        float sun = Vector2.Distance(new Vector2(x, y), new Vector2(250f, Horizon + 34f));
        // The disc's centre is 34 above the horizon and its radius is 46, so the last factor cuts
        // off the part that would hang over the ground.
        c = Color.Lerp(c, Sun, Coverage(sun - 46f) * (y >= Horizon ? 1f : 0f));
        // The glow has weight 0.25 at the disc's rim and fades to nothing 90 pixels further out.
        c = Color.Lerp(c, Sun, 0.25f * MathF.Max(0f, 1f - (sun - 46f) / 90f) * (y >= Horizon ? 1f : 0f));

        float far = Horizon + 32f + 18f * MathF.Sin(x * 0.018f) + 10f * MathF.Sin(x * 0.047f + 1.3f);
        // The distance is negative below the ridge line, so the hill fills everything from the
        // ridge down to the horizon.
        c = Color.Lerp(c, HillsFar, Coverage(y - far) * (y >= Horizon - 1f ? 1f : 0f));
        float near = Horizon + 14f + 12f * MathF.Sin(x * 0.011f + 2.1f) + 5f * MathF.Sin(x * 0.06f);
        c = Color.Lerp(c, HillsNear, Coverage(y - near) * (y >= Horizon - 1f ? 1f : 0f));

        if (y < Horizon)
        {
            // The road narrows to a point on the horizon; depth grows as it nears it.
            float depth = (Horizon - y) / Horizon;
            const float centre = 250f;
            // Depth is 0 at the horizon and nears 1 at the bottom edge. At y = 75 it is 0.5,
            // giving a half width of 131.
            float halfWidth = 6f + depth * 250f;
            float edge = MathF.Abs(x - centre) - halfWidth;
            c = Color.Lerp(c, Asphalt, Coverage(edge));
            float line = MathF.Abs(x - centre) - (0.6f + depth * 5f);
            // The sine's argument changes fastest at small depth, so the dashes get shorter
            // towards the horizon.
            float dash = MathF.Sin(12f / (depth + 0.08f));
            if (dash > 0f) c = Color.Lerp(c, LinePaint, Coverage(line) * 0.9f);
            // The nested absolute values give two lines, one on each side, at 92% of the half
            // width.
            float kerb = MathF.Abs(MathF.Abs(x - centre) - halfWidth * 0.92f) - (0.4f + depth * 3f);
            c = Color.Lerp(c, LinePaint, Coverage(kerb) * 0.7f);
        }

        // The can: a rounded body with a spout, a red label and a falling drop.
        float body = RoundedBox(x, y, 430f, 60f, 560f, 250f, 16f);
        float shade = Math.Clamp((x - 430f) / 130f, 0f, 1f);
        c = Color.Lerp(c, Color.Lerp(CanBody, CanShade, shade * shade), Coverage(body));
        float spout = RoundedBox(x, y, 470f, 246f, 520f, 284f, 6f);
        c = Color.Lerp(c, CanShade, Coverage(spout));
        float cap = RoundedBox(x, y, 462f, 280f, 528f, 298f, 5f);
        c = Color.Lerp(c, CanLabel, Coverage(cap));
        float label = RoundedBox(x, y, 440f, 110f, 550f, 190f, 8f);
        c = Color.Lerp(c, CanLabel, Coverage(label));
        float stripe = MathF.Abs(y - 150f) - 4f;
        // The larger of two distances is their intersection, so the stripe stays within the label.
        c = Color.Lerp(c, Oil, Coverage(MathF.Max(stripe, label)));
        float drop = Vector2.Distance(new Vector2(x, y), new Vector2(380f, 150f)) - 16f;
        float tip = MathF.Abs(x - 380f) * 1.6f - (196f - y) * 0.6f;
        // The smaller distance is a union: a circle of radius 16 joined to a tip that starts at y
        // = 150 and closes at y = 196.
        c = Color.Lerp(c, Oil, Coverage(MathF.Min(drop, MathF.Max(tip, 150f - y))));
        return c;
    }

    /// <summary>How much of a pixel a shape covers from its signed distance (negative inside).</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>
    /// Signed distance to a box with rounded corners. Each side must be at least twice the radius,
    /// or the inner half sizes go negative.
    /// </summary>
    private static float RoundedBox(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        float hx = (x1 - x0) / 2f - radius, hy = (y1 - y0) / 2f - radius;
        float qx = MathF.Abs(x - (x0 + x1) / 2f) - hx, qy = MathF.Abs(y - (y0 + y1) / 2f) - hy;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        // Taking off the radius grows the inner box back to full size. For the can's body at (560,
        // 155), qx is 16 and qy is -79, so the result is 16 + 0 - 16 = 0, exactly on the edge.
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
