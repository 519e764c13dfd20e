using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>Tells the race clock which car finished over the line it sits on.</summary>
public sealed class FinishRelay : Behaviour
{
    public RaceClock? clock;
    public HalfwayGate? halfway;

    public override void OnTriggerEnter(Collider other)
    {
        if (halfway is null || halfway.Finishes(other, transform)) clock?.Crossed(other.gameObject);
    }
}
