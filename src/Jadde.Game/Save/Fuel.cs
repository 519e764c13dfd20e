using System.Diagnostics.CodeAnalysis;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.Save;

/// <summary>Buying fuel: 400 gold fills the player's car to 100, at a station or from the driving screen.</summary>
public static class Fuel
{
    public const int Price = 400;
    public const float FillLevel = 100f;
    /// <summary>The fuel icon blinks below this level.</summary>
    public const float WarningLevel = 10f;

    /// <summary>Whether a balance buys fuel; false for a balance that is not a number.</summary>
    public static bool CanBuy(O_O store) => Gold.TryRead(store, out int balance) && balance >= Price;

    /// <summary>
    /// Takes the price and fills the car. Nothing changes without a car to fill, with a balance that is
    /// not a number, or with less than the price: the buttons only offer a purchase the balance covers,
    /// and a call that slipped past them must not run the balance into debt.
    /// </summary>
    public static bool TryBuy(O_O store, [NotNullWhen(true)] out PlayerVehicle? vehicle)
    {
        vehicle = VehicleManager.activePlayerVehicle;
        if (vehicle is null || !CanBuy(store)) return false;
        Gold.TryChange(store, -Price);
        vehicle.fuelLevel = FillLevel;
        return true;
    }
}
