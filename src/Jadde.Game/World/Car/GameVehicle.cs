using Jadde.Game.Save;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Car;

/// <summary>
/// The vehicle package's car as the game's levels drive it: damage is always off, and the fuel level
/// comes from the save when the car is created and goes back to it on every physics step, so it
/// survives level changes and restarts.
/// </summary>
public class GameVehicle : PlayerVehicle
{
    /// <summary>Decimal texts of whole fuel levels, so the step's save makes no new string.</summary>
    private static readonly string[] LevelTexts = Enumerable.Range(0, 1001).Select(i => i.ToString()).ToArray();

    /// <summary>Scrambled forms already worked out: the fuel is saved every step, and takes few values.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Scrambled = new(StringComparer.Ordinal);

    protected override void OnVehicleCreated()
    {
        useDamage = false;
        // Without a readable saved level (the save's defaults never written) the car keeps its tank as built.
        if (Gold.TryParse(LS(O_O.FuelKey), out var saved)) fuelLevel = (float)saved;
        // Every whole level the tank can show is scrambled now, so the steps' saves make nothing new.
        int most = Math.Min(LevelTexts.Length - 1, (int)MathF.Max(fuelLevel, fuelTank));
        for (int level = 0; level <= most; level++) Scrambled.GetOrAdd(LevelTexts[level], O_O.E);
    }

    protected override void AfterEngineUpdate(float dt)
    {
        if (useFuel) ConsumeFuel();
    }

    /// <summary>Saves the level as it was before this step, whole, then burns this step's fuel.</summary>
    public void ConsumeFuel()
    {
        int whole = (int)fuelLevel;
        SS(O_O.FuelKey, whole >= 0 && whole < LevelTexts.Length ? LevelTexts[whole] : whole.ToString());
        BurnFuel(Time.fixedDeltaTime);
    }

    public string LS(string key) => O_O.LoadScrambled(key);

    /// <summary>Writes a scrambled entry, key and value scrambled by the save store's scrambler.</summary>
    public void SS(string key, string value) => Prefs.SetString(Scrambled.GetOrAdd(key, O_O.E), Scrambled.GetOrAdd(value, O_O.E));

    public string E(string text) => O_O.E(text);

    public string D(string text) => O_O.D(text);
}
