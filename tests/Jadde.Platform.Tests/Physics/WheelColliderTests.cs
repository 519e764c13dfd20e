/*
 * Checks wheel colliders on a real car and on objects without a body. The car tests start from
 * BareCar, which returns a car already settled on its springs, and then set torque, steering or
 * suspension on the wheels directly. The display test builds its own scene, where only the pose of
 * the wheel matters. Steps are 0.02 s throughout, so 50 of them make one second.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Physics;

public class WheelColliderTests
{
    /// <summary>The test track's car with the package's controller switched off, so the test drives its wheels directly.</summary>
    private static (HeadlessHost host, Rigidbody body, WheelCollider[] wheels) BareCar()
    {
        var list = new BuildList().Add("Wheels", scene =>
        {
            TestTrack.Build(scene);
            TestTrack.Car("Car", Vector3.Zero, Quaternion.Identity).GetComponent<PlayerVehicle>()!.enabled = false;
        });
        var h = new HeadlessHost(list).Load("Wheels");
        var car = h.Find("Car");
        // Gives the suspension a second to settle, so the tests start from a standing car.
        h.Step(50, 0.02f);
        // The host passes to the caller, which has to dispose it. The tests do so through their
        // running variable.
        return (h, car.GetComponent<Rigidbody>()!, car.GetComponentsInChildren<WheelCollider>());
    }

    [Fact]
    public void A_standing_wheel_reports_the_ground_under_it_and_rests_at_its_target_point()
    {
        var (h, body, wheels) = BareCar();
        using var running = h;
        foreach (var w in wheels)
        {
            Assert.True(w.isGrounded);
            Assert.True(w.GetGroundHit(out WheelHit hit));
            Assert.Equal("Ground", hit.collider.name);
            Assert.Equal(1f, hit.normal.Y, 3);
            Assert.InRange(hit.force, 2500f, 4500f);
            Assert.InRange(w.suspensionCompression, 0.07f, 0.13f);
            w.GetWorldPose(out Vector3 centre, out _);
            // The track's ground is at Y = 0, so a standing wheel's centre is one radius up.
            Assert.Equal(w.radius, centre.Y, 2);
            Assert.Equal(0f, w.rpm, 1);
        }
        // The wheels must share out the whole body's mass, with nothing lost or counted twice.
        Assert.Equal(body.mass, wheels.Sum(w => w.sprungMass), 1);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.55f)]
    public void A_wheel_on_no_body_stands_its_tyre_on_the_ground_and_hangs_where_there_is_none(float travel)
    {
        WheelCollider onGround = null!, overNothing = null!;
        var list = new BuildList().Add("Display", scene =>
        {
            new GameObject("Floor").AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
            // The floor's top is at 0.5, so this tyre starts 0.1 above it, within reach of both
            // travels. The other wheel is at X = 20, well past the floor's edge at 5.
            onGround = Wheel(new Vector3(0f, 0.5f + 0.3f + 0.1f, 0f));
            overNothing = Wheel(new Vector3(20f, 0.5f + 0.3f + 0.1f, 0f));
        });
        using var h = new HeadlessHost(list).Load("Display");
        h.Step(5, 0.02f);

        onGround.GetWorldPose(out Vector3 standing, out _);
        Assert.Equal(0.5f + 0.3f, standing.Y, 3);
        // Without a body the wheel is posed on the floor but doesn't count as grounded.
        Assert.False(onGround.isGrounded);
        overNothing.GetWorldPose(out Vector3 hanging, out _);
        // With nothing below, the wheel drops by its full travel: 0.9 - 0.25 = 0.65, or 0.9 - 0.55
        // = 0.35.
        Assert.Equal(0.9f - travel, hanging.Y, 3);

        WheelCollider Wheel(Vector3 at)
        {
            var wheel = new GameObject("Wheel").AddComponent<WheelCollider>();
            wheel.transform.position = at;
            wheel.radius = 0.3f;
            wheel.suspensionDistance = travel;
            return wheel;
        }
    }

    [Fact]
    public void A_parked_car_sleeps_on_its_wheels_and_a_drive_torque_wakes_it()
    {
        var (h, body, wheels) = BareCar();
        using var running = h;
        h.Step(150, 0.02f);
        Assert.True(body.IsSleeping());
        // Setting the torque is the only nudge the sleeping body gets, so it has to wake the body
        // by itself.
        foreach (var w in wheels) w.motorTorque = 400f;
        h.Step(50, 0.02f);
        Assert.False(body.IsSleeping());
        Assert.True(body.velocity.Z > 1f);
        Assert.All(wheels, w => Assert.True(w.rpm > 30f));
    }

    [Fact]
    public void Extreme_tyre_settings_and_a_centre_of_mass_moved_every_step_stay_stable_and_keep_the_car_down()
    {
        var (h, body, wheels) = BareCar();
        using var running = h;
        foreach (var w in wheels)
        {
            w.radius = 0.4f;
            w.mass = 1000f;
            w.suspensionDistance = 0.2f;
            w.suspensionSpring = new JointSpring(25000f, 1500f, 0.5f);
            w.forwardFriction = new WheelFrictionCurve(2f, 1f, 20f, 5000f, 2f);
            w.sidewaysFriction = new WheelFrictionCurve(0.3f, 1f, 2f, 7500f, 2f);
        }
        float highest = 0f;
        // 1500 steps are 30 s. The car drives straight for about the first 10 s and turns for the
        // rest.
        for (int i = 0; i < 1500; i++)
        {
            bool turning = i > 500;
            foreach (var w in wheels)
            {
                // Wheels behind the car's origin drive and those ahead of it steer, told apart by
                // the sign of their local Z.
                w.motorTorque = w.transform.localPosition.Z < 0f ? 860f : 0f;
                w.steerAngle = w.transform.localPosition.Z > 0f && turning ? 10f : 0f;
                // Applied once for each wheel off the ground, so several lifted wheels add up
                // within a step.
                if (!w.isGrounded) body.AddForce(new Vector3(0f, -10000f, 0f));
            }
            // The centre swings 0.03 m to each side about every 63 steps, so the body's mass data
            // changes while it is under load.
            body.centerOfMass = new Vector3(MathF.Sin(i * 0.1f) * 0.03f, -0.8f, 0.04f);
            body.AddRelativeTorque(new Vector3(0f, turning ? 3000f : 0f, 0f));
            h.Step(1, 0.02f);
            // Keeps the peak, because a brief hop would be gone from the final position.
            highest = MathF.Max(highest, body.transform.position.Y);
        }
        Assert.True(body.isInSimulation);
        Assert.InRange(highest, 0f, 0.2f);
        Assert.True(body.transform.up.Y > 0.9f);
        Assert.True(body.velocity.Length() > 5f);
    }
}
