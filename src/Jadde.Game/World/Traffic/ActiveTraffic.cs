namespace Jadde.Game.World.Traffic;

/// <summary>Every frame shows both traffic groups while the toggle on its object is on, and hides them while it is off.</summary>
public sealed class ActiveTraffic : Behaviour
{
    public GameObject? Road1;
    public GameObject? Road2;

    private Toggle? toggle;

    protected override void Awake() => toggle = GetComponent<Toggle>();

    protected override void Update()
    {
        if (toggle is null) return;
        bool on = toggle.isOn;
        Road1?.SetActive(on);
        Road2?.SetActive(on);
    }
}
