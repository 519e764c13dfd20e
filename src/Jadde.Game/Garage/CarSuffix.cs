using System.Collections.Concurrent;
using Jadde.Game.Save;

namespace Jadde.Game.Garage;

/// <summary>
/// The per-car key suffix: the save store's scrambled form of the car's save name. Worked out once
/// per name, since the shops and the applier ask for it every frame.
/// </summary>
public static class CarSuffix
{
    private static readonly ConcurrentDictionary<string, string> Known = new(StringComparer.Ordinal);

    public static string Of(string carName) => Known.GetOrAdd(carName, O_O.E);

    /// <summary>The suffix of the current car, from the scrambled entry "CarName".</summary>
    public static string Current() => Of(O_O.LoadScrambled(O_O.CarNameKey));
}
