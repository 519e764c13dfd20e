/*
 * Builds the lights panel for the tuning page and returns it hidden. Build sets up the two
 * sub-tabs and their handlers, then walks the catalogue and gives each car with light pages a
 * headlight shop and a tail-light shop through ShopPanel. The icons are made once per kind of lamp
 * and used again for each car's panel.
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
/// The lights panel: a headlight and a tail-light sub-tab, and behind each a page per car with its own
/// shop, of which the light-page handlers show the selected car's. Cars whose lamps cannot be changed
/// have no page; the panel then says so.
/// </summary>
public static class LightPages
{
    public static GameObject Build(GameObject page, O_O store, GameObject goldShop)
    {
        var panel = Widgets.Page(page, "LightsPanel", active: false);
        // Centred at x 190 like the shop panels (20 + 340 / 2), so the message stands where a shop
        // would be.
        Widgets.Label(panel, "NoLights", GarageTexts.NoLights, TextFont.Unicode, 26, Palette.TextLight, new Vector2(340f, 120f),
            new Vector2(190f, -200f), new Vector2(0f, 1f));

        var front = Widgets.Page(panel, "FrontLights");
        var rear = Widgets.Page(panel, "RearLights", active: false);
        var frontButton = SubTabs.Button(panel, "FrontLightButton", GarageTexts.HeadLights, 0);
        var rearButton = SubTabs.Button(panel, "RearLightButton", GarageTexts.TailLights, 1);
        // Bind sets only the tab colours at the start, so the first state of the pages, front open
        // and rear hidden, has to be set where they are made.
        SubTabs.Bind([(frontButton, front), (rearButton, rear)]);

        var headlights = panel.AddComponent<FontLightsHandler>();
        headlights.CARID = store;
        headlights.FrontLightButton = frontButton.gameObject;
        var taillights = panel.AddComponent<RearLightsHandler>();
        taillights.CARID = store;
        taillights.RearLightButton = rearButton.gameObject;

        var headIcons = Icons(nameof(FrontLightPurchase));
        var tailIcons = Icons(nameof(RearLightPurchase));
        foreach (var car in CarCatalogue.Cars)
        {
            if (!car.HasLightPages)
            {
                // A null holds the car's place in both lists; without it the pages of later cars
                // would move up one position.
                headlights.LightsEvent.Add(null!);
                taillights.LightssEvent.Add(null!);
                continue;
            }
            var head = ShopPanel.Pictures(front, $"FrontLights{car.Index}", GarageTexts.HeadLights, headIcons);
            ShopPanel.Attach<FrontLightPurchase>(head, store, goldShop).lights = [.. PartCatalogue.HeadLights];
            headlights.LightsEvent.Add(head.Panel);
            var tail = ShopPanel.Pictures(rear, $"RearLights{car.Index}", GarageTexts.TailLights, tailIcons);
            ShopPanel.Attach<RearLightPurchase>(tail, store, goldShop).lights = [.. PartCatalogue.TailLights];
            taillights.LightssEvent.Add(tail.Panel);
        }
        return panel;
    }

    /// <summary>
    /// The shop's class name is the catalogue key, so renaming a purchase class also changes the
    /// key looked up here.
    /// </summary>
    private static List<Sprite> Icons(string shop) =>
        ShopPanel.SpritesOf(Enumerable.Range(0, PartCatalogue.ItemCount(shop)).Select(i => PartCatalogue.Icon(shop, i)));
}
