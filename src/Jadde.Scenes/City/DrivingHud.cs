using Jadde.Game.Frontend;
using Jadde.Game.Save;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;
using Jadde.Game.World.Car;
using Jadde.Game.World.DrivingScreen;
using Jadde.Game.World.Instruments;
using Jadde.Game.World.Rewards;

namespace Jadde.Scenes.City;

/// <summary>
/// The driving screen: the dashboard with its dials and the speedometer, the drift and ramp scores,
/// the gold, the touch controls the mouse presses (steering, pedals, handbrake, camera, horn), the
/// radio and the pause panel.
/// </summary>
public static class DrivingHud
{
    public const string CanvasName = "DrivingCanvas";

    /// <summary>Persian labels of the driving screen.</summary>
    private const string GasLabel = "گاز", BrakeLabel = "ترمز", HandbrakeLabel = "ترمز دستی", CameraLabel = "دوربین",
        PauseLabel = "توقف", ResumeLabel = "ادامه", GarageLabel = "گاراژ", HornLabel = "بوق",
        DriftLabel = "امتیاز دریفت", RampLabel = "امتیاز پرش";

    /// <summary>
    /// The right-hand column under the camera button: the radio, then the fuel group. The top middle is
    /// kept for the job strip and the scores, the top left for the pause button, gold and minimap.
    /// </summary>
    private static readonly Vector2 RadioSlot = new(-180f, -138f);

    /// <summary>Where the fuel group goes (anchored at the top right corner), under the radio.</summary>
    internal static readonly Vector2 FuelSlot = new(-150f, -236f);

    internal static readonly Vector2 TopRight = new(1f, 1f);

    internal sealed record Parts(Canvas Canvas, RectTransform Hud, GameObject DriftScore, GameObject RampScore, DeltaR RampCounter,
        Pause PausePanel, ToastMessage Toast, LevelLoader Loader);

    internal static Parts Build(O_O store, DrivingCamera camera)
    {
        var canvasObject = Widgets.Canvas(CanvasName);
        var hud = Widgets.Page(canvasObject, "Hud");
        var loader = canvasObject.AddComponent<LevelLoader>();
        var toast = canvasObject.AddComponent<ToastMessage>();
        canvasObject.AddComponent<Damagee>();

        Dashboard(hud);
        var drift = ScorePanel<DeltaS>(hud, "DriftScore", DriftLabel, store);
        var ramp = ScorePanel<DeltaR>(hud, "RampScore", RampLabel, store);
        GoldLabel.Build(hud, store, new Vector2(0f, 1f), new Vector2(250f, -48f));
        TouchControls(hud, camera);
        Radio(hud);
        var pause = PausePanel(canvasObject, loader);

        var pauseButton = Widgets.Button(hud, "PauseButton", PauseLabel, TextFont.Unicode, Palette.Secondary, new Vector2(110f, 64f),
            new Vector2(72f, -48f), new Vector2(0f, 1f));
        // The back key presses this button; pressed again while the panel is up, it resumes, so Escape goes back out.
        // While another panel holds the game for a decision (a station, the job menu), the pause stays away:
        // its resume would set the game running under that panel.
        pauseButton.onClick.AddListener(() =>
        {
            if (pause.gameObject.activeSelf) pause.Resume();
            else if (Time.timeScale > 0f) pause.gameObject.SetActive(true);
        });
        pauseButton.gameObject.AddComponent<RunButton>().keyPress = KeyCode.Escape;

        return new Parts(canvasObject.GetComponent<Canvas>()!, hud.GetComponent<RectTransform>()!, drift.gameObject, ramp.gameObject,
            ramp, pause, toast, loader);
    }

    private static void Dashboard(GameObject hud)
    {
        var dash = Widgets.Element(hud, "Dashboard", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 200f));
        var inputs = dash.AddComponent<DashboardInputs>();
        var display = dash.AddComponent<GameDashboardDisplay>();

        var tacho = Widgets.Icon(dash, "Tachometer", HudArt.Dial, new Vector2(180f, 180f), new Vector2(-120f, 0f));
        var rev = Widgets.Icon(tacho.gameObject, "RPMNeedle1", HudArt.NeedleUp, new Vector2(180f, 180f));
        display.rpmText = Widgets.Label(tacho.gameObject, "Rpm", "0", TextFont.Unicode, 20, Palette.TextMuted, new Vector2(120f, 30f), new Vector2(0f, -52f));

        var speedometer = Widgets.Icon(dash, "KiloMeterUI", HudArt.Dial, new Vector2(180f, 180f), new Vector2(120f, 0f));
        var kmh = Widgets.Icon(speedometer.gameObject, "KMHNeedle", HudArt.NeedleAtRest, new Vector2(180f, 180f));
        display.speedText = Widgets.Label(speedometer.gameObject, "Speed", "0", TextFont.Unicode, 34, Palette.TextLight, new Vector2(120f, 44f), new Vector2(0f, -46f));
        Widgets.Label(speedometer.gameObject, "Unit", "km/h", TextFont.Unicode, 14, Palette.TextMuted, new Vector2(80f, 20f), new Vector2(0f, -74f));

        display.gearText = Widgets.Label(dash, "Gear", "1", TextFont.Unicode, 44, Palette.Gold, new Vector2(60f, 56f), new Vector2(0f, 30f));

        var fuel = Widgets.Element(dash, "Fuel", null, new Vector2(0f, -70f), new Vector2(90f, 16f));
        var back = fuel.AddComponent<Image>();
        back.sprite = InterfaceArt.Panel;
        back.type = ImageType.Sliced;
        back.color = Palette.BarBack;
        back.raycastTarget = false;
        var fill = Widgets.Icon(fuel, "FuelFill", InterfaceArt.Panel, new Vector2(84f, 10f));
        fill.preserveAspect = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.color = Palette.Calm;
        display.fuelText = Widgets.Label(dash, "FuelLevel", "0", TextFont.Unicode, 16, Palette.TextMuted, new Vector2(90f, 22f), new Vector2(0f, -48f));

        display.absLamp = Lamp(dash, "ABS", -30f);
        display.espLamp = Lamp(dash, "ESP", -10f);
        display.parkBrakeLamp = Lamp(dash, "ParkBrake", 10f);
        display.headlightsLamp = Lamp(dash, "Headlights", 30f);

        display.KiloMeterUI = speedometer.gameObject;
        inputs.RPMNeedle1 = rev.rectTransform;
        inputs.KMHNeedle = kmh.gameObject;
        inputs.FuelFill = fill;
        inputs.fuelGauge = fuel;
    }

    /// <summary>A dashboard lamp, dim until the display lights it.</summary>
    private static Image Lamp(GameObject dash, string name, float x)
    {
        var lamp = Widgets.Icon(dash, name, HudArt.Round, new Vector2(14f, 14f), new Vector2(x, -20f));
        lamp.color = new Color(1f, 1f, 1f, 0.15f);
        return lamp;
    }

    /// <summary>A score display at the top: its title, the points and the clock; only the mode that scores shows it.</summary>
    private static T ScorePanel<T>(GameObject hud, string name, string title, O_O store) where T : RewardCounter, new()
    {
        // Under the job strip, which shares the top middle while a load is hauled.
        var panel = Widgets.Panel(hud, name, new Vector2(300f, 110f), new Vector2(0f, -155f), new Vector2(0.5f, 1f));
        panel.GetComponent<Image>()!.raycastTarget = false;
        Widgets.Label(panel, "Title", title, TextFont.Unicode, 20, Palette.TextMuted, new Vector2(280f, 28f), new Vector2(0f, 36f));
        var points = Widgets.Label(panel, "Points", "0", TextFont.Unicode, 40, Palette.Gold, new Vector2(280f, 48f), new Vector2(0f, 0f));
        var clock = Widgets.Label(panel, "Clock", "00:00:000", TextFont.Unicode, 20, Palette.TextLight, new Vector2(280f, 28f), new Vector2(0f, -36f));
        var counter = panel.AddComponent<T>();
        counter.O_O = store;
        counter.GS = points;
        counter.TR = clock;
        // Hidden until the level set-up shows the mode's score.
        panel.SetActive(false);
        return counter;
    }

    private static void TouchControls(GameObject hud, DrivingCamera camera)
    {
        // The on-screen controls drive the car, next to the keyboard and gamepad, which always do.
        VehicleSettings.Instance.controllerType = ControllerType.Mobile;
        var inputs = Widgets.Element(hud, "Controls").AddComponent<MobileInputs>();
        inputs.gameObject.tag = MobileInputs.Tag;

        Pedal(hud, inputs, "Left", MobileInput.Left, HudArt.Left, null, new Vector2(0f, 0f), new Vector2(95f, 95f), new Vector2(130f, 130f));
        Pedal(hud, inputs, "Right", MobileInput.Right, HudArt.Right, null, new Vector2(0f, 0f), new Vector2(240f, 95f), new Vector2(130f, 130f));
        Pedal(hud, inputs, "Gas", MobileInput.Gas, InterfaceArt.Button, GasLabel, new Vector2(1f, 0f), new Vector2(-85f, 115f), new Vector2(120f, 180f));
        Pedal(hud, inputs, "Brake", MobileInput.Brake, InterfaceArt.Button, BrakeLabel, new Vector2(1f, 0f), new Vector2(-225f, 85f), new Vector2(130f, 120f));
        Pedal(hud, inputs, "Handbrake", MobileInput.Handbrake, InterfaceArt.Button, HandbrakeLabel, new Vector2(1f, 0f), new Vector2(-225f, 205f), new Vector2(130f, 80f));

        var view = Widgets.Button(hud, "CameraButton", CameraLabel, TextFont.Unicode, Palette.Secondary, new Vector2(120f, 64f),
            new Vector2(-76f, -48f), new Vector2(1f, 1f));
        view.onClick.AddListener(camera.ChangeCamera);

        var horn = Widgets.Button(hud, "Horn", HornLabel, TextFont.Unicode, Palette.PanelFrame, new Vector2(100f, 64f),
            new Vector2(-370f, 60f), new Vector2(1f, 0f));
        horn.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        horn.gameObject.AddComponent<Horn>().HornSound = SoundFactory.Horn();
    }

    /// <summary>A control held down with the pointer: it holds its input of the mobile buttons while pressed.</summary>
    private static void Pedal(GameObject hud, MobileInputs inputs, string name, MobileInput input, Sprite face, string? label,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Widgets.Element(hud, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.sprite = face;
        if (label is not null)
        {
            image.type = ImageType.Sliced;
            image.color = input == MobileInput.Gas ? Palette.Calm : input == MobileInput.Brake ? Palette.Danger : Palette.PanelFrame;
            Widgets.Label(go, "Text", label, TextFont.Unicode, 24, Palette.TextLight, size - new Vector2(10f, 10f));
        }
        var button = go.AddComponent<MobileButton>();
        button.input = input;
        button.inputs = inputs;
    }

    private static void Radio(GameObject hud)
    {
        var panel = Widgets.Panel(hud, "Radio", new Vector2(330f, 96f), RadioSlot, TopRight);
        var radio = panel.AddComponent<Zapt>();
        radio.Radio = panel.AddComponent<AudioSource>();
        radio.Radio.playOnAwake = false;
        radio.Radio.loop = true;
        radio.Musics = Enumerable.Range(0, Zapt.LastTrack + 1).Select(SoundFactory.Track).ToArray();
        radio.MusicName = Widgets.Label(panel, "MusicName", radio.Musics[0].name, TextFont.Unicode, 20, Palette.GoldLight, new Vector2(300f, 30f), new Vector2(0f, 24f));
        radio.Prev = Key(panel, "Prev", HudArt.Previous, -105f);
        radio.Play = Key(panel, "Play", HudArt.Play, -35f);
        radio.Stop = Key(panel, "Stop", HudArt.Stop, 35f);
        radio.Next = Key(panel, "Next", HudArt.Next, 105f);
    }

    private static Button Key(GameObject panel, string name, Sprite icon, float x)
    {
        var go = Widgets.Element(panel, name, null, new Vector2(x, -18f), new Vector2(56f, 40f));
        var face = go.AddComponent<Image>();
        face.sprite = InterfaceArt.Button;
        face.type = ImageType.Sliced;
        face.color = Palette.Secondary;
        Widgets.Icon(go, "Icon", icon, new Vector2(30f, 30f));
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>The pause panel over a shade that stops the driving controls; hidden until the pause button shows it.</summary>
    private static Pause PausePanel(GameObject canvas, LevelLoader loader)
    {
        var page = Widgets.Page(canvas, "PausePanel", active: false);
        Widgets.Backdrop(page, "Shade", null, Palette.Shade);
        var panel = Widgets.Panel(page, "Panel", new Vector2(420f, 300f));
        Widgets.Title(panel, PauseLabel);
        var pause = page.AddComponent<Pause>();
        var resume = Widgets.Button(panel, "Resume", ResumeLabel, TextFont.Unicode, Palette.Calm, new Vector2(260f, 70f), new Vector2(0f, 0f));
        resume.onClick.AddListener(pause.Resume);
        var garage = Widgets.Button(panel, "Garage", GarageLabel, TextFont.Unicode, Palette.Primary, new Vector2(260f, 70f), new Vector2(0f, -90f));
        garage.onClick.AddListener(pause.Resume);
        garage.onClick.AddListener(() => loader.LoadLevel(NewGarageScene.Name));
        return pause;
    }
}
