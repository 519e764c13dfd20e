namespace Jadde.Game.World.Traffic;

/// <summary>Applies the stored traffic option when the level starts; a road the option does not name keeps its scene state.</summary>
public sealed class TrafficControllSET : Behaviour
{
    public GameObject? Road1;
    public GameObject? Road2;

    protected override void Start()
    {
        switch (Prefs.GetInt(Trafficc.TrafficKey))
        {
            case Trafficc.NoTraffic:
                Road1?.SetActive(false);
                Road2?.SetActive(false);
                break;
            case Trafficc.FirstRoad:
                Road1?.SetActive(true);
                break;
            case Trafficc.SecondRoad:
                Road2?.SetActive(true);
                break;
            case Trafficc.BothRoads:
                Road1?.SetActive(true);
                Road2?.SetActive(true);
                break;
        }
    }
}
