using Jadde.Platform.Physics;

namespace Jadde.Game.World.Freight;

/// <summary>A delivery zone, riding on a destination marker: driving in pauses the game and opens the delivery panel.</summary>
/// <remarks>As with the pickup zones, a car of several body colliders enters once, with the first of them.</remarks>
public sealed class GetBar : Behaviour
{
    public GameObject RedUI = null!;

    private int bodiesInside;

    protected override void OnDisable() => bodiesInside = 0;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(FreightKeys.CarBodyTag)) return;
        if (++bodiesInside > 1) return;
        RedUI.SetActive(true);
        Time.timeScale = 0f;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(FreightKeys.CarBodyTag) && bodiesInside > 0) bodiesInside--;
    }
}
