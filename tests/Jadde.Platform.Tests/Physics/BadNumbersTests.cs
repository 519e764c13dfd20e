/*
 * Drives bodies with positions and inputs the simulation can't sensibly carry on with, and checks
 * that the damage stays with one body. Each test builds its scene through PhysicsTestScenes, steps
 * it, then reads both the body's state and the host's recent log.
 */
using Jadde.Platform.Physics;

namespace Jadde.Platform.Tests.Physics;

public class BadNumbersTests
{
    [Fact]
    public void A_body_that_falls_out_of_the_world_is_taken_out_once_and_the_rest_keep_going()
    {
        Rigidbody falling = null!, resting = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            // The ground spans X from -100 to 100, so at 500 nothing lies below this box.
            falling = PhysicsTestScenes.Box("Lost", new Vector3(500f, 10f, 0f), Vector3.One);
            resting = PhysicsTestScenes.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        });
        // At 200 m/s² four seconds of free fall cover about 0.5 * 200 * 16 = 1600 m.
        Jadde.Platform.Physics.Physics.gravity = new Vector3(0f, -200f, 0f);
        h.StepSeconds(4f);
        Assert.False(falling.isInSimulation);
        Assert.True(resting.isInSimulation);
        Assert.InRange(resting.transform.position.Y, 0.4f, 0.55f);
        Assert.Single(h.Host.RecentLog, l => l.Contains("'Lost' was taken out"));
        Assert.True(float.IsFinite(falling.transform.position.Y));
    }

    [Fact]
    public void Forces_and_speeds_that_are_not_numbers_are_refused_and_never_reach_the_body()
    {
        Rigidbody box = null!;
        using var h = PhysicsTestScenes.Run(_ => box = PhysicsTestScenes.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        box.AddForce(new Vector3(float.NaN, 0f, 0f));
        box.velocity = new Vector3(0f, float.PositiveInfinity, 0f);
        box.AddTorque(new Vector3(0f, float.NaN, 0f), ForceMode.Impulse);
        h.StepSeconds(1f);
        Assert.True(box.isInSimulation);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
        Assert.True(float.IsFinite(box.velocity.X));
        // Single fails on a repeat as well as on silence, so three refused inputs must leave one
        // such line.
        Assert.Single(h.Host.RecentLog, l => l.Contains("'Crate'") && l.Contains("not a finite number"));
    }
}
