namespace Jadde.Scenes.Models;

/// <summary>The sixteen part shops, named as their components are.</summary>
internal enum ShopKind
{
    BodyColorPurchase,
    WheelColorPurchase,
    WheelPurchase,
    SpoilerPurchase,
    RoofPurchase,
    HoodPurchase,
    EgzozPurchase,
    KafKhabPurchase,
    SkinPurchase,
    FrontLightPurchase,
    RearLightPurchase,
    CapotLogoLPurchase,
    CapotLogoRPurchase,
    GlassLogoLPurchase,
    GlassLogoRPurchase,
    SideLogoPurchase,
}
