using Jadde.Game.World.Freight;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Freight;

/// <summary>
/// The companies' sign boards: the company's colour with its code letter drawn large in white strokes,
/// the same letter the destination markers and the info panel show.
/// </summary>
public static class FreightSigns
{
    /// <summary>Each company's colour, in the companies' order.</summary>
    private static readonly string[] ColourHex =
        ["#2F6DB5", "#C2392F", "#2E8B6A", "#E08A1B", "#6C5BA8", "#1E9BB0", "#B0306E", "#5A6B2F"];

    private static readonly Lazy<Texture2D>[] Boards =
        Enumerable.Range(0, FreightCompany.All.Count).Select(i => new Lazy<Texture2D>(() => PaintBoard(i))).ToArray();

    public static Color ColourOf(int company) => Color.FromHex(ColourHex[company]);

    public static Texture2D Board(int company) => Boards[company].Value;

    /// <summary>The strokes of each code letter in a unit box (origin bottom left), as polylines.</summary>
    private static (float x, float y)[][] Strokes(string code) => code switch
    {
        "A" => [[(0.12f, 0f), (0.5f, 1f), (0.88f, 0f)], [(0.27f, 0.38f), (0.73f, 0.38f)]],
        "B" => [[(0.22f, 0f), (0.22f, 1f), (0.6f, 1f), (0.75f, 0.9f), (0.75f, 0.62f), (0.6f, 0.52f), (0.22f, 0.52f)],
                [(0.6f, 0.52f), (0.8f, 0.42f), (0.8f, 0.1f), (0.62f, 0f), (0.22f, 0f)]],
        "T" => [[(0.1f, 1f), (0.9f, 1f)], [(0.5f, 1f), (0.5f, 0f)]],
        "C" => [Arc(0.5f, 0.5f, 0.4f, 0.5f, 40f, 320f)],
        "D" => [[(0.22f, 0f), (0.22f, 1f), (0.52f, 1f), (0.76f, 0.85f), (0.84f, 0.5f), (0.76f, 0.15f), (0.52f, 0f), (0.22f, 0f)]],
        "J" => [[(0.3f, 1f), (0.82f, 1f)], [(0.66f, 1f), (0.66f, 0.25f), (0.56f, 0.05f), (0.4f, 0f), (0.26f, 0.07f), (0.2f, 0.24f)]],
        "K" => [[(0.22f, 0f), (0.22f, 1f)], [(0.82f, 1f), (0.22f, 0.42f)], [(0.4f, 0.59f), (0.86f, 0f)]],
        _ => [[(0.2f, 0f), (0.2f, 1f), (0.8f, 0f), (0.8f, 1f)]],
    };

    private static (float x, float y)[] Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees)
    {
        const int steps = 16;
        var points = new (float x, float y)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = (cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return points;
    }

    private static Texture2D PaintBoard(int company)
    {
        const int width = 256, height = 128;
        var canvas = new Canvas2D(width, height, ColourOf(company));
        canvas.Rect(6f, 6f, width - 6f, height - 6f, Color.FromHex("#F4F7FB"));
        canvas.Rect(12f, 12f, width - 12f, height - 12f, ColourOf(company));
        // Box of the letter on the left, a row of "cargo" stripes on the right.
        const float left = 40f, bottom = 24f, size = 80f;
        foreach (var line in Strokes(FreightCompany.All[company].Code))
            for (int i = 1; i < line.Length; i++)
                canvas.Line(left + line[i - 1].x * size * 0.8f, bottom + line[i - 1].y * size,
                    left + line[i].x * size * 0.8f, bottom + line[i].y * size, 12f, Color.FromHex("#F4F7FB"));
        for (int i = 0; i < 3; i++)
            canvas.Rect(140f, 30f + i * 26f, 230f - i * 18f, 44f + i * 26f, Palette.Gold);
        return canvas.ToTexture($"Freight sign {FreightCompany.All[company].Code}");
    }
}
