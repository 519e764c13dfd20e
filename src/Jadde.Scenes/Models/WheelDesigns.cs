namespace Jadde.Scenes.Models;

/// <summary>
/// How a rim's face is laid out. Sizes are fractions of the rim's radius. A spoke runs from the hub
/// at one angle to the lip at <see cref="Splay"/> away from it on either side when the spokes come in
/// pairs (<see cref="Paired"/>), or at <see cref="Twist"/> ahead of it.
/// </summary>
internal sealed record WheelDesign(
    string Name, int Spokes, float HubWidth, float LipWidth,
    float Twist = 0f, float Splay = 0f, bool Paired = false, bool Crossed = false,
    float Concave = 0.1f, float DishStart = 0.9f);

internal static class WheelDesigns
{
    public static readonly WheelDesign[] All =
    [
        new("Five spoke", 5, 0.22f, 0.26f, Concave: 0.12f),
        new("Ten spoke", 10, 0.075f, 0.1f, Concave: 0.08f),
        new("Cross lace", 10, 0.045f, 0.05f, Twist: 0.42f, Crossed: true, Concave: 0.04f),
        new("Deep dish", 6, 0.13f, 0.14f, Concave: 0.02f, DishStart: 0.62f),
        new("Turbine", 14, 0.05f, 0.13f, Twist: 0.55f, Concave: 0.06f),
        new("Split Y", 5, 0.09f, 0.085f, Splay: 0.16f, Paired: true, Concave: 0.1f),
    ];
}
