/*
 * Paints side views of the freight trucks and a padlock, each on first request and then kept.
 * Truck looks up a Lazy sprite by truck number, and PaintTruck draws the cab and frame, a load
 * chosen by that number, then the wheels. Later shapes cover earlier ones, so the drawing order
 * matters.
 */
using Jadde.Game.World.Freight;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Freight;

/// <summary>The job menu's pictures: each truck seen from the side in its own colour, and the lock of a truck not yet bought.</summary>
public static class FreightIcons
{
    /// <summary>
    /// Static fields are set in the order they are written, so the colours below are not ready yet
    /// when this array is built; Lazy puts the painting off until they are.
    /// </summary>
    private static readonly Lazy<Sprite>[] Trucks =
        Enumerable.Range(1, FreightTruck.All.Count).Select(n => new Lazy<Sprite>(() => Sprite.Create(PaintTruck(n)))).ToArray();

    private static readonly Lazy<Sprite> padlock = new(() => Sprite.Create(PaintLock()));

    private static readonly Color Tyre = Color.FromHex("#16171A");
    private static readonly Color Glass = Color.FromHex("#9FC3E6");
    private static readonly Color Frame = Color.FromHex("#2A2C30");

    /// <summary>
    /// Numbers start at 1; 0 or one above the truck count throws.
    /// </summary>
    public static Sprite Truck(int number) => Trucks[number - 1].Value;

    public static Sprite Lock => padlock.Value;

    private static Texture2D PaintTruck(int number)
    {
        const int width = 256, height = 128;
        var c = new Canvas2D(width, height, Color.clear);
        Color paint = TruckModels.PaintOf(number);
        Color shade = Color.Lerp(paint, Color.black, 0.3f);
        // Cab on the right (driving to the right), trailer on the left.
        c.Shape((x, y) => Sdf.Box(x, y, 190f, 30f, 246f, 98f, 10f), paint);
        c.Rect(214f, 66f, 240f, 90f, Glass);
        c.Rect(8f, 26f, 196f, 34f, Frame);
        switch (number)
        {
            case 6 or 7:
                c.Shape((x, y) => Sdf.Box(x, y, 10f, 36f, 184f, 96f, 30f), paint);
                c.Rect(60f, 36f, 72f, 96f, shade);
                c.Rect(122f, 36f, 134f, 96f, shade);
                break;
            case 8:
                // Rows of 4, 3 and 2 circles; each row moves right by 11, half the spacing of 22,
                // so its circles sit over the gaps below.
                for (int level = 0; level < 3; level++)
                    for (int i = 0; i < 4 - level; i++)
                        c.Circle(30f + i * 22f + level * 11f, 46f + level * 19f, 10f, paint);
                c.Rect(14f, 34f, 184f, 38f, shade);
                break;
            case 2 or 5:
                for (int i = 0; i < 4; i++)
                    c.Shape((x, y) => Sdf.Box(x, y, 14f + i * 43f, 36f, 52f + i * 43f, 70f + (i % 2) * 12f, 3f), i % 2 == 0 ? paint : shade);
                break;
            case 4:
                // The body drawn next hides the lower part of this circle, leaving a heap that
                // shows above its sloping top edge, from about y = 83 to 108.
                c.Circle(100f, 78f, 30f, Color.FromHex("#D8B06A"));
                c.Polygon([(10f, 36f), (184f, 36f), (184f, 88f), (10f, 78f)], paint);
                break;
            default:
                c.Shape((x, y) => Sdf.Box(x, y, 10f, 36f, 184f, 104f, 4f), paint);
                for (int i = 1; i < 8; i++) c.Rect(10f + i * 22f, 38f, 12f + i * 22f, 102f, shade);
                break;
        }
        // Wheels come last so that they overlap the frame; the one at 222 is under the cab.
        foreach (float x in new[] { 40f, 66f, 150f, 222f })
        {
            c.Circle(x, 24f, 13f, Tyre);
            c.Circle(x, 24f, 5f, Color.FromHex("#B8BEC6"));
        }
        return c.ToTexture($"Truck icon {number}");
    }

    private static Texture2D PaintLock()
    {
        const int size = 96;
        var c = new Canvas2D(size, size, Color.clear);
        c.Ring(48f, 58f, 18f, 8f, Color.FromHex("#D9DEE6"));
        // Drawn over the ring, the body hides what lies below y = 56 and leaves the upper half as
        // the shackle.
        c.Shape((x, y) => Sdf.Box(x, y, 20f, 10f, 76f, 56f, 8f), Palette.Gold);
        c.Circle(48f, 36f, 7f, Palette.TextDark);
        c.Rect(45f, 20f, 51f, 34f, Palette.TextDark);
        return c.ToTexture("Truck lock");
    }
}
