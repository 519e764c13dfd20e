using Jadde.Game.Frontend;
using Jadde.Game.Save;
using Jadde.Game.World.Freight;
using Jadde.Game.World.Cab;

namespace Jadde.Scenes.Freight;

/// <summary>
/// A company's yard in a level: which company, the plot's centre, its rotation (forward to the road),
/// its side, whether it hands out jobs, and the kerb and walkway between the plot and the road.
/// </summary>
public readonly record struct FreightSite(int Company, Vector3 Centre, Quaternion Rotation, float Size, bool Pickup = true,
    float Kerb = 0f, float Walkway = 0f);

/// <summary>
/// The freight jobs of a level, wired together: the companies' yards with their pickup zones, every
/// company's seven destination markers (each named by the code letter of the company it leads to and
/// standing in that company's delivery bay, with its delivery zone), the job menu, the info and
/// delivery panels, and the loads behind the player's car.
/// </summary>
public static class FreightNetwork
{
    public const string RootName = "Freight";

    public sealed class Built
    {
        public required MenuBar Menu { get; init; }
        public required RedBar Delivery { get; init; }
        public required IReadOnlyList<GameObject> Green { get; init; }
        public required IReadOnlyList<GameObject> Red { get; init; }
    }

    /// <summary>
    /// Builds it all. The job menu and the delivery panel go under <paramref name="ui"/>, the info
    /// panel under <paramref name="hud"/> (the same by default). With <paramref name="mapIcons"/>, every
    /// marker carries a disc for the map cameras. A destination whose company has no
    /// yard in the level is placed in the delivery bay of the last site, so every company keeps its
    /// seven destinations.
    /// </summary>
    public static Built Build(O_O store, ToastMessage toast, GameObject ui, IReadOnlyList<FreightSite> sites, GameObject? hud = null,
        bool mapIcons = false)
    {
        if (sites.Count == 0) throw new ArgumentException("a freight network needs at least one yard", nameof(sites));
        var root = new GameObject(RootName);
        var place = root.AddComponent<PlaceNameController>();

        var info = FreightPanels.BuildInfoPanel(hud ?? ui);
        var jobMenu = FreightPanels.BuildJobMenu(ui);
        var deliveryPanel = FreightPanels.BuildDeliveryPanel(ui);

        var bays = new FreightYard.Bays?[FreightCompany.All.Count];
        foreach (var site in sites)
        {
            FreightYard.Build(site.Company, site.Centre, site.Rotation, site.Size, site.Kerb, site.Walkway).transform.SetParent(root.transform, true);
            bays[site.Company] = FreightYard.BaysOf(site.Centre, site.Rotation, site.Size);
        }
        var fallback = FreightYard.BaysOf(sites[^1].Centre, sites[^1].Rotation, sites[^1].Size);

        var green = new List<GameObject>();
        foreach (var site in sites.Where(s => s.Pickup))
        {
            var company = FreightCompany.All[site.Company];
            var bay = bays[site.Company]!.Value;
            var marker = FreightMarkers.Pickup($"Pickup {company.PlaceName}", bay.Pickup, bay.Rotation);
            marker.transform.SetParent(root.transform, true);
            var zone = marker.AddComponent<SendBar>();
            zone.Place = place;
            zone.InPlaceName = company.PlaceName;
            zone.SendUI = jobMenu.Panel;
            if (mapIcons) FreightMarkers.MapIcon(marker, pickup: true);
            green.Add(marker);
        }

        var red = new List<GameObject>();
        var destinations = new GameObject[FreightCompany.All.Count][];
        var maps = new GameObject[FreightCompany.All.Count][];
        for (int from = 0; from < FreightCompany.All.Count; from++)
        {
            var markers = new List<GameObject>();
            var icons = new List<GameObject>();
            for (int to = 0; to < FreightCompany.All.Count; to++)
            {
                if (to == from) continue;
                var bay = bays[to] ?? fallback;
                var marker = FreightMarkers.Delivery(FreightCompany.All[to].Code, bay.Delivery, bay.Rotation);
                marker.transform.SetParent(root.transform, true);
                marker.AddComponent<GetBar>().RedUI = deliveryPanel.Panel;
                if (mapIcons) icons.Add(FreightMarkers.MapIcon(marker, pickup: false));
                markers.Add(marker);
            }
            destinations[from] = markers.ToArray();
            maps[from] = icons.ToArray();
            red.AddRange(markers);
        }

        var etelaat = info.Panel.AddComponent<Etelaat>();
        etelaat.Neshan = info.Neshan;
        etelaat.NeshanFarsi = info.NeshanFarsi;

        var menu = root.AddComponent<MenuBar>();
        menu.Toast = toast;
        menu.O_O = store;
        menu.Etelaat = info.Panel;
        menu.Kheir = jobMenu.Kheir;
        menu.MenuUi = jobMenu.Panel;
        menu.Place = place;
        menu.Green = green.ToArray();
        menu.AtlasBar = destinations[0];
        menu.BastanBar = destinations[1];
        menu.TakBarPaitakht = destinations[2];
        menu.BarBariChabok = destinations[3];
        menu.BarbariGorvanti = destinations[4];
        menu.JihonBar = destinations[5];
        menu.KalaPeik = destinations[6];
        menu.BarbariSelvoru = destinations[7];
        menu.AtlasBarMap = maps[0];
        menu.BastanBarMap = maps[1];
        menu.TakBarPaitakhtMap = maps[2];
        menu.BarBariChabokMap = maps[3];
        menu.BarbariGorvantiMap = maps[4];
        menu.JihonBarMap = maps[5];
        menu.KalaPeikMap = maps[6];
        menu.BarbariSelvoruMap = maps[7];
        menu.Neshan = jobMenu.Neshan;
        menu.NeshanFarsi = jobMenu.NeshanFarsi;
        (menu.Bar1, menu.Bar2, menu.Bar3, menu.Bar4) = (jobMenu.Trucks[0], jobMenu.Trucks[1], jobMenu.Trucks[2], jobMenu.Trucks[3]);
        (menu.Bar5, menu.Bar6, menu.Bar7, menu.Bar8) = (jobMenu.Trucks[4], jobMenu.Trucks[5], jobMenu.Trucks[6], jobMenu.Trucks[7]);
        (menu.Lock3, menu.Lock4, menu.Lock5) = (jobMenu.Locks[0], jobMenu.Locks[1], jobMenu.Locks[2]);
        (menu.Lock6, menu.Lock7, menu.Lock8) = (jobMenu.Locks[3], jobMenu.Locks[4], jobMenu.Locks[5]);
        etelaat.Menu = menu;

        var delivery = root.AddComponent<RedBar>();
        delivery.O_O = store;
        delivery.Etelaat = info.Panel;
        delivery.RedUi = deliveryPanel.Panel;
        delivery.Ok = deliveryPanel.Ok;
        delivery.Red = red.ToArray();
        delivery.Green = green.ToArray();

        var hitch = root.AddComponent<TankerHitch>();
        hitch.Loads = FreightTruck.All.Select(t => new Prefab($"Load {t.Number}", () => TruckModels.BuildLoad(t.Number))).ToList();
        hitch.hitchHeight = TruckModels.HitchHeight;
        hitch.axleDistance = TruckModels.AxleDistance;

        return new Built { Menu = menu, Delivery = delivery, Green = green, Red = red };
    }
}
