using Jadde.Platform.Physics;

namespace Jadde.Game.World;

/// <summary>A marker zone: 0 once the player's car has entered it.</summary>
public sealed class PosDown : Behaviour
{
    public int POS;

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayerContact.IsPlayer(other)) POS = 0;
    }
}
