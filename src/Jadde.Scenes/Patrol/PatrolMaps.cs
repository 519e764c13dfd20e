using Jadde.Platform.Minimap;
using Jadde.Scenes.Models;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;
using Jadde.Game.World.Maps;
using Jadde.Game.World.Traffic;

namespace Jadde.Scenes.Patrol;

/// <summary>
/// The driving screen's maps: the minimap with the big-map button under it,
/// the big map (a top-down camera over the whole level with its own close button), and the player's
/// marker that both maps show.
/// </summary>
public static class PatrolMaps
{
    public const string MinimapFrame = "Minimap";
    public const string OpenButton = "BigMapBTN";
    public const string BigMap = "BigMap";
    public const string CloseButton = "CloseBigMap";
    public const string Marker = "PlayerOnMap";

    /// <summary>"Map" and "Close", plain Persian.</summary>
    private const string MapLabel = "نقشه";
    private const string CloseLabel = "بستن";

    /// <summary>The marker's parent stands this high, so the marker (at its own -2180) lies over every roof.</summary>
    public const float MarkerParentHeight = 2180f + 55f;

    private static readonly Material MarkerPaint = Props.Glowing("Player marker", Color.FromHex("#FFC629"));
    private static readonly Material MarkerRim = Props.Glowing("Player marker rim", Color.FromHex("#1A1A1A"));

    /// <summary>The minimap camera and its picture in the HUD, its top-left corner at the given place from the HUD's top left; the map follows the player's car.</summary>
    public static GameMinimap Minimap(GameObject hud, Vector2 topLeft)
    {
        var frame = Widgets.Element(hud, MinimapFrame, new Vector2(0f, 1f), topLeft, new Vector2(220f, 220f));
        frame.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        var back = frame.AddComponent<Image>();
        back.sprite = InterfaceArt.Panel;
        back.type = ImageType.Sliced;
        back.color = Palette.PanelFrame;
        var picture = Widgets.Element(frame, "Map");
        picture.GetComponent<RectTransform>()!.Stretch(6f, 6f, 6f, 6f);
        var image = picture.AddComponent<RawImage>();
        image.raycastTarget = false;

        var cameraObject = new GameObject("Minimap Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.depth = -5f;
        camera.nearClipPlane = 0.5f;
        var map = cameraObject.AddComponent<GameMinimap>();
        map.mapCamera = camera;
        map.mapImage = image;
        map.textureSize = 256;
        map.offset = new Vector3(0f, 70f, 0f);
        map.size = 55f;
        map.farClip = 160f;
        map.background = Color.FromHex("#2B3A2E");
        return map;
    }

    /// <summary>
    /// The big map over the given ground, opened by a button under the minimap; it hides the HUD and the
    /// driving camera while it is open.
    /// </summary>
    public static ShowBigMap BigMapScreen(GameMinimap minimap, GameObject hud, Bounds ground, GameObject? drivingCamera)
    {
        var frame = minimap.mapImage!.transform.parent!.gameObject;
        var open = Widgets.Button(frame, OpenButton, MapLabel, TextFont.Unicode, Palette.Secondary, new Vector2(120f, 48f),
            new Vector2(0f, -32f), new Vector2(0.5f, 0f));

        var group = new GameObject(BigMap);
        var view = new GameObject("BigMap Camera");
        view.transform.SetParent(group.transform, false);
        Vector3 centre = ground.center;
        view.transform.position = new Vector3(centre.X, ground.max.Y + 150f, centre.Z);
        view.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.orthographic = true;
        // Fits the whole ground on a 16:9 screen, with a margin.
        camera.orthographicSize = MathF.Max(ground.size.Z * 0.5f, ground.size.X * 0.5f / (16f / 9f)) + 12f;
        camera.farClipPlane = ground.max.Y + 400f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#2B3A2E");
        camera.depth = 10f;
        view.AddComponent<MinimapViewer>();

        var canvas = Widgets.Canvas("BigMap Canvas", 40);
        canvas.transform.SetParent(group.transform, false);
        var close = Widgets.Button(canvas, CloseButton, CloseLabel, TextFont.Unicode, Palette.Danger, new Vector2(150f, 56f),
            new Vector2(-100f, -48f), new Vector2(1f, 1f));
        group.SetActive(false);

        var show = new GameObject("Maps").AddComponent<ShowBigMap>();
        show.BigMapCamera = group;
        show.DrivingCamera = drivingCamera;
        show.UI = hud;
        show.OpenBigMap = open;
        var hide = close.gameObject.AddComponent<HideBigMap>();
        hide.bg = show;
        hide.HideeBigMap = close;
        return show;
    }

    /// <summary>The player's marker: a gold disc with a dark rim that only map cameras draw.</summary>
    public static PlayerOnMap PlayerMarker()
    {
        var parent = new GameObject("Map Markers");
        parent.transform.position = new Vector3(0f, MarkerParentHeight, 0f);
        var marker = new GameObject(Marker) { layer = MinimapIcon.IconLayer };
        marker.transform.SetParent(parent.transform, false);
        var rim = Props.Piece("Rim", MeshBuilder.Cylinder(6.5f, 0.1f, 24), MarkerRim, new Vector3(0f, -0.1f, 0f), marker.transform);
        rim.layer = MinimapIcon.IconLayer;
        var disc = Props.Piece("Disc", MeshBuilder.Cylinder(5f, 0.1f, 24), MarkerPaint, Vector3.Zero, marker.transform);
        disc.layer = MinimapIcon.IconLayer;
        foreach (var r in marker.GetComponentsInChildren<MeshRenderer>()) r.castShadows = false;
        return marker.AddComponent<PlayerOnMap>();
    }

    /// <summary>An on/off switch with its label on the right and its tick on the left, as Persian reads; on when built.</summary>
    public static Toggle TrafficSwitch(GameObject parent, string name, string label, Vector2 position)
    {
        var go = Widgets.Element(parent, name, null, position, new Vector2(380f, 60f));
        var back = Widgets.SlicedImage(go, InterfaceArt.Button, Palette.BarBack);
        Widgets.Label(go, "Label", label, TextFont.Unicode, Widgets.BodySize, Palette.TextLight, new Vector2(260f, 50f), new Vector2(50f, 0f),
            alignment: TextAnchor.MiddleRight);
        var box = Widgets.Element(go, "Box", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(40f, 40f));
        Widgets.SlicedImage(box, InterfaceArt.Panel, Palette.Shade).raycastTarget = false;
        var tick = Widgets.Icon(box, "Tick", InterfaceArt.Panel, new Vector2(26f, 26f));
        tick.color = Palette.Calm;
        tick.raycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = back;
        toggle.graphic = tick;
        return toggle;
    }

    /// <summary>The traffic option button with its label; the label shows the stored option.</summary>
    public static Trafficc TrafficOption(GameObject parent, Vector2 position, Vector2? anchor = null)
    {
        var button = Widgets.Button(parent, "TrafficBTN", Trafficc.Labels[0], TextFont.Glyph, Palette.Primary, new Vector2(260f, 60f), position, anchor);
        var option = button.gameObject.AddComponent<Trafficc>();
        option.TrafficBTN = button;
        // The label is found even where the button is built inside a hidden panel (the pause panel).
        option.TrafficText = button.GetComponentInChildren<Text>(includeInactive: true);
        return option;
    }
}
