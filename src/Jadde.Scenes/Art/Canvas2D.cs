using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Art;

/// <summary>
/// The software painter of the generated pictures: soft-edged shapes blended over a texture's pixels
/// (origin bottom left). Shapes are signed distances (negative inside, see <see cref="Sdf"/>), given
/// either in pixels (<see cref="Shape(Func{float, float, float}, Func{float, float, Color})"/>, Rect,
/// Circle...) or in texture space (<see cref="Fill(Func{Vector2, float}, Color)"/>, <see cref="Glow"/>):
/// (0,0) at the bottom left, 1 across the width and y scaled like x so shapes stay round, which
/// matches the meshes' UVs. Pictures are painted once, when first asked for.
/// </summary>
internal sealed class Canvas2D
{
    private readonly Color[] pixels;

    public Canvas2D(int width, int height, Color fill)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        Array.Fill(pixels, fill);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The height of the picture in texture space (1 for square pictures).</summary>
    public float Aspect => (float)Height / Width;

    /// <summary>Paints every pixel whose signed distance (negative inside) the function gives, with a one-pixel soft edge.</summary>
    public void Shape(Func<float, float, float> signedDistance, Func<float, float, Color> colorAt)
        => Shape(signedDistance, colorAt, 0f, 0f, Width, Height);

    /// <summary>As <see cref="Shape(Func{float, float, float}, Func{float, float, Color})"/>, looking only inside a box.</summary>
    public void Shape(Func<float, float, float> signedDistance, Func<float, float, Color> colorAt, float minX, float minY, float maxX, float maxY)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float d = signedDistance(px, py);
                if (d >= 0.5f) continue;
                Blend(x, y, colorAt(px, py), Math.Clamp(0.5f - d, 0f, 1f));
            }
    }

    public void Shape(Func<float, float, float> signedDistance, Color color) => Shape(signedDistance, (_, _) => color);

    /// <summary>Fills the whole picture from a colour function of pixel positions (a background).</summary>
    public void Paint(Func<float, float, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = colorAt(x + 0.5f, y + 0.5f);
    }

    /// <summary>Fills the whole picture from a colour function of texture-space positions (u 0..1 across, v 0..Aspect up).</summary>
    public void Paint(Func<Vector2, Color> colorAt) => Paint((x, y) => colorAt(TexturePoint(x, y)));

    /// <summary>Blends a colour over everything inside a texture-space shape, with a one-pixel soft edge.</summary>
    public void Fill(Func<Vector2, float> signedDistance, Color color) => Fill(signedDistance, _ => color);

    /// <summary>Blends a position-dependent colour over everything inside a texture-space shape.</summary>
    public void Fill(Func<Vector2, float> signedDistance, Func<Vector2, Color> colorAt)
    {
        float pixel = 1f / Width;
        Shape((x, y) => signedDistance(TexturePoint(x, y)) / pixel, (x, y) => colorAt(TexturePoint(x, y)));
    }

    /// <summary>A soft glow around a texture-space shape, fading out over <paramref name="reach"/>.</summary>
    public void Glow(Func<Vector2, float> signedDistance, Color color, float reach)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float d = signedDistance(TexturePoint(x + 0.5f, y + 0.5f));
                if (d >= reach) continue;
                float k = d <= 0f ? 1f : 1f - d / reach;
                Blend(x, y, color, k * k);
            }
    }

    public void Rect(float x0, float y0, float x1, float y1, Color color)
    {
        float lx = MathF.Min(x0, x1), hx = MathF.Max(x0, x1), ly = MathF.Min(y0, y1), hy = MathF.Max(y0, y1);
        Shape((x, y) => MathF.Max(MathF.Max(lx - x, x - hx), MathF.Max(ly - y, y - hy)), (_, _) => color, lx, ly, hx, hy);
    }

    public void Circle(float cx, float cy, float radius, Color color)
    {
        var centre = new Vector2(cx, cy);
        Shape((x, y) => Sdf.Circle(new Vector2(x, y), centre, radius), (_, _) => color,
            cx - radius, cy - radius, cx + radius, cy + radius);
    }

    public void Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        var centre = new Vector2(cx, cy);
        float r = radius + thickness;
        Shape((x, y) => Sdf.Ring(new Vector2(x, y), centre, radius, thickness / 2f), (_, _) => color,
            cx - r, cy - r, cx + r, cy + r);
    }

    /// <summary>A line of the given thickness with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        Vector2 a = new(ax, ay), b = new(bx, by);
        float t = thickness;
        Shape((x, y) => Sdf.Segment(new Vector2(x, y), a, b, thickness / 2f), (_, _) => color,
            MathF.Min(ax, bx) - t, MathF.Min(ay, by) - t, MathF.Max(ax, bx) + t, MathF.Max(ay, by) + t);
    }

    /// <summary>A filled convex or concave polygon, edges softened.</summary>
    public void Polygon(ReadOnlySpan<(float x, float y)> points, Color color)
    {
        var corners = new Vector2[points.Length];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            var (px, py) = points[i];
            corners[i] = new Vector2(px, py);
            minX = MathF.Min(minX, px); maxX = MathF.Max(maxX, px);
            minY = MathF.Min(minY, py); maxY = MathF.Max(maxY, py);
        }
        Shape((x, y) => Sdf.Polygon(new Vector2(x, y), corners), (_, _) => color, minX, minY, maxX, maxY);
    }

    public Texture2D ToTexture(string name, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        var texture = new Texture2D(Width, Height) { name = name, wrapMode = wrap };
        var data = new Color32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) data[i] = pixels[i];
        texture.SetPixels32(data);
        texture.Apply();
        return texture;
    }

    /// <summary>The texture-space point of a pixel position.</summary>
    private Vector2 TexturePoint(float x, float y) => new(x / Width, y / Width);

    /// <summary>Blends a colour over a pixel with the given coverage (0..1).</summary>
    private void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(color.a * coverage, 0f, 1f);
        if (a <= 0f) return;
        ref Color p = ref pixels[y * Width + x];
        float outA = a + p.a * (1f - a);
        float k = a / outA;
        p = new Color(p.r + (color.r - p.r) * k, p.g + (color.g - p.g) * k, p.b + (color.b - p.b) * k, outA);
    }
}
