using Jadde.Game.Garage;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Garage;

/// <summary>
/// Every car of the catalogue on the turntable, hidden until the car-selection screen shows one. Each
/// model hangs in a holder named after the car (the selection screen shows that name) and kept at the
/// height where the selection screen parks hidden models, so a model shown again stands on the table.
/// The stand carries the player tag with the saved-parts applier and the showroom shine; each model's
/// wheels follow its wheel colliders, which stand them on the turntable.
/// </summary>
public static class ShowroomCars
{
    /// <summary>Degrees per second the turntable turns.</summary>
    public const float TurntableSpeed = 12f;

    /// <summary>Builds the cars into the list, one at a time, reporting the share done after each.</summary>
    public static IEnumerable<float> Build(Transform carStand, List<GameObject> cars)
    {
        var stand = carStand.gameObject;
        stand.tag = CarTags.Player;
        CarModel.DressWith(stand.AddComponent<UpdateAllSaves>());
        stand.AddComponent<ShaderInGarage>();
        var turntable = (carStand.parent ?? carStand).gameObject.AddComponent<RotateObject>();
        turntable.rot_speed_y = TurntableSpeed;

        var standTop = carStand.position;
        foreach (var car in CarCatalogue.Cars)
        {
            var holder = new GameObject(car.DisplayName);
            holder.transform.SetParent(carStand, false);
            holder.transform.position = new Vector3(standTop.X, CarSpawn2020.HiddenHeight, standTop.Z);
            var model = CarCatalogue.BuildShowroomCar(car.Index, holder.transform);
            model.transform.position = standTop;
            var (wheels, colliders) = CarCatalogue.WheelsOf(model);
            var follower = model.AddComponent<GaragePhysic>();
            follower.m_WheelColliders = [.. colliders];
            follower.m_WheelMeshes = [.. wheels];
            holder.SetActive(false);
            cars.Add(holder);
            yield return cars.Count / (float)CarCatalogue.Cars.Count;
        }
    }
}
