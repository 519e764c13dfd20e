/*
 * Assembles the garage scene in steps and reports the load progress between them. Build creates
 * one Garage object, and each builder reads what earlier steps put there and adds its own pages,
 * buttons and labels. Wire runs once all of that exists and copies the references into the
 * components that run the menu, the gift, the options and the help. The order of the steps
 * therefore matters, since a builder that runs too early finds null fields.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Save;
using Jadde.Platform.Audio;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Models;
using Jadde.Scenes.Ui;
using Graphic = Jadde.Game.Frontend.Graphic;

namespace Jadde.Scenes;

/// <summary>
/// The garage: the player's car on a turntable in a lit hall, the menu music playing on from the
/// splash, and the interface pages over it: home (gold, gift, the page buttons), settings, tuning,
/// about, the start page with the levels, the gold shop, the gift notice and the first-run help.
/// </summary>
public static partial class NewGarageScene
{
    public const string Name = "NewGarageScene";

    /// <summary>
    /// An iterator: nothing is built until the caller enumerates it, and each step runs only when
    /// the next value is asked for. It must be enumerated to the end, because the buttons are wired
    /// after the last fraction but one.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        // The store comes first because the coin stack, the gold labels, the services and the
        // showroom all take it.
        var garage = new Garage { Store = new GameObject("Save").AddComponent<O_O>() };
        yield return 0.05f;

        garage.CarStand = GarageHall.Build();
        GarageHall.CoinStack("Bonus", new Vector3(-5.5f, 0f, 3.5f)).AddComponent<ZoroDor>().O_O = garage.Store;
        yield return 0.4f;

        garage.MainCamera = Cameras();
        garage.TuningCamera = TuningCamera();
        garage.Music = MenuStage.Music();
        new GameObject("Toast").AddComponent<ToastMessage>();
        yield return 0.55f;

        // The canvas has to exist before any page, as every page builder below uses it as the
        // parent.
        garage.Canvas = Widgets.Canvas("Canvas");
        BuildHome(garage);
        yield return 0.7f;
        BuildSettings(garage);
        BuildTuning(garage);
        BuildAbout(garage);
        yield return 0.8f;
        BuildStartPage(garage);
        BuildShop(garage);
        BuildGiftNotice(garage);
        BuildHelp(garage);
        // Needs the home, shop and about pages, so it follows their builders.
        Services.GarageServices.Build(garage.Store, garage.Canvas, garage.Home, garage.Shop, garage.About);
        // Maps the showroom's own progress into the stretch from 0.8 to 0.95: a done of 0.5 gives
        // 0.875, and 1 gives 0.95. The name is written in full because plain Garage means the
        // nested class here.
        foreach (float done in Jadde.Scenes.Garage.GarageShowroom.Build(garage.Store, garage.CarStand, garage.Home, garage.Tuning, garage.TuningCamera, garage.Shop)) yield return 0.8f + 0.15f * done;
        yield return 0.95f;

        // Copies the fields' present values, so anything assigned to the garage after this call
        // would not reach the components.
        Wire(garage);
        Widgets.AddClickSound(garage.Canvas, ClickSound());
        yield return 1f;
    }

    /// <summary>What the parts of the garage hand to each other while it is built.</summary>
    internal sealed class Garage
    {
        /// <summary>
        /// The null! initialisers only quiet the nullable checks. Each field is really null until
        /// its build step assigns it, so a new step must come after those whose fields it reads.
        /// </summary>
        public O_O Store = null!;
        public Transform CarStand = null!;
        public GameObject MainCamera = null!;
        public GameObject TuningCamera = null!;
        public AudioSource Music = null!;
        public GameObject Canvas = null!;
        public GameObject Home = null!;
        public GameObject Settings = null!;
        public GameObject Tuning = null!;
        public GameObject About = null!;
        public GameObject StartPage = null!;
        public GameObject Shop = null!;
        public GameObject GiftNotice = null!;
        public GameObject Help = null!;
        public Button SettingBTN = null!, TuningBTN = null!, StartBTN = null!, ShopBTN = null!, AboutBTN = null!, ExitBTN = null!;
        public Button CloseSetting = null!, TuningBackToHome = null!, CloseAbout = null!, CloseShop = null!, StartBack = null!;
        public Button GiftBTN = null!, HelpOK = null!;
        public Button GraphicBTN = null!, ResulationBTN = null!, FarBTN = null!, ControlTypeBTN = null!;
        public Text GraphicText = null!, ResulationText = null!, FarText = null!, ControlTypeText = null!;
        public Image ControlTypeIcon = null!;
    }

    private static GameObject Cameras()
    {
        var camera = MenuStage.MainCamera();
        // The position is set before LookAt, which works out the rotation from where the camera
        // stands at that moment.
        camera.transform.localPosition = new Vector3(0f, 2.1f, -7.2f);
        camera.transform.LookAt(new Vector3(0f, 0.7f, 0f));
        camera.fieldOfView = 45f;
        camera.farClipPlane = 60f;
        return camera.gameObject;
    }

    /// <summary>The tuning page's orbit camera; off until the tuning page opens.</summary>
    private static GameObject TuningCamera()
    {
        var go = new GameObject("TuningCamera");
        go.transform.localPosition = new Vector3(4.2f, 1.9f, -4.6f);
        go.transform.LookAt(new Vector3(0f, 0.6f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.farClipPlane = 60f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Night;
        // Switched off at once so that it does not render along with the main camera; Wire gives
        // both camera objects to MainPageChanger.
        go.SetActive(false);
        return go;
    }

    private static AudioSource ClickSound()
    {
        var clicks = new GameObject("ButtonSounds").AddComponent<AudioSource>();
        // Keeps the source from playing by itself when the scene starts.
        clicks.playOnAwake = false;
        return clicks;
    }

    /// <summary>Hands every page, button and label to the components that run them.</summary>
    private static void Wire(Garage g)
    {
        // The fields are filled after AddComponent returns, so the component cannot rely on them
        // while it is being added.
        var pages = new GameObject("MainPageChanger").AddComponent<MainPageChanger>();
        pages.AD = g.Music;
        pages.HOME_UI = g.Home;
        pages.SHOP_UI = g.Shop;
        pages.SETTING_UI = g.Settings;
        pages.TUNING_UI = g.Tuning;
        pages.ABOUT_UI = g.About;
        pages.SettingBTN = g.SettingBTN;
        pages.CloseSetting = g.CloseSetting;
        pages.TuningBTN = g.TuningBTN;
        pages.TuningBackToHome = g.TuningBackToHome;
        pages.ShopBTN = g.ShopBTN;
        pages.CloseShop = g.CloseShop;
        pages.AboutBTN = g.AboutBTN;
        pages.CloseAbout = g.CloseAbout;
        pages.MainCamera = g.MainCamera;
        pages.TuningCamera = g.TuningCamera;
        pages.ExitBTN = g.ExitBTN;
        pages.StartBTN = g.StartBTN;

        // The start button opens the start page; "RACE" stops the page forcing so it stays up.
        g.StartBTN.onClick.AddListener(() =>
        {
            // The start page is not among the pages given to MainPageChanger above, so this
            // listener and the one on StartBack show and hide it themselves.
            g.Home.SetActive(false);
            g.StartPage.SetActive(true);
        });
        g.StartBack.onClick.AddListener(() =>
        {
            // Closes the start page first, then leaves the return to home to the page changer.
            g.StartPage.SetActive(false);
            pages.OnBackToHome();
        });
        // Back from the racing menu, the garage opens on the start page again.
        new GameObject("GarageReturn").AddComponent<Jadde.Game.World.Racing.GarageReturn>().startButton = g.StartBTN;

        // Sits on the home page object, so it is active only while that page is.
        var gift = g.Home.AddComponent<FRI>();
        gift.O_O = g.Store;
        gift.FRI_BTN = g.GiftBTN.gameObject;
        gift.Ad = g.GiftNotice;

        // A separate object outside the settings page, so the option components stay active while
        // the page is hidden.
        var options = new GameObject("SettingsOptions");
        var graphic = options.AddComponent<Graphic>();
        graphic.GraphicBTN = g.GraphicBTN;
        graphic.GraphicText = g.GraphicText;
        var resolution = options.AddComponent<Resulation>();
        resolution.ResulationBTN = g.ResulationBTN;
        resolution.ResulationText = g.ResulationText;
        var far = options.AddComponent<FarCam>();
        far.FarBTN = g.FarBTN;
        far.FarText = g.FarText;
        var control = options.AddComponent<ChangeCotrol>();
        control.ControlType = g.ControlTypeBTN;
        control.ControlTypeIcon = g.ControlTypeIcon;
        control.ControlTypeText = g.ControlTypeText;
        // Spreads the pictures into a new collection, in the same order, so the first entry is the
        // one BuildSettings put on the icon.
        control.Types = [.. InterfaceArt.ControlTypes];

        // The manager has its own object because the help page starts hidden, and a component on a
        // hidden page could not run to show it.
        var help = new GameObject("HelpManager").AddComponent<HelpManager>();
        help.HelpUI = g.Help;
        help.OK = g.HelpOK;
    }
}
