using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Models;
using Jadde.Scenes;
using System.Globalization;

namespace Jadde.Game.Tests.Garage;

/// <summary>The garage as a player meets it, with the paths of its car-selection screen and tuning page.</summary>
internal static class GarageTestSupport
{
    public const string Selection = "Canvas/Home/CarSelection";
    public const string Buy = Selection + "/BUY";
    public const string Next = Selection + "/Next";
    public const string Prev = Selection + "/Prev";
    public const string CarNameLabel = Selection + "/CarCard/CarName";
    public const string TuningButton = "Canvas/Home/TuningBTN";
    public const string TuningBack = "Canvas/Tuning/TuningBackToHome";
    public const string GoldShop = "Canvas/Shop";

    /// <summary>The first car's save name, the current car of a fresh save.</summary>
    public static string FirstCar => CarCatalogue.Cars[0].SaveName;

    public static string Tab(string tab) => $"Canvas/Tuning/Tabs/{tab}";

    public static string Panel(string panel) => $"Canvas/Tuning/{panel}";

    public static string Item(string panel, int item, string part = "Icon") => $"{Panel(panel)}/Item{item}/{part}";

    public static string Plate(string panel, int item) => $"{Panel(panel)}/Item{item}/Buy";

    public static string FinalBuy(string panel) => $"{Panel(panel)}/Foot/FinalBuy";

    /// <summary>The garage on a fresh save, past its first frame and the first-run help.</summary>
    public static HeadlessHost FreshGarage(PrefsStore? prefs = null) => SceneTestSupport.GarageAfterHelp(prefs);

    /// <summary>
    /// The garage on a save that has been played: the first-run defaults and the first car are in
    /// place, and the preset writes what the test needs before the garage loads.
    /// </summary>
    public static HeadlessHost GarageWith(Action<HeadlessHost> preset)
    {
        var host = SceneTestSupport.Game();
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        host.Prefs.SetInt(CarSpawn2020.FirstCarKey, 1);
        host.Prefs.SetInt(CarSpawn2020.OwnedCarStem + FirstCar, 1);
        preset(host);
        host.Load(NewGarageScene.Name).Step();
        if (host.IsShown(SceneTestSupport.HelpOk)) host.Click(SceneTestSupport.HelpOk);
        return host;
    }

    /// <summary>Opens the tuning page and runs the frame in which its components start.</summary>
    public static HeadlessHost OpenTuning(this HeadlessHost host) => host.Click(TuningButton).Step();

    public static HeadlessHost OpenTab(this HeadlessHost host, string tab) => host.OpenTuning().Click(Tab(tab));

    public static void SetGold(this HeadlessHost host, int gold) => host.Save(O_O.GoldKey, gold.ToString(CultureInfo.InvariantCulture));

    public static string GoldText(this HeadlessHost host) => host.Saved(O_O.GoldKey);

    public static int Record(this HeadlessHost host, string key) => host.Prefs.GetInt(key);

    /// <summary>The per-car key of a record: stem, item (if any) and the car's scrambled save name.</summary>
    public static string Key(string stem, string carName, int? item = null) =>
        stem + (item?.ToString(CultureInfo.InvariantCulture) ?? "") + O_O.E(carName);

    /// <summary>The active objects with a tag in the loaded scene.</summary>
    public static GameObject[] Tagged(this HeadlessHost host, string tag)
    {
        host.Host.MakeCurrent();
        return GameObject.FindGameObjectsWithTag(tag);
    }

    public static Material? MaterialOf(GameObject part) => part.GetComponent<Renderer>()!.sharedMaterial;

    public static Mesh? MeshOf(GameObject part) => part.GetComponent<MeshFilter>()!.sharedMesh;

    public static float SuspensionOf(GameObject part) => part.GetComponent<WheelCollider>()!.suspensionDistance;

    public static CarSpawn2020 Selector(this HeadlessHost host) => host.Single<CarSpawn2020>();
}
