using System.Reflection;

namespace Jadde.Scenes.City;

/// <summary>
/// The builders that populate the city (freight, police and traffic), called once the city stands.
/// Each is looked up by name, so the city builds, and plays, before they exist. A builder is a static
/// `Build(Scene, CityLayout, CityContext)`; one that returns progress (IEnumerable&lt;float&gt;, 0 to 1)
/// is spread across frames like the city itself.
/// </summary>
internal static class CityPlugins
{
    public static readonly string[] Builders = ["Jadde.Scenes.Freight.FreightInCity", "Jadde.Scenes.Patrol.PatrolInCity"];

    public static IEnumerable<float> Run(Scene scene, CityLayout city, CityContext context)
    {
        for (int i = 0; i < Builders.Length; i++)
        {
            var build = typeof(CityPlugins).Assembly.GetType(Builders[i])?.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, null,
                [typeof(Scene), typeof(CityLayout), typeof(CityContext)], null);
            if (build is null) continue;
            if (Call(build, scene, city, context) is IEnumerable<float> steps)
                foreach (float step in steps) yield return (i + Math.Clamp(step, 0f, 1f)) / Builders.Length;
            yield return (i + 1f) / Builders.Length;
        }
    }

    /// <summary>Calls a builder; what it throws comes out as itself, not wrapped by the reflection call.</summary>
    private static object? Call(MethodInfo build, Scene scene, CityLayout city, CityContext context)
    {
        try
        {
            return build.Invoke(null, [scene, city, context]);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }
}
