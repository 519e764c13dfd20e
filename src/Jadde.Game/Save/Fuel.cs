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

    /// <summary>
    /// Whether the driving screen can fill the car: the balance covers the price, or the tank is dry.
    /// A dry car short of the price would never move again, and the gold to buy fuel is earned by driving.
    /// </summary>
    public static bool CanRefuel(int balance, PlayerVehicle? vehicle) => balance >= Price || IsDry(vehicle);

    private static bool IsDry(PlayerVehicle? vehicle) => vehicle is not null && vehicle.fuelLevel <= 0f;

    /// <summary>
    /// Takes the price and fills the car. Nothing changes without a car to fill, with a balance that is
    /// not a number, or with less than the price: the buttons only offer a purchase the balance covers,
    /// and a call that slipped past them must not run the balance into debt. With
    /// <paramref name="dryTankTakesLastGold"/> a dry tank is filled for whatever gold is left, down to 0.
    /// </summary>
    public static bool TryBuy(O_O store, [NotNullWhen(true)] out PlayerVehicle? vehicle, bool dryTankTakesLastGold = false)
    {
        vehicle = VehicleManager.activePlayerVehicle;
        if (vehicle is null || !Gold.TryRead(store, out int balance)) return false;
        if (balance >= Price) Gold.TryChange(store, -Price);
        else if (dryTankTakesLastGold && IsDry(vehicle)) Gold.TryChange(store, -Math.Max(0, balance));
        else return false;
        vehicle.fuelLevel = FillLevel;
        return true;
    }
}
