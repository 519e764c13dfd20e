using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Platform.Physics;
using Jadde.Scenes.City;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Level;
using Jadde.Game.World.Rewards;

namespace Jadde.Game.Tests.World;

public class CityZoneTests
{
    [Theory]
    [InlineData("KhakiRamp")]
    [InlineData("Kicker North")]
    [InlineData("Kicker South")]
    public void Passing_a_ramps_lip_marks_the_car_up_and_its_foot_marks_it_down(string ramp)
    {
        using var host = City(RaceManager.InErtefa);
        var lip = host.Find(ramp + "/StuntZone").transform;
        var foot = host.Find(ramp + "/FootZone").transform;
        var up = lip.GetComponent<PosUp>()!;
        var down = foot.GetComponent<PosDown>()!;
        Assert.Equal(0, up.POS);

        var probe = Probe(host, lip.position - lip.forward * 6f);
        probe.velocity = lip.forward * 10f;
        host.StepSeconds(1.2f);
        Assert.Equal(1, up.POS);

        down.POS = 1;
        probe.position = foot.position - foot.forward * 6f;
        probe.velocity = foot.forward * 10f;
        host.StepSeconds(0.5f);
        Assert.Equal(0, down.POS);
    }

    [Fact]
    public void A_car_that_falls_off_the_city_loads_the_city_afresh()
    {
        using var host = City();
        host.StepSeconds(0.5f);
        var car = host.Car();
        var body = car.GetComponent<Rigidbody>()!;
        body.position = new Vector3(car.transform.position.X, -CityFallCatch.Depth + 5f, car.transform.position.Z);
        body.velocity = Vector3.Zero;

        host.StepSeconds(2f);

        Assert.Equal(KeldrinCityOptimize.Name, host.Prefs.GetString(LevelLoader.LevelKey));
        Assert.NotEqual(KeldrinCityOptimize.Name, host.Host.ActiveScene!.name);
    }

    [Fact]
    public void The_fall_catch_lies_under_the_whole_city()
    {
        using var host = City();
        var zone = host.Find(CityFallCatch.Name).GetComponent<BoxCollider>()!;
        var extent = CityLayout.Keldrin.Extent;
        var top = zone.transform.position.Y + zone.size.Y * 0.5f;
        Assert.True(zone.isTrigger);
        Assert.True(top < 0f);
        Assert.True(zone.size.X > extent.size.X && zone.size.Z > extent.size.Z);
    }

    /// <summary>A floating stand-in for the player's car: tagged like it, its body on a child.</summary>
    private static Rigidbody Probe(HeadlessHost host, Vector3 at)
    {
        host.Host.MakeCurrent();
        var root = new GameObject("Probe") { tag = UpdateAllSaves.PlayerTag };
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        var hull = new GameObject("Body") { tag = CarTags.CarBody };
        hull.transform.SetParent(root.transform, false);
        hull.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.6f, 4f);
        return body;
    }
}
