/*
 * Checks the garage's tuning page from its menu side: which panels and tab colours show, how the
 * lights and logos pages replace the part pages, and that a bought headlight reaches the car. Each
 * test opens a garage host, writes saved records first where it needs them, then clicks tabs by
 * path and reads back what is shown. Records have to be in place before the page opens, since the
 * opening state is taken from them.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.UI;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class TuningMenuTests
{
    /// <summary>
    /// Panel and tab names do not follow one pattern (WheelEvent goes with WheelsTab), so both
    /// lists are spelled out, in the same order.
    /// </summary>
    private static readonly string[] PartPanels =
        ["BodyColorEvent", "WheelEvent", "WheelColorEvent", "SuspensionEvent", "SpoilerEvent", "RoofEvent", "HoodEvent", "EgzozEvent", "SkinEvent"];

    private static readonly string[] PartTabs =
        ["BodyColorTab", "WheelsTab", "WheelColorTab", "SuspensionTab", "SpoilerTab", "RoofTab", "HoodTab", "EgzozTab", "SkinTab"];

    [Fact]
    public void The_tuning_page_opens_with_no_tab_chosen_and_the_car_in_its_saved_parts()
    {
        // The record is written in the setup callback, ahead of OpenTuning, so the page meets a
        // car that already has roof 2 chosen.
        using var host = GarageWith(h => h.Prefs.SetInt(Key("SELECTROOF_", FirstCar), 2));
        host.OpenTuning();

        Assert.Equal(TuningHandler.NoSelectedPage, host.Single<TuningHandler>().PageName);
        Assert.All(PartPanels, p => Assert.False(host.IsShown(Panel(p))));
        Assert.All(PartTabs, t => Assert.Equal(TuningHandler.White, host.Get<Image>(Tab(t)).color));
        Assert.All(host.Tagged(CarTags.Roof), r => Assert.Same(PartCatalogue.Roofs[2], MeshOf(r)));
    }

    [Fact]
    public void The_logos_call_hides_an_open_part_page_for_one_frame_only()
    {
        using var host = FreshGarage();
        host.OpenTab("HoodTab");
        host.Single<TuningHandler>()._Logos();
        // Read before another step, since the next frame brings the page back; activeSelf shows
        // the panel's own switch whatever its parents do.
        Assert.False(host.Find(Panel("HoodEvent")).activeSelf);
        host.Step();
        Assert.True(host.IsShown(Panel("HoodEvent")));
    }

    [Fact]
    public void The_lights_and_logos_tabs_put_the_part_pages_away_until_a_part_tab_is_pressed()
    {
        using var host = FreshGarage();
        // Three steps outlast the one-frame hide that _Logos causes, so a part page that came back
        // by itself would be caught here.
        host.OpenTab("RoofTab").Click(Tab("LogosTab")).Step(3);
        Assert.True(host.IsShown("Canvas/Tuning/LogosPanel"));
        Assert.All(PartPanels, p => Assert.False(host.IsShown(Panel(p))));

        host.Click(Tab("LightsTab"));
        Assert.True(host.IsShown("Canvas/Tuning/LightsPanel"));
        Assert.False(host.IsShown("Canvas/Tuning/LogosPanel"));

        host.Click(Tab("EgzozTab"));
        Assert.True(host.IsShown(Panel("EgzozEvent")));
        Assert.False(host.IsShown("Canvas/Tuning/LightsPanel"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(7, false)]
    public void The_light_pages_follow_the_selected_car_and_cars_4_and_7_have_none(int car, bool hasPages)
    {
        using var host = GarageWith(h => h.Prefs.SetInt(Jadde.Game.Garage.CarSpawn2020.SelectedCarKey, car));
        host.OpenTab("LightsTab");

        Assert.Equal(hasPages, host.IsShown("Canvas/Tuning/LightsPanel/FrontLightButton"));
        Assert.Equal(hasPages, host.IsShown("Canvas/Tuning/LightsPanel/RearLightButton"));
        Assert.Equal(hasPages, AnyLightPageShown(host));
        // Looks at activeSelf rather than IsShown, so a page left switched on under a hidden
        // parent still fails. For cars 4 and 7 the filter drops nothing further, and every light
        // page in the catalogue must be off.
        foreach (var other in CarCatalogue.Cars.Where(c => c.HasLightPages && c.Index != car))
            Assert.False(host.Find($"Canvas/Tuning/LightsPanel/FrontLights/FrontLights{other.Index}").activeSelf);
        if (hasPages)
        {
            Assert.True(host.IsShown($"Canvas/Tuning/LightsPanel/FrontLights/FrontLights{car}"));
            host.Click("Canvas/Tuning/LightsPanel/RearLightButton");
            Assert.True(host.IsShown($"Canvas/Tuning/LightsPanel/RearLights/RearLights{car}"));
        }
    }

    [Fact]
    public void A_headlight_bought_on_the_cars_page_shows_on_its_lamps()
    {
        using var host = FreshGarage();
        // Gold is set to exactly the price, so a completed purchase must leave the counter at 0.
        host.SetGold(FrontLightPurchase.Price);
        const string page = "Canvas/Tuning/LightsPanel/FrontLights/FrontLights0";
        host.OpenTab("LightsTab").Click(page + "/Item1/Icon").Click(page + "/Foot/FinalBuy");

        Assert.Equal("0", host.GoldText());
        // Assert.All passes on an empty collection, so this line makes sure there are lamps to
        // check.
        Assert.NotEmpty(host.Tagged(CarTags.FrontLight));
        // Item1 on the page corresponds to index 1 in HeadLights, and the look is compared by the
        // texture of the lamp's material, not by the material itself.
        Assert.All(host.Tagged(CarTags.FrontLight),
            lamp => Assert.Same(PartCatalogue.HeadLights[1], lamp.GetComponent<Jadde.Platform.Rendering.Renderer>()!.sharedMaterial!.mainTexture));
    }

    private static bool AnyLightPageShown(HeadlessHost host) =>
        CarCatalogue.Cars.Where(c => c.HasLightPages).Any(c => host.IsShown($"Canvas/Tuning/LightsPanel/FrontLights/FrontLights{c.Index}"));
}
