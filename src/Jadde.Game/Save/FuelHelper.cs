using Jadde.Platform.Physics;

namespace Jadde.Game.Save;

/// <summary>A fuel station: the player's car driving in pauses the game and opens the refill panel.</summary>
public sealed class FuelHelper : Behaviour
{
    public const string CarBodyTag = "CarBody";

    public GameObject GhargeFuel = null!;

    /// <summary>Leaving the station does not close the panel: only its own buttons do.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(CarBodyTag)) return;
        GhargeFuel.SetActive(true);
        Time.timeScale = 0f;
    }
}
