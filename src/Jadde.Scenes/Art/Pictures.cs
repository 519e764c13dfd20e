/*
 * Paints the splash and loading backdrops on 480 by 270 canvases, on first access, and keeps the
 * sprites. NightCity serves both the splash and one loading picture, varied by horizon and seed;
 * DesertSunset paints the other. Both work from the sky forward, since later shapes cover earlier
 * ones, and both call Road for the highway. Random details come from seeded generators, so a
 * picture does not change between runs.
 */
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Scenes.Art;

/// <summary>
/// The full-screen pictures: the splash backdrop and the two loading pictures (a city highway at
/// night, a desert road at sunset). Painted once per run, at 16:9.
/// </summary>
public static class Pictures
{
    private const int Width = 480;
    private const int Height = 270;

    private static readonly Lazy<Sprite> splash = new(() => Sprite.Create(NightCity("Splash", horizon: 0.42f, seed: 3)));
    private static readonly Lazy<Sprite[]> loading = new(() =>
        [Sprite.Create(NightCity("LoadingCity", horizon: 0.5f, seed: 11)), Sprite.Create(DesertSunset("LoadingDesert"))]);

    public static Sprite Splash => splash.Value;

    /// <summary>The loading screen's two pictures; one of them is shown at random.</summary>
    public static Sprite[] Loading => loading.Value;

    private static Texture2D NightCity(string name, float horizon, int seed)
    {
        // Stars, towers and windows draw from this one sequence, so adding or removing a draw
        // reshapes everything after it.
        var rng = new System.Random(seed);
        var c = new Canvas2D(Width, Height, Color.black);
        // The horizon arrives as a fraction of the height; from here on it is in pixels, as Road
        // expects.
        float h = Height * horizon;
        var skyLow = Color.FromHex("#3A2D5C");
        var skyHigh = Color.FromHex("#070B1A");
        c.Paint((_, y) => y > h ? Color.Lerp(skyLow, skyHigh, (y - h) / (Height - h)) : Color.FromHex("#121521"));
        for (int i = 0; i < 70; i++)
            c.Circle(rng.Next(Width), h + 20 + rng.Next((int)(Height - h - 20)), 0.6f + (float)rng.NextDouble() * 0.7f, Color.white.WithAlpha(0.6f));
        c.Circle(Width * 0.8f, Height * 0.85f, 14, Color.FromHex("#F3EFD8"));

        // Two rows of towers, the far one paler, each with a scatter of lit windows.
        for (int row = 0; row < 2; row++)
        {
            var tower = row == 0 ? Color.FromHex("#231E3A") : Color.FromHex("#141225");
            float x = -10;
            while (x < Width)
            {
                float w = 22 + rng.Next(34);
                // Far towers rise 30 to 119 pixels above the horizon and near ones 12 to 81, so
                // the far row shows behind the near one.
                float top = h + (row == 0 ? 30 : 12) + rng.Next(row == 0 ? 90 : 70);
                // The foot reaches 2 pixels below the horizon, so no sky shows through the soft
                // edge.
                c.Rect(x, h - 2, x + w, top, tower);
                // Windows lie on a 7 by 9 pixel grid, each cell lit with a 32% chance; the loop
                // limits keep them inside the tower.
                for (float wy = h + 6; wy < top - 6; wy += 9)
                    for (float wx = x + 4; wx < x + w - 4; wx += 7)
                        if (rng.NextDouble() < 0.32) c.Rect(wx, wy, wx + 3, wy + 4, Color.FromHex("#FFD27A").WithAlpha(row == 0 ? 0.55f : 0.85f));
                x += w + 2 + rng.Next(6);
            }
        }
        Road(c, h, Color.FromHex("#1B1D26"), Color.FromHex("#F2C14E"));
        for (int side = -1; side <= 1; side += 2)
            for (int i = 1; i <= 5; i++)
            {
                // Nearness, 0 at the horizon and 1 at the bottom edge; it scales position, height
                // and thickness. At i = 3, t is 0.5: the pole stands halfway down, 164.8 pixels
                // from the middle, and is 74 tall. The road's half width there is 111, so it stays
                // clear.
                float t = i / 6f;
                float y = h * (1f - t);
                float x = Width / 2f + side * (16 + t * Width * 0.62f);
                float pole = 14 + 120 * t;
                c.Line(x, y, x, y + pole, 1 + 2.5f * t, Color.FromHex("#4A4F60"));
                c.Line(x, y + pole, x - side * (4 + 14 * t), y + pole, 1 + 2 * t, Color.FromHex("#4A4F60"));
                float lampX = x - side * (4 + 14 * t);
                c.Circle(lampX, y + pole - 1, 3 + 7 * t, Color.FromHex("#FFC861").WithAlpha(0.3f));
                c.Circle(lampX, y + pole - 1, 1.5f + 3 * t, Color.FromHex("#FFF1C4"));
            }
        return c.ToTexture(name);
    }

    private static Texture2D DesertSunset(string name)
    {
        var c = new Canvas2D(Width, Height, Color.black);
        float h = Height * 0.45f;
        var skyLow = Color.FromHex("#FF9A3C");
        var skyMid = Color.FromHex("#D9546B");
        var skyHigh = Color.FromHex("#3B2B63");
        c.Paint((_, y) =>
        {
            if (y <= h) return Color.Lerp(Color.FromHex("#C98645"), Color.FromHex("#E7B074"), y / h);
            float t = (y - h) / (Height - h);
            // Both blends give skyMid at t = 0.4, so the sky has no visible step.
            return t < 0.4f ? Color.Lerp(skyLow, skyMid, t / 0.4f) : Color.Lerp(skyMid, skyHigh, (t - 0.4f) / 0.6f);
        });
        // The ridges painted next hide most of the sun: at its centre column the first rises about
        // 44 pixels, and the sun's top is at 56.
        c.Circle(Width * 0.3f, h + 26, 30, Color.FromHex("#FFE3A0"));
        c.Circle(Width * 0.3f, h + 26, 48, Color.FromHex("#FFE3A0").WithAlpha(0.2f));
        c.Polygon([(0, h), (0, h + 40), (60, h + 70), (130, h + 38), (190, h + 62), (260, h + 20), (260, h)], Color.FromHex("#7A3F5E"));
        c.Polygon([(200, h), (250, h + 48), (330, h + 90), (400, h + 52), (480, h + 76), (480, h)], Color.FromHex("#5B2E52"));
        // Starts one pixel lower than the ridges to cover their half-blended bottom row.
        c.Polygon([(0, h - 1), (0, h + 14), (120, h + 22), (300, h + 8), (480, h + 18), (480, h - 1)], Color.FromHex("#A45A4A"));
        Road(c, h, Color.FromHex("#3A2F33"), Color.FromHex("#F7E3B5"));
        var rng = new System.Random(5);
        for (int i = 0; i < 14; i++)
        {
            float t = (float)rng.NextDouble();
            float y = h * (1f - t);
            float side = rng.Next(2) == 0 ? -1 : 1;
            // The offset grows faster than the road's half width, 6 + 210t, so boulders keep off
            // the asphalt.
            float x = Width / 2f + side * (40 + t * Width * 0.7f + rng.Next(40));
            c.Circle(x, y + 3 * t, 2 + 9 * t, Color.FromHex("#6B4A2E"));
        }
        return c.ToTexture(name);
    }

    /// <summary>A straight road to the horizon with dashed centre marks, widening toward the viewer.</summary>
    private static void Road(Canvas2D c, float horizon, Color asphalt, Color marks)
    {
        float mid = Width / 2f;
        // 12 pixels wide at the horizon and 432 at the bottom edge.
        c.Polygon([(mid - 6, horizon), (mid + 6, horizon), (Width * 0.95f, 0), (Width * 0.05f, 0)], asphalt);
        c.Line(mid - 6, horizon, Width * 0.05f, 0, 2, marks.WithAlpha(0.5f));
        c.Line(mid + 6, horizon, Width * 0.95f, 0, 2, marks.WithAlpha(0.5f));
        for (int i = 0; i < 7; i++)
        {
            // Each dash fills the first half of its seventh; the power crowds dashes toward the
            // horizon. With the horizon at 135, the first spans about 2 pixels and the last about
            // 14.
            float t0 = MathF.Pow(i / 7f, 1.6f), t1 = MathF.Pow((i + 0.5f) / 7f, 1.6f);
            float y0 = horizon * (1f - t0), y1 = horizon * (1f - t1);
            float w0 = 0.6f + 5f * t0, w1 = 0.6f + 5f * t1;
            c.Polygon([(mid - w0, y0), (mid + w0, y0), (mid + w1, y1), (mid - w1, y1)], marks);
        }
    }
}
