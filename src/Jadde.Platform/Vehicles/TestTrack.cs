using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// A test ground for the vehicle package (tests and benchmarks): a wide flat apron with a long
/// straight, a ramp, a row of kerbs, and a marked circle. It is not in the game's build list and tags
/// nothing: whoever builds a scene on it tags the cars as its game does.
/// Cars start at <see cref="StartPoint"/> facing +z, with nothing to hit within 150 m.
/// </summary>
public static class TestTrack
{
    public const string SceneName = "TestTrack";

    public static readonly Vector3 StartPoint = new(0f, 0f, 0f);

    /// <summary>The ramp's foot on the centre line of its lane (+z up the ramp).</summary>
    public static readonly Vector3 RampFoot = new(250f, 0f, 60f);
    public const float RampLength = 14f;
    public const float RampAngle = 12f;

    /// <summary>The first kerb of the row across the lane at x = -250, going +z.</summary>
    public static readonly Vector3 KerbsStart = new(-250f, 0f, 30f);
    public const float KerbHeight = 0.12f;
    public const int KerbCount = 6;

    public static readonly Vector3 CircleCentre = new(-120f, 0f, -400f);
    public const float CircleRadius = 30f;

    /// <summary>Builds the track alone into the scene under construction.</summary>
    public static void Build(Scene scene)
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.1f;

        var asphalt = new Material("Asphalt", Color.white, TextureFactory.Asphalt());
        var concrete = new Material("Concrete", new Color(0.85f, 0.85f, 0.85f, 1f), TextureFactory.Concrete());
        var kerbPaint = new Material("Kerb", Color.white, TextureFactory.Stripes(Color.red, Color.white, 64, 4, false));
        var marking = new Material("Marking", Color.yellow);

        // Open ground for 150 m around the start, and a straight of five kilometres ahead of it. Its
        // surface is a fine grid, so that light and fog are worked out close to the car.
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 2250f);
        ground.AddComponent<BoxCollider>().size = new Vector3(3000f, 1f, 7500f);
        var surface = new GameObject("Surface");
        surface.transform.SetParent(ground.transform, false);
        surface.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        surface.AddComponent<MeshFilter>().sharedMesh = new MeshBuilder().AddPlane(3000f, 7500f, 120, 300, 0.125f).ToMesh("Ground");
        surface.AddComponent<MeshRenderer>().sharedMaterial = asphalt;

        // The ramp: a slab pitched up along +z, its top edge RampLength up the slope; a wider landing further on.
        float pitch = RampAngle * Mathf.Deg2Rad;
        const float thickness = 0.6f;
        Quaternion rampTurn = Rotation.Euler(-RampAngle, 0f, 0f);
        Vector3 slopeCentre = RampFoot + new Vector3(0f, MathF.Sin(pitch) * RampLength * 0.5f, MathF.Cos(pitch) * RampLength * 0.5f);
        Vector3 rampCentre = slopeCentre - Vector3.Transform(Vector3.UnitY, rampTurn) * (thickness * 0.5f);
        Solid("Ramp", rampCentre, rampTurn, new Vector3(8f, thickness, RampLength), concrete);

        for (int i = 0; i < KerbCount; i++)
        {
            Vector3 at = KerbsStart + new Vector3(0f, KerbHeight * 0.5f, i * 7f);
            Solid($"Kerb{i + 1}", at, Quaternion.Identity, new Vector3(10f, KerbHeight, 0.6f), kerbPaint);
        }

        // Painted circle: flat markers only, nothing to hit.
        const int marks = 48;
        for (int i = 0; i < marks; i++)
        {
            float a = 2f * MathF.PI * i / marks;
            var mark = new GameObject($"CircleMark{i + 1}");
            mark.transform.position = CircleCentre + new Vector3(MathF.Sin(a) * CircleRadius, 0.01f, MathF.Cos(a) * CircleRadius);
            mark.transform.rotation = Rotation.Euler(0f, a * Mathf.Rad2Deg, 0f);
            mark.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.3f, 0.02f, 2f));
            mark.AddComponent<MeshRenderer>().sharedMaterial = marking;
        }
    }

    private static GameObject Solid(string name, Vector3 position, Quaternion rotation, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, rotation);
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// A front-engined, rear-wheel-drive saloon of 1400 kg on the package's components, origin on the
    /// ground under its middle; its body colliders sit on the child "Body".
    /// </summary>
    public static GameObject Car(string name, Vector3 position, Quaternion rotation, Color? paint = null) =>
        Car<PlayerVehicle>(name, position, rotation, paint);

    /// <summary>The same car with a vehicle component of the caller's kind (game code's extension of it).</summary>
    public static GameObject Car<TVehicle>(string name, Vector3 position, Quaternion rotation, Color? paint = null)
        where TVehicle : PlayerVehicle, new()
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(position, rotation);

        var bodyPaint = new Material("Paint", paint ?? new Color(0.75f, 0.1f, 0.08f, 1f)) { shine = 0.6f };
        var glass = new Material("Glass", new Color(0.1f, 0.12f, 0.16f, 1f));
        var rubber = new Material("Tyre", new Color(0.06f, 0.06f, 0.06f, 1f));
        var alloy = new Material("Rim", new Color(0.75f, 0.76f, 0.78f, 1f)) { shine = 0.8f };

        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var hull = body.AddComponent<BoxCollider>();
        hull.center = new Vector3(0f, 0.62f, 0f);
        hull.size = new Vector3(1.8f, 0.6f, 4.4f);
        var roof = body.AddComponent<BoxCollider>();
        roof.center = new Vector3(0f, 1.15f, -0.25f);
        roof.size = new Vector3(1.5f, 0.48f, 2.2f);
        Part(body.transform, "Shell", new Vector3(0f, 0.62f, 0f), MeshBuilder.BevelledBox(new Vector3(1.8f, 0.6f, 4.4f), 0.08f), bodyPaint);
        Part(body.transform, "Cabin", new Vector3(0f, 1.15f, -0.25f), MeshBuilder.BevelledBox(new Vector3(1.5f, 0.48f, 2.2f), 0.1f), glass);

        var rb = root.AddComponent<Rigidbody>();
        rb.mass = 1400f;
        rb.angularDrag = 0.05f;

        const float radius = 0.34f;
        const float travel = 0.2f;
        var wheelMesh = MeshBuilder.Wheel(radius, 0.24f, 0.22f);
        var wheels = new List<VehicleWheel>();
        foreach (var (wheelName, x, z, front) in new[]
                 {
                     ("FrontLeft", -0.8f, 1.38f, true), ("FrontRight", 0.8f, 1.38f, true),
                     ("RearLeft", -0.8f, -1.32f, false), ("RearRight", 0.8f, -1.32f, false),
                 })
        {
            var holder = new GameObject(wheelName);
            holder.transform.SetParent(root.transform, false);
            // The collider sits where the wheel centre is with the suspension pushed in; it rests half way down.
            holder.transform.localPosition = new Vector3(x, radius + travel * 0.5f, z);
            var collider = holder.AddComponent<WheelCollider>();
            collider.radius = radius;
            collider.mass = 18f;
            collider.suspensionDistance = travel;
            VehicleFitting.RoadWheel(collider, rb.mass);
            var model = new GameObject(wheelName + "Model");
            model.transform.SetParent(root.transform, false);
            model.AddComponent<MeshFilter>().sharedMesh = wheelMesh;
            model.AddComponent<MeshRenderer>().sharedMaterials = [rubber, alloy];
            var wheel = holder.AddComponent<VehicleWheel>();
            wheel.wheelCollider = collider;
            wheel.wheelModel = model.transform;
            wheel.canSteer = front;
            wheel.canPower = !front;
            wheel.canHandbrake = !front;
            wheels.Add(wheel);
        }

        var vehicle = root.AddComponent<TVehicle>();
        vehicle.rigid = rb;
        vehicle.wheels = wheels.ToArray();
        vehicle.centerOfMass = new Vector3(0f, 0.45f, 0.2f);
        VehicleFitting.Sounds(vehicle);
        return root;
    }

    private static void Part(Transform parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = at;
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        part.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>A driving camera rig that follows the active player vehicle.</summary>
    public static DrivingCamera DrivingCamera(string name)
    {
        var rig = new GameObject(name);
        var view = new GameObject("Camera") { tag = Rendering.Camera.MainCameraTag };
        view.transform.SetParent(rig.transform, false);
        var camera = view.AddComponent<Camera>();
        camera.farClipPlane = 1500f;
        return rig.AddComponent<DrivingCamera>();
    }
}
