namespace Jadde.Game.World.Freight;

/// <summary>On the player's car: shows the load of the running job's truck behind it, and no load when none runs.</summary>
public sealed class TankerManager : Behaviour
{
    /// <summary>The loads of trucks 1 to 8; truck N's at index N − 1.</summary>
    public GameObject[] Tankers = [];

    protected override void Update()
    {
        int hamel = Prefs.GetInt(FreightKeys.Hamel);
        if (hamel == 1)
        {
            int truck = Prefs.GetInt(FreightKeys.Tanker);
            if (truck >= 1 && truck <= Tankers.Length) Tankers[truck - 1].SetActive(true);
        }
        if (hamel == 0)
            foreach (var load in Tankers) load.SetActive(false);
    }
}
