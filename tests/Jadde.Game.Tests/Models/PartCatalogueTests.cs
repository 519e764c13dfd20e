/*
 * Checks the catalogue of looks that the garage shops sell from: how many items each shop has,
 * their icons, the plain first items and the sizes of the meshes. Shops feeds one theory with a
 * row per shop, while the facts read the catalogue lists directly. No host or level is created, so
 * the catalogue has to work without a running scene.
 */
using Jadde.Game.Garage;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Models;

namespace Jadde.Game.Tests.Models;

public class PartCatalogueTests
{
    /// <summary>
    /// Each row pairs a shop's type name, the key the catalogue looks up, with the length of the
    /// list behind it. Both colour shops share Paints and the five logo shops share Logos, so a
    /// change to either list moves several rows at once.
    /// </summary>
    public static TheoryData<string, int> Shops() => new()
    {
        { nameof(BodyColorPurchase), PartCatalogue.Paints.Count },
        { nameof(WheelColorPurchase), PartCatalogue.Paints.Count },
        { nameof(WheelPurchase), PartCatalogue.Rims.Count },
        { nameof(SpoilerPurchase), PartCatalogue.Spoilers.Count },
        { nameof(RoofPurchase), PartCatalogue.Roofs.Count },
        { nameof(HoodPurchase), PartCatalogue.Hoods.Count },
        { nameof(EgzozPurchase), PartCatalogue.Exhausts.Count },
        { nameof(KafKhabPurchase), PartCatalogue.Suspension.Count },
        { nameof(SkinPurchase), PartCatalogue.Skins.Count },
        { nameof(FrontLightPurchase), PartCatalogue.HeadLights.Count },
        { nameof(RearLightPurchase), PartCatalogue.TailLights.Count },
        { nameof(CapotLogoLPurchase), PartCatalogue.Logos.Count },
        { nameof(CapotLogoRPurchase), PartCatalogue.Logos.Count },
        { nameof(GlassLogoLPurchase), PartCatalogue.Logos.Count },
        { nameof(GlassLogoRPurchase), PartCatalogue.Logos.Count },
        { nameof(SideLogoPurchase), PartCatalogue.Logos.Count },
    };

    [Theory]
    [MemberData(nameof(Shops))]
    public void Every_shop_item_has_a_look_and_an_icon(string shop, int looks)
    {
        Assert.True(looks >= 4, $"{shop} sells only {looks} items");
        Assert.Equal(looks, PartCatalogue.ItemCount(shop));
        var icons = Enumerable.Range(0, looks).Select(i => PartCatalogue.Icon(shop, i)).ToArray();
        // Distinct compares the icons with one another, so two items sharing one icon make the
        // count fall below looks.
        Assert.Equal(looks, icons.Distinct().Count());
        // A second request must hand back the same object, which fails if icons are drawn anew on
        // each call.
        Assert.Same(icons[1], PartCatalogue.Icon(shop, 1));
        // Valid items run from 0 to looks - 1, so these two calls try the first index past each
        // end.
        Assert.Throws<ArgumentOutOfRangeException>(() => PartCatalogue.Icon(shop, looks));
        Assert.Throws<ArgumentOutOfRangeException>(() => PartCatalogue.Icon(shop, -1));
    }

    [Fact]
    public void An_unknown_shop_is_named_in_the_error()
    {
        var e = Assert.Throws<ArgumentException>(() => PartCatalogue.Icon("PaintShop", 0));
        Assert.Contains("PaintShop", e.Message);
    }

    [Fact]
    public void A_logo_shop_shows_its_decals_as_icons_so_the_icon_is_the_look()
    {
        for (int i = 0; i < PartCatalogue.Logos.Count; i++)
            Assert.Same(PartCatalogue.Logos[i], PartCatalogue.Icon(nameof(SideLogoPurchase), i));
    }

    [Fact]
    public void The_stock_items_are_plain()
    {
        // Item 0 of these three lists is an empty mesh, which stands for no part fitted. The
        // exhaust differs: its first item must have vertices.
        Assert.Equal(0, PartCatalogue.Spoilers[0].vertexCount);
        Assert.Equal(0, PartCatalogue.Roofs[0].vertexCount);
        Assert.Equal(0, PartCatalogue.Hoods[0].vertexCount);
        Assert.True(PartCatalogue.Exhausts[0].vertexCount > 0);
        Assert.Null(PartCatalogue.Skins[0].mainTexture);
        Assert.All(PartCatalogue.Skins.Skip(1), s => Assert.NotNull(s.mainTexture));
        // Item 0 of the light and logo lists is a texture with alpha 0 in every pixel, so it adds
        // nothing to the car.
        foreach (var clear in new[] { PartCatalogue.HeadLights[0], PartCatalogue.TailLights[0], PartCatalogue.Logos[0] })
            Assert.All(clear.Pixels.ToArray(), p => Assert.Equal(0, p.a));
        // Skipping item 0, each remaining texture needs at least one pixel with alpha above 200,
        // so a faint or blank one fails.
        Assert.All(PartCatalogue.HeadLights.Skip(1).Concat(PartCatalogue.TailLights.Skip(1)).Concat(PartCatalogue.Logos.Skip(1)),
            t => Assert.Contains(t.Pixels.ToArray(), p => p.a > 200));
    }

    [Fact]
    public void The_suspension_heights_are_the_shops_four()
    {
        Assert.Equal([0.25f, 0.35f, 0.45f, 0.55f], PartCatalogue.Suspension);
    }

    [Fact]
    public void The_paints_are_distinct_glossy_colours()
    {
        var paints = PartCatalogue.Paints;
        Assert.InRange(paints.Count, 8, 12);
        Assert.Equal(paints.Count, paints.Select(p => p.color).Distinct().Count());
        Assert.All(paints, p => Assert.True(p.shine > 0f));
    }

    [Fact]
    public void The_enlarged_hood_part_still_fits_the_hood()
    {
        var bounds = PartCatalogue.Hoods[1].bounds;
        float scale = HoodPurchase.ScoopScale;
        // The mesh is checked at the size it has after ScoopScale. A half width of 0.2 at a scale
        // of 1.5, for example, would count as 0.3.
        Assert.InRange(bounds.max.X * scale, 0.2f, 0.5f);
        Assert.InRange(bounds.max.Z * scale, 0.3f, 0.5f);
        // The low z bound is negated so that the same positive range serves both ends of the part.
        Assert.InRange(-bounds.min.Z * scale, 0.3f, 0.5f);
    }

    [Fact]
    public void The_looks_are_built_once()
    {
        // Same compares references, so a list or item rebuilt on each read fails even when its
        // content is equal.
        Assert.Same(PartCatalogue.Rims, PartCatalogue.Rims);
        Assert.Same(PartCatalogue.Rims[2], PartCatalogue.Rims[2]);
        Assert.Same(PartCatalogue.Skins[3].mainTexture, PartCatalogue.Skins[3].mainTexture);
    }

    [Fact]
    public void Every_rim_keeps_its_face_inside_the_tyre()
    {
        // Rims are built to a unit lip; the car scales them to the tyre's inner radius.
        Assert.All(PartCatalogue.Rims, rim =>
        {
            Assert.InRange(rim.bounds.max.Y, 0.99f, 1.03f);
            Assert.InRange(rim.bounds.max.X, 0.4f, 0.5f);
            Assert.Equal(3, rim.subMeshCount);
        });
    }
}
