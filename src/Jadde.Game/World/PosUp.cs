using Jadde.Platform.Physics;

namespace Jadde.Game.World;

/// <summary>A marker zone: 1 once the player's car has entered it.</summary>
public sealed class PosUp : Behaviour
{
    public int POS;

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayerContact.IsPlayer(other)) POS = 1;
    }
}
