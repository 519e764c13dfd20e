namespace Jadde.Game.Garage;

/// <summary>
/// The tuning page's side tabs (lights and logos), which open panels of their own with sub-tabs. A side
/// tab shows its panel, tints itself green and the other side tabs white, hides their panels and names
/// the page "Glass", which lays out no part page, so no part panel comes back over it. A part tab puts
/// every side panel away again.
/// </summary>
public sealed class TuningSideTabs : Behaviour
{
    public TuningHandler menu = null!;
    public Button[] tabs = [];
    /// <summary>The panel each tab opens, in the order of <see cref="tabs"/>.</summary>
    public GameObject[] panels = [];

    protected override void Start()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            int side = i;
            tabs[i].onClick.AddListener(() => Open(side));
        }
        foreach (var partTab in new[] { menu.BodyColor, menu.Wheels, menu.WheelColor, menu.Suspension, menu.Spoiler, menu.Roof, menu.Hood, menu.Egzoz, menu.Skin })
            partTab.onClick.AddListener(() => Open(-1));
    }

    /// <summary>Opens the side panel of that number, or with -1 closes them all.</summary>
    public void Open(int side)
    {
        if (side >= 0)
        {
            menu.PageName = TuningHandler.GlassPage;
            menu.UpdateAllSaves?.UPDATE_CALL();
        }
        for (int i = 0; i < tabs.Length; i++)
        {
            bool open = i == side;
            panels[i].SetActive(open);
            tabs[i].image!.color = open ? TuningHandler.Green : TuningHandler.White;
        }
    }
}
