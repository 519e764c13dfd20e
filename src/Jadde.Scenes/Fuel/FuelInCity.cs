using Jadde.Game.Save;
using Jadde.Scenes.City;

namespace Jadde.Scenes.Fuel;

/// <summary>
/// Fuel in the city: a station on each plot the city keeps for one, facing its street with a driveway
/// up over the kerb, the refill panel they open on the driving canvas, and the driving screen's fuel
/// group (the refuel button and the low-fuel warning) at its place on the HUD.
/// </summary>
public static class FuelInCity
{
    public const string StationName = "FuelStation";

    public static void Build(CityLayout city, GameObject canvas, GameObject hud, O_O store, Vector2 anchor, Vector2 position)
    {
        FuelScreen.Controls(hud, store, anchor, position);
        var refill = FuelScreen.RefillPanel(canvas, store);
        var lift = new Vector3(0f, CityBlocks.KerbHeight, 0f);
        int index = 0;
        foreach (var lot in city.Lots)
        {
            if (lot.Use != LotUse.FuelStation) continue;
            float heading = MathF.Atan2(lot.Facing.X, lot.Facing.Z) * Mathf.Rad2Deg;
            float edge = (MathF.Abs(lot.Facing.X) > 0.5f ? lot.Size.X : lot.Size.Y) / 2f;
            var frontage = new FuelStation.Frontage(edge, CityBlocks.KerbHeight, CityLayout.SidewalkWidth);
            FuelStation.Build($"{StationName} {index++}", lot.Centre + lift, heading, refill, frontage);
        }
    }
}
