using Jadde.Game.Garage;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Platform.Vehicles;
using Jadde.Game.World.Car;
using Jadde.Game.World.Racing;

namespace Jadde.Scenes.Models;

/// <summary>
/// The built meshes and part places of one car, made once and shared by every copy of the car.
/// </summary>
internal sealed class CarModel
{
    private static readonly Mesh DecalQuad = BuildDecalQuad();

    private CarModel(CarDefinition car)
    {
        Car = car;
        Layout = new CarLayout(new CarProfile(car.Shape));
        var meshes = CarBodyMesh.Build(car, Layout);
        Body = meshes.Body;
        Glass = meshes.Glass;
        Interior = meshes.Interior;
        Accent = CarMaterials.Accent(car.DisplayName + " stripe", car.BodyColour);
        Tyre = WheelMeshes.Tyre(car.Shape.RimRatio);
        cityBody = new Lazy<Mesh>(() => CarBodyMesh.Build(car, Layout, coarse: true).Body);
    }

    private readonly Lazy<Mesh> cityBody;

    /// <summary>The body with fewer cross-sections, for the city's traffic and police cars.</summary>
    public Mesh CityBody => cityBody.Value;

    private static readonly Lazy<CarModel>[] Models =
        CarCatalogue.Cars.Select(c => new Lazy<CarModel>(() => new CarModel(c))).ToArray();

    public static CarModel Of(int index) => Models[CarCatalogue.Check(index)].Value;

    public CarDefinition Car { get; }
    public CarLayout Layout { get; }
    public Mesh Body { get; }
    public Mesh Glass { get; }
    public Mesh Interior { get; }
    public Mesh Tyre { get; }
    public Material Accent { get; }

    /// <summary>Names of the four wheels, in the order of <see cref="CarLayout.Wheels"/>.</summary>
    public static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    /// <summary>Builds the car's object tree: the body, its glass, the wheels and every tagged part.</summary>
    public GameObject Build(Transform? parent)
    {
        var paint = PartCatalogue.Paints[0];
        var root = new GameObject(Car.DisplayName);
        if (parent is not null) root.transform.SetParent(parent, false);

        Part(root, "Body", CarTags.Body, Body,
            [paint, CarMaterials.Trim, CarMaterials.Chrome, Accent, CarMaterials.HeadLamp, CarMaterials.TailLamp, CarMaterials.Plate, CarMaterials.Indicator]);
        Part(root, "Glass", null, Glass, [CarMaterials.Glass]).GetComponent<MeshRenderer>()!.castShadows = false;
        Part(root, "Interior", null, Interior, [CarMaterials.Interior]);

        // The applier scales the first hood object, so each part hangs under a mount that holds the car's own size.
        var hood = Mounted(root, "Hood", Layout.Hood);
        Part(hood, "Hood Part", CarTags.Hood, PartCatalogue.Hoods[0], [paint, CarMaterials.Trim, CarMaterials.Chrome]);
        var roof = Mounted(root, "Roof", Layout.Roof);
        Part(roof, "Roof Part", CarTags.Roof, PartCatalogue.Roofs[0], [paint, CarMaterials.Trim, CarMaterials.Chrome, CarMaterials.HeadLamp]);
        var spoiler = Mounted(root, "Spoiler", Layout.Spoiler);
        Part(spoiler, "Spoiler Part", CarTags.Spoiler, PartCatalogue.Spoilers[0], [paint, CarMaterials.Trim]);
        for (int i = 0; i < Layout.Exhausts.Length; i++)
        {
            string side = Layout.Exhausts[i].Position.X < 0f ? "L" : "R";
            var exhaust = Part(root, "Exhaust " + side, CarTags.Exhaust, PartCatalogue.Exhausts[0], [CarMaterials.Chrome, CarMaterials.Trim]);
            Place(exhaust.transform, Layout.Exhausts[i]);
        }

        Decals(root, "Head Light", CarTags.FrontLight, Layout.HeadLamps, 0.018f);
        Decals(root, "Tail Light", CarTags.BackLight, Layout.TailLamps, 0.014f);
        Decal(root, "Hood Logo L", CarTags.LeftHoodLogo, Layout.HoodLogos[0], 0.004f);
        Decal(root, "Hood Logo R", CarTags.RightHoodLogo, Layout.HoodLogos[1], 0.004f);
        Decal(root, "Glass Logo L", CarTags.LeftGlassLogo, Layout.GlassLogos[0], 0.004f);
        Decal(root, "Glass Logo R", CarTags.RightGlassLogo, Layout.GlassLogos[1], 0.004f);
        Decals(root, "Side Logo", CarTags.SideLogo, Layout.SideLogos, 0.004f);

        Wheels(root, paint);
        return root;
    }

    /// <summary>The car as the levels need it: on a rigid body, with its collider and the applier.</summary>
    public GameObject BuildDrivable()
    {
        var root = Build(null);
        root.tag = CarTags.Player;
        var s = Car.Shape;
        var profile = Layout.Profile;

        var hull = new GameObject("Body Collider") { tag = CarTags.CarBody };
        hull.transform.SetParent(root.transform, false);
        var lower = hull.AddComponent<BoxCollider>();
        float bottom = s.GroundClearance + 0.04f, belt = MathF.Min(s.CowlHeight, s.DeckHeight);
        lower.center = new Vector3(0f, (bottom + belt) * 0.5f, (s.Front + s.Rear) * 0.5f);
        lower.size = new Vector3(s.HalfWidth * 2f, belt - bottom, s.Length);
        var cabin = hull.AddComponent<BoxCollider>();
        float cabinFront = (s.WindscreenBase + s.WindscreenTop) * 0.5f, cabinRear = (s.RoofRear + s.RearWindowBase) * 0.5f;
        float roofHalf = profile.CabinHalfWidth(s.WindscreenTop) - s.Tumblehome * 0.5f;
        cabin.center = new Vector3(0f, (belt + s.RoofHeight) * 0.5f, (cabinFront + cabinRear) * 0.5f);
        cabin.size = new Vector3(roofHalf * 2f, s.RoofHeight - belt, cabinFront - cabinRear);

        var body = root.AddComponent<Rigidbody>();
        body.mass = Car.Mass;
        body.angularDrag = 0.05f;

        // Small cars drive their front wheels, the rest their rear ones.
        bool frontDrive = Car.Index == 0;
        var wheels = new VehicleWheel[4];
        for (int i = 0; i < 4; i++)
        {
            var holder = root.transform.Find("Suspension " + WheelNames[i])!;
            var collider = holder.gameObject.GetComponent<WheelCollider>()!;
            VehicleFitting.RoadWheel(collider, Car.Mass);
            bool front = i < 2;
            var wheel = holder.gameObject.AddComponent<VehicleWheel>();
            // The wheel meshes follow their colliders through the follower below, not the package's wheel.
            wheel.wheelCollider = collider;
            wheel.canSteer = front;
            wheel.canPower = front == frontDrive;
            wheel.canHandbrake = !front;
            wheels[i] = wheel;
        }

        Follower(root);

        var vehicle = root.AddComponent<Jadde.Game.World.Car.GameVehicle>();
        vehicle.rigid = body;
        vehicle.wheels = wheels;
        vehicle.centerOfMass = new Vector3(0f, s.GroundClearance + 0.3f, (s.FrontAxle + s.RearAxle) * 0.5f + 0.1f);
        vehicle.engineTorque = Car.EngineTorque;
        vehicle.maxspeed = Car.TopSpeed;
        // The game counts fuel from 0 to 100: the first run and a purchase both fill to 100.
        vehicle.fuelTank = 100f;
        VehicleFitting.Sounds(vehicle);
        Lamps(root, vehicle);
        // The car's dent settings; collisions leave its meshes as they are.
        root.AddComponent<Jadde.Game.World.Car.VehicleDamage>();

        var dresser = root.AddComponent<UpdateAllSaves>();
        DressWith(dresser);
        root.AddComponent<SportUpdateCall>().UPDATE = dresser;
        Cab.DriverCab.Build(root, profile);
        // The hood view looks out from the driver's head, so the head is drawn only from outside.
        var head = root.transform.Find(Cab.DriverCab.CabName + "/" + Cab.DriverCab.DriverName + "/Head")!;
        head.gameObject.AddComponent<Jadde.Game.World.Car.OutCar>();
        head.Find("Hair")!.gameObject.AddComponent<Jadde.Game.World.Car.OutCar>();
        return root;
    }

    /// <summary>The wheel-mesh follower: the driver sits on the left, so the left wheels are the driver's side.</summary>
    private static void Follower(GameObject root)
    {
        var (wheels, colliders) = CarCatalogue.WheelsOf(root);
        var follower = root.AddComponent<physic2020>();
        (follower.frontDriverW, follower.frontPassengerW, follower.rearDriverW, follower.rearPassengerW) =
            (colliders[0], colliders[1], colliders[2], colliders[3]);
        (follower.frontDriverT, follower.frontPassengerT, follower.rearDriverT, follower.rearPassengerT) =
            (wheels[0].transform, wheels[1].transform, wheels[2].transform, wheels[3].transform);
    }

    /// <summary>
    /// The lamps' glows and lights: the tail lamps flare while the car brakes and light red while S is
    /// held, the head lamps switch with L, and K ticks the indicator.
    /// </summary>
    private static void Lamps(GameObject root, Jadde.Game.World.Car.GameVehicle vehicle)
    {
        var keys = root.AddComponent<Jadde.Game.World.Car.Lightss>();
        foreach (string side in new[] { " L", " R" })
        {
            var head = root.transform.Find("Head Light" + side)!.gameObject;
            var headFlare = head.AddComponent<LensFlare>();
            headFlare.color = Color.FromHex("#FFF4D8");
            headFlare.brightness = 0.5f;
            keys.flares.Add(headFlare);
            keys.lights.Add(LampLight(head, LightType.Spot, Color.FromHex("#FFF4D8"), 2f, 25f));

            var tail = root.transform.Find("Tail Light" + side)!.gameObject;
            var brakeFlare = tail.AddComponent<LensFlare>();
            brakeFlare.color = Color.FromHex("#FF2A1A");
            brakeFlare.brightness = 0.45f;
            brakeFlare.enabled = false;
            tail.AddComponent<Jadde.Game.World.Car.BrakeLight>().rc = vehicle;
            keys.stopLights.Add(LampLight(tail, LightType.Point, Color.FromHex("#FF2A1A"), 1.2f, 4f));
        }

        var signal = new GameObject("Indicator");
        signal.transform.SetParent(root.transform, false);
        var tick = signal.AddComponent<AudioSource>();
        tick.clip = SoundFactory.ButtonClick();
        tick.playOnAwake = false;
        keys.Signal = tick;
    }

    private static Light LampLight(GameObject lamp, LightType type, Color colour, float intensity, float range)
    {
        var go = new GameObject(lamp.name + " Lamp");
        go.transform.SetParent(lamp.transform, false);
        var light = go.AddComponent<Light>();
        light.type = type;
        light.color = colour;
        light.intensity = intensity;
        light.range = range;
        light.shadows = LightShadows.None;
        return light;
    }

    /// <summary>Gives the applier the shops' look lists, in the shops' order.</summary>
    public static void DressWith(UpdateAllSaves dresser)
    {
        dresser.Colors = [.. PartCatalogue.Paints];
        dresser.Skins = [.. PartCatalogue.Skins];
        dresser.Wheels_Mesh = [.. PartCatalogue.Rims];
        dresser.Spoiler_Mesh = [.. PartCatalogue.Spoilers];
        dresser.Roof_Mesh = [.. PartCatalogue.Roofs];
        dresser.Hood_Mesh = [.. PartCatalogue.Hoods];
        dresser.Egzoz_Mesh = [.. PartCatalogue.Exhausts];
        dresser.FrontLights_Texture = [.. PartCatalogue.HeadLights];
        dresser.RearLights_Texture = [.. PartCatalogue.TailLights];
        dresser.Logos_Texture = [.. PartCatalogue.Logos];
    }

    private void Wheels(GameObject root, Material rimPaint)
    {
        var s = Car.Shape;
        for (int i = 0; i < 4; i++)
        {
            var wheel = new GameObject("Wheel " + WheelNames[i]);
            wheel.transform.SetParent(root.transform, false);
            wheel.transform.localPosition = Layout.Wheels[i];
            // The wheel meshes face +x; the left wheels are turned round so their faces look outward.
            var turn = Layout.Wheels[i].X < 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
            var tyre = Part(wheel, "Tyre", null, Tyre, [CarMaterials.Rubber]);
            tyre.transform.localRotation = turn;
            tyre.transform.localScale = new Vector3(s.WheelWidth, s.WheelRadius, s.WheelRadius);
            var rim = Part(wheel, "Rim", CarTags.Rim, PartCatalogue.Rims[0], [rimPaint, CarMaterials.Alloy, CarMaterials.DarkMetal]);
            rim.transform.localRotation = turn;
            float rimRadius = s.WheelRadius * s.RimRatio;
            rim.transform.localScale = new Vector3(s.WheelWidth * 0.92f, rimRadius, rimRadius);

            // The collider sits where the wheel's centre is with the suspension pushed in; at rest the
            // spring holds it half way, which puts the tyre on the ground.
            float travel = PartCatalogue.Suspension[0];
            var suspension = new GameObject("Suspension " + WheelNames[i]) { tag = CarTags.Suspension };
            suspension.transform.SetParent(root.transform, false);
            suspension.transform.localPosition = Layout.Wheels[i] + Vector3.UnitY * (travel * 0.5f);
            var collider = suspension.AddComponent<WheelCollider>();
            collider.radius = s.WheelRadius;
            collider.mass = 20f;
            collider.suspensionDistance = travel;
        }
    }

    private static GameObject Part(GameObject parent, string name, string? tag, Mesh mesh, Material[] materials)
    {
        var go = new GameObject(name);
        if (tag is not null) go.tag = tag;
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = materials;
        return go;
    }

    private static GameObject Mounted(GameObject root, string name, Mount mount)
    {
        var go = new GameObject(name + " Mount");
        go.transform.SetParent(root.transform, false);
        Place(go.transform, mount);
        return go;
    }

    private static void Place(Transform t, Mount mount)
    {
        t.localPosition = mount.Position;
        t.localRotation = mount.Rotation;
        t.localScale = mount.Scale;
    }

    private static void Decals(GameObject root, string name, string tag, Mount[] mounts, float proud)
    {
        for (int i = 0; i < mounts.Length; i++) Decal(root, name + (i == 0 ? " L" : " R"), tag, mounts[i], proud);
    }

    /// <summary>An overlay that shows nothing until its shop gives its material a texture.</summary>
    private static void Decal(GameObject root, string name, string tag, Mount mount, float proud)
    {
        var go = Part(root, name, tag, DecalQuad, [CarMaterials.BlankDecal]);
        go.GetComponent<MeshRenderer>()!.castShadows = false;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, mount.Rotation);
        Place(go.transform, mount with { Position = mount.Position + forward * proud, Scale = new Vector3(mount.Scale.X, mount.Scale.Y, 1f) });
    }

    /// <summary>A unit square facing +z, its picture upright and unmirrored when seen from the front.</summary>
    private static Mesh BuildDecalQuad()
    {
        var w = new MeshWriter();
        var n = Vector3.UnitZ;
        // Seen from +z the viewer's right is -x, so u runs toward -x.
        int a = w.Vertex(new Vector3(0.5f, -0.5f, 0f), n, new Vector2(0f, 0f));
        int b = w.Vertex(new Vector3(0.5f, 0.5f, 0f), n, new Vector2(0f, 1f));
        int c = w.Vertex(new Vector3(-0.5f, 0.5f, 0f), n, new Vector2(1f, 1f));
        int d = w.Vertex(new Vector3(-0.5f, -0.5f, 0f), n, new Vector2(1f, 0f));
        w.Quad(a, b, c, d, n);
        return w.ToMesh("Decal");
    }
}
