using Jadde.Platform.Physics;
using Jadde.Game.World.Car;

namespace Jadde.Game.World.Rewards;

/// <summary>A marker zone: 1 once the player's car has entered it.</summary>
public sealed class PosUp : Behaviour
{
    public int POS;

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayerContact.IsPlayer(other)) POS = 1;
    }
}
