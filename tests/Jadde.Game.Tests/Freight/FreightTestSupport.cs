using System.Globalization;
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Freight;
using Jadde.Platform.Physics;
using Jadde.Scenes.Freight;

namespace Jadde.Game.Tests.Freight;

/// <summary>The freight test yard as a player meets it, and the paths of its panels.</summary>
internal static class FreightTestSupport
{
    public const string JobMenu = "Canvas/" + FreightPanels.JobMenuName;
    public const string Info = "Canvas/" + FreightPanels.InfoName;
    public const string Delivery = "Canvas/" + FreightPanels.DeliveryName;
    public const string Kheir = JobMenu + "/Panel/Kheir";
    public const string Ok = Delivery + "/Panel/Ok";

    public static string Truck(int number) => $"{JobMenu}/Panel/Trucks/Bar{number}";

    public static string TruckLabel(int number) => Truck(number) + "/Text";

    public static string Lock(int number) => $"{Truck(number)}/Lock{number}";

    /// <summary>The yard on a played save (first-run defaults in place), after the preset, past its first frames.</summary>
    public static HeadlessHost Yard(Action<HeadlessHost>? preset = null, string scene = FreightTestYard.Name, int seed = 1)
    {
        var host = SceneTestSupport.Game(seed: seed);
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        preset?.Invoke(host);
        return host.Load(scene).Step(5);
    }

    public static float TimeScale(this HeadlessHost host) => host.Host.Time.timeScale;

    public static GameObject PlayerCar(this HeadlessHost host)
    {
        host.Host.MakeCurrent();
        return GameObject.FindWithTag(TankerHitch.PlayerTag) ?? throw new InvalidOperationException("no player car");
    }

    /// <summary>Holds the throttle until the car is in a zone that paused the game.</summary>
    public static HeadlessHost DriveUntilPaused(this HeadlessHost host, int maxFrames = 600)
    {
        host.Press(KeyCode.UpArrow);
        host.StepUntil(() => host.TimeScale() == 0f, maxFrames);
        host.Release(KeyCode.UpArrow);
        return host;
    }

    /// <summary>Drives from the spawn point into the company's pickup zone.</summary>
    public static HeadlessHost DriveIntoPickup(this HeadlessHost host) => host.DriveUntilPaused();

    /// <summary>Puts the car, at rest, on the road 9 m before the destination bay, facing it, then drives it in.</summary>
    public static HeadlessHost DriveIntoDestination(this HeadlessHost host)
    {
        var car = host.PlayerCar();
        var body = car.GetComponent<Rigidbody>()!;
        var start = FreightTestYard.DestinationBays.Delivery - new Vector3(0f, -FreightTestYard.SpawnPoint.Y, 9f);
        body.position = start;
        body.rotation = Quaternion.Identity;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        car.transform.position = start;
        car.transform.rotation = Quaternion.Identity;
        return host.DriveUntilPaused();
    }

    public static MenuBar Menu(this HeadlessHost host) => host.Single<MenuBar>();

    public static GameObject[] ActiveDestinations(this HeadlessHost host) =>
        host.Single<RedBar>().Red.Where(m => m.activeSelf).ToArray();

    public static void SetGold(this HeadlessHost host, int gold) => host.Save(O_O.GoldKey, gold.ToString(CultureInfo.InvariantCulture));

    public static string GoldText(this HeadlessHost host) => host.Saved(O_O.GoldKey);

    public static string? ToastShown(this HeadlessHost host) => Jadde.Platform.Device.Toast.Of(host.Host).Current;
}
