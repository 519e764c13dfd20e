using Jadde.Game.Save;

namespace Jadde.Game.Garage;

/// <summary>Puts the selected car into the level at the spawn point, and offers the rewarded advert again.</summary>
public sealed class SpawnInLevel : Behaviour
{
    /// <summary>The advert reward's once-per-visit flag.</summary>
    public const string AdvertKey = "AD";

    public O_O O_O = null!;
    public List<Prefab> Cars = new();
    public int ID;
    public Transform point = null!;

    protected override void Start()
    {
        Prefs.SetInt(AdvertKey, 0);
        ID = SelectedCar.Index(O_O, Cars.Count);
        Instantiate(Cars[ID], point.position, point.rotation);
    }
}
