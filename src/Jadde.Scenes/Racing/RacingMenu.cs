/*
 * Lays out the menu scene: light, turntable and ground, then a camera object that also carries the
 * MainMenu component and the music. Vehicle turns each of the first catalogue cars into a hidden
 * showroom model with its own rim and smoke materials, price and power figures. Build stores these
 * settings on the menu and only then passes it to RacingMenuPanels.Build, so the panels are built
 * against a menu whose vehicles are in place.
 */
using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;
using Jadde.Scenes.Art;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Racing;

/// <summary>
/// The racing mode's menu: a turntable with the mode's vehicles (the garage's first cars), the main
/// panel, the vehicle panel with colours, the level list, the settings and the erase action.
/// </summary>
public static class RacingMenu
{
    public const string Name = "RacingMenu";
    public const string CanvasName = "MenuCanvas";
    public const int VehicleCount = 5;
    public const int LevelCount = 5;

    /// <summary>
    /// Indexed by vehicle in catalogue order, so it needs at least VehicleCount entries; the first
    /// car costs nothing.
    /// </summary>
    public static readonly int[] Prices = [0, 8000, 20000, 45000, 90000];

    public static readonly Color[] RimSwatches =
    [
        Color.white, Color.FromHex("#1C1C22"), Color.FromHex("#C2392F"), Color.FromHex("#F5B82E"),
        Color.FromHex("#2F6DB5"), Color.FromHex("#2E8B6A"),
    ];

    public static void Build(Scene scene)
    {
        Props.Sun(Rotation.Euler(45f, -35f, 0f), 1.1f, Color.FromHex("#4A5166"));
        var floor = new Material("Turntable", Color.FromHex("#2A2F3A"));
        Props.Piece("Turntable", MeshBuilder.Cylinder(4.2f, 0.2f, 48), floor, new Vector3(0f, -0.1f, 0f));
        var ground = Props.Block("Ground", new Vector3(200f, 1f, 200f), new Material("Floor", Color.FromHex("#151A24")), new Vector3(0f, -0.7f, 0f));
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);

        var vehicleRoot = new GameObject("VehicleRoot").transform;
        var menuObject = new GameObject("MenuCamera") { tag = Camera.MainCameraTag };
        menuObject.transform.position = new Vector3(0f, 2.2f, -7f);
        menuObject.transform.rotation = Rotation.LookRotation(new Vector3(0f, 0.6f, 0f) - menuObject.transform.position);
        var camera = menuObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#0E1626");
        camera.fieldOfView = 60f;

        var menu = menuObject.AddComponent<MainMenu>();
        menuObject.AddComponent<FormatSecondsScript>();
        menu.firstBuildIndex = scene.buildIndex;
        menu.vehicleRoot = vehicleRoot;
        var music = menuObject.AddComponent<AudioSource>();
        music.clip = GameSounds.MenuMusic();
        music.loop = true;
        music.volume = 0.5f;
        music.playOnAwake = true;
        menu.menuMusic = music;

        // ToArray builds each car exactly once. A lazy sequence would create the models again on
        // each pass, and the next line makes a second pass to collect the rim materials in the
        // same order.
        menu.vehicleSetting = Enumerable.Range(0, VehicleCount).Select(i => Vehicle(i, vehicleRoot)).ToArray();
        menu.allRestMaterials = menu.vehicleSetting.Select(v => v.ringMat!).ToArray();
        RacingMenuPanels.Build(menu);
    }

    private static VehicleSetting Vehicle(int index, Transform root)
    {
        var car = CarCatalogue.Cars[index];
        var model = CarCatalogue.BuildShowroomCar(index, root);
        // Three quarters to the camera, nose first.
        model.transform.localRotation = Rotation.Euler(0f, 145f, 0f);
        // Each car starts hidden, since they all stand on the same spot. The search below
        // therefore has to include inactive objects, or it would find no rims.
        model.SetActive(false);
        var rim = new Material("Rim " + car.DisplayName, Color.white);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.gameObject.name != "Rim") continue;
            // Swaps the first material in a copy of the list and assigns it back. All rims of a
            // car share one material, so recolouring it changes the wheels together without
            // touching other cars.
            var materials = renderer.sharedMaterials.ToArray();
            materials[0] = rim;
            renderer.sharedMaterials = materials;
        }
        var smokeMaterial = new Material("Smoke " + car.DisplayName, MainMenu.DefaultSmoke) { renderQueue = 3000 };
        var smoke = new GameObject("Wheel Smokes");
        smoke.transform.SetParent(model.transform, false);
        // One puff for each side, just behind the rear axle. They are children of the model and so
        // follow its turn towards the camera.
        foreach (var side in new[] { -1f, 1f })
            Props.Piece("Smoke", MeshBuilder.Sphere(0.7f, 12, 8), smokeMaterial, new Vector3(side * car.Shape.HalfTrack, 0.5f, car.Shape.RearAxle - 0.4f), smoke.transform);
        smoke.SetActive(false);
        // The cast prevents an integer division, which would give zero for all but the last car.
        // The first car gets tier 0.2, so speed 52, braking 44 and nitro 36; the fifth gets tier 1
        // and 100 for each.
        float tier = (index + 1) / (float)VehicleCount;
        return new VehicleSetting
        {
            name = car.DisplayName,
            price = Prices[index],
            vehicle = model,
            wheelSmokes = smoke,
            ringMat = rim,
            smokeMat = smokeMaterial,
            rearWheels = model.transform.Find("Wheel RL"),
            vehiclePower = new VehiclePower { speed = 40f + 60f * tier, braking = 30f + 70f * tier, nitro = 20f + 80f * tier },
        };
    }
}
