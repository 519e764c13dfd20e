using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>
/// A picture being painted for a generated texture. Positions are in texture space: (0,0) at the
/// bottom left, (1,1) at the top right, so they match the meshes' UVs.
/// </summary>
internal sealed class Canvas
{
    private readonly Color[] pixels;

    public Canvas(int width, int height, Color fill)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        Array.Fill(pixels, fill);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The size of one pixel in texture space along x, used to soften edges.</summary>
    private float Pixel => 1f / Width;

    /// <summary>The centre of pixel (x, y) in texture space, with y scaled like x so shapes stay round.</summary>
    private Vector2 At(int x, int y) => new((x + 0.5f) / Width, (y + 0.5f) / Width);

    /// <summary>Texture-space height of the canvas in the units of <see cref="At"/> (1 for square canvases).</summary>
    public float Aspect => (float)Height / Width;

    public Color this[int x, int y]
    {
        get => pixels[y * Width + x];
        set => pixels[y * Width + x] = value;
    }

    /// <summary>Paints every pixel with a colour computed from its position (u 0..1 across, v 0..Aspect up).</summary>
    public void Paint(Func<Vector2, Color> colourAt)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = colourAt(At(x, y));
    }

    /// <summary>Blends a colour over everything inside a shape, with a soft one-pixel edge.</summary>
    public void Fill(Func<Vector2, float> distance, Color colour) => Fill(distance, _ => colour);

    /// <summary>Blends a position-dependent colour over everything inside a shape.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> colourAt)
    {
        float pixel = Pixel;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector2 p = At(x, y);
                float cover = Math.Clamp(0.5f - distance(p) / pixel, 0f, 1f);
                if (cover <= 0f) continue;
                Color c = colourAt(p);
                Blend(ref pixels[y * Width + x], c, cover * c.a);
            }
        }
    }

    /// <summary>A soft glow around a shape, fading out over <paramref name="reach"/>.</summary>
    public void Glow(Func<Vector2, float> distance, Color colour, float reach)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float d = distance(At(x, y));
                if (d >= reach) continue;
                float k = d <= 0f ? 1f : 1f - d / reach;
                Blend(ref pixels[y * Width + x], colour, k * k * colour.a);
            }
        }
    }

    private static void Blend(ref Color under, Color over, float alpha)
    {
        float outA = alpha + under.a * (1f - alpha);
        if (outA <= 1e-6f)
        {
            under = Color.clear;
            return;
        }
        float k = alpha / outA;
        under = new Color(
            under.r + (over.r - under.r) * k,
            under.g + (over.g - under.g) * k,
            under.b + (over.b - under.b) * k,
            outA);
    }

    public Texture2D ToTexture(string name, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        var texture = new Texture2D(Width, Height) { name = name, wrapMode = wrap, filterMode = FilterMode.Bilinear };
        var data = new Color32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) data[i] = pixels[i];
        texture.SetPixels32(data);
        texture.Apply();
        return texture;
    }
}
