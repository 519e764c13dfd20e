namespace Jadde.Scenes.City;

/// <summary>What a free plot of the city is kept for.</summary>
public enum LotUse
{
    FreightCompany,
    Destination,
    FuelStation,
    PoliceStation,
    Ramp,
}
