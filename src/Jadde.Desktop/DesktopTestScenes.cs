/*
 * Builds one self-contained demo scene in code, registered in the desktop build list under its
 * name constant, to exercise lighting, materials, line drawing, render textures and interface
 * widgets together. BuildFrontEndTest sets the shared RenderSettings, then creates the camera, sun
 * and props, and finally the interface. The map camera has to exist before the interface, because
 * its render texture is handed over to be shown there. After building, three small behaviours keep
 * the picture moving: one turns a box, one drives the ring's fill and one polls the toast so that
 * it comes back.
 */
using System.Numerics;
using Jadde.Game.Frontend;
using Jadde.Game.Garage;
using Jadde.Game.World.Freight;
using Jadde.Game.World.Traffic;
using Jadde.Platform.Audio;
using Jadde.Platform.Device;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;
using Color = Jadde.Platform.Rendering.Color;
using Image = Jadde.Platform.UI.Image;
using Rect = Jadde.Platform.Rendering.Rect;
using Text = Jadde.Platform.UI.Text;

namespace Jadde.Desktop;

/// <summary>
/// A scene that shows every kind of thing the front end draws, for looking at and for the smoke run:
/// lit boxes on a textured ground, a glossy sphere, a lamp, a skid mark, a map camera drawing into a
/// texture shown by the interface, and a panel with a button, a slider, a filling ring, glyph texts
/// of the game and the not-enough-gold toast.
/// </summary>
public static class DesktopTestScenes
{
    public const string FrontEndTest = "FrontEndTest";

    /// <summary>Glyph texts of the game's interface, drawn as labels.</summary>
    private static readonly string[] GlyphLabels =
    [
        Jadde.Game.Frontend.Graphic.Values[1].label,      // medium
        FreightTruck.All[2].PriceLabel,                   // 6,000 coins
        PartShop.BuyAndApplyLabel,                        // buy and apply
        Trafficc.Labels[0],                               // off (recommended)
        Jadde.Game.Save.Controller.NoConnectionMessage,   // no connection to the internet!
    ];

    /// <summary>Plain Persian set as Unicode, to show shaping: "Jadde, the road game".</summary>
    private const string UnicodeTitle = "بازی جاده";

    public static void BuildFrontEndTest(Scene scene)
    {
        // These settings live outside the scene's objects, so they are set here and not on a
        // component; the sun is added to them further down, once its light exists.
        RenderSettings.ambientLight = new Color(0.32f, 0.36f, 0.44f);
        RenderSettings.skybox = new Material("Sky", Color.FromHex("#3B6FB6"));
        RenderSettings.current.skyHorizonColor = Color.FromHex("#CFE0F0");

        // The position is set before LookAt, which aims from wherever the object stands at that
        // moment. From z -8.5 the view runs towards +z, so the props, at z between about -3.5 and
        // 1.6, are all in front of it.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 3.2f, -8.5f);
        camera.transform.LookAt(new Vector3(0f, 0.9f, 0f));
        var view = camera.AddComponent<Camera>();
        view.farClipPlane = 120f;
        camera.AddComponent<AudioListener>();

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(48f, -35f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.type = LightType.Directional;
        sunLight.intensity = 1.05f;
        sunLight.color = new Color(1f, 0.96f, 0.88f);
        sunLight.shadows = LightShadows.Soft;
        RenderSettings.sun = sunLight;

        Ground();
        // Each box's y is half its height (0.6 for 1.2, 0.9 for 1.8, 0.35 for 0.7), which rests a
        // centred box on the ground at 0. Change the two together, or the box floats or sinks.
        Box("Red Box", new Vector3(-2.6f, 0.6f, 0.8f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#C8402F"), 20f);
        Box("Blue Box", new Vector3(2.5f, 0.9f, 1.6f), new Vector3(1.1f, 1.8f, 1.1f), Color.FromHex("#2F6DB5"), -30f).AddComponent<Spin>();
        Box("Crate", new Vector3(0.9f, 0.35f, -2.2f), new Vector3(0.7f, 0.7f, 0.7f), Color.FromHex("#E3B04B"), 45f);
        GlossySphere();
        Lamp(new Vector3(-1.2f, 0.5f, -1.4f));
        SkidMark();
        var map = MapCamera();
        Interface(map);
    }

    private static void Ground()
    {
        var checker = new Texture2D(64, 64) { name = "Checker" };
        // Integer division groups the texels into 8 by 8 squares and the parity of the sum picks
        // the colour: (7, 0) gives 0 and the dark green, (8, 0) gives 1 and the light one, (8, 8)
        // gives 2 and dark again. The 64 texels hold an even number of squares, so the pattern
        // carries on unbroken where the texture repeats.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                checker.SetPixel(x, y, ((x / 8 + y / 8) & 1) == 0 ? Color.FromHex("#6C7A5A") : Color.FromHex("#8FA070"));
        checker.Apply();
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Plane(40f, 40f);
        var material = new Material("Ground", Color.white, checker) { mainTextureScale = new Vector2(8f, 8f) };
        ground.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>
    /// Returns the object so that the caller can add behaviours to it, as the blue box does with
    /// Spin. The yaw is in degrees, and the name also names the material.
    /// </summary>
    private static GameObject Box(string name, Vector3 position, Vector3 size, Color color, float yaw)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        box.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.BevelledBox(size, 0.06f);
        var material = new Material(name, color);
        material.SetFloat(Material.GlossinessProperty, 0.25f);
        box.AddComponent<MeshRenderer>().sharedMaterial = material;
        return box;
    }

    private static void GlossySphere()
    {
        var sphere = new GameObject("Glossy Sphere");
        sphere.transform.position = new Vector3(0f, 1.1f, 1.2f);
        sphere.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Sphere(1.1f, 48, 24);
        var paint = new Material("Car Paint", Color.FromHex("#B01622")) { shine = 1f };
        // Far above the 0.25 of the boxes, so the two ends of the gloss range can be compared in
        // one picture.
        paint.SetFloat(Material.GlossinessProperty, 0.9f);
        sphere.AddComponent<MeshRenderer>().sharedMaterial = paint;
    }

    /// <summary>
    /// One object carries the light, the visible bulb and the flare, so they share a position. The
    /// range of 4 takes in the centres of the crate, the red box and the sphere (about 2.3, 2.6 and
    /// 2.9 away) but not that of the blue box, about 4.8 away.
    /// </summary>
    private static void Lamp(Vector3 position)
    {
        var lamp = new GameObject("Lamp");
        lamp.transform.position = position;
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.6f, 0.2f);
        light.intensity = 2.2f;
        light.range = 4f;
        lamp.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Sphere(0.12f, 12, 6);
        // The emission makes the bulb itself look lit, since the point light sits inside its mesh.
        var glass = new Material("Lamp Glass", new Color(1f, 0.7f, 0.35f)) { emissionColor = new Color(1f, 0.55f, 0.2f) };
        lamp.AddComponent<MeshRenderer>().sharedMaterial = glass;
        var flare = lamp.AddComponent<LensFlare>();
        flare.color = new Color(1f, 0.6f, 0.25f);
        flare.brightness = 0.8f;
    }

    private static void SkidMark()
    {
        var mark = new GameObject("Skid Mark");
        var line = mark.AddComponent<LineRenderer>();
        line.alignToGround = true;
        line.startWidth = line.endWidth = 0.25f;
        line.startColor = new Color(0.05f, 0.05f, 0.05f, 0.75f);
        line.endColor = new Color(0.05f, 0.05f, 0.05f, 0.1f);
        const int Points = 24;
        line.positionCount = Points;
        for (int i = 0; i < Points; i++)
        {
            // Dividing by Points - 1 makes t reach exactly 1 at the last point. So x runs from
            // -4.5 to -0.5, while z swings from -3.5 to about -2.7 near the middle and returns to
            // about -3.4.
            float t = i / (float)(Points - 1);
            line.SetPosition(i, new Vector3(-4.5f + t * 4f, 0f, -3.5f + MathF.Sin(t * 3f) * 0.8f));
        }
    }

    /// <summary>A top-down camera drawing into a texture, as the minimap does.</summary>
    private static RenderTexture MapCamera()
    {
        var target = new RenderTexture(256, 256) { name = "Map" };
        var mapCamera = new GameObject("Map Camera");
        mapCamera.transform.position = new Vector3(0f, 20f, 0f);
        mapCamera.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        var camera = mapCamera.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 7f;
        // With a target texture this camera fills the map picture and not the window. The same
        // texture object is returned for the interface to show, so later frames appear there
        // without further copying by this code.
        camera.targetTexture = target;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#1B2838");
        camera.depth = -1f;
        return target;
    }

    private static void Interface(RenderTexture map)
    {
        var canvas = Widgets.Canvas("Canvas");

        var panel = Widgets.Panel(canvas, "Panel", new Vector2(420f, 560f), new Vector2(-20f, 0f), new Vector2(1f, 0.5f));
        // Pivot and anchor are both the middle of the right edge, so the offset of -20 leaves a
        // 20-unit gap to the canvas edge whatever the canvas width.
        panel.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 0.5f);
        var title = Widgets.Label(panel, "Title", UnicodeTitle, TextFont.Unicode, 40, Palette.Gold, new Vector2(380f, 56f), new Vector2(0f, -40f), new Vector2(0.5f, 1f));
        title.outline = true;

        // Rows step down by 42 for labels 40 high: -100, -142, -184, -226, -268. A sixth would
        // land at -310 and run into the button at -345. These strings use the Glyph font, unlike
        // the title, which is ordinary Unicode text.
        for (int i = 0; i < GlyphLabels.Length; i++)
            Widgets.Label(panel, $"Glyph {i}", GlyphLabels[i], TextFont.Glyph, 26, Palette.TextLight, new Vector2(380f, 40f),
                new Vector2(0f, -100f - i * 42f), new Vector2(0.5f, 1f), TextAnchor.MiddleRight);

        var button = Widgets.Button(panel, "Buy", PartShop.BuyAndApplyLabel, TextFont.Glyph, Palette.Primary, new Vector2(220f, 62f), new Vector2(0f, -345f), new Vector2(0.5f, 1f));
        button.onClick.AddListener(() => Toast.Show(ToastMessage.NotEnoughGold));

        var slider = Widgets.Bar(panel, "Volume", new Vector2(340f, 34f), new Vector2(0f, -410f), new Vector2(0.5f, 1f));
        slider.interactable = true;
        slider.value = 65f;

        // The 0.7 set below is only a starting value: Fill overwrites it from its first Update.
        // Fill finds its image on its own object, so it must be added to the ring's object.
        var ring = Widgets.Icon(panel, "Ring", InterfaceArt.Coin, new Vector2(110f, 110f), new Vector2(-120f, 80f), new Vector2(0.5f, 0f));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0.7f;
        ring.gameObject.AddComponent<Fill>();
        var bar = Widgets.Element(panel, "Bar", new Vector2(0.5f, 0f), new Vector2(80f, 80f), new Vector2(150f, 26f)).AddComponent<Image>();
        bar.color = Palette.Calm;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // Filling starts at the right, as suits a right-to-left interface, so at 0.6 the empty
        // part is on the left. Nothing animates this bar.
        bar.fillOrigin = (int)Image.OriginHorizontal.Right;
        bar.fillAmount = 0.6f;

        var frame = Widgets.Element(canvas, "Map Frame", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(236f, 236f));
        frame.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        var back = frame.AddComponent<Image>();
        back.sprite = InterfaceArt.Panel;
        back.type = ImageType.Sliced;
        back.color = Palette.PanelFrame;
        var mapView = Widgets.Element(frame, "Map");
        // Equal insets keep the map area square (236 less 8 on either side is 220), matching the
        // 256 by 256 texture, so the map is not distorted.
        mapView.GetComponent<RectTransform>()!.Stretch(8f, 8f, 8f, 8f);
        mapView.AddComponent<RawImage>().texture = map;

        canvas.AddComponent<KeepToastUp>();
    }

    /// <summary>Turns its object slowly, so the shadows and the map are seen to follow.</summary>
    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Scaling by deltaTime gives 25 degrees a second at any frame rate, a full turn in 14.4
        /// seconds.
        /// </summary>
        protected override void Update() => transform.Rotate(0f, 25f * Time.deltaTime, 0f);
    }

    /// <summary>Runs the ring's fill round and round.</summary>
    private sealed class Fill : Behaviour
    {
        private Image image = null!;

        /// <summary>
        /// Looked up once and kept, so Update does not search for it every frame. The object must
        /// already hold an Image when this runs.
        /// </summary>
        protected override void Awake() => image = GetComponent<Image>()!;

        /// <summary>
        /// The inner bracket maps the sine from -1..1 to 0..1, so the fill swings between 0.25 and
        /// 1 and never empties. One swing there and back takes 2π / 0.8, about 7.9 seconds.
        /// </summary>
        protected override void Update() => image.fillAmount = 0.25f + 0.75f * (0.5f + 0.5f * MathF.Sin(Time.time * 0.8f));
    }

    /// <summary>Shows the not-enough-gold toast again whenever the last one has gone, so every screenshot has one.</summary>
    private sealed class KeepToastUp : Behaviour
    {
        /// <summary>
        /// Checked every frame, but Show is called only when no toast is current; without that test
        /// a new one would be requested each frame.
        /// </summary>
        protected override void Update()
        {
            var host = GameHost.RequireCurrent();
            if (Toast.Of(host).Current is null) Toast.Show(ToastMessage.NotEnoughGold);
        }
    }
}
