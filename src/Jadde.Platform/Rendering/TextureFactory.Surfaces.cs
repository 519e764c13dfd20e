/*
 * Paints square ground and wall pictures from arithmetic on pixel coordinates. Most methods give
 * Shared a key built from their arguments and a builder that fills a new texture row by row from
 * the bottom; Concrete and Sand only pass colours and numbers to Noise. Any argument that alters
 * the picture has to be in the key, or two different pictures would be asked for under the same
 * one. Road builds on Asphalt, so a change to the asphalt shows in roads too.
 */
namespace Jadde.Platform.Rendering;

public static partial class TextureFactory
{
    /// <summary>Dark grey road surface with fine grain.</summary>
    public static Texture2D Asphalt(int size = 128) =>
        Shared(Key("asphalt", size), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            Color dark = new(0.16f, 0.16f, 0.17f, 1f), light = new(0.32f, 0.32f, 0.33f, 1f);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // Dividing by uint.MaxValue scales the hash to the range 0 to 1.
                    float grain = Hash(x, y, 7) / (float)uint.MaxValue;
                    float patch = Fractal(x, y, size, 4, 3);
                    // The weights add up to 1, so inputs from 0 to 1 stay between the two colours:
                    // patch 0.5 and grain 1 give 0.725 of the way to light.
                    px[y * size + x] = Color.Lerp(dark, light, 0.55f * patch + 0.45f * grain);
                }
            return t;
        });

    /// <summary>
    /// A road: asphalt with white edge lines and a dashed centre line along v (the road runs up the
    /// texture, u across it). Tile it along the road's length.
    /// </summary>
    public static Texture2D Road(int size = 128, bool dashedCentre = true) =>
        Shared(Key("road", size, dashedCentre), () =>
        {
            // Painting needs a copy: WritablePixels does not check isReadOnly, so drawing on
            // Asphalt's own result would put road lines on the texture its other users show.
            var t = Asphalt(size).Clone();
            var px = t.WritablePixels;
            Color32 paint = new Color(0.92f, 0.92f, 0.88f, 1f);
            // At size 128 the line is 3 pixels and the edge margin 8; the minimum of 1 keeps the
            // lines visible below size 40.
            int line = Math.Max(1, size / 40);
            int edge = size / 16;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // At size 128 this paints columns 8 to 10 and 117 to 119, leaving 8 columns of
                    // asphalt outside each line.
                    bool edgeLine = (x >= edge && x < edge + line) || (x >= size - edge - line && x < size - edge);
                    // At size 128 the centre line covers columns 62 to 66. A dash fills only the
                    // lower half of the rows, so tiling along v alternates equal dashes and gaps.
                    bool centre = Math.Abs(x - size / 2) < line && (!dashedCentre || y < size / 2);
                    if (edgeLine || centre) px[y * size + x] = paint;
                }
            return t;
        });

    /// <summary>Grass: mottled greens.</summary>
    public static Texture2D Grass(int size = 128) =>
        Shared(Key("grass", size), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            Color dark = new(0.16f, 0.33f, 0.11f, 1f), light = new(0.36f, 0.58f, 0.2f, 1f);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float blades = Hash(x, y, 11) / (float)uint.MaxValue;
                    px[y * size + x] = Color.Lerp(dark, light, 0.6f * Fractal(x, y, size, 8, 5) + 0.4f * blades);
                }
            return t;
        });

    /// <summary>Brick courses with mortar joints, each course offset by half a brick.</summary>
    public static Texture2D Brick(Color brick, Color mortar, int size = 128, int courses = 8) =>
        Shared(Key("brick", Hex(brick), Hex(mortar), size, courses), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            // Size 128 with 8 courses gives rows of 16, bricks of 32 and joints of 2. The lower
            // limits keep the divisors below from being zero.
            int rowHeight = Math.Max(2, size / Math.Max(1, courses));
            int brickWidth = rowHeight * 2;
            int joint = Math.Max(1, rowHeight / 8);
            for (int y = 0; y < size; y++)
            {
                int course = y / rowHeight;
                // Odd courses move by half a brick, 16 pixels in that example, so their upright
                // joints fall mid-brick of the courses above and below.
                int shift = (course & 1) * brickWidth / 2;
                for (int x = 0; x < size; x++)
                {
                    int bx = (x + shift) % brickWidth;
                    bool isJoint = y % rowHeight < joint || bx < joint;
                    // Hashing the brick's column and course, not the pixel, gives a whole brick
                    // one base shade between 0.7 and 1; the fractal term then varies it slightly
                    // within the brick.
                    float shade = 0.85f + 0.3f * (Hash((x + shift) / brickWidth, course, 13) / (float)uint.MaxValue - 0.5f)
                                  + 0.1f * (Fractal(x, y, size, 16, 17) - 0.5f);
                    px[y * size + x] = isJoint ? mortar : brick * new Color(shade, shade, shade, 1f);
                }
            }
            return t;
        });

    /// <summary>Light grey concrete (pavements, kerbs, walls).</summary>
    public static Texture2D Concrete(int size = 128) =>
        Noise(new Color(0.55f, 0.55f, 0.53f, 1f), new Color(0.72f, 0.72f, 0.7f, 1f), size, 16, 23);

    /// <summary>
    /// A building front: a wall colour with a grid of windows, <paramref name="columns"/> by
    /// <paramref name="floors"/>, some lit. Tile it across a building's faces.
    /// </summary>
    public static Texture2D Facade(Color wall, Color window, int columns = 4, int floors = 4, int size = 128) =>
        Shared(Key("facade", Hex(wall), Hex(window), columns, floors, size), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            // Counts below 1 act as 1, and cells of at least 4 pixels still leave room for a pane.
            int cellW = Math.Max(4, size / Math.Max(1, columns)), cellH = Math.Max(4, size / Math.Max(1, floors));
            Color lit = new(1f, 0.9f, 0.6f, 1f);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    int cx = x % cellW, cy = y % cellH;
                    // In a 32 pixel cell the pane spans columns 7 to 25 and rows 9 to 26, leaving
                    // more wall below it than above because row 0 is the bottom.
                    bool pane = cx > cellW / 5 && cx < cellW - cellW / 5 && cy > cellH / 4 && cy < cellH - cellH / 6;
                    float weathering = 0.92f + 0.08f * Fractal(x, y, size, 8, 29);
                    Color c = wall * new Color(weathering, weathering, weathering, 1f);
                    // The hash takes the cell's indices, so all pixels of a pane agree; a
                    // remainder of 0 out of 5 lights roughly one window in five. Panes replace the
                    // weathered wall colour.
                    if (pane) c = Hash(x / cellW, y / cellH, 31) % 5 == 0 ? lit : window;
                    px[y * size + x] = c;
                }
            return t;
        });

    /// <summary>Sand and dry earth.</summary>
    public static Texture2D Sand(int size = 128) =>
        Noise(new Color(0.72f, 0.62f, 0.42f, 1f), new Color(0.86f, 0.78f, 0.58f, 1f), size, 8, 37);
}
