using Jadde.Game.Save;

namespace Jadde.Game.World.Freight;

/// <summary>The delivery panel's confirmation: pays for the load, ends the job and brings the pickup markers back.</summary>
public sealed class RedBar : Behaviour
{
    public const int DeliveryGold = 2500;

    public O_O O_O = null!;
    public GameObject Etelaat = null!;
    public GameObject RedUi = null!;
    public Button Ok = null!;
    public GameObject[] Red = [];
    public GameObject[] Green = [];

    protected override void Start() => Ok.onClick.AddListener(confirmDelivery);

    /// <summary>A balance that is not a number is never overwritten: the press then changes nothing.</summary>
    public void confirmDelivery()
    {
        if (!Gold.TryChange(O_O, DeliveryGold)) return;
        Etelaat.SetActive(false);
        Prefs.SetInt(FreightKeys.Hamel, 0);
        Prefs.SetInt(FreightKeys.Tanker, 0);
        foreach (var marker in Red) marker.SetActive(false);
        foreach (var marker in Green) marker.SetActive(true);
        RedUi.SetActive(false);
        Time.timeScale = 1f;
    }
}
