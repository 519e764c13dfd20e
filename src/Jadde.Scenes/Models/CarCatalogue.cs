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

    internal static int Check(int index) =>
        (uint)index < (uint)Definitions.Length ? index : throw new ArgumentOutOfRangeException(nameof(index), $"there are cars 0 to {Definitions.Length - 1}, not {index}");
}
