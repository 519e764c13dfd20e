using Jadde.Platform.Minimap;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Art;
using Jadde.Scenes.Models;
using Jadde.Game.World.Car;
using Jadde.Game.World.Police;
using Jadde.Game.World.Racing;

namespace Jadde.Scenes.Patrol;

/// <summary>
/// The police car: a white saloon of the catalogue with a blue stripe and a light bar on its roof,
/// driven by the chase AI on the vehicle package's wheels. Its root carries the tag "PoliceCar" and
/// the controller that ends it; its siren object flashes the bar's red and blue lamps.
/// </summary>
public static class PoliceCarModel
{
    /// <summary>The catalogue car the police drive.</summary>
    public const int CarIndex = 1;

    /// <summary>The chase AI notices the player this close, in metres, and lets go at 1.25 times it.</summary>
    public const float DetectionRadius = 130f;

    public static Prefab Template { get; } = new("Police Car", Build);

    private static readonly Material Paint = Paintwork("Police white", "#F4F6F8");
    private static readonly Material Stripe = Paintwork("Police blue", "#1F4FB8");
    private static readonly Material BarBase = CarMaterials.Surface("Light bar", "#1A1B1E", 0.5f);
    private static readonly Material RedLens = CarMaterials.Surface("Red lens", "#5A0A0E", 0.9f);
    private static readonly Material BlueLens = CarMaterials.Surface("Blue lens", "#0B1A5A", 0.9f);
    private static readonly Material RedLit = Props.Glowing("Red lamp", Color.FromHex("#FF2A2A"));
    private static readonly Material BlueLit = Props.Glowing("Blue lamp", Color.FromHex("#2F6BFF"));

    public static GameObject Build()
    {
        var root = new GameObject("Police Car") { tag = PoliceSpawn.PoliceTag };
        var wheelModels = PatrolCarShell.Build(root, CarIndex, Paint, Stripe);
        PatrolCarShell.Hull(root, CarIndex);
        var s = PatrolCarShell.Shape(CarIndex);
        float mass = PatrolCarShell.Mass(CarIndex);

        var body = root.AddComponent<Rigidbody>();
        body.mass = mass;
        body.angularDrag = 0.05f;

        float travel = PartCatalogue.Suspension[0];
        var wheels = new VehicleWheel[4];
        for (int i = 0; i < 4; i++)
        {
            var holder = new GameObject("Suspension " + CarModel.WheelNames[i]);
            holder.transform.SetParent(root.transform, false);
            holder.transform.localPosition = wheelModels[i].localPosition + Vector3.UnitY * (travel * 0.5f);
            var collider = holder.AddComponent<WheelCollider>();
            collider.radius = s.WheelRadius;
            collider.mass = 20f;
            collider.suspensionDistance = travel;
            VehicleFitting.RoadWheel(collider, mass);
            var wheel = holder.AddComponent<VehicleWheel>();
            wheel.wheelCollider = collider;
            wheel.wheelModel = wheelModels[i];
            bool front = i < 2;
            wheel.canSteer = front;
            wheel.canPower = !front;
            wheel.canHandbrake = !front;
            wheels[i] = wheel;
        }

        // The package's vehicle with the game's adaptations; the saved fuel is the player's alone.
        var vehicle = root.AddComponent<GameVehicle>();
        vehicle.useFuel = false;
        vehicle.rigid = body;
        vehicle.wheels = wheels;
        vehicle.centerOfMass = new Vector3(0f, s.GroundClearance + 0.3f, (s.FrontAxle + s.RearAxle) * 0.5f + 0.1f);
        vehicle.engineTorque = 260f;
        vehicle.maxspeed = 175f;
        VehicleFitting.Sounds(vehicle);

        var ai = root.AddComponent<GameChaseAI>();
        ai.vehicle = vehicle;
        ai.detectionRadius = DetectionRadius;
        ai.maximumSpeed = 130f;
        root.AddComponent<PoliceController>().AI = ai;

        LightBar(root, s, ai);

        var icon = root.AddComponent<MinimapIcon>();
        icon.color = Color.FromHex("#2F5BFF");
        icon.iconSize = 7f;
        return root;
    }

    /// <summary>The roof bar: a dark base with a red lens on the left and a blue one on the right, each with a lamp that lights over it.</summary>
    private static void LightBar(GameObject root, CarShape s, GameChaseAI ai)
    {
        var bar = new GameObject("Light Bar");
        bar.transform.SetParent(root.transform, false);
        bar.transform.localPosition = new Vector3(0f, s.RoofHeight, (s.WindscreenTop + s.RoofRear) * 0.5f + 0.1f);
        var lensSize = new Vector3(0.5f, 0.13f, 0.26f);
        Props.Block("Base", new Vector3(1.16f, 0.06f, 0.3f), BarBase, new Vector3(0f, 0.03f, 0f), bar.transform);
        Props.Block("Red Lens", lensSize, RedLens, new Vector3(-0.29f, 0.12f, 0f), bar.transform);
        Props.Block("Blue Lens", lensSize, BlueLens, new Vector3(0.29f, 0.12f, 0f), bar.transform);

        var red = Lamp(bar.transform, "Red Lamp", RedLit, new Vector3(-0.29f, 0.12f, 0f), lensSize, Color.FromHex("#FF2020"));
        var blue = Lamp(bar.transform, "Blue Lamp", BlueLit, new Vector3(0.29f, 0.12f, 0f), lensSize, Color.FromHex("#2060FF"));

        var sirenObject = new GameObject("Siren");
        sirenObject.transform.SetParent(bar.transform, false);
        var sound = sirenObject.AddComponent<AudioSource>();
        sound.clip = GameSounds.Siren();
        sound.loop = true;
        sound.playOnAwake = true;
        sound.spatialBlend = 1f;
        sound.minDistance = 8f;
        sound.maxDistance = 160f;
        // Silent until the siren finds a chase on.
        sound.enabled = false;
        var siren = sirenObject.AddComponent<PoliceSiren>();
        siren.AI = ai;
        siren.Red = [red];
        siren.Blue = [blue];
    }

    private static GameObject Lamp(Transform bar, string name, Material lit, Vector3 at, Vector3 lensSize, Color glow)
    {
        var lamp = Props.Block(name, lensSize + new Vector3(0.01f, 0.01f, 0.01f), lit, at, bar);
        lamp.GetComponent<MeshRenderer>()!.castShadows = false;
        var light = Props.PointLight(name + " Light", new Vector3(0f, 0.15f, 0f), glow, 2.5f, 9f, lamp.transform);
        light.shadows = LightShadows.None;
        var flare = lamp.AddComponent<LensFlare>();
        flare.color = glow;
        flare.brightness = 0.6f;
        lamp.SetActive(false);
        return lamp;
    }

    private static Material Paintwork(string name, string hex)
    {
        var m = CarMaterials.Surface(name, hex, 0.8f);
        m.shine = 0.6f;
        return m;
    }
}
