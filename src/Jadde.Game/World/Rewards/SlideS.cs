using Jadde.Game.Save;
using Jadde.Platform.Physics;
using Jadde.Game.World.Car;

namespace Jadde.Game.World.Rewards;

/// <summary>
/// A stunt ramp's zone: every pass of the player's car gives 3 stunt points and 3 gold. A car's body is
/// several colliders, so a pass counts when the first of them enters and ends when the last one leaves.
/// </summary>
public sealed class SlideS : Behaviour
{
    public const int Reward = 3;

    public O_O O_O = null!;
    public DeltaR? Delta;

    private int playerCollidersInside;

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerContact.IsPlayer(other) || playerCollidersInside++ > 0) return;
        if (Delta is not null) Delta.SC += Reward;
        Gold.TryChange(O_O, Reward);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (PlayerContact.IsPlayer(other) && playerCollidersInside > 0) playerCollidersInside--;
    }
}
