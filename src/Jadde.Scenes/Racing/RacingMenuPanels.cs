/*
 * Builds the racing menu's canvas in code and ties it to a MainMenu in both directions. Build
 * makes the canvas and calls VehiclePanel, LevelPanel and SettingsPanel, which add their pages to
 * it; the remaining methods make repeated pieces such as swatch rows, stat bars and switches.
 * References to the widgets go out through the menu's menuGUI, menuPanels and levelSetting, while
 * clicks and value changes come back as listeners that mostly call the menu's methods. The class
 * keeps no state of its own between calls, only fixed sizes and a colour.
 */
using Jadde.Game.World.Racing;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Racing;

/// <summary>The racing menu's interface, bound to its <see cref="MainMenu"/>.</summary>
public static class RacingMenuPanels
{
    /// <summary>
    /// The size a button gets when the Button helper is called without one.
    /// </summary>
    private static readonly Vector2 Wide = new(260f, 64f);
    private static readonly Vector2 Small = new(90f, 64f);
    /// <summary>
    /// Dark tint that every level star starts with, laid over the icon's own colours.
    /// </summary>
    private static readonly Color StarOff = new(0.3f, 0.3f, 0.3f, 1f);

    /// <summary>
    /// Fills the objects already held in menuGUI and menuPanels, so both must exist before the
    /// call; levelSetting is replaced by a new array instead.
    /// </summary>
    public static void Build(MainMenu menu)
    {
        var canvas = Widgets.Canvas(RacingMenu.CanvasName);
        var gui = menu.menuGUI;
        var panels = menu.menuPanels;

        // The last vector anchors the panel to the top right corner, so the negative offsets lead
        // inward from there.
        var top = Widgets.Panel(canvas, "Score", new Vector2(300f, 60f), new Vector2(-170f, -45f), new Vector2(1f, 1f));
        Widgets.Icon(top, "Coin", InterfaceArt.Coin, new Vector2(40f, 40f), new Vector2(-110f, 0f));
        gui.GameScore = Widgets.Label(top, "Value", "", TextFont.Unicode, 30, Palette.Gold, new Vector2(220f, 50f), new Vector2(20f, 0f));

        // The vehicle, level and loading pages are created with active: false and this one is not,
        // which makes it the page seen first.
        var main = Widgets.Page(canvas, "MainMenu");
        panels.MainMenu = main;
        Button(main, "Play", "PLAY", new Vector2(-470f, 120f), () => menu.CurrentPanel(MenuScreen.SelectLevel));
        Button(main, "Garage", "VEHICLES", new Vector2(-470f, 40f), () => menu.CurrentPanel(MenuScreen.SelectVehicle));
        Button(main, "Settings", "SETTINGS", new Vector2(-470f, -40f), () => menu.SettingActive(true));
        Button(main, "Exit", "EXIT", new Vector2(-470f, -120f), menu.ClickExitButton);
        Button(main, "Back", "BACK", new Vector2(-500f, -300f), menu.Back);

        VehiclePanel(canvas, menu);
        LevelPanel(canvas, menu);
        SettingsPanel(canvas, menu);

        // Dialog returns the whole page and the inner panel. The page is what gets stored and
        // switched off, so the surround goes away together with the panel, while the button is
        // placed on the panel.
        var (enough, enoughPanel) = Widgets.Dialog(canvas, "EnoughMoney", new Vector2(520f, 260f), "NOT ENOUGH MONEY");
        panels.EnoughMoney = enough;
        Button(enoughPanel, "OK", "OK", new Vector2(0f, -60f), () => enough.SetActive(false));

        // Starts fully transparent. As the backdrop lies over the pages made before it, it must
        // not take raycasts, or it would swallow the clicks meant for their buttons.
        var fade = Widgets.Backdrop(canvas, "Fade", null, new Color(0f, 0f, 0f, 0f));
        fade.raycastTarget = false;
        var fader = fade.gameObject.AddComponent<Fader>();
        fader.shade = fade;
        menu.FadeBackGround = fader;
        gui.loading = Widgets.Page(canvas, "Loading", active: false);
        Widgets.Label(gui.loading, "Text", "LOADING", TextFont.Unicode, 40, Palette.TextLight, new Vector2(400f, 60f), new Vector2(0f, 60f));
        var bar = Widgets.Element(gui.loading, "Bar", null, new Vector2(0f, -10f), new Vector2(600f, 24f));
        gui.loadingBar = bar.AddComponent<Image>();
        gui.loadingBar.color = Palette.Gold;
        // With the filled type, fillAmount from 0 to 1 sets the share of the bar that shows, so 0
        // below starts it empty.
        gui.loadingBar.type = ImageType.Filled;
        gui.loadingBar.fillMethod = FillMethod.Horizontal;
        gui.loadingBar.fillAmount = 0f;
    }

    /// <summary>
    /// Buy and Customize are child pages of the vehicle page, so they disappear with it, yet each
    /// can be switched by itself through its reference in menuGUI.
    /// </summary>
    private static void VehiclePanel(GameObject canvas, MainMenu menu)
    {
        var gui = menu.menuGUI;
        var page = Widgets.Page(canvas, "SelectVehicle", active: false);
        menu.menuPanels.SelectVehicle = page;
        var info = Widgets.Panel(page, "Info", new Vector2(360f, 330f), new Vector2(200f, 30f), new Vector2(0f, 0.5f));
        gui.VehicleName = Widgets.Label(info, "Name", "", TextFont.Unicode, 36, Palette.Gold, new Vector2(320f, 50f), new Vector2(0f, 125f));
        gui.VehiclePrice = Widgets.Label(info, "Price", "", TextFont.Unicode, 26, Palette.TextLight, new Vector2(320f, 40f), new Vector2(0f, 80f));
        gui.VehicleSpeed = Figure(info, "Speed", "SPEED", 30f);
        gui.VehicleBraking = Figure(info, "Braking", "BRAKING", -30f);
        gui.VehicleNitro = Figure(info, "Nitro", "NITRO", -90f);

        Button(page, "Previous", "<", new Vector2(-200f, -250f), menu.PreviousVehicle, Small);
        Button(page, "Next", ">", new Vector2(200f, -250f), menu.NextVehicle, Small);
        Button(page, "Back", "BACK", new Vector2(-500f, -300f), () => menu.CurrentPanel(MenuScreen.MainMenu));

        gui.buyNewVehicle = Widgets.Page(page, "Buy");
        Button(gui.buyNewVehicle, "BuyVehicle", "BUY", new Vector2(0f, -250f), menu.BuyVehicle);

        gui.customizeVehicle = Widgets.Page(page, "Customize");
        // Both palettes take the same spot and ColourPalette returns them hidden, so showing one
        // requires the other to be off. At 110 high around y 40 they span -15 to 95, which leaves
        // room for the buttons at 140 and -80.
        var wheels = ColourPalette(gui.customizeVehicle, "WheelColor", menu, new Vector2(440f, 40f));
        var smoke = ColourPalette(gui.customizeVehicle, "SmokeColor", menu, new Vector2(440f, 40f));
        gui.wheelColor = wheels;
        gui.smokeColor = smoke;
        Button(gui.customizeVehicle, "Wheels", "RIMS", new Vector2(440f, 200f), () => menu.ActiveWheelColor(wheels), new Vector2(180f, 56f));
        Button(gui.customizeVehicle, "Smoke", "SMOKE", new Vector2(440f, 140f), () => menu.ActiveSmokeColor(smoke), new Vector2(180f, 56f));
        Button(gui.customizeVehicle, "Random", "RANDOM", new Vector2(440f, -80f), menu.RandomColor, new Vector2(180f, 56f));
        Button(gui.customizeVehicle, "Done", "DONE", new Vector2(440f, -140f), menu.OutCustomizeVehicle, new Vector2(180f, 56f));
    }

    /// <summary>
    /// Returns the background image instead of its object; the swatches are children of that
    /// object, so switching it on or off takes them along.
    /// </summary>
    private static Image ColourPalette(GameObject parent, string name, MainMenu menu, Vector2 position)
    {
        var go = Widgets.Element(parent, name, null, position, new Vector2(300f, 110f));
        var palette = Widgets.SlicedImage(go, InterfaceArt.Panel, Palette.PanelFill);
        for (int i = 0; i < RacingMenu.RimSwatches.Length; i++)
        {
            // Swatches 38 wide stand 45 apart: six run from -112 to 113, centred on the 300 wide
            // panel. A seventh would sit at 158, past the edge at 150, so a longer swatch list
            // needs a new layout.
            var swatch = Widgets.Element(go, "Swatch" + i, null, new Vector2(-112f + 45f * i, 0f), new Vector2(38f, 38f));
            var image = swatch.AddComponent<Image>();
            image.color = RacingMenu.RimSwatches[i];
            var button = swatch.AddComponent<Button>();
            button.targetGraphic = image;
            // Without a transition, hovering and pressing do not tint the swatch, and it keeps
            // showing the colour it offers.
            button.transition = SelectableTransition.None;
            // The image is declared inside the loop, so each listener holds its own swatch and
            // hands it over as the carrier of the colour.
            button.onClick.AddListener(() => menu.ActiveCurrentColor(image));
        }
        go.SetActive(false);
        return palette;
    }

    /// <summary>
    /// Lays out one row around y, with the label 20 above and the bar 6 below: y 30 puts them at 50
    /// and 24. Callers step y by 60 to keep rows apart.
    /// </summary>
    private static Slider Figure(GameObject panel, string name, string label, float y)
    {
        Widgets.Label(panel, name + "Label", label, TextFont.Unicode, 20, Palette.TextMuted, new Vector2(300f, 24f), new Vector2(0f, y + 20f));
        var bar = Widgets.Bar(panel, name, new Vector2(300f, 22f), new Vector2(0f, y - 6f));
        // A full bar stands for 1, so figures have to be supplied as fractions.
        bar.maxValue = 1f;
        return bar;
    }

    /// <summary>
    /// A level's place in the array is also the number its button passes to currentLevel, so the
    /// two must stay in step. Names and captions count from 1, the index from 0.
    /// </summary>
    private static void LevelPanel(GameObject canvas, MainMenu menu)
    {
        var page = Widgets.Page(canvas, "SelectLevel", active: false);
        menu.menuPanels.SelectLevel = page;
        Widgets.Backdrop(page, "Shade", null, Palette.Shade);
        var levels = new LevelSetting[RacingMenu.LevelCount];
        for (int i = 0; i < levels.Length; i++)
        {
            // A for loop's variable is shared by all lambdas made in it; without this copy every
            // button would pass the final count instead of its own level.
            int level = i;
            var button = Widgets.Button(page, "Level" + (i + 1), "TRACK " + (i + 1), TextFont.Unicode, Color.white, new Vector2(210f, 200f),
                new Vector2(-460f + 230f * i, 60f));
            button.transition = SelectableTransition.None;
            button.onClick.AddListener(() => menu.currentLevel(level));
            // Relies on the button's caption being a child named "Text"; under another name the
            // lookup finds nothing and the chain fails here.
            var text = button.transform.Find("Text")!.GetComponent<RectTransform>()!;
            // Of the button's 200 units of height, the insets of 120 and 20 leave 60 at the top
            // for the caption, clear of the lock, best time and stars below.
            text.Stretch(8f, 120f, 8f, 20f);
            var best = Widgets.Label(button.gameObject, "BestTime", "", TextFont.Unicode, 20, Palette.TextDark, new Vector2(200f, 30f), new Vector2(0f, -20f));
            var lockImage = Widgets.Icon(button.gameObject, "Lock", InterfaceArt.Lock, new Vector2(60f, 60f), new Vector2(0f, -10f));
            lockImage.color = Palette.Danger;
            var stars = new StarClass
            {
                Star1 = LevelStar(button.gameObject, "Star1", -50f),
                Star2 = LevelStar(button.gameObject, "Star2", 0f),
                Star3 = LevelStar(button.gameObject, "Star3", 50f),
            };
            // Only the first level starts unlocked. Each level gets a lock image all the same, so
            // the menu can show or hide it.
            levels[i] = new LevelSetting { locked = i > 0, panel = button, bestTime = best, lockImage = lockImage, stars = stars };
        }
        menu.levelSetting = levels;
        Button(page, "Start", "START", new Vector2(0f, -150f), menu.StartGame);
        Button(page, "Back", "BACK", new Vector2(-500f, -300f), () => menu.CurrentPanel(MenuScreen.MainMenu));
    }

    private static Image LevelStar(GameObject parent, string name, float x)
    {
        var image = Widgets.Icon(parent, name, InterfaceArt.Coin, new Vector2(40f, 40f), new Vector2(x, -70f));
        image.color = StarOff;
        return image;
    }

    /// <summary>
    /// The switch listeners ignore the new value and pass the toggle itself, leaving the menu to
    /// read its state. They look the toggle up in menuGUI when they run, so a replaced reference
    /// there changes what is passed.
    /// </summary>
    private static void SettingsPanel(GameObject canvas, MainMenu menu)
    {
        var gui = menu.menuGUI;
        var (page, panel) = Widgets.Dialog(canvas, "Settings", new Vector2(760f, 600f), "SETTINGS");
        menu.menuPanels.Settings = page;
        gui.audio = Switch(panel, "Audio", "SOUND", new Vector2(-180f, 150f));
        gui.audio.onValueChanged.AddListener(_ => menu.DisableAudioButton(gui.audio));
        gui.music = Switch(panel, "Music", "MUSIC", new Vector2(180f, 150f));
        gui.music.onValueChanged.AddListener(_ => menu.DisableMusicButton(gui.music));
        gui.vibrateToggle = Switch(panel, "Vibration", "VIBRATION", new Vector2(-180f, 90f));
        gui.vibrateToggle.onValueChanged.AddListener(_ => menu.DisableVibration(gui.vibrateToggle));

        // Only toggles whose group is set join it, so the two control modes exclude each other
        // while the switches above stay independent. Turning one mode on turns the other off, and
        // both listeners run.
        var controls = panel.AddComponent<ToggleGroup>();
        gui.ButtonMode = Switch(panel, "ButtonMode", "BUTTONS", new Vector2(-180f, 30f));
        gui.ButtonMode.group = controls;
        gui.ButtonMode.onValueChanged.AddListener(_ => menu.ControlModeButtons(gui.ButtonMode));
        gui.AccelMode = Switch(panel, "AccelMode", "TILT", new Vector2(180f, 30f));
        gui.AccelMode.group = controls;
        gui.AccelMode.onValueChanged.AddListener(_ => menu.ControlModeAccel(gui.AccelMode));

        Widgets.Label(panel, "QualityLabel", "QUALITY", TextFont.Unicode, 24, Palette.TextMuted, new Vector2(300f, 30f), new Vector2(0f, -30f));
        for (int q = 1; q <= 6; q++)
        {
            // Copied for the listener, as the loop variable is shared. The menu receives 1 to 6,
            // the same number the button shows, not an index from 0.
            int value = q;
            Button(panel, "Quality" + q, q.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-250f + 100f * (q - 1), -80f),
                () => menu.QualitySetting(value), new Vector2(80f, 50f));
        }

        Widgets.Label(panel, "SensitivityLabel", "SENSITIVITY", TextFont.Unicode, 24, Palette.TextMuted, new Vector2(300f, 30f), new Vector2(0f, -130f));
        var sensitivity = Widgets.Bar(panel, "Sensitivity", new Vector2(420f, 26f), new Vector2(0f, -165f));
        // The vehicle page's bars only display a figure; this one has to accept dragging.
        sensitivity.interactable = true;
        sensitivity.minValue = 0.1f;
        sensitivity.maxValue = 2f;
        // Added after the range is set, so a value moved by the new limits does not call
        // EditSensitivity during building, before menuGUI holds the slider.
        sensitivity.onValueChanged.AddListener(_ => menu.EditSensitivity());
        gui.sensitivity = sensitivity;

        Button(panel, "Erase", "ERASE SAVE", new Vector2(-150f, -240f), menu.EraseSave, new Vector2(240f, 56f), Palette.Danger);
        Button(panel, "Close", "CLOSE", new Vector2(150f, -240f), () => menu.SettingActive(false), new Vector2(240f, 56f));
    }

    /// <summary>
    /// The background catches the clicks for the whole row, and the mark lets them through. The
    /// toggle shows the mark only while it is on.
    /// </summary>
    private static Toggle Switch(GameObject panel, string name, string label, Vector2 position)
    {
        var go = Widgets.Element(panel, name, null, position, new Vector2(320f, 50f));
        var back = go.AddComponent<Image>();
        back.color = Palette.BarBack;
        Widgets.Label(go, "Label", label, TextFont.Unicode, 24, Palette.TextLight, new Vector2(220f, 50f), new Vector2(-40f, 0f));
        // Anchored to the right edge, the mark covers about 112 to 148 from the row's centre,
        // clear of the label, whose box ends at 70.
        var markObject = Widgets.Element(go, "Mark", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(36f, 36f));
        var mark = markObject.AddComponent<Image>();
        mark.color = Palette.Gold;
        mark.raycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = back;
        toggle.graphic = mark;
        return toggle;
    }

    /// <summary>
    /// Shares its name with the Button component, but AddComponent&lt;Button&gt; expects a type and
    /// so still finds the component. A missing size becomes Wide and a missing face becomes the
    /// primary colour.
    /// </summary>
    private static void Button(GameObject parent, string name, string label, Vector2 position, Action handler, Vector2? size = null, Color? face = null) =>
        Widgets.Button(parent, name, label, TextFont.Unicode, face ?? Palette.Primary, size ?? Wide, position).onClick.AddListener(handler);
}
