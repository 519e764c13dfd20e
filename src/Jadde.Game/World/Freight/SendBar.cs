using Jadde.Platform.Physics;

namespace Jadde.Game.World.Freight;

/// <summary>A freight company's pickup zone: driving in pauses the game and opens the job menu.</summary>
/// <remarks>
/// A car's body may be made of several colliders tagged "CarBody"; the car is in the zone from the
/// first of them entering to the last of them leaving, so the menu opens once per drive-in.
/// </remarks>
public sealed class SendBar : Behaviour
{
    public PlaceNameController Place = null!;
    public string InPlaceName = "";
    public GameObject SendUI = null!;

    private int bodiesInside;

    protected override void OnDisable() => bodiesInside = 0;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(FreightKeys.CarBodyTag)) return;
        if (++bodiesInside > 1) return;
        Prefs.SetInt(FreightKeys.NoeBar, Random.Range(0, 19));
        Prefs.SetInt(FreightKeys.RandBar, Random.Range(0, 7));
        SendUI.SetActive(true);
        Time.timeScale = 0f;
        Place.PlaceName = InPlaceName;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(FreightKeys.CarBodyTag) || bodiesInside == 0) return;
        if (--bodiesInside > 0) return;
        SendUI.SetActive(false);
        Time.timeScale = 1f;
    }
}
