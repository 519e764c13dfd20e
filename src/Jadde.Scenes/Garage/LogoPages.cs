/*
 * Builds the logos panel, hidden, from a table whose rows give a name, a title and a function that
 * attaches that place's shop. Build makes a picture panel for each row, attaches its shop and
 * pairs the panel with a sub-tab.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.UI;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Garage;

/// <summary>The logos panel: a sub-tab and a shop for each of the five logo places on the car.</summary>
public static class LogoPages
{
    public static GameObject Build(GameObject page, O_O store, GameObject goldShop)
    {
        var panel = Widgets.Page(page, "LogosPanel", active: false);
        var icons = ShopPanel.SpritesOf(PartCatalogue.Logos);
        // The functions let one loop attach different shop types, and each runs only once its
        // panel exists.
        var places = new (string name, string title, Func<ShopPanel.Parts, LogoPartShop> attach)[]
        {
            ("CapotL", GarageTexts.HoodLogoLeft, parts => ShopPanel.Attach<CapotLogoLPurchase>(parts, store, goldShop)),
            ("CapotR", GarageTexts.HoodLogoRight, parts => ShopPanel.Attach<CapotLogoRPurchase>(parts, store, goldShop)),
            ("GlassL", GarageTexts.GlassLogoLeft, parts => ShopPanel.Attach<GlassLogoLPurchase>(parts, store, goldShop)),
            ("GlassR", GarageTexts.GlassLogoRight, parts => ShopPanel.Attach<GlassLogoRPurchase>(parts, store, goldShop)),
            ("SideLogo", GarageTexts.SideLogo, parts => ShopPanel.Attach<SideLogoPurchase>(parts, store, goldShop)),
        };
        var tabs = new List<(Button, GameObject)>();
        for (int i = 0; i < places.Length; i++)
        {
            var (name, title, attach) = places[i];
            var parts = ShopPanel.Pictures(panel, name + "Event", title, icons, GarageTexts.NoLogo);
            attach(parts);
            tabs.Add((SubTabs.Button(panel, name + "Tab", title, i), parts.Panel));
        }
        // ShopPanel makes its panels hidden and Bind only colours the first tab, so the first page
        // has to be opened here.
        tabs[0].Item2.SetActive(true);
        SubTabs.Bind(tabs);
        return panel;
    }
}
