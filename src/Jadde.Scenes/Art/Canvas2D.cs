using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Art;

/// <summary>
/// A small software painter for generated pictures: soft-edged shapes blended over a texture's
/// pixels (origin bottom left). Pictures are painted once, when first asked for.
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

    /// <summary>Blends a colour over a pixel with the given coverage (0..1).</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(color.a * coverage, 0f, 1f);
        if (a <= 0f) return;
        ref Color p = ref pixels[y * Width + x];
        float outA = a + p.a * (1f - a);
        if (outA <= 0f) { p = Color.clear; return; }
        p = new Color(
            (color.r * a + p.r * p.a * (1f - a)) / outA,
            (color.g * a + p.g * p.a * (1f - a)) / outA,
            (color.b * a + p.b * p.a * (1f - a)) / outA,
            outA);
    }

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

    /// <summary>Fills the whole picture from a colour function (a background).</summary>
    public void Paint(Func<float, float, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = colorAt(x + 0.5f, y + 0.5f);
    }

    public void Rect(float x0, float y0, float x1, float y1, Color color)
    {
        float lx = MathF.Min(x0, x1), hx = MathF.Max(x0, x1), ly = MathF.Min(y0, y1), hy = MathF.Max(y0, y1);
        Shape((x, y) => MathF.Max(MathF.Max(lx - x, x - hx), MathF.Max(ly - y, y - hy)), (_, _) => color, lx, ly, hx, hy);
    }

    public void Circle(float cx, float cy, float radius, Color color) =>
        Shape((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius, (_, _) => color,
            cx - radius, cy - radius, cx + radius, cy + radius);

    public void Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        float r = radius + thickness;
        Shape((x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius) - thickness / 2f, (_, _) => color,
            cx - r, cy - r, cx + r, cy + r);
    }

    /// <summary>A line of the given thickness with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        float t = thickness;
        Shape((x, y) => SegmentDistance(x, y, ax, ay, bx, by) - thickness / 2f, (_, _) => color,
            MathF.Min(ax, bx) - t, MathF.Min(ay, by) - t, MathF.Max(ax, bx) + t, MathF.Max(ay, by) + t);
    }

    /// <summary>A filled convex or concave polygon (even-odd rule), edges softened.</summary>
    public void Polygon(ReadOnlySpan<(float x, float y)> points, Color color)
    {
        var pts = points.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (px, py) in pts)
        {
            minX = MathF.Min(minX, px); maxX = MathF.Max(maxX, px);
            minY = MathF.Min(minY, py); maxY = MathF.Max(maxY, py);
        }
        Shape((x, y) =>
        {
            float nearest = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                var (xi, yi) = pts[i];
                var (xj, yj) = pts[j];
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
                nearest = MathF.Min(nearest, SegmentDistance(x, y, xi, yi, xj, yj));
            }
            return inside ? -nearest : nearest;
        }, (_, _) => color, minX, minY, maxX, maxY);
    }

    public static float RoundedBoxDistance(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
        float hx = (x1 - x0) / 2f - radius, hy = (y1 - y0) / 2f - radius;
        float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        float t = len2 <= 0f ? 0f : Math.Clamp(((x - ax) * dx + (y - ay) * dy) / len2, 0f, 1f);
        float ex = x - (ax + t * dx), ey = y - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    public Texture2D ToTexture(string name, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        var texture = new Texture2D(Width, Height) { name = name, wrapMode = wrap };
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                texture.SetPixel(x, y, pixels[y * Width + x]);
        texture.Apply();
        return texture;
    }
}
