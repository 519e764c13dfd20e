/*
 * Draws shop icons as filled distance shapes on a canvas supplied by the caller. Each drawing is
 * layered from back to front, so the order of the fills decides what stays visible. The spoiler,
 * roof, hood and suspension icons start from the shared CarSide silhouette, whose nose points
 * left, and add the part at coordinates matched to its outline; moving that outline means moving
 * the parts. In the switches an item number picks the shape, and unlisted numbers fall to the
 * default drawing.
 */
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>The little drawings of the shop icons, each on a 0..1 square.</summary>
internal static class IconArt
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// This also paints the openings of the exhaust tips, so a change here shows in those icons
    /// too.
    /// </summary>
    private static readonly Color Tyre = Color.FromHex("#16171A");
    private static readonly Color Alloy = Color.FromHex("#D5D9DE");
    private static readonly Color Dark = Color.FromHex("#33363C");

    /// <summary>A rim seen face on, spokes in the given colour.</summary>
    public static void RimFace(Canvas2D c, WheelDesign d, Color face)
    {
        const float tyre = 0.4f, lip = 0.3f, hub = 0.075f;
        c.Fill(p => Sdf.Circle(p, Centre, tyre), Tyre);
        c.Fill(p => Sdf.Circle(p, Centre, lip), Alloy);
        // Covers the alloy disc up to 0.27 and leaves a bright lip from there to 0.3.
        c.Fill(p => Sdf.Circle(p, Centre, lip * 0.9f), Dark);
        // Fills the band between the dish and the lip, given as a middle radius and a half width.
        // With DishStart 0.7 these are 0.24 and 0.03, so the band runs from 0.21 to 0.27. From 0.9
        // up there is no band left to draw.
        if (d.DishStart < 0.9f) c.Fill(p => Sdf.Ring(p, Centre, lip * (0.9f + d.DishStart) * 0.5f, lip * (0.9f - d.DishStart) * 0.5f), Alloy);
        // Spokes end where the dish begins, and no further out than the dark disc's edge at 0.27.
        float outer = lip * MathF.Min(d.DishStart, 0.9f);
        for (int i = 0; i < d.Spokes; i++)
        {
            // Spokes are spread evenly over the full turn, 72 degrees apart for five. With none
            // the loop is skipped, so the division is not reached.
            float a = i * MathF.Tau / d.Spokes;
            if (d.Paired)
            {
                // A paired spoke is two bars that leave the hub at one angle and part by Splay to
                // either side, forming a V.
                SpokeShape(c, a, a + d.Splay, hub, outer, d, face);
                SpokeShape(c, a, a - d.Splay, hub, outer, d, face);
            }
            else
            {
                // Each bar leans by Twist between hub and lip. In a crossed design the odd spokes
                // lean the other way, so neighbours run towards or away from each other.
                SpokeShape(c, a, a + (d.Crossed && (i & 1) == 1 ? -d.Twist : d.Twist), hub, outer, d, face);
            }
        }
        // Drawn after the spokes to hide their inner ends: they start at 0.075 and this disc
        // reaches 0.095.
        c.Fill(p => Sdf.Circle(p, Centre, hub + 0.02f), face);
        c.Fill(p => Sdf.Circle(p, Centre, hub * 0.5f), Alloy);
    }

    private static void SpokeShape(Canvas2D c, float hubAngle, float lipAngle, float hub, float outer, WheelDesign d, Color colour)
    {
        Vector2 At(float r, float a) => Centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The 0.26 cancels out, so both half widths are the design's width times 0.15; a HubWidth
        // of 0.2 gives 0.03. The factor 0.3 equals the lip radius in RimFace and should follow it.
        float hw = d.HubWidth * 0.5f / 0.26f * 0.26f * 0.3f, lw = d.LipWidth * 0.5f * 0.3f;
        // These are the directions at right angles to the radius at each end, along which the bar
        // gets its width.
        Vector2 hubDir = new(-MathF.Sin(hubAngle), MathF.Cos(hubAngle)), lipDir = new(-MathF.Sin(lipAngle), MathF.Cos(lipAngle));
        // The corners go round the bar in order. Swapping the last two would make the outline
        // cross itself.
        Vector2[] quad = [At(hub, hubAngle) - hubDir * hw, At(hub, hubAngle) + hubDir * hw, At(outer, lipAngle) + lipDir * lw, At(outer, lipAngle) - lipDir * lw];
        c.Fill(p => Sdf.Polygon(p, quad), colour);
    }

    /// <summary>A low car seen from the side, the base every part icon draws on.</summary>
    private static void CarSide(Canvas2D c, Color ink, float lift = 0f)
    {
        // The lift moves only the body. The wheels below stay at 0.32, which is how the suspension
        // icon shows the ride height.
        Vector2[] body =
        [
            new(0.08f, 0.34f + lift), new(0.1f, 0.45f + lift), new(0.3f, 0.48f + lift), new(0.42f, 0.62f + lift),
            new(0.66f, 0.62f + lift), new(0.8f, 0.5f + lift), new(0.92f, 0.47f + lift), new(0.92f, 0.34f + lift),
        ];
        c.Fill(p => Sdf.Polygon(p, body), ink.WithAlpha(0.35f));
        foreach (float x in new[] { 0.26f, 0.76f })
        {
            c.Fill(p => Sdf.Circle(p, new Vector2(x, 0.32f), 0.085f), Tyre);
            c.Fill(p => Sdf.Circle(p, new Vector2(x, 0.32f), 0.045f), Alloy);
        }
    }

    public static void Spoiler(Canvas2D c, int item, Color ink, Color faint)
    {
        CarSide(c, faint);
        switch (item)
        {
            case 0:
                None(c, faint);
                break;
            case 1:
                c.Fill(p => Sdf.Polygon(p, [new(0.78f, 0.5f), new(0.92f, 0.5f), new(0.93f, 0.56f)]), ink);
                break;
            case 2:
            case 3:
                // Items 2 and 3 are the same wing on a post, low and high: h puts the wing's rear
                // end at 0.6 or 0.68, and the post grows with it to meet it.
                float h = item == 2 ? 0.1f : 0.18f;
                c.Fill(p => Sdf.Segment(p, new Vector2(0.86f, 0.49f), new Vector2(0.86f, 0.5f + h), 0.012f), ink);
                c.Fill(p => Sdf.Segment(p, new Vector2(0.76f, 0.52f + h), new Vector2(0.95f, 0.5f + h), 0.022f), ink);
                break;
            case 4:
                c.Fill(p => Sdf.Segment(p, new Vector2(0.9f, 0.49f), new Vector2(0.84f, 0.66f), 0.012f), ink);
                c.Fill(p => Sdf.Segment(p, new Vector2(0.76f, 0.64f), new Vector2(0.95f, 0.62f), 0.022f), ink);
                break;
            default:
                c.Fill(p => Sdf.Segment(p, new Vector2(0.8f, 0.55f), new Vector2(0.94f, 0.54f), 0.014f), ink);
                break;
        }
    }

    public static void Roof(Canvas2D c, int item, Color ink, Color faint)
    {
        CarSide(c, faint);
        switch (item)
        {
            case 0:
                None(c, faint);
                break;
            case 1:
                c.Fill(p => Sdf.Polygon(p, [new(0.46f, 0.62f), new(0.58f, 0.62f), new(0.56f, 0.69f), new(0.47f, 0.69f)]), ink);
                break;
            case 2:
                c.Fill(p => Sdf.Segment(p, new Vector2(0.44f, 0.66f), new Vector2(0.66f, 0.66f), 0.012f), ink);
                // Two short feet join the rack to the roof line at 0.62.
                foreach (float x in new[] { 0.46f, 0.64f }) c.Fill(p => Sdf.Segment(p, new Vector2(x, 0.62f), new Vector2(x, 0.66f), 0.01f), ink);
                break;
            case 3:
                c.Fill(p => Sdf.Box(p, new Vector2(0.47f, 0.67f), new Vector2(0.06f, 0.02f), 0.01f), ink);
                // The glow sits at the left end of the box, which is the side facing the car's
                // nose.
                c.Glow(p => Sdf.Box(p, new Vector2(0.42f, 0.67f), new Vector2(0.004f, 0.015f)), Color.FromHex("#FFF6C8"), 0.06f);
                break;
            case 4:
                c.Fill(p => Sdf.Polygon(p, [new(0.6f, 0.62f), new(0.66f, 0.62f), new(0.66f, 0.66f)]), ink);
                break;
            default:
                c.Fill(p => Sdf.Box(p, new Vector2(0.54f, 0.67f), new Vector2(0.11f, 0.035f), 0.03f), ink);
                break;
        }
    }

    public static void Hood(Canvas2D c, int item, Color ink, Color faint)
    {
        CarSide(c, faint);
        switch (item)
        {
            case 0:
                None(c, faint);
                break;
            case 1:
                c.Fill(p => Sdf.Polygon(p, [new(0.14f, 0.46f), new(0.36f, 0.5f), new(0.36f, 0.53f), new(0.2f, 0.5f)]), ink);
                break;
            case 2:
            case 5:
                // Items 2 and 5 share this drawing of four slanted strokes. Each is 0.05 further
                // back and 0.005 higher than the last, to keep with the rising hood.
                for (int i = 0; i < 4; i++)
                {
                    float x = 0.16f + i * 0.05f;
                    c.Fill(p => Sdf.Segment(p, new Vector2(x, 0.465f + i * 0.005f), new Vector2(x + 0.025f, 0.485f + i * 0.005f), 0.008f), ink);
                }
                break;
            case 3:
                c.Fill(p => Sdf.Polygon(p, [new(0.18f, 0.46f), new(0.34f, 0.49f), new(0.34f, 0.53f), new(0.2f, 0.52f)]), ink);
                break;
            default:
                // Item 4 lands here, since 5 is handled above: a bare metal block with a coloured
                // cap standing out of the hood.
                c.Fill(p => Sdf.Box(p, new Vector2(0.26f, 0.53f), new Vector2(0.06f, 0.05f), 0.01f), Alloy);
                c.Fill(p => Sdf.Box(p, new Vector2(0.26f, 0.59f), new Vector2(0.05f, 0.02f), 0.01f), ink);
                break;
        }
    }

    public static void Exhaust(Canvas2D c, int item, Color ink, Color faint)
    {
        // The tips seen from behind.
        Color chrome = Alloy;
        // Draws a chrome ellipse and a dark opening at three quarters of its size. Squash
        // stretches only the width, so item 2 is 0.204 by 0.12 in half axes.
        void Round(Vector2 at, float r, float squash = 1f)
        {
            c.Fill(p => Sdf.Ellipse(p, at, new Vector2(r * squash, r)), chrome);
            c.Fill(p => Sdf.Ellipse(p, at, new Vector2(r * squash * 0.75f, r * 0.75f)), Tyre);
        }
        c.Fill(p => Sdf.Box(p, new Vector2(0.5f, 0.3f), new Vector2(0.4f, 0.06f), 0.03f), faint.WithAlpha(0.4f));
        switch (item)
        {
            // Item 0 is a real single tip here, not the "nothing fitted" mark that the spoiler,
            // roof and hood icons use.
            case 0: Round(new Vector2(0.5f, 0.5f), 0.12f); break;
            case 1: Round(new Vector2(0.36f, 0.5f), 0.11f); Round(new Vector2(0.64f, 0.5f), 0.11f); break;
            case 2: Round(new Vector2(0.5f, 0.5f), 0.12f, 1.7f); break;
            case 3:
                c.Fill(p => Sdf.Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.2f, 0.11f), 0.02f), chrome);
                c.Fill(p => Sdf.Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.16f, 0.08f), 0.01f), Tyre);
                break;
            default: Round(new Vector2(0.5f, 0.5f), 0.19f); break;
        }
    }

    public static void Suspension(Canvas2D c, int item, Color ink, Color faint)
    {
        // Item 0 sits 0.06 below the normal height and each item adds 0.05, so item 2 is raised by
        // 0.04.
        float lift = -0.06f + item * 0.05f;
        c.Fill(p => Sdf.Box(p, new Vector2(0.5f, 0.22f), new Vector2(0.42f, 0.008f)), faint);
        CarSide(c, ink, lift);
        // Shows the level as a row of item + 1 bars, so even item 0 has one.
        for (int i = 0; i <= item; i++)
        {
            float x = 0.42f + i * 0.06f;
            c.Fill(p => Sdf.Box(p, new Vector2(x, 0.82f), new Vector2(0.02f, 0.06f), 0.01f), ink);
        }
    }

    public static void Skin(Canvas2D c, Texture2D? skin, Color faint)
    {
        // A null skin stands for no skin and gets the mark alone.
        if (skin is null)
        {
            None(c, faint);
            return;
        }
        var shape = new Vector2(0.5f, 0.5f);
        // The square spans 0.16 to 0.84, so subtracting 0.16 and dividing by 0.68 stretches the
        // whole skin over it. These numbers depend on the half size of 0.34.
        c.Fill(p => Sdf.Box(p, shape, new Vector2(0.34f, 0.34f), 0.08f), p => skin.GetPixelBilinear((p.X - 0.16f) / 0.68f, (p.Y - 0.16f) / 0.68f));
    }

    public static void Lamp(Canvas2D c, Texture2D design, Color housing)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var half = new Vector2(0.38f, 0.19f);
        // The housing goes under the design in the same outline, so it can show through where the
        // design is transparent.
        c.Fill(p => Sdf.Box(p, centre, half, 0.08f), housing);
        c.Fill(p => Sdf.Box(p, centre, half, 0.08f), p =>
        {
            // Maps the lamp's box to 0..1 on the design: x runs from 0.12 to 0.88, so x = 0.31
            // reads u = 0.25.
            float u = (p.X - (centre.X - half.X)) / (half.X * 2f), v = (p.Y - (centre.Y - half.Y)) / (half.Y * 2f);
            return design.GetPixelBilinear(u, v);
        });
    }

    /// <summary>The "nothing fitted" mark.</summary>
    private static void None(Canvas2D c, Color faint)
    {
        // Centred at 0.8 to stand clear above the car's roof at 0.62. The slash reaches about
        // 0.078 from the centre, so its ends meet the ring of radius 0.08.
        c.Fill(p => Sdf.Ring(p, new Vector2(0.5f, 0.8f), 0.08f, 0.012f), faint);
        c.Fill(p => Sdf.Segment(p, new Vector2(0.445f, 0.745f), new Vector2(0.555f, 0.855f), 0.012f), faint);
    }
}
