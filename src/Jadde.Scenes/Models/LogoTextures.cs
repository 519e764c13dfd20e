/*
 * Paints square pictures from signed distance shapes: a fixed set of shop decals through
 * BuildDecals, and one badge per car through Badge. Each painter starts from a clear canvas and
 * fills from back to front, so a later fill covers an earlier one. Coordinates run from 0 to 1
 * with y upward. Distances are negative inside a shape, which the code uses throughout:
 * subtracting a number grows a shape, adding one shrinks it, Min joins two shapes and Max keeps
 * their overlap.
 */
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>The logo decals of the logo shops and the makers' badges of the cars.</summary>
internal static class LogoTextures
{
    private const int Size = 128;

    private static readonly Color White = Color.FromHex("#F7F7F5");
    private static readonly Color Black = Color.FromHex("#141416");
    private static readonly Color Red = Color.FromHex("#D0161E");
    private static readonly Color Gold = Color.FromHex("#F0B52A");
    private static readonly Color Blue = Color.FromHex("#1E63D6");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The order is the logo shops' item order, with the clear picture first; append new decals at
    /// the end so that saved item numbers keep their look.
    /// </summary>
    public static Texture2D[] BuildDecals() =>
        [new Canvas2D(Size, Size, Color.clear).ToTexture("No logo"), Star(), Bolt(), Number(), Wings(), Chequer()];

    private static Texture2D Star()
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        c.Fill(p => Sdf.Circle(p, Centre, 0.46f), Black);
        // The ring at radius 0.4 lies outside the star's points at 0.32, so a dark gap shows
        // between them.
        c.Fill(p => Sdf.Ring(p, Centre, 0.4f, 0.02f), Gold);
        c.Fill(p => Sdf.Star(p, Centre, 0.32f, 0.13f, 5), Gold);
        return c.ToTexture("Star logo");
    }

    private static Texture2D Bolt()
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        Vector2[] bolt = [new(0.58f, 0.95f), new(0.24f, 0.45f), new(0.46f, 0.45f), new(0.36f, 0.05f), new(0.78f, 0.58f), new(0.54f, 0.58f)];
        // Growing the outline by 0.03 leaves a black border once the yellow bolt covers the
        // middle. The tips at y = 0.95 and 0.05 grow to about 0.98 and 0.02, still on the canvas.
        c.Fill(p => Sdf.Polygon(p, bolt) - 0.03f, Black);
        c.Fill(p => Sdf.Polygon(p, bolt), Color.FromHex("#FFD21A"));
        return c.ToTexture("Bolt logo");
    }

    /// <summary>
    /// Both strokes of the digit end at (0.67, 0.72), and Min merges them into one shape, so the
    /// corner is joined and filled once.
    /// </summary>
    private static Texture2D Number()
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        c.Fill(p => Sdf.Circle(p, Centre, 0.46f), White);
        c.Fill(p => Sdf.Ring(p, Centre, 0.43f, 0.025f), Red);
        // A seven, drawn with two strokes.
        c.Fill(p => MathF.Min(
            Sdf.Segment(p, new Vector2(0.33f, 0.72f), new Vector2(0.67f, 0.72f), 0.06f),
            Sdf.Segment(p, new Vector2(0.67f, 0.72f), new Vector2(0.42f, 0.24f), 0.06f)), Black);
        return c.ToTexture("Number logo");
    }

    private static Texture2D Wings()
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        // Steps from -1 straight to 1, mirroring the same four feathers to the left and right.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 4; i++)
            {
                // Lower feathers are shorter: the first on the right runs from (0.6, 0.60) to
                // (0.94, 0.68), the last from (0.6, 0.33) to (0.73, 0.41).
                float y = 0.62f - i * 0.09f;
                float reach = 0.44f - i * 0.07f;
                var a = new Vector2(0.5f + side * 0.1f, y - 0.02f);
                var b = new Vector2(0.5f + side * reach, y + 0.06f);
                c.Fill(p => Sdf.Segment(p, a, b, 0.03f), White);
            }
        }
        // Painted after the feathers to cover the inner ends that reach under it, such as the
        // second pair's, about 0.1 from its centre.
        c.Fill(p => Sdf.Circle(p, new Vector2(0.5f, 0.52f), 0.12f), Blue);
        c.Fill(p => Sdf.Ring(p, new Vector2(0.5f, 0.52f), 0.12f, 0.015f), White);
        return c.ToTexture("Wings logo");
    }

    private static Texture2D Chequer()
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        var flag = new Vector2(0.5f, 0.55f);
        // The box spans x 0.16 to 0.84 and y 0.31 to 0.79, which the square sizes below divide
        // into 8 columns and 6 rows. The wave bends only the squares; the outline stays straight.
        c.Fill(p => Sdf.Box(p, flag, new Vector2(0.34f, 0.24f), 0.02f), p =>
        {
            // The cloth waves a little.
            float y = p.Y + 0.03f * MathF.Sin(p.X * 12f);
            // Floor matters because the wave can push y below 0.31, and a plain cast would merge
            // row -1 into row 0. At (0.2, 0.4), y becomes about 0.42, giving column 0 and row 1:
            // an odd sum, so white.
            int cx = (int)MathF.Floor((p.X - 0.16f) / 0.085f), cy = (int)MathF.Floor((y - 0.31f) / 0.08f);
            return ((cx + cy) & 1) == 0 ? Black : White;
        });
        c.Fill(p => Sdf.Segment(p, new Vector2(0.16f, 0.82f), new Vector2(0.16f, 0.1f), 0.02f), Black);
        return c.ToTexture("Chequered flag logo");
    }

    /// <summary>The maker's badge of car <paramref name="index"/>, in the car's own colours.</summary>
    public static Texture2D Badge(CarDefinition car)
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        Color body = car.BodyColour, trim = car.TrimColour;
        Color rim = Color.FromHex("#D9DCE0");
        // Cars whose indexes differ by 8 share a design and are told apart by their colours. The
        // cases share one scope, so a new case needs array names of its own.
        switch (car.Index % 8)
        {
            case 0: // dunes in a ring
                c.Fill(p => Sdf.Circle(p, Centre, 0.46f), rim);
                c.Fill(p => Sdf.Circle(p, Centre, 0.4f), body);
                // Max keeps the part of the disc below a sine line, which lies near y = 0.34 at
                // the middle.
                c.Fill(p => MathF.Max(Sdf.Circle(p, Centre, 0.4f), p.Y - (0.42f + 0.08f * MathF.Sin(p.X * 9f))), trim);
                c.Fill(p => Sdf.Circle(p, new Vector2(0.64f, 0.64f), 0.08f), Gold);
                break;
            case 1: // a shield with peaks
                Vector2[] shield = [new(0.16f, 0.86f), new(0.84f, 0.86f), new(0.84f, 0.46f), new(0.5f, 0.08f), new(0.16f, 0.46f)];
                c.Fill(p => Sdf.Polygon(p, shield) - 0.03f, rim);
                c.Fill(p => Sdf.Polygon(p, shield), body);
                Vector2[] peaks = [new(0.24f, 0.4f), new(0.42f, 0.7f), new(0.52f, 0.55f), new(0.62f, 0.72f), new(0.78f, 0.42f)];
                c.Fill(p => Sdf.Polygon(p, peaks), trim);
                break;
            case 2: // a falling star
                c.Fill(p => Sdf.Circle(p, Centre, 0.46f), rim);
                c.Fill(p => Sdf.Circle(p, Centre, 0.41f), body);
                c.Fill(p => Sdf.Segment(p, new Vector2(0.22f, 0.72f), new Vector2(0.6f, 0.42f), 0.045f), trim.WithAlpha(0.85f));
                c.Fill(p => Sdf.Star(p, new Vector2(0.62f, 0.4f), 0.16f, 0.07f, 4, 0.4f), trim);
                break;
            case 3: // a horseshoe
                c.Fill(p => Sdf.Box(p, Centre, new Vector2(0.42f, 0.42f), 0.1f), rim);
                c.Fill(p => Sdf.Box(p, Centre, new Vector2(0.37f, 0.37f), 0.08f), body);
                c.Fill(p => MathF.Max(Sdf.Ring(p, new Vector2(0.5f, 0.55f), 0.2f, 0.06f), 0.32f - p.Y), trim);
                c.Fill(p => Sdf.Box(p, new Vector2(0.3f, 0.33f), new Vector2(0.06f, 0.05f)), trim);
                c.Fill(p => Sdf.Box(p, new Vector2(0.7f, 0.33f), new Vector2(0.06f, 0.05f)), trim);
                break;
            case 4: // a lightning bolt in a diamond
                Vector2[] diamond = [new(0.5f, 0.96f), new(0.94f, 0.5f), new(0.5f, 0.04f), new(0.06f, 0.5f)];
                c.Fill(p => Sdf.Polygon(p, diamond), rim);
                // Shrinks the diamond by 0.05 so the rim shows around it; the shield above grows
                // its rim outward instead.
                c.Fill(p => Sdf.Polygon(p, diamond) + 0.05f, body);
                Vector2[] bolt = [new(0.56f, 0.84f), new(0.32f, 0.46f), new(0.48f, 0.46f), new(0.42f, 0.16f), new(0.68f, 0.56f), new(0.52f, 0.56f)];
                c.Fill(p => Sdf.Polygon(p, bolt), trim);
                break;
            case 5: // mountains in a hexagon
                Span<Vector2> hex = stackalloc Vector2[6];
                for (int i = 0; i < 6; i++) hex[i] = Centre + 0.46f * new Vector2(MathF.Cos(i * MathF.PI / 3f), MathF.Sin(i * MathF.PI / 3f));
                // A lambda cannot capture a Span, so the corners are copied to an array for the
                // fills.
                Vector2[] hexagon = hex.ToArray();
                c.Fill(p => Sdf.Polygon(p, hexagon), rim);
                c.Fill(p => Sdf.Polygon(p, hexagon) + 0.05f, body);
                Vector2[] range = [new(0.18f, 0.34f), new(0.38f, 0.66f), new(0.5f, 0.5f), new(0.64f, 0.74f), new(0.84f, 0.34f)];
                c.Fill(p => Sdf.Polygon(p, range), trim);
                break;
            case 6: // the desert sun
                c.Fill(p => Sdf.Circle(p, Centre, 0.46f), rim);
                c.Fill(p => Sdf.Circle(p, Centre, 0.41f), body);
                c.Fill(p => Sdf.Star(p, Centre, 0.3f, 0.19f, 12), trim);
                // Hollows the sun: the star's inner radius is 0.19, so an unbroken band from 0.15
                // outward still joins the rays.
                c.Fill(p => Sdf.Circle(p, Centre, 0.15f), body);
                break;
            // Takes remainder 7, and any negative remainder too.
            default: // a bird with spread wings
                c.Fill(p => Sdf.Ellipse(p, Centre, new Vector2(0.47f, 0.34f)), rim);
                c.Fill(p => Sdf.Ellipse(p, Centre, new Vector2(0.42f, 0.29f)), body);
                Vector2[] bird = [new(0.5f, 0.3f), new(0.14f, 0.62f), new(0.38f, 0.56f), new(0.5f, 0.72f), new(0.62f, 0.56f), new(0.86f, 0.62f)];
                c.Fill(p => Sdf.Polygon(p, bird), trim);
                break;
        }
        return c.ToTexture(car.DisplayName + " badge");
    }
}
