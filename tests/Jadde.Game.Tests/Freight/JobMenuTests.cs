/*
 * Exercises the job menu in the test yard, from entering the pickup zone to starting a job, buying
 * a truck or closing the menu. Presets write gold and ownership into the save before the scene
 * loads; the tests then drive in, click, step a frame and read back the save, the stored job
 * values and the panels. The destination is drawn on entering the zone and kept as an index into
 * the company's destination array, which the preview, the info panel and the active marker must
 * agree on.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Freight;
using Jadde.Scenes.Freight;
using static Jadde.Game.Tests.Freight.FreightTestSupport;

namespace Jadde.Game.Tests.Freight;

public class JobMenuTests
{
    [Fact]
    public void Driving_into_a_pickup_zone_pauses_the_game_and_opens_the_job_menu()
    {
        using var host = Yard();
        Assert.False(host.IsShown(JobMenu));

        host.DriveIntoPickup();

        Assert.True(host.IsShown(JobMenu));
        Assert.Equal(0f, host.TimeScale());
        Assert.Equal("AtlasBar", host.Single<PlaceNameController>().PlaceName);
        // The index must fall within the company's seven destinations.
        Assert.InRange(host.Prefs.GetInt(FreightKeys.RandBar), 0, 6);
        Assert.InRange(host.Prefs.GetInt(FreightKeys.NoeBar), 0, 18);
        var parked = host.PlayerCar().transform.position;
        // A second of throttle in the paused game must leave the car at exactly the same position.
        host.Press(KeyCode.UpArrow).StepSeconds(1f).Release(KeyCode.UpArrow);
        Assert.Equal(parked, host.PlayerCar().transform.position);
    }

    [Fact]
    public void The_yard_with_the_car_at_the_gate_opens_with_the_job_menu()
    {
        // Nothing is driven here: the frames stepped while loading must be enough for the zone to
        // open the menu.
        using var host = Yard(scene: FreightTestYard.AtGateName);

        Assert.True(host.IsShown(JobMenu));
        Assert.Equal(0f, host.TimeScale());
    }

    /// <summary>
    /// Trucks 1 and 2 need no ownership key. For the others the key's number is one below the
    /// truck's, so truck 5 is saved under Tanker4.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(5, "Tanker4")]
    [InlineData(8, "Tanker7")]
    public void A_free_or_owned_truck_starts_the_job_with_one_destination_and_no_charge(int truck, string? ownedKey)
    {
        using var host = Yard(h =>
        {
            if (ownedKey is not null) h.Save(ownedKey, FreightKeys.Bought);
            // 100 gold is less than the price of any truck bought in these tests, so a start with
            // the balance untouched shows that no price was asked.
            h.SetGold(100);
        });
        host.DriveIntoPickup().Click(Truck(truck)).Step();

        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Equal(truck, host.Prefs.GetInt(FreightKeys.Tanker));
        Assert.Equal(1f, host.TimeScale());
        Assert.Equal("100", host.GoldText());
        Assert.False(host.IsShown(JobMenu));
        Assert.True(host.IsShown(Info));
        Assert.All(host.Menu().Green, m => Assert.False(m.activeSelf));

        var destination = Assert.Single(host.ActiveDestinations());
        // The marker must be the very object at the drawn index, not merely one with the same
        // name.
        Assert.Same(host.Menu().AtlasBar[host.Prefs.GetInt(FreightKeys.RandBar)], destination);
        Assert.Equal(destination.name, host.TextOf(Info + "/Neshan"));
        Assert.Equal(FreightCompany.GlyphNameOfCode(destination.name), host.TextOf(Info + "/NeshanFarsi"));

        var loads = host.PlayerCar().GetComponent<TankerManager>()!.Tankers;
        Assert.Equal(8, loads.Length);
        // Just the chosen truck's load may be shown: for truck 5, the one at index 4.
        Assert.Equal(Enumerable.Range(1, 8).Select(n => n == truck), loads.Select(l => l.activeSelf));
    }

    /// <summary>
    /// The balance equals the price exactly, the lowest sum that still buys. Prices rise by 500 a
    /// truck from 6000 for truck 3, which gives 7000 for truck 5 and 8500 for truck 8.
    /// </summary>
    [Theory]
    [InlineData(3, "Tanker2", 6000)]
    [InlineData(5, "Tanker4", 7000)]
    [InlineData(8, "Tanker7", 8500)]
    public void Gold_equal_to_the_price_buys_the_truck_and_only_a_second_press_starts_the_job(int truck, string ownedKey, int price)
    {
        using var host = Yard(h => h.SetGold(price));
        host.DriveIntoPickup();
        Assert.True(host.IsShown(Lock(truck)));

        host.Click(Truck(truck)).Step();

        Assert.Equal("0", host.GoldText());
        Assert.Equal(FreightKeys.Bought, host.Saved(ownedKey));
        // Buying leaves the menu open and the game paused; no job or destination may come from the
        // same press.
        Assert.True(host.IsShown(JobMenu));
        Assert.Equal(0f, host.TimeScale());
        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Empty(host.ActiveDestinations());
        Assert.False(host.IsShown(Lock(truck)));
        Assert.Equal(FreightTruck.All[truck - 1].OwnedLabel, host.TextOf(TruckLabel(truck)));

        // The balance is now 0, so this press can succeed only because the truck is owned.
        host.Click(Truck(truck)).Step();

        Assert.Equal("0", host.GoldText());
        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Equal(truck, host.Prefs.GetInt(FreightKeys.Tanker));
        Assert.Equal(1f, host.TimeScale());
        Assert.Single(host.ActiveDestinations());
    }

    [Fact]
    public void Too_little_gold_shows_the_toast_and_changes_nothing()
    {
        // One gold short of the 6,500 that truck 4 costs.
        using var host = Yard(h => h.SetGold(6499));
        host.DriveIntoPickup().Click(Truck(4)).Step();

        Assert.Equal(ToastMessage.NotEnoughGold, host.ToastShown());
        Assert.Equal("6499", host.GoldText());
        // The key still holds the value of a truck that has not been bought.
        Assert.Equal("A", host.Saved("Tanker3"));
        Assert.True(host.IsShown(JobMenu));
        Assert.True(host.IsShown(Lock(4)));
        Assert.Equal(" ¾§w 6,500", host.TextOf(TruckLabel(4)));
        Assert.Equal(0f, host.TimeScale());
        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Hamel));
    }

    [Fact]
    public void A_balance_that_is_not_a_number_buys_nothing_and_shows_no_toast()
    {
        // The text goes in under the gold key. It must not be read as zero, which would bring up
        // the toast for too little gold.
        using var host = Yard(h => h.Save("REKT", "lots"));
        host.DriveIntoPickup().Click(Truck(3)).Step();

        Assert.Null(host.ToastShown());
        Assert.Equal("lots", host.GoldText());
        Assert.Equal("A", host.Saved("Tanker2"));
        Assert.True(host.IsShown(JobMenu));
    }

    [Fact]
    public void Closing_the_menu_resumes_the_game_without_a_job()
    {
        using var host = Yard();
        // The two seconds run with no key held, so a menu that reopened by itself over the resting
        // car would be caught.
        host.DriveIntoPickup().Click(Kheir).StepSeconds(2f);

        Assert.False(host.IsShown(JobMenu));
        Assert.Equal(1f, host.TimeScale());
        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Empty(host.ActiveDestinations());
        Assert.All(host.Menu().Green, m => Assert.True(m.activeSelf));
    }

    [Fact]
    public void The_menu_previews_the_destination_drawn_at_entry()
    {
        var seen = new HashSet<int>();
        // Each seed gets a yard of its own, so the draws are independent of one another.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var host = Yard(seed: seed);
            host.DriveIntoPickup().Step();
            int index = host.Prefs.GetInt(FreightKeys.RandBar);
            seen.Add(index);
            string code = host.Menu().AtlasBar[index].name;
            Assert.Equal(code, host.TextOf(JobMenu + "/Panel/Neshan"));
            Assert.Equal(FreightCompany.GlyphNameOfCode(code), host.TextOf(JobMenu + "/Panel/NeshanFarsi"));
        }
        // A draw stuck on one index would pass every check in the loop, so at least two different
        // ones are required.
        Assert.True(seen.Count > 1, "six entries all drew the same destination");
    }

    [Fact]
    public void Leaving_the_zone_and_driving_in_again_opens_the_menu_again()
    {
        using var host = Yard();
        host.DriveIntoPickup().Click(Kheir).Step();
        // Three seconds in reverse take the car out of the zone, and one more lets it roll. Time
        // still running shows that the menu stayed closed.
        host.Press(KeyCode.DownArrow).StepSeconds(3f).Release(KeyCode.DownArrow).StepSeconds(1f);
        Assert.Equal(1f, host.TimeScale());

        host.DriveIntoPickup();

        Assert.True(host.IsShown(JobMenu));
        Assert.Equal(0f, host.TimeScale());
    }

    /// <summary>
    /// With indices 0 to 6 valid, 7 is the first one past the end, -1 lies below the start and 99
    /// is far outside.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_destination_index_outside_the_company_list_starts_the_job_without_a_marker(int stored)
    {
        using var host = Yard();
        host.DriveIntoPickup();
        // Overwrites the draw once the menu is open; the step that follows runs a frame of the
        // menu with the bad index before the truck is pressed.
        host.Prefs.SetInt(FreightKeys.RandBar, stored);
        host.Step().Click(Truck(1)).Step();

        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Empty(host.ActiveDestinations());
        Assert.Equal(1f, host.TimeScale());
    }

    [Fact]
    public void Every_company_has_seven_destinations_named_for_the_other_companies()
    {
        using var host = Yard();
        var menu = host.Menu();
        // The arrays must stand in the order of FreightCompany.All, because the loop pairs them by
        // index.
        GameObject[][] arrays = [menu.AtlasBar, menu.BastanBar, menu.TakBarPaitakht, menu.BarBariChabok,
            menu.BarbariGorvanti, menu.JihonBar, menu.KalaPeik, menu.BarbariSelvoru];
        for (int i = 0; i < arrays.Length; i++)
        {
            // Leaves out the company itself and keeps the order: company 3 expects the codes of 0,
            // 1, 2, 4, 5, 6 and 7. Order matters because the drawn destination is stored as an
            // index.
            var others = FreightCompany.All.Where((_, j) => j != i).Select(c => c.Code);
            Assert.Equal(others, arrays[i].Select(m => m.name));
        }
    }
}
