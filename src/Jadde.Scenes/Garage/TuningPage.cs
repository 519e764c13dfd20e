/*
 * Puts together the tuning page and returns the TuningHandler that holds its part tabs and their
 * panels. Build makes the tab column first, then one panel per part tab, using ShopOf for shops
 * with pictures and HeightShop for the captioned suspension heights. Lights and logos come from
 * LightPages and LogoPages and go to a separate TuningSideTabs, which also gets the handler. The
 * panels start hidden, and Build opens none of them.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Garage;

/// <summary>
/// The tuning page over the orbit camera's view: the gold balance at the top, the tab bar down the right
/// side (the nine part tabs, then lights and logos), and at the left the open tab's shop panel. The
/// lights and logos tabs open panels of their own with sub-tabs; they name the page "Glass", which lays
/// out no part page, so the part panels stay hidden while they are open.
/// </summary>
public static class TuningPage
{
    /// <summary>
    /// Tabs are 48 high, so this leaves a gap of 6 between them.
    /// </summary>
    private const float TabSpacing = 54f;
    private static readonly Vector2 TabSize = new(200f, 48f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static TuningHandler Build(GameObject page, O_O store, GameObject goldShop)
    {
        GoldLabel.Build(page, store, TopLeft, new Vector2(345f, -46f));
        // The 11 is the number of tabs made below, and the column is 11 * 54 = 594 high. Another
        // tab means changing it together with the middle index in Tab.
        var tabs = Widgets.Element(page, "Tabs", RightMiddle, new Vector2(-125f, 0f), new Vector2(TabSize.X, 11 * TabSpacing));
        var menu = page.AddComponent<TuningHandler>();

        menu.BodyColor = Tab(tabs, "BodyColorTab", GarageTexts.Paint, 0);
        menu.Wheels = Tab(tabs, "WheelsTab", GarageTexts.Rims, 1);
        menu.WheelColor = Tab(tabs, "WheelColorTab", GarageTexts.RimColour, 2);
        menu.Suspension = Tab(tabs, "SuspensionTab", GarageTexts.Height, 3);
        menu.Spoiler = Tab(tabs, "SpoilerTab", GarageTexts.Spoiler, 4);
        menu.Roof = Tab(tabs, "RoofTab", GarageTexts.Roof, 5);
        menu.Hood = Tab(tabs, "HoodTab", GarageTexts.Hood, 6);
        menu.Egzoz = Tab(tabs, "EgzozTab", GarageTexts.Exhaust, 7);
        menu.Skin = Tab(tabs, "SkinTab", GarageTexts.Skin, 8);
        var lightsTab = Tab(tabs, "LightsTab", GarageTexts.Lights, 9);
        var logosTab = Tab(tabs, "LogosTab", GarageTexts.Logos, 10);

        // Each shop gets its own list of parts after it is attached; the collection expression
        // copies the catalogue's entries into a new list.
        menu.BodyColorEvent = ShopOf<BodyColorPurchase>(page, "BodyColorEvent", GarageTexts.Paint, store, goldShop,
            shop => shop.Colors = [.. PartCatalogue.Paints]);
        menu.WheelEvent = ShopOf<WheelPurchase>(page, "WheelEvent", GarageTexts.Rims, store, goldShop,
            shop => shop.mesh = [.. PartCatalogue.Rims]);
        menu.WheelColorEvent = ShopOf<WheelColorPurchase>(page, "WheelColorEvent", GarageTexts.RimColour, store, goldShop,
            shop => shop.Colors = [.. PartCatalogue.Paints]);
        menu.SuspensionEvent = HeightShop(page, store, goldShop);
        menu.SpoilerEvent = ShopOf<SpoilerPurchase>(page, "SpoilerEvent", GarageTexts.Spoiler, store, goldShop,
            shop => shop.mesh = [.. PartCatalogue.Spoilers]);
        menu.RoofEvent = ShopOf<RoofPurchase>(page, "RoofEvent", GarageTexts.Roof, store, goldShop,
            shop => shop.mesh = [.. PartCatalogue.Roofs]);
        menu.HoodEvent = ShopOf<HoodPurchase>(page, "HoodEvent", GarageTexts.Hood, store, goldShop,
            shop => shop.mesh = [.. PartCatalogue.Hoods]);
        menu.EgzozEvent = ShopOf<EgzozPurchase>(page, "EgzozEvent", GarageTexts.Exhaust, store, goldShop,
            shop => shop.mesh = [.. PartCatalogue.Exhausts]);
        menu.SkinEvent = ShopOf<SkinPurchase>(page, "SkinEvent", GarageTexts.Skin, store, goldShop,
            shop => shop.Skins = [.. PartCatalogue.Skins]);

        var lights = LightPages.Build(page, store, goldShop);
        var logos = LogoPages.Build(page, store, goldShop);
        var sides = page.AddComponent<TuningSideTabs>();
        sides.menu = menu;
        // Tabs and panels are given in the same order, lights and then logos; keep the two lists
        // in step.
        sides.tabs = [lightsTab, logosTab];
        sides.panels = [lights, logos];
        return menu;
    }

    /// <summary>
    /// Index 5 is the middle of the eleven tabs and sits at y 0; index 0 is at 5 * 54 = 270 and
    /// index 10 at -270, so the column is centred.
    /// </summary>
    private static Button Tab(GameObject tabs, string name, string label, int index)
    {
        var tab = Widgets.Button(tabs, name, label, TextFont.Unicode, Color.white, TabSize,
            new Vector2(0f, (5f - index) * TabSpacing), fontSize: 22);
        // The tab's face is white, so its label is recoloured dark to be readable.
        tab.GetComponentInChildren<Text>(true)!.color = Palette.TextDark;
        return tab;
    }

    /// <summary>
    /// Makes a picture shop whose icons are looked up by the name of the class T, so renaming a
    /// purchase class also changes its catalogue key. The looks callback runs last, on the attached
    /// component, to give it the meshes, colours or skins that differ from shop to shop.
    /// </summary>
    private static GameObject ShopOf<T>(GameObject page, string name, string title, O_O store, GameObject goldShop, Action<T> looks)
        where T : PartShop, new()
    {
        string shopName = typeof(T).Name;
        var icons = ShopPanel.SpritesOf(Enumerable.Range(0, PartCatalogue.ItemCount(shopName)).Select(i => PartCatalogue.Icon(shopName, i)));
        var parts = ShopPanel.Pictures(page, name, title, icons);
        looks(ShopPanel.Attach<T>(parts, store, goldShop));
        return parts.Panel;
    }

    /// <summary>
    /// Attach fills in only what the shops share, so the caption texts, the preview text, the
    /// suspension values and the prices are set here. Captions has already set FinalText, so it is
    /// not null. Heights and HeightPrices each have four entries and must stay in the same order,
    /// lowest height first.
    /// </summary>
    private static GameObject HeightShop(GameObject page, O_O store, GameObject goldShop)
    {
        var parts = ShopPanel.Captions(page, "SuspensionEvent", GarageTexts.Height, GarageTexts.Heights);
        var shop = ShopPanel.Attach<KafKhabPurchase>(parts, store, goldShop);
        shop.Icons = parts.Captions;
        shop.FinalText = parts.FinalText!;
        shop.Suspension = [.. PartCatalogue.Suspension];
        shop.Prices = [.. GarageTexts.HeightPrices];
        return parts.Panel;
    }
}
