using Jadde.Game.World.Freight;
using Jadde.Scenes.City;

namespace Jadde.Scenes.Freight;

/// <summary>
/// The freight jobs in the city: the eight companies' yards on the plots the city keeps for them
/// (the freight-company plots first, then destination plots for the companies left), standing on the
/// raised pavement, their bays marked on the maps; the job menu and delivery panel on the driving
/// canvas, the info panel on its HUD.
/// </summary>
public static class FreightInCity
{
    public static void Build(Scene scene, CityLayout city, CityContext context)
    {
        var plots = city.Lots.Where(l => l.Use == LotUse.FreightCompany)
            .Concat(city.Lots.Where(l => l.Use == LotUse.Destination))
            .Take(FreightCompany.All.Count)
            .ToList();
        var lift = new Vector3(0f, CityBlocks.KerbHeight, 0f);
        var sites = plots.Select((lot, company) =>
            new FreightSite(company, lot.Centre + lift, lot.FacingRotation, MathF.Min(lot.Size.X, lot.Size.Y),
                Kerb: CityBlocks.KerbHeight, Walkway: CityLayout.SidewalkWidth)).ToList();
        FreightNetwork.Build(context.O_O, context.Toast, context.Canvas.gameObject, sites, context.Hud.gameObject, mapIcons: true);
    }
}
