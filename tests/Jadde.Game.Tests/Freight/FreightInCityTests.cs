/*
 * Plays freight jobs in the full city scene: the markers as the scene loads, one whole job from
 * pickup to payment, and a stored job that must be dropped on loading. DriveInto sets the car down
 * in front of a bay and lets the throttle carry it in, taking the paused game as the sign that a
 * zone was entered. PathOf turns an object from the scene into the path that Click needs. The job
 * test depends on its order, since a destination is active only once a truck has been chosen.
 */
using Jadde.Game.Tests.Scenes;
using Jadde.Game.Tests.World;
using Jadde.Game.World.Freight;
using Jadde.Platform.Physics;
using static Jadde.Game.Tests.Freight.FreightTestSupport;

namespace Jadde.Game.Tests.Freight;

public class FreightInCityTests
{
    /// <summary>An object's path from its root, as the host's look-ups take it.</summary>
    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        // Each parent's name goes in at the front, so the walk from leaf to root yields a path
        // that starts at the root.
        for (var t = go.transform; t is not null; t = t.parent) names.Insert(0, t.gameObject.name);
        return string.Join("/", names);
    }

    /// <summary>Puts the car at rest on the road 16 m out from a bay, facing into it, and drives until a zone pauses the game.</summary>
    private static HeadlessHost DriveInto(HeadlessHost host, GameObject bay)
    {
        var car = host.PlayerCar();
        var body = car.GetComponent<Rigidbody>()!;
        // A bay's forward axis points out to the road, so subtracting 16 times the inward
        // direction moves the start out along it.
        var inward = -bay.transform.forward;
        var start = bay.transform.position - inward * 16f + new Vector3(0f, 0.4f, 0f);
        var facing = Rotation.LookRotation(inward, Vector3.UnitY);
        // Body and transform get the same pose, and both velocities are cleared so that speed from
        // an earlier drive does not carry over.
        body.position = start;
        body.rotation = facing;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        car.transform.SetPositionAndRotation(start, facing);
        return host.DriveUntilPaused();
    }

    [Fact]
    public void The_city_has_the_eight_companies_with_their_pickup_markers_shown_and_destinations_hidden()
    {
        using var host = CityTestSupport.City();
        var menu = host.Menu();

        Assert.Equal(FreightCompany.All.Select(c => $"Pickup {c.PlaceName}"), menu.Green.Select(g => g.name));
        Assert.All(menu.Green, g => Assert.True(g.activeInHierarchy));
        // Eight companies with seven destinations each make 56.
        Assert.Equal(56, host.Single<RedBar>().Red.Length);
        Assert.All(menu.Green, g => Assert.Equal(Jadde.Platform.Minimap.MinimapIcon.IconLayer, g.transform.Find("Map Icon")!.gameObject.layer));
        // The map icons must be the icon children of the destinations, in the same order.
        Assert.Equal(menu.JihonBar.Select(m => m.transform.Find("Map Icon")!.gameObject), menu.JihonBarMap);
        Assert.Empty(host.ActiveDestinations());
        Assert.False(menu.MenuUi.activeInHierarchy);
    }

    [Fact]
    public void A_job_in_the_city_is_taken_at_a_company_delivered_at_its_destination_and_paid()
    {
        using var host = CityTestSupport.City(preset: h => h.SetGold(1000));
        var menu = host.Menu();
        var delivery = host.Single<RedBar>();

        // Green follows the order of FreightCompany.All, so index 2 is the third company.
        DriveInto(host, menu.Green[2]);
        Assert.True(menu.MenuUi.activeInHierarchy);
        Assert.Equal("TakBarPaitakht", host.Single<PlaceNameController>().PlaceName);

        host.Click(PathOf(menu.Bar2.gameObject)).Step();
        Assert.Equal(1, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.True(menu.Etelaat.activeInHierarchy);
        var destination = Assert.Single(host.ActiveDestinations());
        // Destinations carry company codes, and a company's own code is not among its
        // destinations.
        Assert.NotEqual("T", destination.name);
        // Tankers counts from zero, so the second truck's load is at index 1.
        Assert.True(host.PlayerCar().GetComponent<TankerManager>()!.Tankers[1].activeInHierarchy);

        DriveInto(host, destination);
        Assert.True(delivery.RedUi.activeInHierarchy);

        host.Click(PathOf(delivery.Ok.gameObject)).Step();
        // The 1000 gold saved before loading plus 2500 for the delivery.
        Assert.Equal("3500", host.GoldText());
        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Hamel));
        Assert.Equal(1f, host.TimeScale());
        Assert.False(menu.Etelaat.activeInHierarchy);
        Assert.All(menu.Green, g => Assert.True(g.activeInHierarchy));
    }

    [Fact]
    public void A_job_left_running_when_the_city_was_last_played_is_gone_when_it_loads_again()
    {
        // The preset runs before the scene loads, so the city starts with a save that says truck 4
        // is on a job.
        using var host = CityTestSupport.City(preset: h =>
        {
            h.Prefs.SetInt(FreightKeys.Hamel, 1);
            h.Prefs.SetInt(FreightKeys.Tanker, 4);
        });
        host.Step(3);

        Assert.Equal(0, host.Prefs.GetInt(FreightKeys.Hamel));
        // Only the job flag is reset. The truck number survives, so it must not be enough by
        // itself to show a load.
        Assert.Equal(4, host.Prefs.GetInt(FreightKeys.Tanker));
        Assert.All(host.PlayerCar().GetComponent<TankerManager>()!.Tankers, l => Assert.False(l.activeSelf));
        Assert.False(host.Menu().Etelaat.activeInHierarchy);
        Assert.All(host.Menu().Green, g => Assert.True(g.activeInHierarchy));
    }
}
