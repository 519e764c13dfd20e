using Jadde.Game.World.Racing;

namespace Jadde.Game.World.Maps;

/// <summary>
/// The racing mode's small map: every frame its camera stands 25 m above the map plane over the
/// rival car, looking straight down and turned with the car. Without a rival the camera stays put.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public const float Height = 25f;

    public Transform? mapPlane;
    public Transform? miniMapCamera;

    protected override void Update()
    {
        var v = AIControl.CurrentVehicle;
        if (v is null || !v || mapPlane is null || miniMapCamera is null) return;
        Vector3 car = v.transform.position;
        miniMapCamera.position = new Vector3(car.X, mapPlane.position.Y + Height, car.Z);
        miniMapCamera.rotation = Rotation.Euler(90f, v.transform.eulerAngles.Y, 0f);
    }
}
