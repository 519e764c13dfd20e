using Jadde.Platform.Physics;
using Jadde.Platform.Traffic;
using Jadde.Scenes.Models;
using Jadde.Game.World.Traffic;

namespace Jadde.Scenes.Patrol;

/// <summary>
/// The city's traffic cars and people. Cars are the catalogue's models in everyday paints on kinematic
/// bodies, tagged "TrafficCar"; people are simple capsule figures in varied clothes, tagged "People".
/// Variants cycle through the models and colours, so neighbours differ.
/// </summary>
public static class TrafficModels
{
    private static readonly Material[] Paints =
    [
        Paint("Traffic white", "#E9EBEE"), Paint("Traffic silver", "#A9AFB6"), Paint("Traffic black", "#1C1D21"),
        Paint("Traffic red", "#A3202A"), Paint("Traffic blue", "#27508F"), Paint("Traffic green", "#2F6B4A"),
        Paint("Traffic beige", "#CDB88E"), Paint("Traffic taxi", "#E8B923"),
    ];

    private static readonly Material Stripe = CarMaterials.Surface("Traffic trim", "#2B2D31", 0.4f);

    private static readonly Material[] Shirts =
    [
        Cloth("Shirt blue", "#3A62A8"), Cloth("Shirt red", "#B23A3A"), Cloth("Shirt white", "#E4E4E0"),
        Cloth("Shirt green", "#3E7D54"), Cloth("Shirt yellow", "#D8A93A"), Cloth("Coat grey", "#6D7076"),
    ];

    private static readonly Material[] Trousers = [Cloth("Jeans", "#2D3F63"), Cloth("Trousers black", "#23242A"), Cloth("Trousers khaki", "#8B7A55")];
    private static readonly Material[] Skins = [Cloth("Skin light", "#E7C2A0"), Cloth("Skin medium", "#C69470"), Cloth("Skin dark", "#8A5A3C")];
    private static readonly Material Hair = Cloth("Hair", "#2A1E17");

    // Figures a hand's width across: a few segments round are enough at any distance a driver sees them.
    private static readonly Lazy<Mesh> Torso = new(() => MeshBuilder.Capsule(0.22f, 0.78f, 8));
    private static readonly Lazy<Mesh> Leg = new(() => MeshBuilder.Capsule(0.085f, 0.86f, 6));
    private static readonly Lazy<Mesh> Arm = new(() => MeshBuilder.Capsule(0.065f, 0.66f, 6));
    private static readonly Lazy<Mesh> Head = new(() => MeshBuilder.Sphere(0.13f, 10, 6));
    private static readonly Lazy<Mesh> HairCap = new(() => MeshBuilder.Sphere(0.135f, 10, 6));

    /// <summary>How many different traffic cars there are before the variants repeat.</summary>
    public static int CarVariants => Paints.Length * CarCatalogue.Cars.Count;

    /// <summary>A traffic car on a loop, starting at a distance along it; the car's model and colour follow from the variant.</summary>
    public static GameTrafficCar TrafficCar(int variant, TrafficPath path, float startDistance, Transform? parent = null, float cruiseSpeed = 10f)
    {
        int n = Math.Abs(variant);
        int carIndex = n % CarCatalogue.Cars.Count;
        var paint = Paints[(n / CarCatalogue.Cars.Count + n) % Paints.Length];
        var root = new GameObject($"Traffic Car {variant}") { tag = TrafficTags.Car };
        if (parent is not null) root.transform.SetParent(parent, false);
        root.transform.position = path.PointAt(startDistance);

        var wheels = PatrolCarShell.Build(root, carIndex, paint, Stripe);
        PatrolCarShell.Hull(root, carIndex);
        var body = root.AddComponent<Rigidbody>();
        body.mass = PatrolCarShell.Mass(carIndex);
        body.isKinematic = true;
        body.useGravity = false;

        var s = PatrolCarShell.Shape(carIndex);
        var car = root.AddComponent<GameTrafficCar>();
        car.path = path;
        car.startDistance = startDistance;
        car.cruiseSpeed = cruiseSpeed;
        car.body = body;
        car.noseLength = s.Front + 0.05f;
        car.halfWidth = s.HalfWidth - 0.1f;
        car.wheelModels = wheels;
        car.wheelRadius = s.WheelRadius;
        return car;
    }

    /// <summary>A person walking a sidewalk loop, keeping a little to one side of it.</summary>
    public static Pedestrian Person(int variant, TrafficPath path, float startDistance, float sideOffset, Transform? parent = null)
    {
        int n = Math.Abs(variant);
        var root = new GameObject($"Person {variant}") { tag = TrafficTags.Pedestrian };
        if (parent is not null) root.transform.SetParent(parent, false);
        root.transform.position = path.PointAt(startDistance);

        var body = root.AddComponent<Rigidbody>();
        body.mass = 70f;
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.75f;
        capsule.center = new Vector3(0f, 0.875f, 0f);

        var figure = new GameObject("Figure");
        figure.transform.SetParent(root.transform, false);
        var f = figure.transform;
        var shirt = Shirts[n % Shirts.Length];
        var legs = Trousers[(n / 2) % Trousers.Length];
        var skin = Skins[(n / 3) % Skins.Length];
        float scale = 0.92f + 0.04f * (n % 4);
        f.localScale = new Vector3(scale, scale, scale);
        Props.Piece("Leg L", Leg.Value, legs, new Vector3(-0.1f, 0.43f, 0f), f);
        Props.Piece("Leg R", Leg.Value, legs, new Vector3(0.1f, 0.43f, 0f), f);
        Props.Piece("Torso", Torso.Value, shirt, new Vector3(0f, 1.18f, 0f), f);
        // The arms' and the hair's shadows fall within the torso's and the head's.
        NoShadow(Props.Piece("Arm L", Arm.Value, shirt, new Vector3(-0.29f, 1.16f, 0f), f, Rotation.Euler(0f, 0f, -6f)));
        NoShadow(Props.Piece("Arm R", Arm.Value, shirt, new Vector3(0.29f, 1.16f, 0f), f, Rotation.Euler(0f, 0f, 6f)));
        Props.Piece("Head", Head.Value, skin, new Vector3(0f, 1.68f, 0f), f);
        NoShadow(Props.Piece("Hair", HairCap.Value, Hair, new Vector3(0f, 1.72f, -0.015f), f));

        var walker = root.AddComponent<Pedestrian>();
        walker.path = path;
        walker.startDistance = startDistance;
        walker.sideOffset = sideOffset;
        walker.walkSpeed = 1.1f + 0.1f * (n % 5);
        walker.figure = f;
        walker.body = body;
        return walker;
    }

    /// <summary>A loop for cars or people to follow, under the given parent.</summary>
    public static TrafficPath Path(string name, IReadOnlyList<Vector3> points, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var path = go.AddComponent<TrafficPath>();
        path.SetPoints(points);
        return path;
    }

    private static void NoShadow(GameObject piece) => piece.GetComponent<MeshRenderer>()!.castShadows = false;

    private static Material Paint(string name, string hex)
    {
        var m = CarMaterials.Surface(name, hex, 0.75f);
        m.shine = 0.45f;
        return m;
    }

    private static Material Cloth(string name, string hex) => CarMaterials.Surface(name, hex, 0.1f);
}
