/*
 * Paints the lamp overlays that PartCatalogue offers as headlight and tail-light designs. Build
 * picks one of two sets; each painter takes a clear canvas from New, layers glows and fills shaped
 * by Sdf distance functions, and turns it into a named texture. Later layers cover earlier ones,
 * so the order of calls inside a painter matters. Shapes are placed with x from 0 to 1 and y from
 * 0 to 0.5, so y = 0.25 is mid-height.
 */
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>
/// Lamp designs drawn over a car's headlamps and tail lamps. Each is a wide picture (twice as wide as
/// tall) on a clear background; design 0 is clear, so the stock lamp shows.
/// </summary>
internal static class LightTextures
{
    private const int Width = 128, Height = 64;

    /// <summary>
    /// The position in the array is the shop's item number, so reordering changes which design a
    /// saved number shows. Each call paints the whole set anew; PartCatalogue holds the result in a
    /// Lazy.
    /// </summary>
    public static Texture2D[] Build(bool front) => front
        ? [Stock("Headlight stock"), LedStrip(), AngelEyes(), Projectors(), Xenon()]
        : [Stock("Tail light stock"), LedBars(), HaloRings(), ThreeBars(), Smoked()];

    private static Canvas2D New() => new(Width, Height, Color.clear);

    private static Texture2D Stock(string name) => New().ToTexture(name);

    private static readonly Color CoolWhite = Color.FromHex("#F4F8FF");
    private static readonly Color Amber = Color.FromHex("#FFA01E");
    private static readonly Color Red = Color.FromHex("#FF2A2A");
    private static readonly Color DeepRed = Color.FromHex("#A00008");

    private static Texture2D LedStrip()
    {
        var c = New();
        // The strip rises slightly from a to b, and d lies below a, so the two white strokes meet
        // at a in a hook.
        Vector2 a = new(0.1f, 0.36f), b = new(0.9f, 0.4f), d = new(0.14f, 0.2f);
        c.Glow(p => Sdf.Segment(p, a, b, 0.012f), CoolWhite.WithAlpha(0.55f), 0.06f);
        c.Fill(p => Sdf.Segment(p, a, b, 0.016f), CoolWhite);
        c.Fill(p => Sdf.Segment(p, a, d, 0.014f), CoolWhite);
        c.Fill(p => Sdf.Segment(p, new Vector2(0.72f, 0.14f), new Vector2(0.9f, 0.16f), 0.012f), Amber);
        return c.ToTexture("Headlight LED strip");
    }

    private static Texture2D AngelEyes()
    {
        var c = New();
        foreach (float x in new[] { 0.3f, 0.7f })
        {
            var centre = new Vector2(x, 0.25f);
            c.Glow(p => Sdf.Ring(p, centre, 0.14f, 0.01f), Color.FromHex("#CFE0FF").WithAlpha(0.6f), 0.05f);
            c.Fill(p => Sdf.Ring(p, centre, 0.14f, 0.014f), CoolWhite);
            c.Fill(p => Sdf.Circle(p, centre, 0.055f), Color.FromHex("#DDE6F5").WithAlpha(0.85f));
        }
        return c.ToTexture("Headlight angel eyes");
    }

    private static Texture2D Projectors()
    {
        var c = New();
        foreach (float x in new[] { 0.28f, 0.52f, 0.76f })
        {
            var centre = new Vector2(x, 0.25f);
            c.Glow(p => Sdf.Circle(p, centre, 0.05f), CoolWhite.WithAlpha(0.7f), 0.08f);
            // The dark housing (radius 0.07) goes over the glow and under the lens (radius 0.045),
            // leaving a dark band 0.025 wide between lens and halo.
            c.Fill(p => Sdf.Circle(p, centre, 0.07f), Color.FromHex("#2A2E36").WithAlpha(0.8f));
            c.Fill(p => Sdf.Circle(p, centre, 0.045f), CoolWhite);
        }
        return c.ToTexture("Headlight projectors");
    }

    private static Texture2D Xenon()
    {
        var c = New();
        var blue = Color.FromHex("#8FB4FF");
        // In both boxes the corner radius equals the half-height (0.08, then 0.06), which rounds
        // the ends fully.
        c.Glow(p => Sdf.Box(p, new Vector2(0.5f, 0.25f), new Vector2(0.3f, 0.08f), 0.08f), blue.WithAlpha(0.8f), 0.16f);
        c.Fill(p => Sdf.Box(p, new Vector2(0.5f, 0.25f), new Vector2(0.28f, 0.06f), 0.06f), Color.FromHex("#E4EEFF"));
        return c.ToTexture("Headlight xenon");
    }

    private static Texture2D LedBars()
    {
        var c = New();
        foreach (float y in new[] { 0.16f, 0.25f, 0.34f })
        {
            Vector2 a = new(0.1f, y), b = new(0.9f, y);
            c.Glow(p => Sdf.Segment(p, a, b, 0.008f), Red.WithAlpha(0.5f), 0.04f);
            c.Fill(p => Sdf.Segment(p, a, b, 0.012f), Red);
        }
        return c.ToTexture("Tail light LED bars");
    }

    private static Texture2D HaloRings()
    {
        var c = New();
        foreach (float x in new[] { 0.3f, 0.7f })
        {
            var centre = new Vector2(x, 0.25f);
            // The disc goes down before the glow, because at 0.85 opacity it would hide most of a
            // glow painted earlier. The discs end at x = 0.47 and start again at 0.53, so they
            // stay apart.
            c.Fill(p => Sdf.Circle(p, centre, 0.17f), DeepRed.WithAlpha(0.85f));
            c.Glow(p => Sdf.Ring(p, centre, 0.12f, 0.012f), Red.WithAlpha(0.6f), 0.04f);
            c.Fill(p => Sdf.Ring(p, centre, 0.12f, 0.018f), Red);
        }
        return c.ToTexture("Tail light halo rings");
    }

    private static Texture2D ThreeBars()
    {
        var c = New();
        foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
        {
            var centre = new Vector2(x, 0.25f);
            c.Glow(p => Sdf.Box(p, centre, new Vector2(0.02f, 0.12f), 0.02f), Red.WithAlpha(0.5f), 0.04f);
            c.Fill(p => Sdf.Box(p, centre, new Vector2(0.025f, 0.15f), 0.02f), Red);
        }
        return c.ToTexture("Tail light three bars");
    }

    private static Texture2D Smoked()
    {
        var c = New();
        // Covers x 0.02 to 0.98 and y 0.02 to 0.48, nearly the whole picture; at 0.78 opacity the
        // car's own lamp still shows faintly.
        c.Fill(p => Sdf.Box(p, new Vector2(0.5f, 0.25f), new Vector2(0.48f, 0.23f), 0.04f), Color.FromHex("#101012").WithAlpha(0.78f));
        c.Fill(p => Sdf.Segment(p, new Vector2(0.12f, 0.3f), new Vector2(0.88f, 0.3f), 0.01f), Red);
        return c.ToTexture("Tail light smoked");
    }
}
