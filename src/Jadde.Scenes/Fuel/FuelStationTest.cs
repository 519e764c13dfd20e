using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Fuel;

/// <summary>
/// A scene for the fuel: the selected car arrives nearly dry at the pumps of a station on an open lot,
/// so the refill panel is up at once and the driving screen's fuel icon blinks. Close the panel, drive
/// out and back in to open it again.
/// </summary>
public static class FuelStationTest
{
    public const string Name = "FuelStationTest";

    /// <summary>The fuel the car arrives with: under the warning level.</summary>
    public const float ArrivalFuel = 6f;

    public static readonly Vector3 StationPosition = new(0f, 0f, 20f);

    public static void Build(Scene scene)
    {
        var store = new GameObject("Save").AddComponent<O_O>();

        var asphalt = new Material("Asphalt", Color.white, TextureFactory.Asphalt()) { mainTextureScale = new Vector2(30f, 30f) };
        Props.Ground(new Vector3(200f, 0.4f, 200f), asphalt);
        Props.Sun(Rotation.Euler(42f, -50f, 0f), 1.1f, Color.FromHex("#6A7388"));

        Props.DrivingCameraRig();

        var canvas = Widgets.Canvas("Canvas");
        FuelScreen.Controls(canvas, store);
        var refill = FuelScreen.RefillPanel(canvas, store);
        FuelStation.Build("FuelStation", StationPosition, 0f, refill);

        var point = new GameObject("SpawnPoint").transform;
        point.position = StationPosition + FuelStation.LaneCentre + new Vector3(0f, 0.4f, 0f);
        var spawner = LevelSpawner.Build(store, point);
        spawner.gameObject.AddComponent<ArriveLow>();
    }

    /// <summary>Leaves the car, once it is in, with the arrival fuel.</summary>
    private sealed class ArriveLow : Behaviour
    {
        protected override void Start() => StartCoroutine(Lower());

        private IEnumerator Lower()
        {
            yield return new WaitUntil(() => VehicleManager.activePlayerVehicle is not null);
            VehicleManager.activePlayerVehicle!.fuelLevel = ArrivalFuel;
        }
    }
}
