/*
 * Paints the five skin pictures, each on its own canvas, by working out a colour for every point.
 * A point's X is u as it stands, while V converts its Y to v, so bands can be placed against the
 * body layout constants. PartLooks.BuildSkins turns the array into materials in the same order,
 * one place later, so reordering Build changes which skin an item number means.
 */
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>
/// The skin pictures. A body's UVs run u from the nose (0) to the tail (1) and v from the sill (0)
/// up the side to the shoulder (0.55), across the hood or deck to the centre line (0.8), and on the
/// cabin from its foot (0.8) to the roof's centre line (1); the skins are drawn for that layout.
/// </summary>
internal static class SkinTextures
{
    public const float Shoulder = 0.55f;
    public const float CentreLine = 0.8f;
    public const float RoofEdge = 0.92f;

    private const int Width = 512, Height = 256;

    public static Texture2D[] Build() => [RacingStripes(), Flames(), Camouflage(), Carbon(), Chequered()];

    private static Canvas2D New(Color fill) => new(Width, Height, fill);

    /// <summary>
    /// Y is measured in canvas widths, so on this 512 by 256 canvas it runs only to 0.5. Dividing
    /// by the aspect stretches it to 0 to 1: Y 0.4 becomes v 0.8, the centre line.
    /// </summary>
    private static float V(Vector2 p, Canvas2D c) => p.Y / c.Aspect;

    private static Texture2D RacingStripes()
    {
        var white = Color.FromHex("#F4F4F2");
        var blue = Color.FromHex("#1C3FA8");
        var c = New(white);
        c.Paint(p =>
        {
            float v = V(p, c);
            // Blue from 0.725 to 0.78; the last 0.02 before the centre line stays white.
            bool hood = v > CentreLine - 0.075f && v < CentreLine - 0.02f;
            bool roof = v > 1f - 0.06f || (v > CentreLine + 0.12f && v < 1f - 0.09f && v > 1f - 0.12f);
            bool side = v > 0.14f && v < 0.2f;
            return hood || roof || side ? blue : white;
        });
        return c.ToTexture("Racing stripes", TextureWrapMode.Repeat);
    }

    private static Texture2D Flames()
    {
        var black = Color.FromHex("#141416");
        var c = New(black);
        var yellow = Color.FromHex("#FFD21A");
        var red = Color.FromHex("#E2231A");
        c.Fill(p =>
        {
            float v = V(p, c);
            // Two sine waves over v make the uneven tongues, which end between u 0.14 and 0.5. The
            // fill covers points where X - reach is negative, the nose side.
            float reach = 0.32f + 0.12f * MathF.Sin(v * 48f) + 0.06f * MathF.Sin(v * 113f + 1.3f);
            return p.X - reach;
        }, p => Color.Lerp(yellow, red, Math.Clamp(p.X / 0.42f, 0f, 1f)));
        return c.ToTexture("Flames", TextureWrapMode.Repeat);
    }

    private static Texture2D Camouflage()
    {
        var tones = new[] { Color.FromHex("#5B6B3A"), Color.FromHex("#8A7F55"), Color.FromHex("#39402A"), Color.FromHex("#B0A47A") };
        var c = New(tones[0]);
        c.Paint(p =>
        {
            float n = Noise.Fractal(p.X * 9f, p.Y * 9f, 3, seed: 17);
            // Low noise gives the darkest tone and high noise the palest: 0.3 picks tone 2, 0.45
            // tone 0, 0.55 tone 1 and 0.7 tone 3.
            int k = n < 0.38f ? 2 : n < 0.5f ? 0 : n < 0.62f ? 1 : 3;
            return tones[k];
        });
        return c.ToTexture("Camouflage", TextureWrapMode.Repeat);
    }

    private static Texture2D Carbon()
    {
        var dark = Color.FromHex("#1A1B1E");
        var light = Color.FromHex("#3A3D43");
        var c = New(dark);
        const int cells = 64;
        c.Paint(p =>
        {
            float x = p.X * cells, y = p.Y * cells;
            int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
            // Cells alternate like a chessboard: (3, 4) adds up to 7, so it is weft. With 64
            // cells, an even number, the pattern still alternates where the texture repeats in u.
            bool warp = ((cx + cy) & 1) == 0;
            float f = warp ? x - cx : y - cy;
            // Half shade at a cell's edges and full in its middle, which rounds the thread; weft
            // cells get 0.7 of that.
            float shade = 0.5f + 0.5f * MathF.Sin(f * MathF.PI);
            return Color.Lerp(dark, light, shade * (warp ? 1f : 0.7f));
        });
        return c.ToTexture("Carbon", TextureWrapMode.Repeat);
    }

    private static Texture2D Chequered()
    {
        var white = Color.FromHex("#F2F2F2");
        var black = Color.FromHex("#151515");
        var red = Color.FromHex("#C8141C");
        var c = New(white);
        c.Paint(p =>
        {
            float v = V(p, c);
            if (v > 0.08f && v < 0.32f)
            {
                // The row factor comes to 96, so the band holds 23 rows and a sliver. At X 0.03
                // and v 0.1 the cell is column 1, row 1, an even sum, hence black.
                int cx = (int)MathF.Floor(p.X * 48f), cy = (int)MathF.Floor((v - 0.08f) * 48f / 2f * 4f);
                return ((cx + cy) & 1) == 0 ? black : white;
            }
            // The && pairs bind first: red from 0.75 to 0.82, across the centre line onto the
            // cabin's foot, and again above 0.96.
            return v > CentreLine - 0.05f && v < CentreLine + 0.02f || v > 1f - 0.04f ? red : white;
        });
        return c.ToTexture("Chequered", TextureWrapMode.Repeat);
    }
}
