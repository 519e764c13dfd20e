/*
 * Holds the layout of a synthetic scene as plain functions of an index, and builds that scene for
 * the engine. Item and Panel turn an index into a pose, size, mesh and colour without keeping
 * state, so a loop that bypasses the engine can place the same things. Build calls them to create
 * the camera, the sun, the meshes and the canvas; a change to the layout belongs in them, so that
 * both sides stay equal.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;
using Color = Jadde.Platform.Rendering.Color;
using Image = Jadde.Platform.UI.Image;

namespace Jadde.Desktop.Benchmarks;

/// <summary>
/// The scene both loops draw: 500 lit meshes in a field the camera sees whole, and an interface of 50
/// elements (25 panels, 25 labels). The bare raylib loop reads the same layout.
/// </summary>
public static class BenchmarkScene
{
    public const string Name = "Benchmark";
    public const int MeshCount = 500;
    public const int PanelCount = 25;
    public const int Columns = 25;

    public static readonly Vector3 CameraPosition = new(0f, 16f, -22f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 6f);

    /// <summary>
    /// Item wraps its colour index by this array's length, and Build makes one material per entry
    /// in the same order.
    /// </summary>
    public static readonly Color[] Colours =
    [
        Color.FromHex("#C8402F"), Color.FromHex("#2F6DB5"), Color.FromHex("#E3B04B"), Color.FromHex("#2E8B6A"), Color.FromHex("#8E44AD"),
        Color.FromHex("#D35400"), Color.FromHex("#7F8C8D"), Color.FromHex("#16A085"), Color.FromHex("#C0392B"), Color.FromHex("#F1C40F"),
    ];

    /// <summary>Labels of the interface: glyph texts of the game.</summary>
    public static readonly string[] Labels = ["ôw¼T¶", "¾§w 800", "ÏIµøH » kÄoi", "jIÄp", "¸ÃÄIQ"];

    /// <summary>Shared meshes of three kinds, as a city has a few shapes many times.</summary>
    public static Mesh[] Meshes() => [MeshBuilder.BevelledBox(new Vector3(0.8f, 0.8f, 0.8f), 0.05f), MeshBuilder.Sphere(0.5f), MeshBuilder.Cylinder(0.4f, 1f)];

    /// <summary>
    /// Lays the meshes out row by row. Item 30 is row 1, column 5, so x = (5 - 12) * 1.4 = -9.8 and
    /// z = 1.4 - 4 = -2.6, turned by 510 % 360 = 150 degrees, with mesh 0 and colour 0. The mesh
    /// index wraps at 3 and must match the length of Meshes().
    /// </summary>
    public static (Vector3 position, Quaternion rotation, int mesh, int colour) Item(int i)
    {
        int row = i / Columns, column = i % Columns;
        var position = new Vector3((column - Columns / 2) * 1.4f, 0.5f, row * 1.4f - 4f);
        return (position, Rotation.Euler(0f, i * 17f % 360f, 0f), i % 3, i % Colours.Length);
    }

    /// <summary>Where panel j sits on the 1280x720 reference: its centre and size.</summary>
    public static (Vector2 center, Vector2 size) Panel(int j)
    {
        // Y counts upward from the bottom edge: panel 7 is row 1, column 2, centred at (640, 560).
        int row = j / 5, column = j % 5;
        return (new Vector2(140f + column * 250f, 620f - row * 60f), new Vector2(230f, 50f));
    }

    public static void Build(Scene scene, bool shadows)
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>().farClipPlane = 200f;

        var sun = new GameObject("Sun");
        // The bare loop's lighting shader repeats these angles, so change both together.
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.shadows = shadows ? LightShadows.Soft : LightShadows.None;
        RenderSettings.sun = light;

        // Built once and handed to many renderers, so 500 objects share three meshes and ten
        // materials.
        var meshes = Meshes();
        var materials = Colours.Select(c => new Material("Paint", c) { shine = 0.5f }).ToArray();
        for (int i = 0; i < MeshCount; i++)
        {
            var (position, rotation, mesh, colour) = Item(i);
            var go = new GameObject($"Mesh {i}");
            go.transform.SetPositionAndRotation(position, rotation);
            go.AddComponent<MeshFilter>().sharedMesh = meshes[mesh];
            go.AddComponent<MeshRenderer>().sharedMaterial = materials[colour];
        }

        var canvas = Widgets.Canvas("Canvas");
        for (int j = 0; j < PanelCount; j++)
        {
            var (center, size) = Panel(j);
            var panel = Widgets.Element(canvas, $"Panel {j}", Vector2.Zero, center, size);
            var image = panel.AddComponent<Image>();
            image.sprite = InterfaceArt.Panel;
            image.type = ImageType.Sliced;
            image.color = Palette.PanelFill;
            var text = Widgets.Label(panel, "Label", Labels[j % Labels.Length], TextFont.Glyph, 24, Palette.TextLight, size);
            text.rectTransform.Stretch();
        }
    }
}
