/*
 * Tests how a rival car follows a chain of nodes: when a node counts as reached, when the car is
 * put back on the road, when it brakes and how it steers. Driver builds the path and the car and
 * steps one frame. Each driving test then sets the fields its case depends on and calls
 * DriveAlongPath once by hand, so the result comes from a single known state. The host is handed
 * to the test, which must dispose it.
 */
using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;

namespace Jadde.Game.Tests.Racing;

public class AIVehicleTests
{
    /// <summary>A rival at the origin facing +z, its path's nodes at the given points, started and ready to drive.</summary>
    private static (HeadlessHost host, AIVehicle driver, Transform[] nodes) Driver(params Vector3[] points)
    {
        AIVehicle? driver = null;
        var nodes = new Transform[points.Length];
        var host = RaceBench.Open(_ =>
        {
            var path = new GameObject("Path").AddComponent<AIPath>();
            for (int i = 0; i < points.Length; i++)
            {
                nodes[i] = new GameObject("Node").transform;
                nodes[i].SetParent(path.transform, false);
                nodes[i].position = points[i];
            }
            // Linking comes after the loop because it works on the path's children, which must all
            // be in place to be numbered and joined.
            path.LinkNodes();
            var car = new GameObject("Rival");
            var body = car.AddComponent<Rigidbody>();
            body.useGravity = false;
            car.AddComponent<VehicleControl>();
            driver = car.AddComponent<AIVehicle>();
            driver.nextNode = nodes[0];
        });
        host.Step();
        host.Host.MakeCurrent();
        driver!.started = false;
        return (host, driver, nodes);
    }

    /// <summary>
    /// The limit is strict: at 4.99 the node becomes currentNode and nextNode moves on to the node
    /// linked after it, while at exactly 5 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, false)]
    public void A_node_counts_as_reached_inside_its_distance(float distance, bool reached)
    {
        var (host, driver, nodes) = Driver(new Vector3(0f, 0f, distance), new Vector3(0f, 0f, 30f));
        using (host)
        {
            driver.currentNode = null;
            driver.DriveAlongPath();

            Assert.Equal(reached ? nodes[0] : null, driver.currentNode);
            Assert.Equal(reached ? nodes[1] : nodes[0], driver.nextNode);
        }
    }

    [Theory]
    [InlineData(25.01f, true)]
    [InlineData(25f, false)]
    public void A_rival_too_far_from_its_node_is_put_back_on_the_node_it_reached_last(float distance, bool returned)
    {
        // The node reached last is 40 units off to the side, so a return can't be mistaken for
        // ordinary driving.
        var (host, driver, nodes) = Driver(new Vector3(40f, 0f, 0f), new Vector3(0f, 0f, distance));
        using (host)
        {
            driver.currentNode = nodes[0];
            driver.wrongNode = nodes[0];
            driver.nextNode = nodes[1];
            driver.nodeChanged = false;
            driver.DriveAlongPath();

            // A returned car is set one unit above the node, not on it.
            bool moved = Vector3.Distance(driver.transform.position, nodes[0].position + Vector3.UnitY) < 1e-3f;
            Assert.Equal(returned, moved);
        }
    }

    [Fact]
    public void Straying_before_any_node_was_reached_makes_no_return()
    {
        // 60 units is far beyond the 25 that trigger a return, but with no node reached there is
        // no place to return to.
        var (host, driver, _) = Driver(new Vector3(0f, 0f, 60f));
        using (host)
        {
            driver.DriveAlongPath();
            Assert.Equal(Vector3.Zero, driver.transform.position);
        }
    }

    /// <summary>
    /// Braking needs all three: a braking node, a speed above 70 and a steer other than zero. Then
    /// the throttle is -0.5; if any one is missing it stays at 0.2, as at exactly 70.
    /// </summary>
    [Theory]
    [InlineData(70f, 0.5f, true, 0.2f)]
    [InlineData(70.1f, 0.5f, true, -0.5f)]
    [InlineData(200f, 0f, true, 0.2f)]
    [InlineData(200f, 0.5f, false, 0.2f)]
    public void The_rival_brakes_only_on_a_braking_node_when_fast_and_steering(float speed, float steer, bool braking, float throttle)
    {
        var (host, driver, nodes) = Driver(new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 30f));
        using (host)
        {
            nodes[0].GetComponent<AINode>()!.nodeSetting.brakeing = braking;
            driver.currentNode = nodes[0];
            driver.nextNode = null;
            driver.AISteer = steer;
            driver.vehicleControl!.speed = speed;
            driver.DriveAlongPath();

            Assert.Equal(throttle, driver.AIAccel, 4);
        }
    }

    [Fact]
    public void A_node_square_to_the_right_steers_at_the_full_sixty_five_degrees_smoothly()
    {
        // The node lies 90 degrees to the right, so the angle is cut to 65. At 20 units it is
        // neither reached (under 5) nor lost (over 25), which leaves steering alone to be tested.
        var (host, driver, _) = Driver(new Vector3(20f, 0f, 0f));
        using (host)
        {
            driver.nodeChanged = false;
            driver.DriveAlongPath();

            Assert.Equal(65f, driver.targetAngle, 3);
            // The gap to the wanted steer shrinks to 20/27 in each sixtieth of a second. A step of
            // exactly 1/60 s would close 7/27 of it and give 65/60 * 7/27, about 0.281.
            float share = 1f - MathF.Pow(20f / 27f, Time.fixedDeltaTime * 60f);
            Assert.Equal(65f / 60f * share, driver.AISteer, 4);
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(144)]
    public void The_steering_eases_by_time_so_a_second_of_any_step_ends_where_sixty_frames_do(int stepsPerSecond)
    {
        float atSixty = 0f, atOther = 0f;
        // The step length goes into the exponent: 20 steps a second each count as three sixtieths,
        // so they too shrink the gap by (20/27)^60 in all.
        for (int i = 0; i < 60; i++) atSixty = AIVehicle.SteerToward(atSixty, 1f, 1f, 1f / 60f);
        for (int i = 0; i < stepsPerSecond; i++) atOther = AIVehicle.SteerToward(atOther, 1f, 1f, 1f / stepsPerSecond);

        Assert.Equal(atSixty, atOther, 4);
        Assert.Equal(7f / 27f, AIVehicle.SteerToward(0f, 1f, 1f, 1f / 60f), 5);
    }

    [Fact]
    public void The_path_names_and_links_its_children_in_order_and_turns_each_to_its_next()
    {
        var (host, _, nodes) = Driver(new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, 20f));
        using (host)
        {
            Assert.Equal(["1", "2", "3"], nodes.Select(n => n.gameObject.name));
            var middle = nodes[1].GetComponent<AINode>()!;
            Assert.Same(nodes[2], middle.nextNode);
            Assert.Same(nodes[0], middle.previousNode);
            // The chain is open: the last node has no next and does not lead back to the first.
            Assert.Null(nodes[2].GetComponent<AINode>()!.nextNode);
            Assert.True(Vector3.Distance(Vector3.UnitX, nodes[0].forward) < 1e-3f);
        }
    }
}
