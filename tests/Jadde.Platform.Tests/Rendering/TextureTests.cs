/*
 * Checks pixel addressing, wrap modes and versions of Texture2D, then the textures that
 * TextureFactory generates. Factory textures are shared between equal requests and read-only, so a
 * clone is needed for writing. Their content is tested through sample pixels and, for surfaces, by
 * comparing the steps across the tile's edges with steps in its middle.
 */
namespace Jadde.Platform.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pixel_row_zero_is_the_bottom_and_reads_wrap_by_the_wrap_mode()
    {
        var t = new Texture2D(4, 2);
        t.SetPixel(0, 0, Color.red);
        t.SetPixel(3, 1, Color.blue);
        int before = t.version;
        t.Apply();

        Assert.Equal(before + 1, t.version);
        // On a 4 x 2 texture (4, 2) wraps to (0, 0).
        Assert.Equal(Color.red, t.GetPixel(4, 2));      // repeats
        // Pixel centres lie at (x + 0.5) / width, so 0.5 / 4 = 0.125 and 0.5 / 2 = 0.25; exactly
        // there no neighbour is blended in.
        Assert.Equal(Color.red, t.GetPixelBilinear(0.125f, 0.25f));   // the centre of pixel (0, 0)
        t.wrapMode = TextureWrapMode.Clamp;
        // Clamping takes (9, 9) to the last pixel, (3, 1); repeating would have given (1, 1).
        Assert.Equal(Color.blue, t.GetPixel(9, 9));
        Assert.Equal((byte)255, t.RawBytes[0]);       // red, first byte of the first row
    }

    [Fact]
    public void Generated_textures_are_shared_read_only_and_the_same_on_every_build()
    {
        var a = TextureFactory.Noise(Color.black, Color.white, 32, 4, seed: 5);
        var b = TextureFactory.Noise(Color.black, Color.white, 32, 4, seed: 5);

        Assert.Same(a, b);
        Assert.True(a.isReadOnly);
        Assert.Throws<InvalidOperationException>(() => a.SetPixel(0, 0, Color.red));
        var mine = a.Clone();
        mine.SetPixel(0, 0, Color.red);
        Assert.Equal(Color.red, mine.GetPixel(0, 0));
        // The pinned value fails if the noise formula changes. It also shows that the red written
        // to the same pixel of the clone did not reach the shared texture.
        Assert.Equal(new Color32(158, 158, 158, 255), a.GetPixel32(0, 0));   // fixed formulas and seeds
    }

    public static TheoryData<string> Surfaces => new() { "asphalt", "grass", "concrete", "sand", "noise" };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Surface_textures_tile_without_a_seam(string surface)
    {
        var t = surface switch
        {
            "asphalt" => TextureFactory.Asphalt(64),
            "grass" => TextureFactory.Grass(64),
            "concrete" => TextureFactory.Concrete(64),
            "sand" => TextureFactory.Sand(64),
            _ => TextureFactory.Noise(Color.black, Color.white, 64, 8),
        };
        float Step(int x0, int y0, int x1, int y1) => MathF.Abs(t.GetPixel(x0, y0).grayscale - t.GetPixel(x1, y1).grayscale);

        float across = 0f, inside = 0f;
        for (int y = 0; y < 64; y++)
        {
            // Column 63 meets column 0, and row 63 meets row 0, when the tile repeats, so these
            // pairs form the seam.
            across += Step(63, y, 0, y) + Step(y, 63, y, 0);
            // The same number of neighbouring pairs from the middle gives the texture's normal
            // roughness to compare with.
            inside += Step(31, y, 32, y) + Step(y, 31, y, 32);
        }

        // The factor 2 allows for random variation, and the added 0.5 keeps a nearly flat surface
        // from failing over tiny differences.
        Assert.True(across < inside * 2f + 0.5f, $"seam {across} against an inner step of {inside}");
    }

    [Fact]
    public void A_rounded_panel_is_clear_at_its_corners_and_solid_in_its_middle()
    {
        var panel = TextureFactory.RoundedPanel(Color.white, Color.black, 64, 16, 3);

        Assert.Equal(0f, panel.GetPixel(0, 0).a);
        Assert.Equal(Color.white, panel.GetPixel(32, 32));
        // Row 1 at half width is on the black edge, while (32, 32) is in the white fill and (0, 0)
        // outside the rounding.
        Assert.Equal(Color.black, panel.GetPixel(32, 1));
        Assert.Equal(0f, TextureFactory.Circle(Color.red, 32).GetPixel(0, 31).a);
    }
}
