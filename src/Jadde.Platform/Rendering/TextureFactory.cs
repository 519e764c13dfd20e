using System.Collections.Concurrent;

namespace Jadde.Platform.Rendering;

/// <summary>
/// Generated pictures for materials and the interface. Each is built once per process from its
/// parameters, with fixed noise seeds (the same on every run), and shared read-only: Clone() one to
/// change it. Surface textures (asphalt, grass, brick...) tile seamlessly.
/// </summary>
public static partial class TextureFactory
{
    private static readonly ConcurrentDictionary<string, Texture2D> Cache = new();

    private static Texture2D Shared(string key, Func<Texture2D> build) =>
        Cache.GetOrAdd(key, static (k, f) =>
        {
            var t = f();
            t.name = k;
            t.Apply();
            return t.MakeReadOnly();
        }, build);

    private static string Key(string kind, params ReadOnlySpan<object> parts) =>
        kind + "(" + string.Join(",", parts.ToArray()) + ")";

    private static string Hex(Color c) => c.ToHex();

    /// <summary>One colour (a 4 x 4 texture).</summary>
    public static Texture2D Solid(Color color) =>
        Shared(Key("solid", Hex(color)), () => new Texture2D(4, 4, color));

    /// <summary>A plain white texture: with a material colour it gives that colour.</summary>
    public static Texture2D White => Solid(Color.white);

    /// <summary>Squares of two colours, <paramref name="cells"/> across.</summary>
    public static Texture2D Checker(Color a, Color b, int size = 64, int cells = 8) =>
        Shared(Key("checker", Hex(a), Hex(b), size, cells), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            Color32 ca = a, cb = b;
            int cell = Math.Max(1, size / Math.Max(1, cells));
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    px[y * size + x] = ((x / cell + y / cell) & 1) == 0 ? ca : cb;
            return t;
        });

    /// <summary>A blend from <paramref name="bottom"/> (row 0) to <paramref name="top"/>, or left to right when horizontal.</summary>
    public static Texture2D Gradient(Color bottom, Color top, int size = 64, bool horizontal = false) =>
        Shared(Key("gradient", Hex(bottom), Hex(top), size, horizontal), () =>
        {
            var t = new Texture2D(horizontal ? size : 4, horizontal ? 4 : size) { wrapMode = TextureWrapMode.Clamp };
            var px = t.WritablePixels;
            for (int y = 0; y < t.height; y++)
                for (int x = 0; x < t.width; x++)
                {
                    float f = horizontal ? x / (float)(size - 1) : y / (float)(size - 1);
                    px[y * t.width + x] = Color.Lerp(bottom, top, f);
                }
            return t;
        });

    /// <summary>Parallel bands across the texture (vertical bands when not horizontal).</summary>
    public static Texture2D Stripes(Color a, Color b, int size = 64, int stripes = 4, bool horizontal = true) =>
        Shared(Key("stripes", Hex(a), Hex(b), size, stripes, horizontal), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            Color32 ca = a, cb = b;
            int band = Math.Max(1, size / Math.Max(1, 2 * stripes));
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    px[y * size + x] = (((horizontal ? y : x) / band) & 1) == 0 ? ca : cb;
            return t;
        });

    /// <summary>Tileable value noise between two colours; larger <paramref name="scale"/> gives finer grain.</summary>
    public static Texture2D Noise(Color dark, Color light, int size = 64, int scale = 8, int seed = 1) =>
        Shared(Key("noise", Hex(dark), Hex(light), size, scale, seed), () =>
        {
            var t = new Texture2D(size, size);
            var px = t.WritablePixels;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    px[y * size + x] = Color.Lerp(dark, light, Fractal(x, y, size, scale, seed));
            return t;
        });

    /// <summary>
    /// A panel for the interface: a rounded rectangle filled with one colour and edged with another,
    /// transparent outside. Its <see cref="PanelBorder"/> suits a sliced sprite.
    /// </summary>
    public static Texture2D RoundedPanel(Color fill, Color border, int size = 64, int radius = 16, int borderWidth = 3) =>
        Shared(Key("panel", Hex(fill), Hex(border), size, radius, borderWidth), () =>
        {
            var t = new Texture2D(size, size) { wrapMode = TextureWrapMode.Clamp };
            var px = t.WritablePixels;
            float r = Math.Clamp(radius, 0, size / 2);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // Distance from the pixel centre to the rounded rectangle's edge (negative inside).
                    float cx = x + 0.5f, cy = y + 0.5f;
                    float dx = MathF.Max(MathF.Max(r - cx, cx - (size - r)), 0f);
                    float dy = MathF.Max(MathF.Max(r - cy, cy - (size - r)), 0f);
                    float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
                    float edge = MathF.Min(MathF.Min(cx, size - cx), MathF.Min(cy, size - cy));
                    float inside = dx > 0f || dy > 0f ? -outside : edge;
                    Color c = inside < borderWidth ? border : fill;
                    c.a *= Math.Clamp(0.5f - outside, 0f, 1f);
                    px[y * size + x] = c;
                }
            return t;
        });

    /// <summary>Border widths (left, bottom, right, top) that keep a rounded panel's corners when sliced.</summary>
    public static System.Numerics.Vector4 PanelBorder(int radius = 16, int borderWidth = 3) => new(Math.Max(radius, borderWidth) + 1);

    /// <summary>A filled disc with a soft edge, transparent around it (dots, glows, round buttons).</summary>
    public static Texture2D Circle(Color color, int size = 64, float softness = 0.05f) =>
        Shared(Key("circle", Hex(color), size, softness), () =>
        {
            var t = new Texture2D(size, size) { wrapMode = TextureWrapMode.Clamp };
            var px = t.WritablePixels;
            float half = size * 0.5f;
            float soft = MathF.Max(softness * half, 0.75f);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half));
                    Color c = color;
                    c.a *= Math.Clamp((half - d) / soft, 0f, 1f);
                    px[y * size + x] = c;
                }
            return t;
        });

    /// <summary>A soft glow fading from the centre (lens flares, lamp halos).</summary>
    public static Texture2D Glow(int size = 64) =>
        Shared(Key("glow", size), () =>
        {
            var t = new Texture2D(size, size) { wrapMode = TextureWrapMode.Clamp };
            var px = t.WritablePixels;
            float half = size * 0.5f;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                    float a = Math.Clamp(1f - d, 0f, 1f);
                    px[y * size + x] = new Color(1f, 1f, 1f, a * a);
                }
            return t;
        });

    // ---- noise ----

    private static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return h ^ (h >> 16);
    }

    private static float Lattice(int x, int y, int period, int seed) =>
        Hash(((x % period) + period) % period, ((y % period) + period) % period, seed) / (float)uint.MaxValue;

    // Smoothly blended lattice values; the lattice wraps every `period` cells so the result tiles.
    private static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = x - x0, ty = y - y0;
        tx = tx * tx * (3f - 2f * tx);
        ty = ty * ty * (3f - 2f * ty);
        float a = Lattice(x0, y0, period, seed), b = Lattice(x0 + 1, y0, period, seed);
        float c = Lattice(x0, y0 + 1, period, seed), d = Lattice(x0 + 1, y0 + 1, period, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Three octaves of tileable noise in 0..1 at pixel (x, y) of a square texture.</summary>
    private static float Fractal(int x, int y, int size, int scale, int seed)
    {
        float sum = 0f, weight = 0f, amplitude = 1f;
        int period = Math.Max(1, scale);
        for (int octave = 0; octave < 3; octave++)
        {
            float f = period / (float)size;
            sum += amplitude * ValueNoise(x * f, y * f, period, seed + octave * 101);
            weight += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }
        return sum / weight;
    }
}
