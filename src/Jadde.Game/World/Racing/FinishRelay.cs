using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>Tells the race clock which car reached the finish line it sits on.</summary>
public sealed class FinishRelay : Behaviour
{
    public RaceClock? clock;

    public override void OnTriggerEnter(Collider other) => clock?.Crossed(other.gameObject);
}
