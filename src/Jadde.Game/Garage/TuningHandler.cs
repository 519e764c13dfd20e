/*
 * Drives the part tabs of the tuning page from one piece of shared state, PageName. Start binds
 * the tabs once, clicks and TuningSideTabs write PageName, and Update turns it into a call to
 * Show, which sets all tabs and panels together. The car itself is dressed by the UpdateAllSaves
 * component on the tagged player object, which is looked up afresh because the car can change
 * while this page lives on.
 */
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>
/// The tuning page's tab bar. A tab only names its page; every frame the named page is laid out again
/// (its tab green, its panel shown, the rest white and hidden). Every tab click puts the saved parts
/// back on the car, which drops any preview of the page open before.
/// </summary>
public sealed class TuningHandler : Behaviour
{
    public const string NoSelectedPage = "NoSelected";
    public const string BodyColorPage = "BodyColor";
    public const string WheelsPage = "Wheels";
    public const string WheelColorPage = "WheelColor";
    public const string SuspensionPage = "Suspension";
    public const string SpoilerPage = "Spoiler";
    public const string RoofPage = "Roof";
    public const string HoodPage = "Hood";
    public const string EgzozPage = "Egzoz";
    public const string SkinPage = "Skin";
    /// <summary>
    /// No button here opens this page; TuningSideTabs sets the name so that Update keeps the part
    /// panels hidden while a side panel is up.
    /// </summary>
    public const string GlassPage = "Glass";

    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Overwritten by FindApplier, and null while no tagged car is found, so callers go through a
    /// null check.
    /// </summary>
    public UpdateAllSaves? UpdateAllSaves;
    public Button BodyColor = null!;
    public Button Wheels = null!;
    public Button WheelColor = null!;
    public Button Suspension = null!;
    public Button Spoiler = null!;
    public Button Roof = null!;
    public Button Hood = null!;
    public Button Egzoz = null!;
    public Button Skin = null!;
    /// <summary>
    /// Writing this is enough to switch pages: with "Roof", the next Update calls _Roof, which
    /// turns that tab green, the other eight white, and leaves only RoofEvent active.
    /// </summary>
    public string PageName = NoSelectedPage;
    public GameObject BodyColorEvent = null!;
    public GameObject WheelEvent = null!;
    public GameObject WheelColorEvent = null!;
    public GameObject SuspensionEvent = null!;
    public GameObject SpoilerEvent = null!;
    public GameObject RoofEvent = null!;
    public GameObject HoodEvent = null!;
    public GameObject EgzozEvent = null!;
    public GameObject SkinEvent = null!;

    /// <summary>
    /// Set at the end of Start, so an enabling that comes before it leaves the first dressing to
    /// Start.
    /// </summary>
    private bool started;

    protected override void Start()
    {
        FindApplier();
        PageName = NoSelectedPage;
        UpdateAllSaves?.UPDATE_CALL();
        // Bound here and not in OnEnable, since each reopening would otherwise add another
        // listener to every tab.
        BindTab(BodyColor, BodyColorPage);
        BindTab(Wheels, WheelsPage);
        BindTab(WheelColor, WheelColorPage);
        BindTab(Suspension, SuspensionPage);
        BindTab(Spoiler, SpoilerPage);
        BindTab(Roof, RoofPage);
        BindTab(Hood, HoodPage);
        BindTab(Egzoz, EgzozPage);
        BindTab(Skin, SkinPage);
        started = true;
    }

    /// <summary>Each later opening of the tuning page dresses the car again: it may be another car by now.</summary>
    protected override void OnEnable()
    {
        if (!started) return;
        FindApplier();
        UpdateAllSaves?.UPDATE_CALL();
    }

    protected override void Update()
    {
        // Looked up before the layout every frame, so a later tab click reaches the car that is in
        // the scene now.
        FindApplier();
        // A name without a case changes nothing, and the last layout stays.
        switch (PageName)
        {
            case NoSelectedPage: NoSelected(); break;
            case BodyColorPage: _BodyColor(); break;
            case WheelsPage: _Wheels(); break;
            case SuspensionPage: _Suspension(); break;
            case SpoilerPage: _Spoiler(); break;
            case RoofPage: _Roof(); break;
            case HoodPage: _Hood(); break;
            case GlassPage: _Glass(); break;
            case EgzozPage: _Egzoz(); break;
            case WheelColorPage: _WheelColor(); break;
            case SkinPage: _Skin(); break;
        }
    }

    /// <summary>
    /// Called directly, a page method lasts only until the next Update, which lays out PageName
    /// again.
    /// </summary>
    public void _BodyColor() => Show(BodyColor, BodyColorEvent);

    public void _Wheels() => Show(Wheels, WheelEvent);

    public void _WheelColor() => Show(WheelColor, WheelColorEvent);

    public void _Suspension() => Show(Suspension, SuspensionEvent);

    public void _Spoiler() => Show(Spoiler, SpoilerEvent);

    public void _Roof() => Show(Roof, RoofEvent);

    public void _Hood() => Show(Hood, HoodEvent);

    public void _Egzoz() => Show(Egzoz, EgzozEvent);

    public void _Skin() => Show(Skin, SkinEvent);

    public void NoSelected() => Show(null, null);

    public void _Glass() => Show(null, null);

    public void _Logos() => Show(null, null);

    public void _Lights() => Show(null, null);

    public void _Pelak() => Show(null, null);

    public void ACTIVE(GameObject target) => target.SetActive(true);

    public void DEACTIVE(GameObject target) => target.SetActive(false);

    private void FindApplier() =>
        UpdateAllSaves = GameObject.FindWithTag(Garage.UpdateAllSaves.PlayerTag)?.GetComponent<UpdateAllSaves>();

    private void BindTab(Button tab, string page) => tab.onClick.AddListener(() =>
    {
        // Only the name changes here; the panel follows in Update. The call below does nothing
        // while the car-selection screen is up.
        PageName = page;
        UpdateAllSaves?.UPDATE_CALL();
    });

    /// <summary>Tints the open tab green and the others white, and shows only the open tab's panel.</summary>
    private void Show(Button? openTab, GameObject? openPanel)
    {
        Tint(BodyColor, openTab);
        Tint(Wheels, openTab);
        Tint(WheelColor, openTab);
        Tint(Suspension, openTab);
        Tint(Spoiler, openTab);
        Tint(Roof, openTab);
        Tint(Hood, openTab);
        Tint(Egzoz, openTab);
        Tint(Skin, openTab);
        Panel(BodyColorEvent, openPanel);
        Panel(WheelEvent, openPanel);
        Panel(WheelColorEvent, openPanel);
        Panel(SuspensionEvent, openPanel);
        Panel(SpoilerEvent, openPanel);
        Panel(RoofEvent, openPanel);
        Panel(HoodEvent, openPanel);
        Panel(EgzozEvent, openPanel);
        Panel(SkinEvent, openPanel);
    }

    private static void Tint(Button tab, Button? openTab)
    {
        // A tab without an Image is passed over. With openTab null no tab matches, so all turn
        // white.
        if (tab.GetComponent<Image>() is { } image) image.color = ReferenceEquals(tab, openTab) ? Green : White;
    }

    private void Panel(GameObject panel, GameObject? openPanel)
    {
        // Compared by reference, so a null openPanel matches no assigned panel and every one is
        // hidden.
        if (ReferenceEquals(panel, openPanel)) ACTIVE(panel);
        else DEACTIVE(panel);
    }
}
