using Jadde.Platform.Physics;

namespace Jadde.Game.Save;

/// <summary>A fuel station: the player's car driving in pauses the game and opens the refill panel.</summary>
/// <remarks>
/// A car's body may be made of several colliders tagged "CarBody"; the car is at the station from the
/// first of them entering to the last of them leaving, so the panel opens once per drive-in and does not
/// come back while the car rolls on after a purchase or a close.
/// </remarks>
public sealed class FuelHelper : Behaviour
{
    public const string CarBodyTag = "CarBody";

    public GameObject GhargeFuel = null!;

    private int bodiesInside;

    protected override void OnDisable() => bodiesInside = 0;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(CarBodyTag)) return;
        if (++bodiesInside > 1) return;
        GhargeFuel.SetActive(true);
        Time.timeScale = 0f;
    }

    /// <summary>Leaving the station does not close the panel: only its own buttons do.</summary>
    public override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(CarBodyTag) || bodiesInside == 0) return;
        bodiesInside--;
    }
}
