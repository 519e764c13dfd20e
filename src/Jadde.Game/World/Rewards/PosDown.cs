using Jadde.Platform.Physics;
using Jadde.Game.World.Car;

namespace Jadde.Game.World.Rewards;

/// <summary>A marker zone: 0 once the player's car has entered it.</summary>
public sealed class PosDown : Behaviour
{
    public int POS;

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayerContact.IsPlayer(other)) POS = 0;
    }
}
