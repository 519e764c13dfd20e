using Jadde.Scenes.Freight;
using Jadde.Scenes.Patrol;

namespace Jadde.Scenes.City;

/// <summary>
/// The builders that populate the city once it stands: freight, then police. The police builder
/// returns its progress (0 to 1) and is spread across frames like the city itself.
/// </summary>
internal static class CityPlugins
{
    private const int Count = 2;

    public static IEnumerable<float> Run(Scene scene, CityLayout city, CityContext context)
    {
        FreightInCity.Build(scene, city, context);
        yield return 1f / Count;
        foreach (float step in PatrolInCity.Build(scene, city, context))
            yield return (1f + Math.Clamp(step, 0f, 1f)) / Count;
        yield return 1f;
    }
}
