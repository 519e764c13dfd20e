using Jadde.Platform.UI;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Fuel;

/// <summary>The fuel pictures, painted once per run: the pump icon (white, tinted by its image) and the station's sign.</summary>
public static class FuelArt
{
    private static readonly Lazy<Sprite> pump = new(() => Sprite.Create(PaintPump()));
    private static readonly Lazy<Texture2D> sign = new(PaintSign);

    public static Sprite Pump => pump.Value;

    /// <summary>The sign board: the pump on a red field with a white frame.</summary>
    public static Texture2D Sign => sign.Value;

    private static Texture2D PaintPump()
    {
        const int size = 96;
        var c = new Canvas2D(size, size, Color.clear);
        PumpShape(c, 0f, 0f, 1f, Color.white, Palette.Night);
        return c.ToTexture("FuelPump");
    }

    private static Texture2D PaintSign()
    {
        const int size = 128;
        var c = new Canvas2D(size, size, Palette.Danger);
        c.Shape((x, y) => MathF.Abs(Sdf.Box(x, y, 6f, 6f, size - 6f, size - 6f, 14f)) - 3f, Color.white);
        PumpShape(c, 16f, 14f, 1f, Color.white, Palette.Danger);
        return c.ToTexture("FuelSign");
    }

    /// <summary>A pump 96 pixels square from its lower left corner: body, window, hose and nozzle.</summary>
    private static void PumpShape(Canvas2D c, float ox, float oy, float scale, Color ink, Color window)
    {
        float X(float v) => ox + v * scale;
        float Y(float v) => oy + v * scale;
        c.Shape((x, y) => Sdf.Box(x, y, X(14f), Y(8f), X(58f), Y(84f), 7f * scale), ink);
        c.Shape((x, y) => Sdf.Box(x, y, X(22f), Y(54f), X(50f), Y(74f), 3f * scale), window);
        c.Rect(X(8f), Y(6f), X(64f), Y(14f), ink);
        c.Line(X(58f), Y(64f), X(74f), Y(64f), 6f * scale, ink);
        c.Line(X(74f), Y(64f), X(80f), Y(52f), 6f * scale, ink);
        c.Line(X(80f), Y(52f), X(80f), Y(28f), 6f * scale, ink);
        c.Line(X(80f), Y(28f), X(70f), Y(24f), 6f * scale, ink);
        c.Shape((x, y) => Sdf.Box(x, y, X(74f), Y(66f), X(88f), Y(80f), 3f * scale), ink);
    }
}
