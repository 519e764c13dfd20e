using Jadde.Game.World.Racing;
using Jadde.Platform.Physics;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Racing;

/// <summary>
/// The rivals of the race tracks: the garage's car models on the rival's own drivetrain, tagged
/// "RACER" on the root and the body collider, painted from a few swatches and given a body shape
/// from the cars of the same size.
/// </summary>
public static class RivalCars
{
    public static readonly Color[] Swatches =
    [
        Color.FromHex("#C2392F"), Color.FromHex("#2F6DB5"), Color.FromHex("#F5B82E"),
        Color.FromHex("#2E8B6A"), Color.FromHex("#E8E8E8"), Color.FromHex("#1C1C22"),
    ];

    public const float RivalPower = 40f;

    /// <summary>
    /// Brake torque of each wheel when the rival brakes. It only ever brakes fully, on braking nodes:
    /// the stock torque locks the wheels and spins the car round, this slows it without a slide.
    /// </summary>
    public const float RivalBrake = 1500f;

    /// <summary>
    /// The rival's top speed in its own units (2.7 to a metre a second): about 117 km/h, which it can hold
    /// into the wide bends, and below the player's car, so a good lap can beat it.
    /// </summary>
    public const float RivalTopSpeed = 88f;

    private static readonly Prefab[] Templates = CarCatalogue.Cars.Select(c => new Prefab("Rival " + c.DisplayName, () => Build(c.Index))).ToArray();

    /// <summary>The template of every car, for a track's rival manager.</summary>
    public static Prefab[] All => [.. Templates];

    private static GameObject Build(int index)
    {
        var model = CarModel.Of(index);
        var car = model.Car;
        var s = car.Shape;
        var root = model.Build(null);
        root.tag = EndRace.RacerTag;
        root.name = "Rival";
        // The display model's own wheel colliders belong to the player's drivetrain; the rival makes its own.
        foreach (var name in CarModel.WheelNames) root.transform.Find("Suspension " + name)!.gameObject.SetActive(false);

        var hull = new GameObject("Body Collider") { tag = EndRace.RacerTag };
        hull.transform.SetParent(root.transform, false);
        var box = hull.AddComponent<BoxCollider>();
        float bottom = s.GroundClearance + 0.04f, top = s.RoofHeight;
        box.center = new Vector3(0f, (bottom + top) * 0.5f, (s.Front + s.Rear) * 0.5f);
        box.size = new Vector3(s.HalfWidth * 2f, top - bottom, s.Length);

        var front = new GameObject("Front Point").transform;
        front.SetParent(root.transform, false);
        front.localPosition = new Vector3(0f, 0.5f, s.Front);

        var body = root.AddComponent<Rigidbody>();
        body.mass = car.Mass;
        body.angularDrag = 0.05f;

        var driver = root.AddComponent<AIVehicle>();
        driver.frontPoint = front;
        // Path nodes lie 16 m apart on a 14 m road: a node counts as reached anywhere across the road.
        driver.nextNodeDistance = 8f;
        var drivetrain = root.AddComponent<VehicleControl>();
        var wheels = drivetrain.carWheels.wheels;
        wheels.frontRight = root.transform.Find("Wheel FR");
        wheels.frontLeft = root.transform.Find("Wheel FL");
        wheels.backRight = root.transform.Find("Wheel RR");
        wheels.backLeft = root.transform.Find("Wheel RL");
        // Pulled by the front wheels, the rival runs wide when it asks too much instead of spinning round.
        wheels.frontWheelDrive = true;
        wheels.backWheelDrive = false;
        drivetrain.carWheels.setting.Radius = s.WheelRadius;
        // The car's body sits on its axles, so the centre of mass goes low between them rather than below the road.
        drivetrain.carSetting.shiftCentre = new Vector3(0f, s.GroundClearance, 0f);
        // A third of the stock engine: at full power our tyres spin and the rival runs off at every bend.
        drivetrain.carSetting.carPower = RivalPower;
        drivetrain.carSetting.brakePower = RivalBrake;
        drivetrain.carSetting.LimitForwardSpeed = RivalTopSpeed;
        drivetrain.carSounds = Sounds(root);

        var paint = root.transform.Find("Body")!.gameObject;
        var swatches = new GameObject("Swatches");
        swatches.transform.SetParent(root.transform, false);
        swatches.SetActive(false);
        paint.AddComponent<RACER_Body>().Colors = Swatches.Select(c =>
        {
            var swatch = new GameObject("Swatch");
            swatch.transform.SetParent(swatches.transform, false);
            var image = swatch.AddComponent<Image>();
            image.color = c;
            return image;
        }).ToArray();
        paint.AddComponent<RACER_Mesh>().Meshes = CarCatalogue.Cars
            .Where(o => MathF.Abs(o.Shape.Wheelbase - s.Wheelbase) < 0.1f && MathF.Abs(o.Shape.HalfWidth - s.HalfWidth) < 0.06f)
            .Select(o => CarModel.Of(o.Index).Body).ToArray();
        return root;
    }

    private static CarSounds Sounds(GameObject root)
    {
        AudioSource Loop(string name, AudioClip clip, float volume)
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            var source = go.AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
            source.volume = volume;
            source.spatialBlend = 1f;
            source.playOnAwake = true;
            return source;
        }
        var hum = SoundFactory.EngineHum();
        var gear = new GameObject("Gear Sound");
        gear.transform.SetParent(root.transform, false);
        var shift = gear.AddComponent<AudioSource>();
        shift.clip = SoundFactory.ButtonClick();
        shift.playOnAwake = false;
        return new CarSounds
        {
            IdleEngine = Loop("Idle Engine", hum, 1f),
            LowEngine = Loop("Low Engine", hum, 0.5f),
            HighEngine = Loop("High Engine", hum, 0f),
            switchGear = shift,
        };
    }
}
