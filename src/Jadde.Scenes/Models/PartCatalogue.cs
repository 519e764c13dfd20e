using Jadde.Game.Garage;
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>
/// The looks the part shops sell, in the shops' item order; item 0 of every list is the free stock
/// part. The saved-parts applier indexes the same lists, so their lengths are the shops' item counts.
/// </summary>
public static class PartCatalogue
{
    private static readonly Lazy<Material[]> paints = new(PartLooks.BuildPaints);
    private static readonly Lazy<Material[]> skins = new(PartLooks.BuildSkins);
    private static readonly Lazy<Mesh[]> rims = new(WheelMeshes.BuildRims);
    private static readonly Lazy<Mesh[]> spoilers = new(PartMeshes.BuildSpoilers);
    private static readonly Lazy<Mesh[]> roofs = new(PartMeshes.BuildRoofs);
    private static readonly Lazy<Mesh[]> hoods = new(PartMeshes.BuildHoods);
    private static readonly Lazy<Mesh[]> exhausts = new(PartMeshes.BuildExhausts);
    private static readonly Lazy<Texture2D[]> headLights = new(() => LightTextures.Build(front: true));
    private static readonly Lazy<Texture2D[]> tailLights = new(() => LightTextures.Build(front: false));
    private static readonly Lazy<Texture2D[]> logos = new(LogoTextures.BuildDecals);

    /// <summary>Paints, also the rim colours (the rim-colour shop indexes this list).</summary>
    public static IReadOnlyList<Material> Paints => paints.Value;

    /// <summary>Body skins; entry 0 stands for no skin (the paint shows).</summary>
    public static IReadOnlyList<Material> Skins => skins.Value;

    public static IReadOnlyList<Mesh> Rims => rims.Value;

    /// <summary>Spoilers; entry 0 is none (an empty mesh).</summary>
    public static IReadOnlyList<Mesh> Spoilers => spoilers.Value;

    /// <summary>Roof add-ons; entry 0 is none (an empty mesh).</summary>
    public static IReadOnlyList<Mesh> Roofs => roofs.Value;

    /// <summary>Hood add-ons; entry 0 is none. Entry 1 is built small: the applier shows it scaled 2.7 times.</summary>
    public static IReadOnlyList<Mesh> Hoods => hoods.Value;

    public static IReadOnlyList<Mesh> Exhausts => exhausts.Value;

    /// <summary>Suspension distances of the wheel colliders, lowest first.</summary>
    public static IReadOnlyList<float> Suspension => KafKhabPurchase.Heights;

    /// <summary>Headlight designs; entry 0 is the stock lamp (a clear overlay).</summary>
    public static IReadOnlyList<Texture2D> HeadLights => headLights.Value;

    /// <summary>Tail-light designs; entry 0 is the stock lamp (a clear overlay).</summary>
    public static IReadOnlyList<Texture2D> TailLights => tailLights.Value;

    /// <summary>
    /// Logo decals of the five logo shops; entry 0 is no logo (clear). A logo shop's look is the main
    /// texture of its icon, so these are also those shops' icons.
    /// </summary>
    public static IReadOnlyList<Texture2D> Logos => logos.Value;

    /// <summary>
    /// The icon of a shop item for the shop panels. <paramref name="shop"/> is the shop's component
    /// name, e.g. "BodyColorPurchase" or "KafKhabPurchase".
    /// </summary>
    public static Texture2D Icon(string shop, int item) => ShopIcons.Get(ShopIcons.Parse(shop), item);

    /// <summary>How many items the named shop sells.</summary>
    public static int ItemCount(string shop) => ShopIcons.Count(ShopIcons.Parse(shop));
}
