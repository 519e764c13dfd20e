using Jadde.Game.Garage;

namespace Jadde.Game.World.Police;

/// <summary>A police zone: while the player's car is within 100 m of it, it asks the spawner for a police car every frame.</summary>
public sealed class PoliceDis : Behaviour
{
    public const float Range = 100f;

    public PoliceSpawn? sp;

    protected override void Update()
    {
        var player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag);
        if (player is null) return;
        if (Vector3.Distance(player.transform.position, transform.position) < Range) sp?.SpawnPolice();
    }
}
