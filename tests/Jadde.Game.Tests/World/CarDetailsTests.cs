using Jadde.Platform.Physics;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Car;
using Jadde.Game.World.DrivingScreen;

namespace Jadde.Game.Tests.World;

public class CarDetailsTests
{
    [Fact]
    public void The_horn_sounds_while_its_button_is_held()
    {
        using var host = City();
        var source = host.Find(Hud + "Horn").GetComponent<AudioSource>()!;

        host.PointerDown(Hud + "Horn");
        Assert.Same(host.Find(Hud + "Horn").GetComponent<Horn>()!.HornSound, source.clip);
        Assert.True(source.isPlaying);

        host.PointerUp();
        Assert.Null(source.clip);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void The_damage_entry_is_set_once_and_then_left(int? stored, int expected)
    {
        using var host = City(preset: h =>
        {
            if (stored is { } value) h.Prefs.SetInt(Damagee.Key, value);
        });
        Assert.Equal(expected, host.Prefs.GetInt(Damagee.Key));
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    public void Outside_and_inside_meshes_follow_the_hood_view(int? inCar, bool outside, bool inside)
    {
        using var host = City();
        host.Host.MakeCurrent();
        var outer = Mesh("Outside").AddComponent<OutCar>();
        var inner = Mesh("Inside").AddComponent<InterCar>();
        // The camera writes the view every frame; here the entry is set by hand.
        host.Single<PlayerDrivingCamera>().enabled = false;
        if (inCar is { } value) host.Prefs.SetInt(PlayerDrivingCamera.HoodViewKey, value);
        else host.Prefs.DeleteKey(PlayerDrivingCamera.HoodViewKey);

        host.Step();

        Assert.Equal(outside, outer.GetComponent<MeshRenderer>()!.enabled);
        Assert.Equal(inside, inner.GetComponent<MeshRenderer>()!.enabled);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_drivers_head_is_drawn_only_outside_the_hood_view(int inCar, bool shown)
    {
        using var host = City();
        host.Single<PlayerDrivingCamera>().enabled = false;
        host.Prefs.SetInt(PlayerDrivingCamera.HoodViewKey, inCar);
        host.Step(2);

        var head = host.Car().transform.Find("Cab/Driver/Head")!;
        Assert.True(head.gameObject.activeInHierarchy);
        Assert.Equal(shown, head.GetComponent<MeshRenderer>()!.enabled);
        Assert.Equal(shown, head.Find("Hair")!.GetComponent<MeshRenderer>()!.enabled);
    }

    private static GameObject Mesh(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cube;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(name);
        return go;
    }

    [Fact]
    public void The_cars_tail_lamps_glow_while_it_brakes()
    {
        using var host = City();
        var car = host.Car();
        var flares = TailFlares(car);
        Assert.Equal(2, flares.Length);
        Assert.All(flares, f => Assert.Same(car, f.GetComponent<BrakeLight>()!.rc));

        host.Press(KeyCode.W).StepSeconds(2f).Release(KeyCode.W).Step();
        Assert.All(flares, f => Assert.False(f.enabled));

        host.Press(KeyCode.S).Step(3);
        Assert.All(flares, f => Assert.True(f.enabled));
        // The pedal eases off over a few frames; the glow goes with it.
        host.Release(KeyCode.S).StepUntil(() => car.brakeInput == 0f, maxFrames: 60).Step();
        Assert.All(flares, f => Assert.False(f.enabled));
    }

    [Fact]
    public void The_level_car_carries_its_lamps_on_the_light_keys()
    {
        using var host = City();
        var keys = host.Car().GetComponent<Lightss>()!;
        Assert.Equal(2, keys.flares.Count);
        Assert.Equal(2, keys.lights.Count);
        Assert.Equal(2, keys.stopLights.Count);
        Assert.NotNull(keys.Signal);
        Assert.All(keys.lights, l => Assert.StartsWith("Head Light", l.transform.parent!.name));
        Assert.All(keys.stopLights, l => Assert.StartsWith("Tail Light", l.transform.parent!.name));
    }

    [Fact]
    public void The_light_keys_work_the_cars_own_lamps()
    {
        using var host = City();
        var keys = host.Car().GetComponent<Lightss>()!;
        host.Step();
        Assert.All(keys.stopLights, l => Assert.False(l.enabled));

        host.Tap(KeyCode.L);
        Assert.All(keys.lights, l => Assert.False(l.enabled));
        Assert.All(keys.flares, f => Assert.False(f.enabled));
        host.Press(KeyCode.S).Step();
        Assert.All(keys.stopLights, l => Assert.True(l.enabled));
        host.Release(KeyCode.S).Step();
        Assert.All(keys.stopLights, l => Assert.False(l.enabled));
    }

    private static LensFlare[] TailFlares(GameVehicle car) =>
        car.GetComponentsInChildren<LensFlare>(true).Where(f => f.name.StartsWith("Tail Light")).ToArray();

    [Fact]
    public void The_light_keys_switch_the_headlights_and_hold_the_stop_lights()
    {
        using var host = City();
        host.Host.MakeCurrent();
        var rig = new GameObject("Lights");
        var keys = rig.AddComponent<Lightss>();
        var head = rig.AddComponent<Light>();
        var stop = new GameObject("Stop").AddComponent<Light>();
        keys.lights.Add(head);
        keys.stopLights.Add(stop);
        host.Step();
        Assert.False(stop.enabled);

        host.Tap(KeyCode.L);
        Assert.False(head.enabled);
        host.Tap(KeyCode.L);
        Assert.True(head.enabled);

        host.Press(KeyCode.S).Step();
        Assert.True(stop.enabled);
        host.Release(KeyCode.S).Step();
        Assert.False(stop.enabled);
    }

    [Fact]
    public void The_wheel_follower_puts_each_mesh_on_its_wheel()
    {
        using var host = City();
        var car = host.Car();
        host.Host.MakeCurrent();
        var follower = new GameObject("Follower").AddComponent<physic2020>();
        var wheels = car.GetComponentsInChildren<WheelCollider>();
        follower.frontDriverW = wheels[0];
        follower.frontDriverT = new GameObject("Mesh").transform;
        host.Press(KeyCode.W).StepSeconds(1f);

        wheels[0].GetWorldPose(out var position, out _);
        Assert.True(Vector3.Distance(position, follower.frontDriverT.position) < 0.5f);
    }

    [Fact]
    public void The_level_cars_damage_settings_take_every_mesh_of_the_car()
    {
        using var host = City();
        var car = host.Car();
        var damage = car.GetComponent<VehicleDamage>()!;
        host.Step();

        Assert.Equal(car.GetComponentsInChildren<MeshFilter>(true).Length, damage.MeshFilters.Count);
        Assert.Equal(0.25f, damage.SqrDemolutionRange);
    }
}
