/*
 * Assembles the whole interface of a race in one pass: Build makes the canvas, puts a GameUI on it
 * and hangs each page, label, image and button on the matching field of that GameUI, whose methods
 * then handle the clicks. The private helpers create single widgets or small groups and leave the
 * wiring to their arguments. RaceTrack.Build calls it once the ground and the race clock exist,
 * because the small map and the pause key take references to them. The returned Parts lets the
 * caller connect the banners to the finish line.
 */
using Jadde.Game.World.Racing;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;
using Jadde.Game.World.DrivingScreen;
using Jadde.Game.World.Level;
using Jadde.Game.World.Maps;
using Jadde.Platform.Vehicles;

namespace Jadde.Scenes.Racing;

/// <summary>
/// The level screen of a race track: the countdown and the start lights, the gauges and race labels,
/// the small map over the rival, the touch controls, the pause panel that the back key also opens, the
/// finish panel with its stars and the next-track button, the win and loss banners above it, and the fade.
/// </summary>
public static class RaceScreen
{
    public const string CanvasName = "RaceCanvas";
    public const string MiniMapName = "MiniMap";

    /// <summary>Half the ground the small map spans, in metres: enough to see the bend ahead of the rival.</summary>
    public const float MiniMapHalfSpan = 45f;

    /// <summary>
    /// Hands back what the caller still has to wire: RaceTrack.Build gives Won and Los to the
    /// finish line's EndRace and puts the car card on the start page, which it reaches through
    /// Screen.panels.
    /// </summary>
    public sealed record Parts(GameUI Screen, GameObject Won, GameObject Los);

    /// <summary>
    /// Tint of a star before it is earned: equal shares of red, green and blue darken the coin
    /// picture to 30 percent without shifting its hue, and full alpha keeps it opaque.
    /// </summary>
    private static readonly Color Dim = new(0.3f, 0.3f, 0.3f, 1f);

    public const string NextTrackLabel = "NEXT TRACK";

    /// <summary>
    /// Needs at least three star times, the three-star time first; a shorter array throws at the
    /// finish panel. The pages are created from back to front, so moving a block changes what
    /// covers what as well as the order of the code.
    /// </summary>
    public static Parts Build(int track, float[] starTimes, Transform mapPlane, RaceClock clock)
    {
        var canvas = Widgets.Canvas(CanvasName, 5);
        var ui = canvas.AddComponent<GameUI>();
        ui.firstBuildIndex = RacingScenes.FirstBuildIndex;
        var panels = ui.panels;

        var music = canvas.AddComponent<AudioSource>();
        // The argument is a constant and not the circuit's index, so the same music loops on all
        // circuits.
        music.clip = SoundFactory.Track(0);
        music.loop = true;
        music.volume = 0.4f;
        music.playOnAwake = true;
        ui.sounds.music = music;
        ui.sounds.countDown = SoundFactory.Beep();
        ui.sounds.countStart = SoundFactory.Beep(high: true);

        var start = panels.gameStart;
        start.root = Widgets.Page(canvas, "Start");
        var counter = Widgets.Label(start.root, "Countdown", "", TextFont.Unicode, 200, Palette.Gold, new Vector2(600f, 260f));
        counter.outline = true;
        counter.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        start.startTimeUI = counter;
        // The lights hang on the canvas and not on the start page, so hiding that page does not
        // take them away with it.
        StartLights(canvas);

        var play = panels.gamePlay;
        play.root = Widgets.Page(canvas, "Play");
        var gauges = Widgets.Panel(play.root, "Gauges", new Vector2(260f, 150f), new Vector2(0f, 95f), new Vector2(0.5f, 0f));
        ui.carUI.speedText = Widgets.Label(gauges, "Speed", "0", TextFont.Unicode, 54, Palette.TextLight, new Vector2(160f, 70f), new Vector2(-30f, 20f));
        ui.carUI.GearText = Widgets.Label(gauges, "Gear", "N", TextFont.Unicode, 40, Color.white, new Vector2(60f, 60f), new Vector2(90f, 20f));
        var needle = Widgets.Element(gauges, "Needle", null, new Vector2(-100f, 20f), new Vector2(6f, 50f));
        ui.carUI.tachometerNeedle = Fill(needle, Palette.Danger);
        var shiftBar = Widgets.Element(gauges, "ShiftBar", null, new Vector2(0f, -45f), new Vector2(220f, 14f));
        ui.carUI.barShiftGUI = Fill(shiftBar, Palette.Secondary);

        var times = Widgets.Panel(play.root, "Times", new Vector2(330f, 170f), new Vector2(180f, -100f), new Vector2(0f, 1f));
        play.currentTime = Line(times, "CurrentTime", "Time: 00:00.00", 55f);
        play.bestTime = Line(times, "BestTime", "Best: 00:00.00", 20f);
        play.penaltyText = Line(times, "Penalty", "Penalty: 00:00.00", -15f);
        play.driftCoins = Line(times, "DriftCoins", "Drift Coins: 0", -50f);

        var drift = Widgets.Element(play.root, "DriftMeter", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(120f, 120f));
        play.driftWheel = Fill(drift, Palette.Gold);
        // The fill amount only shows on an image of the Filled type. With a radial fill over 360
        // degrees an amount of 0.25 draws a quarter of the wheel, and the zero set below starts it
        // empty.
        play.driftWheel.type = ImageType.Filled;
        play.driftWheel.fillMethod = FillMethod.Radial360;
        play.driftWheel.fillAmount = 0f;
        play.driftText = Widgets.Label(play.root, "DriftText", "", TextFont.Unicode, 34, Palette.TextLight, new Vector2(200f, 50f), new Vector2(0f, -170f), new Vector2(0.5f, 1f));
        play.driftXText = Widgets.Label(play.root, "DriftX", "1X", TextFont.Unicode, 34, Palette.Gold, new Vector2(100f, 50f), new Vector2(110f, -90f), new Vector2(0.5f, 1f));
        play.driftXText.gameObject.SetActive(false);
        play.wrongWay = Fill(Widgets.Element(play.root, "WrongWay", new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(300f, 60f)), Palette.Danger);
        // The text is a child of the red bar, so the single SetActive on the bar hides or shows
        // both.
        Widgets.Label(play.wrongWay.gameObject, "Text", "WRONG WAY", TextFont.Unicode, 32, Palette.TextLight, new Vector2(300f, 60f));
        play.wrongWay.gameObject.SetActive(false);
        // The lamp starts as a faint ghost at 20 percent alpha, so its place beside the gauges is
        // visible before any warning.
        play.brakeWarning = Fill(Widgets.Element(play.root, "BrakeWarning", new Vector2(0.5f, 0f), new Vector2(-175f, 60f), new Vector2(50f, 50f)), new Color(1f, 1f, 1f, 0.2f));
        play.brakeWarning.sprite = InterfaceArt.BrakeLamp;
        // Reads play.root and fills play.buttonsUI and play.accelUI, so it can only run once the
        // play page has been assigned.
        TouchControls(play);
        Widgets.Button(play.root, "Pause", "II", TextFont.Unicode, Palette.Secondary, new Vector2(80f, 80f), new Vector2(-60f, -60f), new Vector2(1f, 1f))
            .onClick.AddListener(ui.PauseGame);
        var driftButton = Widgets.Button(play.root, "Drift", "DRIFT", TextFont.Unicode, Color.white, new Vector2(140f, 64f), new Vector2(-240f, -60f), new Vector2(1f, 1f));
        play.root.AddComponent<DriftManager>().DriftBTN = driftButton;
        MiniMapView(play.root, mapPlane);

        var pause = panels.gamePuased;
        var (pausePage, pausePanel) = Widgets.Dialog(canvas, "Pause", new Vector2(520f, 420f), "PAUSED");
        pause.root = pausePage;
        pause.audioToggle = Switch(pausePanel, "Audio", "SOUND", new Vector2(0f, 70f));
        // The handler ignores the new value it is passed and hands over the toggle itself, from
        // which GameUI can read the state.
        pause.audioToggle.onValueChanged.AddListener(_ => ui.DisableAudio(pause.audioToggle));
        pause.musicToggle = Switch(pausePanel, "Music", "MUSIC", new Vector2(0f, 0f));
        pause.musicToggle.onValueChanged.AddListener(_ => ui.DisableMusic(pause.musicToggle));
        Action(pausePanel, "Resume", "RESUME", new Vector2(0f, -80f), ui.ResumeGame);
        Action(pausePanel, "Restart", "RESTART", new Vector2(-120f, -160f), ui.RestartGame);
        Action(pausePanel, "Menu", "MENU", new Vector2(120f, -160f), ui.MainMenu);

        var finish = panels.gameFinish;
        var (finishPage, finishPanel) = Widgets.Dialog(canvas, "Finish", new Vector2(680f, 520f), "FINISH");
        // Below the banner that names the winner, so neither hides the other.
        finishPanel.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -60f);
        finish.root = finishPage;
        // The array runs from the hardest time to the easiest, while the fields are numbered by
        // stars, hence the crossed indices. On the first circuit the rival's lap of 51.85 s gives
        // 51.5, 54 and 65 s: 51.85 * 0.99 * 2 = 102.66 rounds to 103, and half of that is 51.5.
        finish.stars.Star3Time = starTimes[0];
        finish.stars.Star2Time = starTimes[1];
        finish.stars.Star1Time = starTimes[2];
        finish.stars.Star1 = Star(finishPanel, "Star1", -90f);
        finish.stars.Star2 = Star(finishPanel, "Star2", 0f);
        finish.stars.Star3 = Star(finishPanel, "Star3", 90f);
        finish.yourTime = Line(finishPanel, "YourTime", "", 60f, 0.5f);
        finish.penaltyTime = Line(finishPanel, "PenaltyTime", "", 27f, 0.5f);
        finish.bestTime = Line(finishPanel, "BestTime", "", -6f, 0.5f);
        finish.racePrize = Line(finishPanel, "RacePrize", "", -39f, 0.5f);
        finish.driftPrize = Line(finishPanel, "DriftPrize", "", -72f, 0.5f);
        finish.totalPrize = Line(finishPanel, "TotalPrize", "", -105f, 0.5f);
        Action(finishPanel, "Restart", "RESTART", new Vector2(-220f, -190f), ui.RestartGame);
        Action(finishPanel, "Menu", "MENU", new Vector2(0f, -190f), ui.MainMenu);
        NextTrack(finishPanel, track, new Vector2(220f, -190f));

        // Both banners are created after the finish dialog so that they lie above its shade. Only
        // the loss gets buttons, because after a win the finish panel already offers them.
        var won = Banner(canvas, "Won", "YOU WIN", Palette.Calm, ui, withButtons: false);
        var los = Banner(canvas, "Los", "YOU LOSE", Palette.Danger, ui, withButtons: true);
        var key = canvas.AddComponent<PauseKey>();
        key.screen = ui;
        key.clock = clock;

        var fade = Widgets.Backdrop(canvas, "Fade", null, new Color(0f, 0f, 0f, 0f));
        // The shade spans the screen above the panels even while its alpha is zero. If it took
        // raycasts, it would swallow each press meant for the buttons below it.
        fade.raycastTarget = false;
        var fader = fade.gameObject.AddComponent<Fader>();
        fader.shade = fade;
        start.FadeBackGround = fader;
        // Created after the fade, so the loading page stays visible on top of a screen that has
        // gone dark.
        start.loading = Widgets.Page(canvas, "Loading", active: false);
        Widgets.Label(start.loading, "Text", "LOADING", TextFont.Unicode, 40, Palette.TextLight, new Vector2(400f, 60f), new Vector2(0f, 60f));
        var bar = Widgets.Element(start.loading, "Bar", null, new Vector2(0f, -10f), new Vector2(600f, 24f));
        start.loadingBar = Fill(bar, Palette.Gold);
        start.loadingBar.type = ImageType.Filled;
        start.loadingBar.fillMethod = FillMethod.Horizontal;
        start.loadingBar.fillAmount = 0f;
        return new Parts(ui, won, los);
    }

    /// <summary>
    /// The small map under the race times: a top-down camera drawing into the picture, moved over the
    /// rival by its map component, which sits in the play page with the picture.
    /// </summary>
    private static MiniMap MiniMapView(GameObject page, Transform mapPlane)
    {
        var frame = Widgets.Element(page, MiniMapName, new Vector2(0f, 1f), new Vector2(130f, -310f), new Vector2(210f, 210f));
        var back = frame.AddComponent<Image>();
        back.sprite = InterfaceArt.Panel;
        back.type = ImageType.Sliced;
        back.color = Palette.PanelFrame;
        back.raycastTarget = false;
        var picture = Widgets.Element(frame, "Map");
        // The inset of 6 on each side leaves a 198 by 198 picture in the 210 frame, so the panel
        // art shows as a border. The picture stays square like the render texture, which keeps the
        // ground undistorted.
        picture.GetComponent<RectTransform>()!.Stretch(6f, 6f, 6f, 6f);
        var image = picture.AddComponent<RawImage>();
        image.raycastTarget = false;

        // The camera is an object of the world with no parent, so the canvas layout does not move
        // or scale it; MiniMap gets its transform further down.
        var view = new GameObject(MiniMapName + " Camera");
        var camera = view.AddComponent<Camera>();
        camera.orthographic = true;
        // An orthographic size is half the height of the view, so 45 shows 90 metres from top to
        // bottom, or about 0.35 metres for each of the 256 texels.
        camera.orthographicSize = MiniMapHalfSpan;
        camera.nearClipPlane = 0.5f;
        // Tied to the height constant of MiniMap, with ten metres to spare, so that raising the
        // camera there does not clip the ground away.
        camera.farClipPlane = MiniMap.Height + 10f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#2B3A2E");
        // A low depth makes this camera draw early, so the picture is fresh when the cameras of
        // higher depth draw the frame.
        camera.depth = -5f;
        camera.targetTexture = new RenderTexture(256, 256) { name = MiniMapName };
        image.texture = camera.targetTexture;

        var map = frame.AddComponent<MiniMap>();
        map.mapPlane = mapPlane;
        map.miniMapCamera = view.transform;
        return map;
    }

    /// <summary>
    /// Adds a plain coloured image that ignores the pointer, so gauges and marks never block a
    /// control beneath them. A caller that needs presses has to turn raycastTarget back on, as
    /// Switch does.
    /// </summary>
    private static Image Fill(GameObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    private static Text Line(GameObject panel, string name, string text, float y, float anchorX = 0.5f) =>
        Widgets.Label(panel, name, text, TextFont.Unicode, Widgets.BodySize + 4, Palette.TextLight, new Vector2(520f, 34f), new Vector2(0f, y), new Vector2(anchorX, 0.5f));

    /// <summary>
    /// Hangs from the panel's top edge, unlike the text lines, which are placed from its middle.
    /// With a width of 70, the offsets -90, 0 and 90 leave gaps of 20 between the stars.
    /// </summary>
    private static Image Star(GameObject panel, string name, float x)
    {
        var go = Widgets.Element(panel, name, new Vector2(0.5f, 1f), new Vector2(x, -130f), new Vector2(70f, 70f));
        var image = go.AddComponent<Image>();
        image.sprite = InterfaceArt.Coin;
        image.color = Dim;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The handler's type is the System delegate, while a call to Action inside this class means
    /// this method. The fixed width of 200 sets how close callers may place buttons: at -220, 0 and
    /// 220 they stand 20 apart.
    /// </summary>
    private static void Action(GameObject panel, string name, string label, Vector2 position, Action handler) =>
        Widgets.Button(panel, name, label, TextFont.Unicode, Palette.Primary, new Vector2(200f, 64f), position).onClick.AddListener(handler);

    private static Toggle Switch(GameObject panel, string name, string label, Vector2 position)
    {
        var go = Widgets.Element(panel, name, null, position, new Vector2(320f, 50f));
        var back = Fill(go, Palette.BarBack);
        // Fill switches raycasts off, but the back is the surface that receives the click, so
        // without this line the toggle could not be pressed there.
        back.raycastTarget = true;
        Widgets.Label(go, "Label", label, TextFont.Unicode, Widgets.BodySize + 4, Palette.TextLight, new Vector2(200f, 50f), new Vector2(-50f, 0f));
        var mark = Fill(Widgets.Element(go, "Mark", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(36f, 36f)), Palette.Gold);
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = back;
        // The toggle shows this graphic while it is on and hides it while it is off, so the gold
        // mark needs no handler of its own.
        toggle.graphic = mark;
        return toggle;
    }

    /// <summary>
    /// The winner's banner: a strip at the top of the screen, over the finish panel's shade and clear of
    /// the panel. A loss, which has no finish panel, brings its own restart and menu buttons below it.
    /// </summary>
    private static GameObject Banner(GameObject canvas, string name, string text, Color color, GameUI ui, bool withButtons)
    {
        var page = Widgets.Page(canvas, name, active: false);
        var panel = Widgets.Panel(page, "Panel", new Vector2(520f, 96f), new Vector2(0f, -62f), new Vector2(0.5f, 1f));
        Widgets.Label(panel, "Text", text, TextFont.Unicode, 56, color, new Vector2(480f, 80f));
        if (withButtons)
        {
            // The banner's strip reaches from 14 to 110 below the top edge and this panel from 120
            // to 240, which leaves a gap of 10 between them.
            var actions = Widgets.Panel(page, "Actions", new Vector2(520f, 120f), new Vector2(0f, -180f), new Vector2(0.5f, 1f));
            Action(actions, "Restart", "RESTART", new Vector2(-120f, 0f), ui.RestartGame);
            Action(actions, "Menu", "MENU", new Vector2(120f, 0f), ui.MainMenu);
        }
        return page;
    }

    /// <summary>
    /// The next-track button: the track rotation goes on from the track just raced, so the button
    /// opens the track after this one.
    /// </summary>
    private static void NextTrack(GameObject panel, int track, Vector2 position)
    {
        // The rotation sits on the finish panel and gets its own copy of the track names, so a
        // change to its list leaves RaceTrack.Names as it is.
        var rotation = panel.AddComponent<RandRace>();
        rotation.Levels = [.. RaceTrack.Names];
        Action(panel, "NextTrack", NextTrackLabel, position, () =>
        {
            // Must come before SELECT, which goes on from the stored track. The write happens on
            // the click and not during Build, so merely loading a circuit does not move the
            // rotation.
            Prefs.SetInt(RandRace.TrackKey, track);
            rotation.SELECT();
        });
    }

    /// <summary>The start lights at the top: "3", "2", "1", "GO!" with their sounds; they take themselves away after the start.</summary>
    private static void StartLights(GameObject canvas)
    {
        var board = Widgets.Panel(canvas, "StartLights", new Vector2(220f, 70f), new Vector2(0f, -45f), new Vector2(0.5f, 1f));
        var count = board.AddComponent<NUMStart>();
        count.Counter = Widgets.Label(board, "Counter", "", TextFont.Unicode, 44, Palette.GoldLight, new Vector2(200f, 60f));
        // The order matters because the clips are told apart only by index: the ordinary beep
        // first, the high one second.
        count.clips = [SoundFactory.Beep(), SoundFactory.Beep(high: true)];
        board.AddComponent<AudioSource>().playOnAwake = false;
    }

    /// <summary>
    /// The touch controls the mouse presses: steering, pedals, handbrake and nitro in the "Buttons" set,
    /// the pedals alone in the "Accel" set; the level screen shows the set the menu's control setting names.
    /// </summary>
    private static void TouchControls(GamePlay play)
    {
        // This changes the shared settings instance and not just this canvas, so the choice
        // outlives the method.
        VehicleSettings.Instance.controllerType = ControllerType.Mobile;
        var handlers = play.root!.AddComponent<MobileControl>();
        // The inputs sit on an object beside the two button sets, so they stay active whichever
        // set is hidden. Both sets write to this one component, and the tag lets other code look
        // it up.
        var inputs = Widgets.Element(play.root, "Controls").AddComponent<MobileInputs>();
        inputs.gameObject.tag = MobileInputs.Tag;

        play.buttonsUI = Widgets.Page(play.root, "Buttons", active: false);
        Pedal(play.buttonsUI, inputs, handlers, "Left", MobileInput.Left, "<", new Vector2(0f, 0f), new Vector2(95f, 95f), new Vector2(130f, 130f));
        Pedal(play.buttonsUI, inputs, handlers, "Right", MobileInput.Right, ">", new Vector2(0f, 0f), new Vector2(240f, 95f), new Vector2(130f, 130f));
        Pedals(play.buttonsUI, inputs, handlers);
        play.accelUI = Widgets.Page(play.root, "Accel", active: false);
        Pedals(play.accelUI, inputs, handlers);
    }

    /// <summary>
    /// Called once for each set, so both offer the same pedals in the same places. Positions count
    /// from the bottom right corner: gas covers heights 25 to 205 and nitro 225 to 305, which
    /// leaves 20 between them.
    /// </summary>
    private static void Pedals(GameObject set, MobileInputs inputs, MobileControl handlers)
    {
        var right = new Vector2(1f, 0f);
        Pedal(set, inputs, handlers, "Gas", MobileInput.Gas, "GAS", right, new Vector2(-85f, 115f), new Vector2(120f, 180f));
        Pedal(set, inputs, handlers, "Brake", MobileInput.Brake, "BRAKE", right, new Vector2(-225f, 85f), new Vector2(130f, 120f));
        Pedal(set, inputs, handlers, "Handbrake", MobileInput.Handbrake, "HAND", right, new Vector2(-225f, 205f), new Vector2(130f, 80f));
        Pedal(set, inputs, handlers, "Nitro", MobileInput.Nitro, "NITRO", right, new Vector2(-85f, 265f), new Vector2(120f, 80f));
    }

    private static void Pedal(GameObject set, MobileInputs inputs, MobileControl handlers, string name, MobileInput input, string label,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Widgets.Element(set, name, anchor, position, size);
        // Left, right and the handbrake fall through to the neutral frame colour; a new input does
        // the same until it gets a case here.
        var face = Widgets.SlicedImage(go, InterfaceArt.Button, input switch
        {
            MobileInput.Gas => Palette.Calm,
            MobileInput.Brake => Palette.Danger,
            MobileInput.Nitro => Palette.Secondary,
            _ => Palette.PanelFrame,
        });
        // Keeps the chosen colour but lowers the alpha, so the road shows faintly through the
        // pedals.
        face.color = new Color(face.color.r, face.color.g, face.color.b, 0.85f);
        Widgets.Label(go, "Text", label, TextFont.Unicode, 28, Palette.TextLight, size - new Vector2(10f, 10f));
        var pedal = go.AddComponent<TouchPedal>();
        pedal.input = input;
        pedal.inputs = inputs;
        pedal.control = handlers;
    }
}
