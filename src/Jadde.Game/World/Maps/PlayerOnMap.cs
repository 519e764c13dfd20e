using Jadde.Game.Garage;

namespace Jadde.Game.World.Maps;

/// <summary>The player's marker on the maps: every frame it takes the player car's local x and z, at a fixed height in its own parent's space.</summary>
public sealed class PlayerOnMap : Behaviour
{
    public const float MarkerHeight = -2180f;

    public GameObject? obj;

    protected override void Update()
    {
        obj = GameObject.FindWithTag(UpdateAllSaves.PlayerTag);
        if (obj is null) return;
        Vector3 car = obj.transform.localPosition;
        transform.localPosition = new Vector3(car.X, MarkerHeight, car.Z);
    }
}
