using Jadde.Game.Frontend;
using Jadde.Game.Save;

namespace Jadde.Game.World.Freight;

/// <summary>
/// The job menu of the freight companies: closing it, choosing one of eight trucks (buying the six
/// that cost gold first), starting the job with one destination marker of the company, and the
/// truck labels and destination texts, refreshed every frame.
/// </summary>
public sealed class MenuBar : Behaviour
{
    public ToastMessage Toast = null!;
    public O_O O_O = null!;
    public GameObject Etelaat = null!;
    public Button Kheir = null!;
    public GameObject MenuUi = null!;
    public PlaceNameController Place = null!;
    public GameObject[] Green = [];

    public GameObject[] AtlasBar = [];
    public GameObject[] BastanBar = [];
    public GameObject[] TakBarPaitakht = [];
    public GameObject[] BarBariChabok = [];
    public GameObject[] BarbariGorvanti = [];
    public GameObject[] JihonBar = [];
    public GameObject[] KalaPeik = [];
    public GameObject[] BarbariSelvoru = [];

    public GameObject[] AtlasBarMap = [];
    public GameObject[] BastanBarMap = [];
    public GameObject[] TakBarPaitakhtMap = [];
    public GameObject[] BarBariChabokMap = [];
    public GameObject[] BarbariGorvantiMap = [];
    public GameObject[] JihonBarMap = [];
    public GameObject[] KalaPeikMap = [];
    public GameObject[] BarbariSelvoruMap = [];

    public Text Neshan = null!;
    public Text NeshanFarsi = null!;

    public Button Bar1 = null!, Bar2 = null!, Bar3 = null!, Bar4 = null!, Bar5 = null!, Bar6 = null!, Bar7 = null!, Bar8 = null!;
    public GameObject Lock3 = null!, Lock4 = null!, Lock5 = null!, Lock6 = null!, Lock7 = null!, Lock8 = null!;

    /// <summary>The child labels of the truck buttons, looked up once.</summary>
    private readonly Text?[] labels = new Text?[8];

    protected override void Start()
    {
        Kheir.onClick.AddListener(closeMenu);
        Bar1.onClick.AddListener(selectTruck1);
        Bar2.onClick.AddListener(selectTruck2);
        Bar3.onClick.AddListener(selectTruck3);
        Bar4.onClick.AddListener(selectTruck4);
        Bar5.onClick.AddListener(selectTruck5);
        Bar6.onClick.AddListener(selectTruck6);
        Bar7.onClick.AddListener(selectTruck7);
        Bar8.onClick.AddListener(selectTruck8);
        for (int i = 0; i < labels.Length; i++) labels[i] = ButtonOf(i + 1).GetComponentInChildren<Text>(true);
    }

    protected override void Update()
    {
        for (int n = 3; n <= 8; n++)
        {
            var truck = FreightTruck.All[n - 1];
            var label = labels[n - 1];
            if (IsOwned(truck))
            {
                if (label is not null) label.text = truck.OwnedLabel;
                LockOf(n).SetActive(false);
            }
            else if (label is not null) label.text = truck.PriceLabel;
        }

        for (int row = 0; row < FreightCompany.All.Count; row++)
        {
            if (!string.Equals(Place.PlaceName, FreightCompany.All[row].PlaceName, StringComparison.Ordinal)) continue;
            var marker = ChosenDestination(row);
            if (marker is null) continue;
            string code = marker.name;
            Neshan.text = code;
            if (FreightCompany.GlyphNameOfCode(code) is { } glyphName) NeshanFarsi.text = glyphName;
        }
    }

    public void closeMenu()
    {
        MenuUi.SetActive(false);
        Time.timeScale = 1f;
    }

    public void selectTruck1() => StartJob(1);
    public void selectTruck2() => StartJob(2);
    public void selectTruck3() => SelectBought(3);
    public void selectTruck4() => SelectBought(4);
    public void selectTruck5() => SelectBought(5);
    public void selectTruck6() => SelectBought(6);
    public void selectTruck7() => SelectBought(7);
    public void selectTruck8() => SelectBought(8);

    /// <summary>The start of every job: the info panel, the carrying flag, the markers, the game running again.</summary>
    public void Bargiry()
    {
        Etelaat.SetActive(true);
        Prefs.SetInt(FreightKeys.Hamel, 1);
        foreach (var marker in Green) marker.SetActive(false);
        MenuUi.SetActive(false);
        Time.timeScale = 1f;
        for (int row = 0; row < FreightCompany.All.Count; row++)
        {
            if (!string.Equals(Place.PlaceName, FreightCompany.All[row].PlaceName, StringComparison.Ordinal)) continue;
            ChosenDestination(row)?.SetActive(true);
        }
    }

    private void StartJob(int truck)
    {
        Bargiry();
        Prefs.SetInt(FreightKeys.Tanker, truck);
    }

    /// <summary>An owned truck starts the job; any other is bought if the gold allows, and the menu stays open.</summary>
    private void SelectBought(int number)
    {
        var truck = FreightTruck.All[number - 1];
        if (IsOwned(truck))
        {
            StartJob(number);
            return;
        }
        if (!Gold.TryRead(O_O, out int gold)) return;
        if (gold < truck.Price)
        {
            Toast.showToastOnUiThread();
            return;
        }
        O_O.SS(O_O.GoldKey, Gold.ToStored(gold - truck.Price));
        O_O.SS(truck.OwnedKey!, FreightKeys.Bought);
    }

    private bool IsOwned(FreightTruck truck) => truck.IsFree || O_O.LS(truck.OwnedKey!) == FreightKeys.Bought;

    /// <summary>
    /// The marker at the stored destination index of a company's array. The index comes from the
    /// save, so one outside the array (an edited or damaged save) chooses no marker instead of failing.
    /// </summary>
    private GameObject? ChosenDestination(int row)
    {
        var markers = DestinationsOf(row);
        int index = Prefs.GetInt(FreightKeys.RandBar);
        return (uint)index < (uint)markers.Length ? markers[index] : null;
    }

    private GameObject[] DestinationsOf(int row) => row switch
    {
        0 => AtlasBar,
        1 => BastanBar,
        2 => TakBarPaitakht,
        3 => BarBariChabok,
        4 => BarbariGorvanti,
        5 => JihonBar,
        6 => KalaPeik,
        _ => BarbariSelvoru,
    };

    private Button ButtonOf(int number) => number switch
    {
        1 => Bar1,
        2 => Bar2,
        3 => Bar3,
        4 => Bar4,
        5 => Bar5,
        6 => Bar6,
        7 => Bar7,
        _ => Bar8,
    };

    private GameObject LockOf(int number) => number switch
    {
        3 => Lock3,
        4 => Lock4,
        5 => Lock5,
        6 => Lock6,
        7 => Lock7,
        _ => Lock8,
    };
}
