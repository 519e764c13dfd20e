using System.Globalization;
using Jadde.Game.Frontend;
using Jadde.Game.Save;
using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>
/// The garage's car-selection screen: pages through the car models, shows the shown car's logo, name and
/// ratings, and its one button selects an owned car or buys it for gold and selects it. It is the only
/// writer of car ownership, of the selected index and (after the first run) of the current car's name.
/// </summary>
public sealed class CarSpawn2020 : Behaviour
{
    /// <summary>
    /// 1 while this screen shows a car other than the current one, so the applier does not dress it
    /// with the current car's parts; 0 while it shows the current car, which is then dressed.
    /// </summary>
    public const string InShopKey = "InShop";
    public const string SelectedCarKey = "SELECTCARNM_";
    public const string FirstCarKey = "FIRST_CAR";
    public const string OwnedCarStem = "CARNM_";
    public const string SelectedLabel = "½k{ JIhTºH";
    public const string OwnedLabel = "JIhTºH";

    /// <summary>Where a car model waits while another is on show.</summary>
    public const float HiddenHeight = 1.47f;

    public ToastMessage Toast = null!;
    public O_O O_O = null!;
    public Button Next = null!;
    public Button Prev = null!;
    public Image CarLogo = null!;
    public Text CarName = null!;
    public GameObject SHOP = null!;
    public List<GameObject> Cars = new();
    public List<Sprite> CarsLogo = new();
    public List<string> CarsNamePrefs = new();
    public int IndexCars;
    public Button BUY = null!;
    public List<int> Tires = new();
    public List<float> Motors = new();
    public List<float> Speeds = new();
    public Slider Motor = null!;
    public Slider Speed = null!;
    public Text MotorTXT = null!;
    public Text SpeedTXT = null!;

    private bool activated;
    private string[] priceLabels = [];
    private string[] ownedKeys = [];
    private Text? buyLabel;
    private readonly RatingText motorText = new();
    private readonly RatingText speedText = new();

    /// <summary>The stored selection, where a later showing of the screen starts.</summary>
    public int SelectedIndex => SelectedCar.Index(O_O, Cars.Count);

    protected override void OnEnable()
    {
        Prefs.SetInt(InShopKey, 1);
        if (!activated)
        {
            activated = true;
            Activate();
            return;
        }
        ShowCar(SelectedIndex);
    }

    /// <summary>
    /// Leaving the screen puts the selected car back on show, since the tuning page dresses the current
    /// car; a scene being torn down is left alone.
    /// </summary>
    protected override void OnDisable()
    {
        Prefs.SetInt(InShopKey, 0);
        bool torndown = gameObject.activeInHierarchy && enabled;
        if (!torndown) ShowCar(SelectedIndex);
    }

    protected override void Update()
    {
        int i = IndexCars;
        if ((uint)i >= (uint)Cars.Count) return;
        Motor.value = Motors[i];
        Speed.value = Speeds[i];
        MotorTXT.text = motorText.Of(Motors[i]);
        SpeedTXT.text = speedText.Of(Speeds[i]);
        ShowCarInfo(i);
        HoldApplierWhileBrowsing(i);
        bool owned = O_O.LI(ownedKeys[i]) == 1;
        BuyLabel().text = owned ? (O_O.LI(SelectedCarKey) == i ? SelectedLabel : OwnedLabel) : priceLabels[i];
        Prev.interactable = i >= 1;
        Next.interactable = i <= Cars.Count - 2;
    }

    /// <summary>
    /// The applier may dress the shown car only while it is the current car; when the current car comes
    /// (back) on show, or the shown car has just become the current one, it is dressed at once.
    /// </summary>
    private void HoldApplierWhileBrowsing(int shown)
    {
        int inShop = shown == SelectedIndex ? 0 : 1;
        if (Prefs.GetInt(InShopKey) == inShop) return;
        Prefs.SetInt(InShopKey, inShop);
        if (inShop == 0) GameObject.FindWithTag(UpdateAllSaves.PlayerTag)?.GetComponent<UpdateAllSaves>()?.UPDATE_CALL();
    }

    public void NextCar() => Page(+1);

    public void PrevCar() => Page(-1);

    public void ShowCarInfo(int index)
    {
        CarLogo.sprite = CarsLogo[index];
        CarName.text = Cars[index].name;
    }

    /// <summary>Selects an owned car; buys an unowned one when the gold covers its price, else opens the gold shop.</summary>
    public void BuyOrSelectCar(int index)
    {
        if (O_O.LI(ownedKeys[index]) == 1)
        {
            O_O.SI(SelectedCarKey, index);
            O_O.SS(O_O.CarNameKey, CarsNamePrefs[index]);
            return;
        }
        if (!Gold.TryRead(O_O, out int gold)) return;
        int price = Math.Max(Tires[index], 0);
        if (gold < price)
        {
            Toast.showToastOnUiThread();
            SHOP.SetActive(true);
            return;
        }
        O_O.SI(ownedKeys[index], 1);
        O_O.SI(SelectedCarKey, index);
        O_O.SS(O_O.CarNameKey, CarsNamePrefs[index]);
        if (Gold.TryRead(O_O, out gold)) O_O.SS(O_O.GoldKey, Gold.ToStored(gold - price));
    }

    private void Activate()
    {
        priceLabels = new string[Cars.Count];
        ownedKeys = new string[Cars.Count];
        for (int i = 0; i < Cars.Count; i++)
        {
            priceLabels[i] = Gold.Format(Tires[i]);
            ownedKeys[i] = OwnedCarStem + CarsNamePrefs[i];
        }
        IndexCars = SelectedIndex;
        if (O_O.LI(FirstCarKey) != 1)
        {
            O_O.SI(FirstCarKey, 1);
            O_O.SI(ownedKeys[0], 1);
            O_O.SI(SelectedCarKey, 0);
        }
        BuyLabel().text = priceLabels[IndexCars];
        ShowCarInfo(IndexCars);
        Cars[IndexCars].SetActive(true);
        Next.onClick.AddListener(NextCar);
        Prev.onClick.AddListener(PrevCar);
        BUY.onClick.AddListener(() => BuyOrSelectCar(IndexCars));
    }

    private void Page(int step)
    {
        int next = IndexCars + step;
        if ((uint)next >= (uint)Cars.Count) return;
        Hide(Cars[IndexCars]);
        IndexCars = next;
        Cars[IndexCars].SetActive(true);
    }

    private void ShowCar(int index)
    {
        if (index == IndexCars && Cars[index].activeSelf) return;
        Hide(Cars[IndexCars]);
        IndexCars = index;
        Cars[index].SetActive(true);
    }

    private static void Hide(GameObject car)
    {
        car.SetActive(false);
        var at = car.transform.position;
        car.transform.position = new Vector3(at.X, HiddenHeight, at.Z);
    }

    private Text BuyLabel()
    {
        if (!buyLabel) buyLabel = BUY.GetComponentInChildren<Text>(true);
        return buyLabel!;
    }

    /// <summary>A rating's default decimal text, formatted again only when the rating changes.</summary>
    private sealed class RatingText
    {
        private float value = float.NaN;
        private string text = "";

        public string Of(float rating)
        {
            if (!rating.Equals(value))
            {
                value = rating;
                text = rating.ToString(CultureInfo.InvariantCulture);
            }
            return text;
        }
    }
}
