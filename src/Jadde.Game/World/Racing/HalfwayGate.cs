using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// Half way round a circuit whose grid lies just past its finish. A car that leaves it on the far side
/// has earned its finish: the line only counts a car that passed here first and crosses it forward, so
/// backing over the line at the start, or after the other car has been round, wins nothing. The pass is
/// taken where the car leaves, so one that stops or spins in the gate and then drives on still counts.
/// </summary>
public sealed class HalfwayGate : Behaviour
{
    private readonly HashSet<GameObject> passed = [];

    public override void OnTriggerExit(Collider other)
    {
        if (Vector3.Dot(other.transform.position - transform.position, transform.forward) > 0f) passed.Add(CarOf(other));
    }

    /// <summary>Whether the car of this collider has passed the gate the right way.</summary>
    public bool Passed(Collider other) => passed.Contains(CarOf(other));

    /// <summary>Whether this collider's finish through a line counts: it passed half way and crosses forward.</summary>
    public bool Finishes(Collider other, Transform line) => Passed(other) && MovesThrough(other, line);

    /// <summary>The car a collider belongs to: its body's object, or the top of its tree.</summary>
    public static GameObject CarOf(Collider other) => other.attachedRigidbody?.gameObject ?? other.transform.root.gameObject;

    /// <summary>The collider's car moves along the gate's forward, the way the race runs.</summary>
    public static bool MovesThrough(Collider other, Transform gate)
    {
        var body = other.attachedRigidbody;
        return body is not null && Vector3.Dot(body.velocity, gate.forward) > 0f;
    }
}
