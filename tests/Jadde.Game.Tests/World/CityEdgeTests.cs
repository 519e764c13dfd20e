using Jadde.Game.World.Level;
using Jadde.Platform.Physics;
using Jadde.Scenes.City;
using static Jadde.Game.Tests.World.CityTestSupport;

namespace Jadde.Game.Tests.World;

/// <summary>The city's edges are closed: a car driven flat out at them stays on the map.</summary>
public class CityEdgeTests
{
    public enum Start { StuntFieldWestward, PastTheStuntFieldWestward, NorthOfTheCityNorthward, PastTheDriftPadEastward }

    [Theory]
    [InlineData(Start.StuntFieldWestward)]
    [InlineData(Start.PastTheStuntFieldWestward)]
    [InlineData(Start.NorthOfTheCityNorthward)]
    [InlineData(Start.PastTheDriftPadEastward)]
    public void A_car_driven_flat_out_at_the_edge_of_the_map_stays_on_it(Start start)
    {
        var city = CityLayout.Keldrin;
        float link = city.StreetLine(CityLayout.LinkStreet);
        var (at, yaw) = start switch
        {
            Start.StuntFieldWestward => (new Vector3(city.StuntField.center.X - 20f, CityLayout.SpawnHeight, link + 25f), -90f),
            Start.PastTheStuntFieldWestward => (new Vector3(city.StuntField.min.X - 20f, CityLayout.SpawnHeight, link), -90f),
            Start.NorthOfTheCityNorthward => (new Vector3(0f, CityLayout.SpawnHeight, city.Extent.max.Z + 20f), 0f),
            _ => (new Vector3(city.DriftPad.max.X + 20f, CityLayout.SpawnHeight, link), 90f),
        };
        using var host = City(RaceManager.InErtefa);
        host.StepSeconds(0.5f);
        var car = host.Car();
        var body = car.GetComponent<Rigidbody>()!;
        var facing = Rotation.Euler(0f, yaw, 0f);
        body.position = at;
        body.rotation = facing;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        car.transform.SetPositionAndRotation(at, facing);

        host.Hold(KeyCode.UpArrow, 12f);

        var inside = CityEdge.Enclosed(city);
        var p = car.transform.position;
        Assert.True(p.Y > -0.5f, $"the car fell to {p}");
        Assert.InRange(p.X, inside.min.X, inside.max.X);
        Assert.InRange(p.Z, inside.min.Z, inside.max.Z);
        if (start == Start.StuntFieldWestward) Assert.True(p.X > city.StuntField.min.X, $"the car left the stunt field at {p}");
        Assert.Equal(KeldrinCityOptimize.Name, host.Host.ActiveScene!.name);
    }
}
