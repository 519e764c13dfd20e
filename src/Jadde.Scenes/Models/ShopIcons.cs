/*
 * Supplies the picture for each item of each part shop. Parse turns a shop's name into a ShopKind,
 * and Get checks the item against Count before it looks for a texture. Logo shops get the decal
 * texture straight from PartCatalogue; for the others Draw paints a framed panel and the item on
 * it, mostly through IconArt. Drawn icons stay in the static Cache, so later calls for the same
 * shop and item return the same texture.
 */
using System.Collections.Concurrent;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>Icons of the shop items, drawn once on first use.</summary>
internal static class ShopIcons
{
    private const int Size = 96;

    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only one Lazy is stored and used,
    /// so each icon is drawn once. A Lazy made this way also keeps an exception: if Draw throws,
    /// later calls for that key throw it again.
    /// </summary>
    private static readonly ConcurrentDictionary<(ShopKind, int), Lazy<Texture2D>> Cache = new();

    private static readonly Color Panel = Color.FromHex("#2B2F36");
    private static readonly Color PanelEdge = Color.FromHex("#4A505A");
    private static readonly Color Ink = Color.FromHex("#E9ECEF");
    private static readonly Color Faint = Color.FromHex("#8D949E");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Case matters, and null or an unknown name throws. TryParse also reads numbers, so "99" gets
    /// through it and is turned down by IsDefined.
    /// </summary>
    public static ShopKind Parse(string shop) =>
        Enum.TryParse<ShopKind>(shop, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new ArgumentException($"'{shop}' is not one of the part shops ({string.Join(", ", Enum.GetNames<ShopKind>())})", nameof(shop));

    /// <summary>
    /// The default arm serves the five logo shops. A new kind of shop needs its own arm, or it will
    /// report the number of logos.
    /// </summary>
    public static int Count(ShopKind shop) => shop switch
    {
        ShopKind.BodyColorPurchase or ShopKind.WheelColorPurchase => PartCatalogue.Paints.Count,
        ShopKind.WheelPurchase => PartCatalogue.Rims.Count,
        ShopKind.SpoilerPurchase => PartCatalogue.Spoilers.Count,
        ShopKind.RoofPurchase => PartCatalogue.Roofs.Count,
        ShopKind.HoodPurchase => PartCatalogue.Hoods.Count,
        ShopKind.EgzozPurchase => PartCatalogue.Exhausts.Count,
        ShopKind.KafKhabPurchase => PartCatalogue.Suspension.Count,
        ShopKind.SkinPurchase => PartCatalogue.Skins.Count,
        ShopKind.FrontLightPurchase => PartCatalogue.HeadLights.Count,
        ShopKind.RearLightPurchase => PartCatalogue.TailLights.Count,
        _ => PartCatalogue.Logos.Count,
    };

    public static Texture2D Get(ShopKind shop, int item)
    {
        // The casts let one comparison catch both ends: -1 becomes 4294967295, which is above any
        // count. The logo test further down compares enum values, so the logo shops must stay last
        // in ShopKind, starting with CapotLogoLPurchase.
        if ((uint)item >= (uint)Count(shop))
            throw new ArgumentOutOfRangeException(nameof(item), $"{shop} sells items 0 to {Count(shop) - 1}, not {item}");
        // The logo shops dress the car with their icons' own texture, so their icons are the decals.
        if (shop >= ShopKind.CapotLogoLPurchase) return PartCatalogue.Logos[item];
        return Cache.GetOrAdd((shop, item), key => new Lazy<Texture2D>(() => Draw(key.Item1, key.Item2))).Value;
    }

    private static Texture2D Draw(ShopKind shop, int item)
    {
        var c = new Canvas2D(Size, Size, Color.clear);
        // The smaller panel is painted over the edge colour and leaves a rim of 0.03, about 3 of
        // the 96 pixels.
        c.Fill(p => Sdf.Box(p, Centre, new Vector2(0.47f, 0.47f), 0.12f), PanelEdge);
        c.Fill(p => Sdf.Box(p, Centre, new Vector2(0.44f, 0.44f), 0.1f), Panel);
        switch (shop)
        {
            case ShopKind.BodyColorPurchase:
                PaintSwatch(c, PartCatalogue.Paints[item].color);
                break;
            case ShopKind.WheelColorPurchase:
                // Every rim colour is shown on the first design, so the icons differ in colour
                // alone.
                IconArt.RimFace(c, WheelDesigns.All[0], PartCatalogue.Paints[item].color);
                break;
            case ShopKind.WheelPurchase:
                IconArt.RimFace(c, WheelDesigns.All[item], Color.FromHex("#C9CDD2"));
                break;
            case ShopKind.SpoilerPurchase:
                IconArt.Spoiler(c, item, Ink, Faint);
                break;
            case ShopKind.RoofPurchase:
                IconArt.Roof(c, item, Ink, Faint);
                break;
            case ShopKind.HoodPurchase:
                IconArt.Hood(c, item, Ink, Faint);
                break;
            case ShopKind.EgzozPurchase:
                IconArt.Exhaust(c, item, Ink, Faint);
                break;
            case ShopKind.KafKhabPurchase:
                IconArt.Suspension(c, item, Ink, Faint);
                break;
            case ShopKind.SkinPurchase:
                // Item 0 is the bare car and has no picture, so IconArt.Skin is handed null for
                // it.
                IconArt.Skin(c, item == 0 ? null : PartCatalogue.Skins[item].mainTexture as Texture2D, Faint);
                break;
            case ShopKind.FrontLightPurchase:
                IconArt.Lamp(c, PartCatalogue.HeadLights[item], Color.FromHex("#5E6670"));
                break;
            case ShopKind.RearLightPurchase:
                IconArt.Lamp(c, PartCatalogue.TailLights[item], Color.FromHex("#5A1E22"));
                break;
        }
        return c.ToTexture($"{shop} icon {item}");
    }

    /// <summary>A glossy ball of paint.</summary>
    private static void PaintSwatch(Canvas2D c, Color paint)
    {
        var light = new Vector2(0.38f, 0.62f);
        c.Fill(p => Sdf.Circle(p, Centre, 0.32f), p =>
        {
            // 0 at the highlight and growing with distance. The ball's farthest point is about
            // 0.17 + 0.32 = 0.49 away, so d stops near 0.89 and the paint goes from 1.25 times its
            // brightness down to about 0.54.
            float d = Vector2.Distance(p, light) / 0.55f;
            Color shaded = Color.Lerp(paint * 1.25f, paint * 0.45f, d);
            // Keeps the ball opaque, whatever the scaling and blending did to alpha.
            shaded.a = 1f;
            return shaded;
        });
        c.Glow(p => Sdf.Circle(p, new Vector2(0.4f, 0.64f), 0.03f), Color.white.WithAlpha(0.8f), 0.08f);
    }
}
