using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Minimap;

/// <summary>
/// A flat marker over its object that only map cameras draw: a coloured disc (or a given mesh) on the
/// icon layer, kept level and turned with the object's heading.
/// </summary>
public sealed class MinimapIcon : Behaviour
{
    /// <summary>The layer of map icons; cameras without a <see cref="MinimapViewer"/> leave it out.</summary>
    public const int IconLayer = 30;

    public Color color = Color.white;

    /// <summary>Width of the marker in metres.</summary>
    public float iconSize = 6f;

    /// <summary>Height of the marker above the object, so it lies over roofs and trees.</summary>
    public float height = 30f;

    /// <summary>The marker's shape, lying flat and pointing along +z; a disc when not given.</summary>
    public Mesh? shape;

    private Transform? marker;

    private static Mesh? disc;

    protected override void Awake()
    {
        var go = new GameObject(name + " Map Icon") { layer = IconLayer };
        go.transform.SetParent(transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = shape ?? (disc ??= MeshBuilder.Cylinder(0.5f, 0.05f, 20));
        var renderer = go.AddComponent<MeshRenderer>();
        // Lit by nothing but its own glow, so the map shows its colour as it is whatever the sun does.
        renderer.sharedMaterial = new Material(name + " Map Icon", Color.black) { emissionColor = color };
        renderer.castShadows = false;
        go.transform.localScale = new Vector3(iconSize, 1f, iconSize);
        marker = go.transform;
    }

    protected override void LateUpdate()
    {
        if (marker is null) return;
        Vector3 f = transform.forward;
        float yaw = f.X * f.X + f.Z * f.Z > 1e-8f ? MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg : 0f;
        marker.position = transform.position + Vector3.UnitY * height;
        marker.rotation = Rotation.Euler(0f, yaw, 0f);
    }

    /// <summary>Leaves the icon layer out of every enabled camera of the scene that is not a map camera.</summary>
    public static void HideFromOtherCameras(Scene scene, Camera? mapCamera)
    {
        var registry = scene.FindSystem<RenderRegistry>();
        if (registry is null) return;
        var cameras = registry.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera == mapCamera || camera.GetComponent<MinimapViewer>() is not null) continue;
            camera.cullingMask &= ~(1 << IconLayer);
        }
    }
}
