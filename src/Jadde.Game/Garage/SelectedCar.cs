using Jadde.Game.Save;

namespace Jadde.Game.Garage;

/// <summary>The selected car's index as the car-selection screen stored it.</summary>
public static class SelectedCar
{
    /// <summary>
    /// The stored index within a list of the given length; a negative index, or one the list does not
    /// have (a save from a game with more cars), is car 0, which every player owns.
    /// </summary>
    public static int Index(O_O store, int carCount)
    {
        int stored = store.LI(CarSpawn2020.SelectedCarKey);
        return stored >= 0 && stored < carCount ? stored : 0;
    }
}
