/*
 * Gives the garage hall its repeating surface textures. Each property reads a Lazy that runs its
 * painter on first access and then hands out the same texture. A painter covers a Canvas2D with a
 * per-pixel background, in some cases lays rectangles over it, and converts the result with repeat
 * wrapping, so the pattern sizes have to suit the canvas size.
 */
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Art;

/// <summary>The garage hall's textures, painted once per run.</summary>
public static class HallArt
{
    private static readonly Lazy<Texture2D> floorTiles = new(PaintFloorTiles);
    private static readonly Lazy<Texture2D> wallPanels = new(PaintWallPanels);
    private static readonly Lazy<Texture2D> rollerDoor = new(PaintRollerDoor);
    private static readonly Lazy<Texture2D> hazardStripes = new(PaintHazardStripes);

    /// <summary>One 2 m square of dark epoxy tiles, repeating.</summary>
    public static Texture2D FloorTiles => floorTiles.Value;

    public static Texture2D WallPanels => wallPanels.Value;

    public static Texture2D RollerDoor => rollerDoor.Value;

    public static Texture2D HazardStripes => hazardStripes.Value;

    private static Texture2D PaintFloorTiles()
    {
        var rng = new System.Random(21);
        var c = new Canvas2D(128, 128, Color.black);
        // Paint asks for each pixel once in a fixed order, so the seeded generator gives the same
        // grain on every run.
        c.Paint((x, y) =>
        {
            bool dark = ((int)(x / 64) + (int)(y / 64)) % 2 == 0;
            float grain = (float)rng.NextDouble() * 0.025f;
            return dark ? new Color(0.16f + grain, 0.17f + grain, 0.19f + grain) : new Color(0.22f + grain, 0.23f + grain, 0.26f + grain);
        });
        for (int i = 0; i <= 2; i++)
        {
            // Lines at 0 and 128 lose half their two pixels to the canvas edge; the halves meet
            // when the texture repeats.
            c.Rect(i * 64 - 1, 0, i * 64 + 1, 128, new Color(0.07f, 0.07f, 0.08f));
            c.Rect(0, i * 64 - 1, 128, i * 64 + 1, new Color(0.07f, 0.07f, 0.08f));
        }
        return c.ToTexture("FloorTiles", TextureWrapMode.Repeat);
    }

    private static Texture2D PaintWallPanels()
    {
        var c = new Canvas2D(128, 128, Color.black);
        c.Paint((_, y) => Color.Lerp(Color.FromHex("#3A4356"), Color.FromHex("#4B566D"), y / 128f));
        c.Rect(0, 0, 128, 30, Color.FromHex("#262C38"));
        c.Rect(62, 30, 66, 128, Color.FromHex("#2E3544"));
        // Painted last to cover both the top of the dark base and the foot of the seam.
        c.Rect(0, 28, 128, 32, Color.FromHex("#1C212B"));
        return c.ToTexture("WallPanels", TextureWrapMode.Repeat);
    }

    private static Texture2D PaintRollerDoor()
    {
        var c = new Canvas2D(128, 128, Color.black);
        c.Paint((_, y) =>
        {
            // Slats are 8 pixels high, so 16 whole ones fit in 128 and none is cut at the repeat.
            float slat = (y % 8f) / 8f;
            float shade = 0.55f + 0.12f * MathF.Sin(slat * MathF.PI);
            return new Color(shade * 0.78f, shade * 0.8f, shade * 0.84f);
        });
        return c.ToTexture("RollerDoor", TextureWrapMode.Repeat);
    }

    private static Texture2D PaintHazardStripes()
    {
        var c = new Canvas2D(64, 16, Color.black);
        // The colour changes every 8 units of x + y, a period of 16 that divides both 64 and 16,
        // so the diagonals run on across every edge.
        c.Paint((x, y) => ((int)((x + y) / 8f) % 2 == 0) ? Palette.Gold : Color.FromHex("#1A1A1A"));
        return c.ToTexture("HazardStripes", TextureWrapMode.Repeat);
    }
}
