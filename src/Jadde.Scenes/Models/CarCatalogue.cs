using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>The garage's cars, in the car list's order, with their logos, display models and level templates.</summary>
public static partial class CarCatalogue
{
    private static readonly Lazy<Texture2D>[] Badges = Definitions.Select(c => new Lazy<Texture2D>(() => LogoTextures.Badge(c))).ToArray();

    /// <summary>Every car; the index of a car in this list is its car index.</summary>
    public static IReadOnlyList<CarDefinition> Cars => Definitions;

    /// <summary>The car maker's badge shown with the car.</summary>
    public static Texture2D Logo(int index) => Badges[Check(index)].Value;

    /// <summary>
    /// The garage display model: a root named after the car (its display name) holding the tagged
    /// parts. Lights and logos show nothing until their shops dress them.
    /// </summary>
    public static GameObject BuildShowroomCar(int index, Transform? parent = null) => CarModel.Of(index).Build(parent);

    /// <summary>
    /// A car's visible wheels and their wheel colliders, both front left, front right, rear left,
    /// rear right (the order the wheel followers want). The colliders sit on the objects tagged
    /// "SPORT_SUSPENSION"; at rest, on a rigid body, their springs hold the tyres on the ground.
    /// Without a rigid body a collider reports its wheel standing on the ground under it, or hanging
    /// at full travel when there is none.
    /// </summary>
    public static (GameObject[] Wheels, WheelCollider[] Colliders) WheelsOf(GameObject car)
    {
        var wheels = new GameObject[CarModel.WheelNames.Length];
        var colliders = new WheelCollider[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = car.transform.Find("Wheel " + CarModel.WheelNames[i])?.gameObject
                ?? throw new ArgumentException($"'{car.name}' is not one of the catalogue's cars", nameof(car));
            colliders[i] = car.transform.Find("Suspension " + CarModel.WheelNames[i])!.gameObject.GetComponent<WheelCollider>()!;
        }
        return (wheels, colliders);
    }

    internal static int Check(int index) =>
        (uint)index < (uint)Definitions.Length ? index : throw new ArgumentOutOfRangeException(nameof(index), $"there are cars 0 to {Definitions.Length - 1}, not {index}");
}
