/*
 * Plays the end of a freight job in the yard: the car reaches the destination, the delivery panel
 * pauses the game, and Ok pays and clears the job. Two saved numbers carry the job's state: Hamel
 * is 1 while a job runs, and Tanker names the truck whose load is shown. AtDestination goes
 * through the real pickup and truck choice, while the load display tests write the two numbers
 * directly and step the host.
 */
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Freight;
using Jadde.Platform.UI;
using static Jadde.Game.Tests.Freight.FreightTestSupport;

namespace Jadde.Game.Tests.Freight;

public class DeliveryTests
{
    /// <summary>The yard with a job under way on the given truck, the car driven into the destination zone.</summary>
    private static HeadlessHost AtDestination(int truck, int gold)
    {
        var host = Yard(h =>
        {
            h.SetGold(gold);
            // Trucks are numbered from 1 and the list from 0. One with an OwnedKey has to be
            // marked as bought before the test picks it; a null key means there is nothing to buy.
            if (FreightTruck.All[truck - 1].OwnedKey is { } owned) h.Save(owned, FreightKeys.Bought);
        });
        host.DriveIntoPickup().Click(Truck(truck)).Step();
        return host.DriveIntoDestination();
    }

    [Fact]
    public void Entering_the_destination_pauses_the_game_and_opens_the_delivery_panel()
    {
        using var host = AtDestination(truck: 2, gold: 0);

        Assert.True(host.IsShown(Delivery));
        Assert.Equal(0f, host.TimeScale());
        // Arriving does not end the job; Hamel stays 1 until Ok has paid.
        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
    }

    /// <summary>
    /// The last row would overflow an int, since the balance is only 100 below the maximum and 2500
    /// is added. It stops at 2147483647 and does not wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(0, "2500")]
    [InlineData(7000, "9500")]
    [InlineData(int.MaxValue - 100, "2147483647")]
    public void Confirming_pays_2500_ends_the_job_and_brings_the_pickup_markers_back(int gold, string after)
    {
        using var host = AtDestination(truck: 1, gold: gold);
        host.Click(Ok).Step();

        Assert.Equal(after, host.GoldText());
        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Tanker));
        Assert.Equal(1f, host.TimeScale());
        Assert.False(host.IsShown(Delivery));
        Assert.False(host.IsShown(Info));
        Assert.Empty(host.ActiveDestinations());
        Assert.All(host.Menu().Green, m => Assert.True(m.activeSelf));
        Assert.All(host.PlayerCar().GetComponent<TankerManager>()!.Tankers, l => Assert.False(l.activeSelf));
    }

    [Fact]
    public void A_balance_that_is_not_a_number_keeps_the_panel_open_and_the_job_running()
    {
        using var host = AtDestination(truck: 1, gold: 10);
        // The balance is replaced only after the panel has opened, so it is the confirmation that
        // meets it. That step must then change nothing: no pay, no end of the job and no restart
        // of the clock.
        host.Save("REKT", "");
        host.Click(Ok).Step();

        Assert.Equal("", host.GoldText());
        Assert.True(host.IsShown(Delivery));
        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Equal(0f, host.TimeScale());
    }

    [Fact]
    public void The_delivered_load_hangs_behind_the_car_until_the_pay_is_taken()
    {
        using var host = AtDestination(truck: 6, gold: 0);
        var car = host.PlayerCar();
        var load = car.GetComponent<TankerManager>()!.Tankers[5];
        Assert.True(load.activeInHierarchy);
        // In the car's own space z runs forward, so a value below -1 is more than a metre behind
        // its origin, whichever way the car faces.
        var behind = car.transform.InverseTransformPoint(load.transform.position);
        Assert.True(behind.Z < -1f, $"the load's towing eye is {behind.Z} m along the car");

        host.Click(Ok).Step();
        Assert.False(load.activeSelf);
    }

    /// <summary>
    /// Tanker counts from 1 to 8, so 0 and 9 show nothing, and neither does a valid number while
    /// Hamel is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 3 })]
    [InlineData(1, 0, new int[0])]
    [InlineData(1, 9, new int[0])]
    [InlineData(0, 3, new int[0])]
    public void The_load_display_shows_the_running_trucks_load_only(int hamel, int tanker, int[] shown)
    {
        using var host = Yard();
        host.Prefs.SetInt(FreightKeys.Hamel, hamel);
        host.Prefs.SetInt(FreightKeys.Tanker, tanker);
        host.Step(2);

        var loads = host.PlayerCar().GetComponent<TankerManager>()!.Tankers;
        // Builds the eight expected flags from the numbers 1 to 8: for a tanker of 3 only the
        // third, at index 2, is true.
        Assert.Equal(Enumerable.Range(1, 8).Select(shown.Contains), loads.Select(l => l.activeSelf));
    }

    [Fact]
    public void A_load_shown_by_another_job_stays_while_hamel_is_set_and_goes_with_it()
    {
        using var host = Yard();
        host.Prefs.SetInt(FreightKeys.Hamel, 1);
        host.Prefs.SetInt(FreightKeys.Tanker, 2);
        host.Step(2);
        host.Prefs.SetInt(FreightKeys.Tanker, 7);
        host.Step(2);
        var loads = host.PlayerCar().GetComponent<TankerManager>()!.Tankers;
        // Changing Tanker from 2 to 7 adds the load at index 6 but does not hide the one at index
        // 1. Only Hamel going back to 0 clears them, and then all at once.
        Assert.True(loads[1].activeSelf);
        Assert.True(loads[6].activeSelf);

        host.Prefs.SetInt(FreightKeys.Hamel, 0);
        host.Step();
        Assert.All(loads, l => Assert.False(l.activeSelf));
    }

    [Theory]
    [InlineData("ÂTº»o¬ ÁoMnIM", "باربری گرونتی")]
    [InlineData("»n¼±w ÁoMnIM", "باربری سلورو")]
    [InlineData("Â¶¼µø nIM", "بار عمومی")]
    [InlineData("½¼Ã¶", "میوه")]
    [InlineData("oÃi", "خیر")]
    [InlineData("kÃÄIU", "تایید")]
    public void The_scenes_own_glyph_texts_read_as_the_persian_they_stand_for(string glyphs, string persian)
    {
        // Has to come before the conversion, because ToPersian is a static call that is given only
        // the text. No yard or host is needed.
        Jadde.Game.Frontend.GameGlyphs.Use();
        Assert.Equal(persian, GlyphText.ToPersian(glyphs));
    }
}
