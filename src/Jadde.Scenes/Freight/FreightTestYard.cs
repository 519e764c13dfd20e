using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.World.Freight;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Freight;

/// <summary>
/// A test level for the freight jobs: flat ground, the yard of one company (Atlas Bar) whose gate
/// faces the player's car 9 m ahead, and one destination yard (Bastan Bar) beside it, where all seven
/// of the company's destination markers stand in the one delivery bay. The "at the gate" variant
/// starts the car inside the pickup zone, so the job menu is open from the first step.
/// </summary>
public static class FreightTestYard
{
    public const string Name = "FreightTestYard";
    public const string AtGateName = "FreightTestYardAtGate";
    public const float YardSize = 25f;

    public static readonly Vector3 SpawnPoint = new(0f, 0.4f, 0f);

    /// <summary>Facing the car: the yards' gates open toward -z.</summary>
    public static readonly Quaternion YardRotation = Rotation.LookRotation(-Vector3.UnitZ, Vector3.UnitY);

    public static readonly FreightSite Company = new(0, new Vector3(-YardSize / 4f, 0f, 20f), YardRotation, YardSize);
    public static readonly FreightSite Destination = new(1, new Vector3(40f, 0f, 20f), YardRotation, YardSize, Pickup: false);

    public static FreightYard.Bays CompanyBays => FreightYard.BaysOf(Company.Centre, Company.Rotation, Company.Size);

    public static FreightYard.Bays DestinationBays => FreightYard.BaysOf(Destination.Centre, Destination.Rotation, Destination.Size);

    public static void Build(Scene scene) => Build(SpawnPoint);

    public static void BuildAtGate(Scene scene) => Build(CompanyBays.Pickup + new Vector3(0f, SpawnPoint.Y, 0f));

    private static void Build(Vector3 spawn)
    {
        var store = new GameObject("Save").AddComponent<O_O>();
        var toast = new GameObject("Toast").AddComponent<ToastMessage>();

        var asphalt = new Material("Ground", Color.white, TextureFactory.Asphalt()) { mainTextureScale = new Vector2(40f, 40f) };
        Props.Ground(new Vector3(200f, 0.4f, 200f), asphalt);
        Props.Sun(Rotation.Euler(50f, -30f, 0f), 1.1f, Color.FromHex("#6A7388"));

        Props.DrivingCameraRig();

        var point = new GameObject("SpawnPoint").transform;
        point.position = spawn;
        LevelSpawner.Build(store, point);

        var canvas = Widgets.Canvas("Canvas");
        FreightNetwork.Build(store, toast, canvas, [Company, Destination]);
    }
}
