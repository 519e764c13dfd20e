/*
 * Exercises the tuning page's part shops: first visit, preview, purchase, refusal and change of
 * tab. Three theories run the same steps over the rows of Shops, and the facts after them cover
 * rules that single shops add, such as shared paint, hood scale and the skin flag. A test opens a
 * tab, clicks an item to preview it and presses the panel's FinalBuy, then reads back records,
 * labels, gold and the tagged parts of the car. Records are kept per car, so the current save name
 * decides which keys a shop reads and writes.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Garage;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class PartShopTests
{
    /// <summary>The nine part tabs: tab, panel, the item widget, owned stem, selected key, first-run key, an item to buy and its price.</summary>
    public static TheoryData<string, string, string, string, string, string, int, int> Shops => new()
    {
        { "BodyColorTab", "BodyColorEvent", "Icon", "COLOR_", "SELECTCOLOR_", "FIRST_BODY_COLOR", 2, 300 },
        { "WheelsTab", "WheelEvent", "Icon", "RIMM_", "SELECTRIM_", "FIRST_RIM", 1, 1500 },
        { "WheelColorTab", "WheelColorEvent", "Icon", "WHEELCOLOR_", "SELECTEWHEELCOLOR_", "FIRST_WHEELCOLOR", 3, 150 },
        { "SuspensionTab", "SuspensionEvent", "Caption", "SUSPENSION_", "SELECTSUSPENSION_", "FIRST_SUSPENSION", 2, 700 },
        { "SpoilerTab", "SpoilerEvent", "Icon", "SPOILER_", "SELECTSPOILER_", "FIRST_SPOILER", 1, 1500 },
        { "RoofTab", "RoofEvent", "Icon", "ROOF_", "SELECTROOF_", "FIRST_ROOF", 2, 700 },
        { "HoodTab", "HoodEvent", "Icon", "HOOD_", "SELECTHOOD_", "FIRST_HOOD", 1, 800 },
        { "EgzozTab", "EgzozEvent", "Icon", "EGZOZ_", "SELECTEGZOZ_", "FIRST_EGZOZ", 1, 450 },
        { "SkinTab", "SkinEvent", "Icon", "SKIN_", "SELECTSKIN_", "FIRST_SKIN", 1, 2000 },
    };

    /// <summary>
    /// Runs once per row of Shops. The widget column matters because the suspension items are
    /// clicked on their caption, the others on their icon.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shops))]
    public void A_cars_first_visit_of_a_shop_owns_and_selects_its_stock_part(
        string tab, string panel, string widget, string owned, string selected, string firstRun, int item, int price)
    {
        using var host = FreshGarage();
        // The extra frame lets the shop carry out its first visit before the records are read.
        host.OpenTab(tab).Step();

        Assert.Equal(1, host.Record(Key(firstRun, FirstCar)));
        Assert.Equal(0, host.Record(Key(selected, FirstCar)));
        // Ownership is keyed per item, so the stock part needs item 0 in its key, while the
        // first-run and selected records hold one value per car.
        Assert.Equal(1, host.Record(Key(owned, FirstCar, 0)));
        Assert.Equal(PartShop.AppliedLabel, host.TextOf(Plate(panel, 0)));
        Assert.Equal(price.ToString(), host.TextOf(Plate(panel, item)));
        Assert.Equal(PartShop.ApplyLabel, host.TextOf(FinalBuy(panel)));
        Assert.True(host.IsClickable(Item(panel, item, widget)));
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void Gold_equal_to_the_price_buys_and_selects_the_previewed_item_and_leaves_no_gold(
        string tab, string panel, string widget, string owned, string selected, string firstRun, int item, int price)
    {
        using var host = FreshGarage();
        // The exact price is the boundary case: for the body colour row, 300 gold buys item 2 and
        // leaves "0".
        host.SetGold(price);
        host.OpenTab(tab).Click(Item(panel, item, widget));
        Assert.Equal(PartShop.BuyAndApplyLabel, host.TextOf(FinalBuy(panel)));

        host.Click(FinalBuy(panel));

        Assert.Equal("0", host.GoldText());
        Assert.Equal(1, host.Record(Key(owned, FirstCar, item)));
        Assert.Equal(item, host.Record(Key(selected, FirstCar)));
        Assert.Equal(1, host.Record(Key(firstRun, FirstCar)));
        Assert.Equal(PartShop.AppliedLabel, host.TextOf(Plate(panel, item)));
        // Buying moves the applied mark to the new item, and the stock part drops back to owned.
        // It stays in the player's possession and can be applied again.
        Assert.Equal(PartShop.OwnedLabel, host.TextOf(Plate(panel, 0)));
        Assert.Equal(PartShop.ApplyLabel, host.TextOf(FinalBuy(panel)));
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void One_coin_short_opens_the_gold_shop_and_records_nothing(
        string tab, string panel, string widget, string owned, string selected, string firstRun, int item, int price)
    {
        using var host = FreshGarage();
        // The highest balance that must be refused, for example 299 for the 300-gold paint.
        host.SetGold(price - 1);
        host.OpenTab(tab).Click(Item(panel, item, widget)).Click(FinalBuy(panel));

        Assert.True(host.IsShown(GoldShop));
        Assert.Equal((price - 1).ToString(), host.GoldText());
        Assert.Equal(0, host.Record(Key(owned, FirstCar, item)));
        Assert.Equal(0, host.Record(Key(selected, FirstCar)));
        // The first-run record is written by the visit itself, so it is set even though the
        // purchase was refused.
        Assert.Equal(1, host.Record(Key(firstRun, FirstCar)));
    }

    [Fact]
    public void An_unaffordable_preview_stays_on_the_car_after_the_refusal()
    {
        using var host = FreshGarage();
        host.SetGold(10);
        host.OpenTab("SpoilerTab").Click(Item("SpoilerEvent", 2)).Click(FinalBuy("SpoilerEvent"));

        // A refusal leaves the previewed mesh on the car. It takes a change of tab to put the
        // saved part back.
        Assert.All(host.Tagged(CarTags.Spoiler), s => Assert.Same(PartCatalogue.Spoilers[2], MeshOf(s)));
    }

    [Fact]
    public void Selecting_an_owned_item_charges_nothing_and_dresses_the_car()
    {
        // Marks roof 2 as owned but not selected, so FinalBuy has something to apply without a
        // sale.
        using var host = GarageWith(h => h.Prefs.SetInt(Key("ROOF_", FirstCar, 2), 1));
        string gold = host.GoldText();
        host.OpenTab("RoofTab").Click(Item("RoofEvent", 2));
        Assert.Equal(PartShop.ApplyLabel, host.TextOf(FinalBuy("RoofEvent")));

        host.Click(FinalBuy("RoofEvent"));

        Assert.Equal(gold, host.GoldText());
        Assert.Equal(2, host.Record(Key("SELECTROOF_", FirstCar)));
        // Assert.All passes on an empty set, so the roof parts must first be shown to exist.
        Assert.NotEmpty(host.Tagged(CarTags.Roof));
        Assert.All(host.Tagged(CarTags.Roof), r => Assert.Same(PartCatalogue.Roofs[2], MeshOf(r)));
    }

    [Fact]
    public void Each_car_keeps_its_own_records_under_its_suffix_as_it_stands()
    {
        const string name = "ماشین";
        // Pins the exact output of O_O.E. Stored records depend on it, so a change in the
        // scrambling would orphan the parts a player already owns.
        Assert.Equal("g9+C/YLugdaD3A==", Jadde.Game.Save.O_O.E(name));
        using var host = GarageWith(h => h.Save("CarName", name));
        // Exactly the price of paint 2.
        host.SetGold(300);
        host.OpenTab("BodyColorTab").Click(Item("BodyColorEvent", 2)).Click(FinalBuy("BodyColorEvent"));

        // The keys are written out in full instead of built with Key, which fixes the stored
        // layout: stem, then item number if there is one, then the suffix with its "+", "/" and
        // "=" unescaped.
        Assert.Equal(1, host.Prefs.GetInt("COLOR_2g9+C/YLugdaD3A=="));
        Assert.Equal(2, host.Prefs.GetInt("SELECTCOLOR_g9+C/YLugdaD3A=="));
        Assert.Equal(1, host.Prefs.GetInt("FIRST_BODY_COLORg9+C/YLugdaD3A=="));

        // Switches the current car while the shop is still open. The frames that follow let the
        // shop refresh its plates for the new car.
        host.Save("CarName", FirstCar);
        host.Step(2);
        Assert.Equal(0, host.Record(Key("COLOR_", FirstCar, 2)));
        Assert.Equal(0, host.Record(Key("SELECTCOLOR_", FirstCar)));
        Assert.Equal(PartShop.AppliedLabel, host.TextOf(Plate("BodyColorEvent", 0)));
        // Paint 2 is for sale again because the purchase belongs to the other car, whose own
        // selection must stay at 2.
        Assert.Equal("300", host.TextOf(Plate("BodyColorEvent", 2)));
        Assert.Equal(2, host.Prefs.GetInt("SELECTCOLOR_g9+C/YLugdaD3A=="));
    }

    [Fact]
    public void A_car_chosen_while_a_shop_runs_is_never_charged_for_its_stock_part()
    {
        using var host = GarageWith(h => h.Save("CarName", "ماشین"));
        // The shop makes its first visit for the other car before the name changes, so the first
        // car's stock record has to be created while the shop is already running.
        host.OpenTab("HoodTab").Step();
        host.Save("CarName", FirstCar);
        // Ample gold, well above the 800 of hood 1, so a wrongful charge would go through and show
        // in the balance instead of being hidden by a refusal.
        host.SetGold(5000);
        host.Step();

        Assert.Equal(1, host.Record(Key("HOOD_", FirstCar, 0)));
        Assert.Equal(PartShop.ApplyLabel, host.TextOf(FinalBuy("HoodEvent")));
        host.Click(FinalBuy("HoodEvent"));
        Assert.Equal("5000", host.GoldText());
    }

    [Fact]
    public void A_tab_change_drops_the_preview_and_puts_the_saved_parts_back()
    {
        using var host = FreshGarage();
        host.OpenTab("SpoilerTab").Click(Item("SpoilerEvent", 2));
        Assert.All(host.Tagged(CarTags.Spoiler), s => Assert.Same(PartCatalogue.Spoilers[2], MeshOf(s)));

        host.Click(Tab("RoofTab"));

        // The preview was not bought, so the saved selection is still 0 and the stock spoiler must
        // return.
        Assert.All(host.Tagged(CarTags.Spoiler), s => Assert.Same(PartCatalogue.Spoilers[0], MeshOf(s)));
        Assert.True(host.IsShown(Panel("RoofEvent")));
        Assert.False(host.IsShown(Panel("SpoilerEvent")));
        Assert.Equal(TuningHandler.Green, host.Get<Image>(Tab("RoofTab")).color);
        Assert.Equal(TuningHandler.White, host.Get<Image>(Tab("SpoilerTab")).color);
    }

    [Fact]
    public void A_paint_preview_paints_body_spoiler_roof_and_hood_until_the_next_tab()
    {
        using var host = FreshGarage();
        host.OpenTab("BodyColorTab").Click(Item("BodyColorEvent", 3));
        var paint = PartCatalogue.Paints[3];
        // Spoiler, roof and hood share the body's paint, so a preview has to reach all four tags,
        // and dropping it has to restore all four.
        foreach (var tag in new[] { CarTags.Body, CarTags.Spoiler, CarTags.Roof, CarTags.Hood })
            Assert.All(host.Tagged(tag), part => Assert.Same(paint, MaterialOf(part)));

        host.Click(Tab("WheelsTab"));
        foreach (var tag in new[] { CarTags.Body, CarTags.Spoiler, CarTags.Roof, CarTags.Hood })
            Assert.All(host.Tagged(tag), part => Assert.Same(PartCatalogue.Paints[0], MaterialOf(part)));
    }

    [Fact]
    public void Previewing_hood_one_enlarges_the_first_hood_and_another_hood_sets_it_back()
    {
        using var host = FreshGarage();
        host.OpenTab("HoodTab").Click(Item("HoodEvent", 1));
        // Hood 1 is shown by scaling the first hood object, with the one factor used for all three
        // axes.
        Assert.Equal(new Vector3(HoodPurchase.ScoopScale), host.Tagged(CarTags.Hood)[0].transform.localScale);

        host.Click(Item("HoodEvent", 2));
        // The same object serves the other hoods, so the scale must go back to one or hood 2 would
        // appear enlarged.
        Assert.Equal(Vector3.One, host.Tagged(CarTags.Hood)[0].transform.localScale);
    }

    [Fact]
    public void The_four_heights_set_the_suspension_whatever_the_scene_stored()
    {
        using var host = FreshGarage();
        host.OpenTab("SuspensionTab");
        var shop = host.Single<KafKhabPurchase>();
        // Spoils the component's own value for item 1. The test then passes only if the heights
        // come from KafKhabPurchase.Heights.
        shop.Suspension[1] = 9f;
        for (int item = 0; item < 4; item++)
        {
            host.Click(Item("SuspensionEvent", item, "Caption"));
            Assert.Equal(GarageTexts.Heights[item], host.TextOf(Panel("SuspensionEvent") + "/Foot/FinalText"));
            Assert.All(host.Tagged(CarTags.Suspension), w => Assert.Equal(KafKhabPurchase.Heights[item], SuspensionOf(w)));
        }
    }

    [Fact]
    public void A_skin_preview_stays_over_the_paint_until_the_player_goes_back_to_no_skin()
    {
        using var host = GarageWith(h =>
        {
            h.Prefs.SetInt(Key("SKIN_", FirstCar, 1), 1);
            h.Prefs.SetInt(Key("SKIN_", FirstCar, 2), 1);
        });
        // Clicking item 0 after previewing skin 2 does not strip the skin. The preview stays until
        // "no skin" is applied with FinalBuy.
        host.OpenTab("SkinTab").Click(Item("SkinEvent", 2)).Click(Item("SkinEvent", 0));
        Assert.All(host.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Skins[2], MaterialOf(b)));

        host.Click(Item("SkinEvent", 1)).Click(FinalBuy("SkinEvent")).Step();
        // SkinOn is a separate per-car flag beside the selected skin. Applying a skin sets it to
        // 1, and applying item 0 clears both and brings the paint back.
        Assert.Equal(1, host.Record(Key("SkinOn", FirstCar)));
        Assert.All(host.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Skins[1], MaterialOf(b)));

        host.Click(Item("SkinEvent", 0)).Click(FinalBuy("SkinEvent"));
        Assert.Equal(0, host.Record(Key("SkinOn", FirstCar)));
        Assert.Equal(0, host.Record(Key("SELECTSKIN_", FirstCar)));
        Assert.All(host.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Paints[0], MaterialOf(b)));
    }
}
