/*
 * Drives the garage's car-selection screen through a headless host and checks what a player's
 * clicks leave behind: stored records, gold, the Buy label and which car objects are active. The
 * tests open the garage with FreshGarage or GarageWith, page with Next and Prev, and press Buy,
 * whose text tells whether the car on show is selected, owned or for sale. A selection is stored
 * twice, as an index under SelectedCarKey and as a save name under CarNameKey, so a change to one
 * has to keep the other in step.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Device;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class CarSelectionTests
{
    /// <summary>
    /// Ownership of a car is keyed by its plain save name, unlike the part records, whose key runs
    /// the name through O_O.E.
    /// </summary>
    private static string OwnedKey(int car) => CarSpawn2020.OwnedCarStem + CarCatalogue.Cars[car].SaveName;

    /// <summary>
    /// Filters in list order, so comparing the result with a one-element array proves both which
    /// car is active and that no other is.
    /// </summary>
    private static GameObject[] ShownCars(HeadlessHost host) => host.Selector().Cars.Where(c => c.activeSelf).ToArray();

    [Fact]
    public void A_first_run_owns_and_selects_car_zero_and_shows_it()
    {
        using var host = FreshGarage();

        Assert.Equal(1, host.Record(OwnedKey(0)));
        Assert.Equal(0, host.Record(CarSpawn2020.SelectedCarKey));
        Assert.Equal(1, host.Record(CarSpawn2020.FirstCarKey));
        Assert.Equal(FirstCar, host.Saved(O_O.CarNameKey));
        Assert.Equal(CarSpawn2020.SelectedLabel, host.TextOf(Buy));
        Assert.Equal(CarCatalogue.Cars[0].DisplayName, host.TextOf(CarNameLabel));
        Assert.Equal([host.Selector().Cars[0]], ShownCars(host));
        Assert.False(host.IsClickable(Prev));
        Assert.True(host.IsClickable(Next));
    }

    [Fact]
    public void Buying_a_car_with_gold_equal_to_its_price_leaves_no_gold_and_selects_it()
    {
        using var host = FreshGarage();
        var car = CarCatalogue.Cars[1];
        // Gold equal to the price is the lowest balance that must still buy, so the remainder has
        // to come out as exactly "0".
        host.SetGold(car.Price);

        host.Click(Next);
        Assert.Equal(Gold.Format(car.Price), host.TextOf(Buy));
        host.Click(Buy);

        Assert.Equal("0", host.GoldText());
        Assert.Equal(1, host.Record(OwnedKey(1)));
        Assert.Equal(1, host.Record(CarSpawn2020.SelectedCarKey));
        Assert.Equal(car.SaveName, host.Saved(O_O.CarNameKey));
        Assert.Equal(CarSpawn2020.SelectedLabel, host.TextOf(Buy));
    }

    [Fact]
    public void One_coin_short_of_a_car_shows_the_toast_and_the_gold_shop_and_stores_nothing()
    {
        using var host = FreshGarage();
        var car = CarCatalogue.Cars[2];
        // One below the price is the highest balance that must be refused.
        host.SetGold(car.Price - 1);

        // Two Next clicks page from car 0 to car 2, the car whose price was used above.
        host.Click(Next).Click(Next).Click(Buy);

        Assert.Equal(ToastMessage.NotEnoughGold, Toast.Of(host.Host).Current);
        Assert.True(host.IsShown(GoldShop));
        Assert.Equal((car.Price - 1).ToString(), host.GoldText());
        Assert.Equal(0, host.Record(OwnedKey(2)));
        // Car 2 is still on show here, so this also proves that paging alone does not move the
        // stored selection.
        Assert.Equal(0, host.Record(CarSpawn2020.SelectedCarKey));
        Assert.Equal(FirstCar, host.Saved(O_O.CarNameKey));
        Assert.Equal(Gold.Format(car.Price), host.TextOf(Buy));
    }

    [Fact]
    public void An_owned_car_is_selected_without_charge()
    {
        // The ownership record has to be in place before the garage loads, which is why it goes
        // through the preset.
        using var host = GarageWith(h => h.Prefs.SetInt(OwnedKey(3), 1));
        string gold = host.GoldText();
        host.Click(Next).Click(Next).Click(Next);
        Assert.Equal(CarSpawn2020.OwnedLabel, host.TextOf(Buy));

        host.Click(Buy);

        Assert.Equal(gold, host.GoldText());
        Assert.Equal(3, host.Record(CarSpawn2020.SelectedCarKey));
        Assert.Equal(CarCatalogue.Cars[3].SaveName, host.Saved(O_O.CarNameKey));
        Assert.Equal(CarSpawn2020.SelectedLabel, host.TextOf(Buy));
    }

    [Fact]
    public void Paging_shows_one_car_at_a_time_parks_the_others_at_their_height_and_stops_at_the_ends()
    {
        using var host = FreshGarage();
        var cars = host.Selector().Cars;

        // Car 0 is already on show, so the loop starts at 1 and makes Count - 1 clicks, ending on
        // the last car, where Next must be disabled.
        for (int i = 1; i < cars.Count; i++)
        {
            host.Click(Next);
            Assert.Equal([cars[i]], ShownCars(host));
            Assert.Equal(CarCatalogue.Cars[i].DisplayName, host.TextOf(CarNameLabel));
        }
        Assert.False(host.IsClickable(Next));
        host.Click(Prev);
        Assert.True(host.IsClickable(Next));

        foreach (var hidden in cars.Where(c => !c.activeSelf))
            Assert.Equal(CarSpawn2020.HiddenHeight, hidden.transform.position.Y, 4);
    }

    [Fact]
    public void The_screen_holds_InShop_only_while_it_shows_another_car_and_leaving_it_puts_the_selected_car_back_on_show()
    {
        using var host = FreshGarage();
        var cars = host.Selector().Cars;
        Assert.Equal(0, host.Record(CarSpawn2020.InShopKey));

        host.Click(Next).Step();
        Assert.Equal(1, host.Record(CarSpawn2020.InShopKey));
        // A second Next puts car 2 on show before the page is left, so finding car 0 active
        // afterwards proves a real change back.
        host.Click(Next).OpenTuning();
        Assert.Equal(0, host.Record(CarSpawn2020.InShopKey));
        Assert.Equal([cars[0]], ShownCars(host));

        host.Click(TuningBack).Step();
        Assert.Equal(0, host.Record(CarSpawn2020.InShopKey));
        // The page index itself must return to 0, or the next click on Next would start from the
        // car browsed before.
        Assert.Equal(0, host.Selector().IndexCars);
    }

    [Fact]
    public void The_home_page_shows_the_current_car_in_its_saved_parts_but_another_car_in_stock_parts()
    {
        using var host = GarageWith(h =>
        {
            // Only selection records are written, with no ownership records for paint 3 or rim 2,
            // so the look has to come from the selection alone.
            h.Prefs.SetInt(Key("SELECTCOLOR_", FirstCar), 3);
            h.Prefs.SetInt(Key("SELECTRIM_", FirstCar), 2);
        });
        host.Step();
        Assert.All(host.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Paints[3], MaterialOf(b)));
        Assert.All(host.Tagged(CarTags.Rim), r => Assert.Same(PartCatalogue.Rims[2], MeshOf(r)));

        host.Click(Next).Step();
        Assert.All(host.Tagged(CarTags.Body), b => Assert.NotSame(PartCatalogue.Paints[3], MaterialOf(b)));

        host.Click(Prev).Step();
        Assert.All(host.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Paints[3], MaterialOf(b)));
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(99)]
    public void A_stored_selection_outside_the_car_list_shows_car_zero(int stored)
    {
        // One value lies below the list and one above it; both must fall back to index 0 instead
        // of being used to index the cars.
        using var host = GarageWith(h => h.Prefs.SetInt(CarSpawn2020.SelectedCarKey, stored));
        Assert.Equal(0, host.Selector().IndexCars);
        Assert.Equal([host.Selector().Cars[0]], ShownCars(host));
    }
}
