using System.Runtime.InteropServices;

namespace Jadde.Platform.Rendering;

/// <summary>
/// A picture held in memory as RGBA bytes. Row 0 is the bottom row: a UV of (0,0) samples pixel (0,0),
/// so the array uploads to OpenGL as it stands. Changes show after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] pixels;

    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new Color32[width * height];
    }

    public Texture2D(int width, int height, Color fill) : this(width, height)
    {
        Array.Fill(pixels, (Color32)fill);
    }

    /// <summary>Generated textures are shared between everything that asks for the same one; they cannot be changed.</summary>
    public bool isReadOnly { get; private set; }

    internal Texture2D MakeReadOnly()
    {
        isReadOnly = true;
        return this;
    }

    /// <summary>The pixels, row by row from the bottom, for the front end to upload.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>The pixels as RGBA bytes, four per pixel.</summary>
    public ReadOnlySpan<byte> RawBytes => MemoryMarshal.AsBytes(pixels.AsSpan());

    /// <summary>Direct access for generators; callers must call <see cref="Apply"/> afterwards.</summary>
    internal Span<Color32> WritablePixels => pixels;

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public Color32 GetPixel32(int x, int y) => pixels[Index(x, y)];

    /// <summary>The colour at a UV, blended from the four nearest pixels, wrapped by the wrap mode.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * width - 0.5f, fy = v * height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color c00 = GetPixel(x0, y0), c10 = GetPixel(x0 + 1, y0), c01 = GetPixel(x0, y0 + 1), c11 = GetPixel(x0 + 1, y0 + 1);
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
    }

    public void SetPixel(int x, int y, Color color)
    {
        ThrowIfReadOnly();
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        pixels[y * width + x] = color;
    }

    public void SetPixel32(int x, int y, Color32 color)
    {
        ThrowIfReadOnly();
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        pixels[y * width + x] = color;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        ThrowIfReadOnly();
        if (colors.Length != pixels.Length) throw new ArgumentException($"expected {pixels.Length} pixels, got {colors.Length}", nameof(colors));
        colors.CopyTo(pixels);
    }

    /// <summary>Fills the whole texture with one colour.</summary>
    public void Fill(Color color)
    {
        ThrowIfReadOnly();
        Array.Fill(pixels, (Color32)color);
    }

    /// <summary>Publishes the pixel changes to the front end.</summary>
    public void Apply() => BumpVersion();

    /// <summary>A changeable copy (of a shared generated texture, say).</summary>
    public Texture2D Clone()
    {
        var copy = new Texture2D(width, height) { name = name, filterMode = filterMode, wrapMode = wrapMode };
        pixels.CopyTo(copy.pixels, 0);
        return copy;
    }

    private int Index(int x, int y) => Wrap(y, height) * width + Wrap(x, width);

    private int Wrap(int i, int size)
    {
        if ((uint)i < (uint)size) return i;
        switch (wrapMode)
        {
            case TextureWrapMode.Clamp:
                return i < 0 ? 0 : size - 1;
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int m = ((i % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return ((i % size) + size) % size;
        }
    }

    private void ThrowIfReadOnly()
    {
        if (isReadOnly) throw new InvalidOperationException($"texture '{name}' is a shared generated texture; Clone() it before changing it");
    }
}
