namespace Jadde.Game.Frontend;

/// <summary>
/// The rate-us panel, shown once: at the fifth start of its scene. "RateUS" counts the starts and
/// jumps from 5 to 6 when the panel is shown, so it never comes back.
/// </summary>
public sealed class RateUs : Behaviour
{
    public const string CounterKey = "RateUS";
    public const int ShowAtStart = 5;

    public GameObject RateUS = null!;
    public Button CloseRate = null!;

    protected override void Start()
    {
        Prefs.SetInt(CounterKey, Prefs.GetInt(CounterKey) + 1);
        CloseRate.onClick.AddListener(OnCloseRateClick);
        if (Prefs.GetInt(CounterKey) == ShowAtStart)
        {
            RateUS.SetActive(true);
            Prefs.SetInt(CounterKey, ShowAtStart + 1);
        }
    }

    public void OnCloseRateClick() => RateUS.SetActive(false);
}
