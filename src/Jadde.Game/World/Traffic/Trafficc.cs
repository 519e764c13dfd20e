namespace Jadde.Game.World.Traffic;

/// <summary>
/// The traffic option button: how much traffic the next level start shows, stored under "Traffic"
/// (1 none, 2 the first road, 3 the second road, 4 both), cycling at each press.
/// </summary>
public sealed class Trafficc : Behaviour
{
    public const string TrafficKey = "Traffic";
    public const int NoTraffic = 1, FirstRoad = 2, SecondRoad = 3, BothRoads = 4;

    /// <summary>The option's labels for values 1 to 4, in the game's glyph text.</summary>
    public static readonly string[] Labels =
    [
        "(ÁjI¿¹zÃQ) x¼¶Ii",
        "Ï»H ¸Ä¯",
        "³»j ¸Ä¯",
        "¸Ä¯ »j oÀ",
    ];

    public Button? TrafficBTN;
    public Text? TrafficText;

    protected override void Start()
    {
        if (Prefs.GetInt(TrafficKey) == 0) Prefs.SetInt(TrafficKey, NoTraffic);
        TrafficBTN?.onClick.AddListener(onClick);
    }

    public void onClick() => cycleSetting();

    /// <summary>Steps 1 → 2 → 3 → 4 → 1; any other stored value stays as it is.</summary>
    public void cycleSetting()
    {
        int value = Prefs.GetInt(TrafficKey);
        if (value is < NoTraffic or > BothRoads) return;
        Prefs.SetInt(TrafficKey, value == BothRoads ? NoTraffic : value + 1);
    }

    protected override void Update()
    {
        int value = Prefs.GetInt(TrafficKey);
        if (TrafficText is not null && value is >= NoTraffic and <= BothRoads) TrafficText.text = Labels[value - 1];
    }
}
