using Jadde.Game.Garage;
using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The finish line: the first car through its trigger decides between the win and the loss object,
/// and both cars leave the level. Anything not tagged as the rival counts as the player. With a
/// halfway gate, only a car that passed it and crosses forward reaches the finish.
/// </summary>
public sealed class EndRace : Behaviour
{
    public const string RacerTag = "RACER";

    public GameObject? Won;
    public GameObject? Los;
    public GameObject? PLAYER;
    public GameObject? RACER;
    public HalfwayGate? halfway;

    public override void OnTriggerEnter(Collider other)
    {
        if (halfway is not null && !halfway.Finishes(other, transform)) return;
        // The line stands for the whole race; the cars are looked up only when one reaches it.
        PLAYER = GameObject.FindWithTag(UpdateAllSaves.PlayerTag);
        RACER = GameObject.FindWithTag(RacerTag);
        bool rivalFirst = other.gameObject.tag == RacerTag;
        var shown = rivalFirst ? Los : Won;
        if (shown is not null) shown.SetActive(true);
        if (PLAYER is not null) PLAYER.SetActive(false);
        if (RACER is not null) RACER.SetActive(false);
    }
}
