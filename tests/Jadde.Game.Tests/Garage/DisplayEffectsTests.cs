/*
 * Checks display behaviours that run frame by frame: turntable rotation, paint shine and wheel
 * models that follow their colliders. Most tests build a tiny scene through Open, while the last
 * one loads the real garage. They step the host by frames or seconds of game time and then read
 * transforms and materials, so the step lengths are part of what is tested.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class DisplayEffectsTests
{
    /// <summary>
    /// Registers a single scene whose builder runs the given action, then loads it. The action has
    /// run by the time this returns, so locals that it assigns can be used straight away.
    /// </summary>
    private static HeadlessHost Open(Action build) => new HeadlessHost(new BuildList().Add("Show", _ => build())).Load("Show");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turntable_at_10_degrees_a_second_turns_10_degrees_a_second_of_game_time(bool local)
    {
        RotateObject table = null!;
        using var host = Open(() =>
        {
            var go = new GameObject("Turntable");
            // The tilt separates the object's own Y axis from the world's. Without it the local
            // and world cases would give the same rotation and the flag would go untested.
            go.transform.rotation = Rotation.Euler(90f, 0f, 0f);
            table = go.AddComponent<RotateObject>();
            table.rot_speed_y = 10f;
            table.local = local;
        });
        var start = table.transform.rotation;
        host.StepSeconds(1f);

        var axis = local ? Vector3.Transform(Vector3.UnitY, start) : Vector3.UnitY;
        // The side of the product decides the space: the turn on the right is about the object's
        // own Y axis, on the left about the world's. One second at 10 degrees a second gives 10
        // degrees.
        var expected = local ? start * Rotation.AngleAxis(10f, Vector3.UnitY) : Rotation.AngleAxis(10f, axis) * start;
        Assert.True(Rotation.Angle(expected, table.transform.rotation) < 0.5f);

        // With the time scale at zero a further second of stepping must leave the rotation exactly
        // equal, not merely close.
        Time.timeScale = 0f;
        var paused = table.transform.rotation;
        host.StepSeconds(1f);
        Assert.Equal(paused, table.transform.rotation);
    }

    [Fact]
    public void The_showroom_shine_comes_on_a_second_after_start_and_only_with_a_player_car()
    {
        var paint = new Material("Paint") { shine = 0.1f };
        GameObject car = null!;
        using var host = Open(() =>
        {
            car = new GameObject("Car") { tag = CarTags.Player };
            var body = new GameObject("Body") { tag = CarTags.Body };
            body.transform.SetParent(car.transform, false);
            body.AddComponent<MeshRenderer>().sharedMaterial = paint;
            new GameObject("Shine").AddComponent<ShaderInGarage>();
        });

        // The two steps straddle the one-second mark: 0.9 s still shows the starting 0.1, and 0.9
        // + 0.2 = 1.1 s shows 0.8.
        host.StepSeconds(0.9f);
        Assert.Equal(0.1f, paint.shine);
        host.StepSeconds(0.2f);
        Assert.Equal(0.8f, paint.shine);

        car.tag = "Untagged";
        // 0.3 differs from both earlier values, so if it survives five frames, nothing wrote the
        // shine while no object had the Player tag.
        paint.shine = 0.3f;
        host.Step(5);
        Assert.Equal(0.3f, paint.shine);
    }

    [Fact]
    public void The_road_shine_is_softer()
    {
        var paint = new Material("Paint");
        using var host = Open(() =>
        {
            new GameObject("Car") { tag = CarTags.Player };
            // The body is not parented to the car here, yet it must still receive the shine.
            var body = new GameObject("Body") { tag = CarTags.Body };
            body.AddComponent<MeshRenderer>().sharedMaterial = paint;
            new GameObject("Shine").AddComponent<ShaderControl>();
        });
        host.StepSeconds(1.2f);
        Assert.Equal(0.5f, paint.shine);
    }

    [Fact]
    public void Five_wheel_colliders_move_only_the_first_four_wheel_models()
    {
        GaragePhysic wheels = null!;
        using var host = Open(() =>
        {
            wheels = new GameObject("Car").AddComponent<GaragePhysic>();
            for (int i = 0; i < 5; i++)
            {
                var collider = new GameObject($"Collider{i}").AddComponent<WheelCollider>();
                // Distinct X values expose a swapped pair, and the height of 1 keeps every
                // collider away from the origin, where an unmoved wheel model stays.
                collider.transform.position = new Vector3(i, 1f, 0f);
                wheels.m_WheelColliders.Add(collider);
                wheels.m_WheelMeshes.Add(new GameObject($"Wheel{i}"));
            }
        });
        host.Step();

        for (int i = 0; i < 4; i++)
        {
            wheels.m_WheelColliders[i].GetWorldPose(out var pose, out _);
            Assert.Equal(pose, wheels.m_WheelMeshes[i].transform.position);
        }
        // The fifth collider stands at (4, 1, 0), so a model still at the origin proves that it
        // was skipped.
        Assert.Equal(Vector3.Zero, wheels.m_WheelMeshes[4].transform.position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_garage_cars_wheels_follow_their_colliders_and_stand_on_the_turntable_at_any_height(int height)
    {
        using var host = GarageWith(h => h.Prefs.SetInt(Key("SELECTSUSPENSION_", FirstCar), height));
        host.StepSeconds(0.5f);
        // Exactly one follower may be active and enabled, the one on the car on show.
        var follower = Assert.Single(host.Host.ActiveScene!.FindAll<GaragePhysic>(), g => g.isActiveAndEnabled);
        var stand = host.Find("CarStand").transform.position.Y;
        float radius = CarCatalogue.Cars[0].Shape.WheelRadius;
        for (int i = 0; i < GaragePhysic.WheelCount; i++)
        {
            follower.m_WheelColliders[i].GetWorldPose(out var pose, out _);
            Assert.True(Vector3.Distance(pose, follower.m_WheelMeshes[i].transform.position) < 1e-3f);
            // The wheel centre must sit one radius above the stand, within 0.02 either way, so the
            // tyre neither sinks in nor floats when the suspension height changes.
            Assert.InRange(pose.Y - stand, radius - 0.02f, radius + 0.02f);
        }
        Assert.All(host.Tagged(CarTags.Suspension), w => Assert.Equal(PartCatalogue.Suspension[height], SuspensionOf(w)));
    }
}
