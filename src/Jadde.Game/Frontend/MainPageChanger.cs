using Jadde.Platform.Audio;
using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>
/// The garage's page switching. Buttons only name a page; every frame the named page's layout is laid
/// out again, so a page object switched from elsewhere is set back within a frame. "RACE" (the start
/// button) ends that forcing and leaves the screen to the start page's own handlers.
/// </summary>
public sealed class MainPageChanger : Behaviour
{
    public const string Home = "HOME";
    public const string Setting = "SETTING";
    public const string Tuning = "TUNING";
    public const string About = "ABOUT";
    public const string Race = "RACE";

    public AudioSource AD = null!;
    public GameObject HOME_UI = null!;
    public GameObject SHOP_UI = null!;
    public GameObject SETTING_UI = null!;
    public GameObject TUNING_UI = null!;
    public GameObject ABOUT_UI = null!;
    public Button SettingBTN = null!;
    public Button CloseSetting = null!;
    public Button TuningBTN = null!;
    public Button TuningBackToHome = null!;
    public Button ShopBTN = null!;
    public Button CloseShop = null!;
    public Button AboutBTN = null!;
    public Button CloseAbout = null!;
    public GameObject MainCamera = null!;
    public GameObject TuningCamera = null!;
    public Button ExitBTN = null!;
    public Button StartBTN = null!;
    public string PageName = "";

    protected override void Start()
    {
        Time.timeScale = 1f;
        AD.time = Prefs.GetFloat(SplashScreen.MusicKey);
        HOME__UI();
        SettingBTN.onClick.AddListener(OnSettingClick);
        TuningBTN.onClick.AddListener(OnTuningClick);
        StartBTN.onClick.AddListener(OnStartClick);
        ShopBTN.onClick.AddListener(OnShopClick);
        AboutBTN.onClick.AddListener(OnAboutClick);
        CloseAbout.onClick.AddListener(OnBackToHome);
        CloseSetting.onClick.AddListener(OnBackToHome);
        CloseShop.onClick.AddListener(OnCloseShopClick);
        ExitBTN.onClick.AddListener(OnExitClick);
        TuningBackToHome.onClick.AddListener(OnBackToHome);
    }

    protected override void Update()
    {
        switch (PageName)
        {
            case Setting: SETTING__UI(); break;
            case Tuning: TUNING__UI(); break;
            case Home: HOME__UI(); break;
            case About: ABOUT__UI(); break;
        }
    }

    public void HOME__UI() => Layout(home: true, setting: false, tuning: false, about: false);

    public void SETTING__UI() => Layout(home: false, setting: true, tuning: false, about: false);

    public void TUNING__UI() => Layout(home: false, setting: false, tuning: true, about: false);

    public void ABOUT__UI() => Layout(home: false, setting: false, tuning: false, about: true);

    public void OnSettingClick() => PageName = Setting;

    public void OnTuningClick() => PageName = Tuning;

    public void OnStartClick() => PageName = Race;

    public void OnAboutClick() => PageName = About;

    public void OnBackToHome() => PageName = Home;

    public void OnShopClick() => SHOP_UI.SetActive(true);

    public void OnCloseShopClick() => SHOP_UI.SetActive(false);

    public void OnExitClick() => Application.Quit();

    /// <summary>Only the tuning page looks through the orbit camera; the shop overlay is never touched.</summary>
    private void Layout(bool home, bool setting, bool tuning, bool about)
    {
        HOME_UI.SetActive(home);
        SETTING_UI.SetActive(setting);
        TUNING_UI.SetActive(tuning);
        ABOUT_UI.SetActive(about);
        MainCamera.SetActive(!tuning);
        TuningCamera.SetActive(tuning);
    }
}
