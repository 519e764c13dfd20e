/*
 * Checks which contact callbacks objects receive, how often and in what order. A ContactLog on the
 * watched object turns each callback into a line of text. The tests step the scene and then count
 * or compare those lines. Stay lines are filtered out or only given a minimum, because their
 * number depends on the steps taken.
 */
using Jadde.Platform.Physics;

namespace Jadde.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>Counts the callbacks its object receives.</summary>
    private sealed class ContactLog : Behaviour
    {
        /// <summary>
        /// Kept in order of arrival, which the tests rely on when they compare positions or whole
        /// sequences.
        /// </summary>
        public readonly List<string> Calls = new();
        public override void OnTriggerEnter(Collider other) => Calls.Add($"enter {other.name}");
        public override void OnTriggerStay(Collider other) => Calls.Add($"stay {other.name}");
        public override void OnTriggerExit(Collider other) => Calls.Add($"exit {other.name}");
        /// <summary>
        /// The speed is rounded to a whole number, so a small change in the solver doesn't alter
        /// the text.
        /// </summary>
        public override void OnCollisionEnter(Collision c) => Calls.Add($"hit {c.collider.name} {c.relativeVelocity.Length():0}");
        public override void OnCollisionStay(Collision c) => Calls.Add($"touch {c.collider.name}");
    }

    private static GameObject Zone(Vector3 at, Vector3 size)
    {
        var zone = new GameObject("Zone");
        zone.transform.position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return zone;
    }

    [Fact]
    public void A_body_sliding_through_a_zone_enters_once_and_exits_once_on_both_sides()
    {
        ContactLog zoneLog = null!, carLog = null!;
        Rigidbody car = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            zoneLog = Zone(new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 2f)).AddComponent<ContactLog>();
            car = PhysicsTestScenes.Box("Car", new Vector3(0f, 0.5f, 0f), Vector3.One, 100f);
            // Without gravity the car isn't pressed onto the slab, so friction doesn't slow it on
            // the way.
            car.useGravity = false;
            carLog = car.gameObject.AddComponent<ContactLog>();
        });
        // The zone spans Z from 9 to 11 and the car is 1 m long. At 10 m/s it overlaps from Z =
        // 8.5 to 11.5, about 0.3 s, which must yield at least five stays.
        car.velocity = new Vector3(0f, 0f, 10f);
        h.StepSeconds(2.5f);
        Assert.Equal(1, zoneLog.Calls.Count(c => c == "enter Car"));
        Assert.Equal(1, zoneLog.Calls.Count(c => c == "exit Car"));
        Assert.True(zoneLog.Calls.Count(c => c == "stay Car") >= 5);
        Assert.Equal(1, carLog.Calls.Count(c => c == "enter Zone"));
        Assert.Equal(1, carLog.Calls.Count(c => c == "exit Zone"));
        Assert.True(zoneLog.Calls.IndexOf("enter Car") < zoneLog.Calls.IndexOf("exit Car"));
        Assert.True(car.transform.position.Z > 15f, "a trigger must not stop what passes through it");
    }

    [Fact]
    public void A_body_resting_in_a_zone_stays_inside_while_it_sleeps()
    {
        ContactLog zoneLog = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            zoneLog = Zone(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)).AddComponent<ContactLog>();
            PhysicsTestScenes.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, 10f);
        });
        // Long enough for the crate to come to rest and sleep. Sleeping must not look like
        // leaving, which would add an exit, or a second enter on waking.
        h.StepSeconds(10f);
        Assert.Equal(["enter Crate"], zoneLog.Calls.Where(c => !c.StartsWith("stay")));
    }

    [Fact]
    public void Destroying_a_body_inside_a_zone_tells_the_zone_it_left()
    {
        ContactLog zoneLog = null!;
        Rigidbody crate = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            zoneLog = Zone(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)).AddComponent<ContactLog>();
            crate = PhysicsTestScenes.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, 10f);
        });
        h.StepSeconds(0.2f);
        // The exit is due in the steps after the destroy, and the destroyed object's name must
        // still be readable when the callback runs.
        EngineObject.Destroy(crate.gameObject);
        h.StepSeconds(0.2f);
        Assert.Equal(["enter Crate", "exit Crate"], zoneLog.Calls.Where(c => !c.StartsWith("stay")));
    }

    [Fact]
    public void A_falling_box_reports_the_hit_with_its_impact_speed_then_keeps_touching()
    {
        ContactLog log = null!;
        using var h = PhysicsTestScenes.Run(_ =>
            log = PhysicsTestScenes.Box("Crate", new Vector3(0f, 5.5f, 0f), Vector3.One, 10f).gameObject.AddComponent<ContactLog>());
        h.StepSeconds(2f);
        // The box's underside starts 5 m up, so it lands at about √(2 * 9.8 * 5) = 9.9 m/s, logged
        // as 10.
        Assert.Equal("hit Ground 10", log.Calls[0]);
        // A bounce that broke contact and landed again would add a second hit.
        Assert.Equal(1, log.Calls.Count(c => c.StartsWith("hit")));
        Assert.Contains("touch Ground", log.Calls);
    }
}
