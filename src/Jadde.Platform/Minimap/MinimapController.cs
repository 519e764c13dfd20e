using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Platform.Minimap;

/// <summary>
/// The minimap: a top-down orthographic camera that follows a target and draws into a render
/// texture, which a UI raw image shows. Late in every frame it places the camera at the target plus
/// <see cref="offset"/>, looking along <see cref="rotation"/>, turned with the target when
/// <see cref="rotateWithTarget"/> is set. Icons (<see cref="MinimapIcon"/>) are drawn only by map cameras.
/// </summary>
/// <remarks>
/// Game code extends it by deriving from it: <see cref="BeforeCameraPlaced"/> runs every frame in the
/// camera set-up, before the camera is placed, and may change <see cref="target"/>.
/// </remarks>
public class MinimapController : Behaviour
{
    /// <summary>What the map follows; with none the camera stays where it is.</summary>
    public Transform? target;

    public Camera? mapCamera;
    public RawImage? mapImage;

    /// <summary>The texture the map is drawn into; made at <see cref="textureSize"/> when not given.</summary>
    public RenderTexture? renderTexture;
    public int textureSize = 256;

    /// <summary>Where the camera stands relative to the target, in world axes.</summary>
    public Vector3 offset = new(0f, 60f, 0f);

    /// <summary>Half the height of the ground the map shows, in metres.</summary>
    public float size = 45f;
    public float farClip = 150f;

    /// <summary>The camera's Euler angles in degrees; (90, 0, 0) looks straight down with north up.</summary>
    public Vector3 rotation = new(90f, 0f, 0f);

    /// <summary>Turns the map with the target's heading, so the target always points up.</summary>
    public bool rotateWithTarget = true;

    public Color background = new(0.16f, 0.2f, 0.16f, 1f);

    /// <summary>Runs every frame in the camera set-up, before the camera is placed.</summary>
    protected virtual void BeforeCameraPlaced() { }

    protected override void Awake()
    {
        if (mapCamera is null) return;
        renderTexture ??= new RenderTexture(Math.Max(16, textureSize), Math.Max(16, textureSize)) { name = "Minimap" };
        mapCamera.orthographic = true;
        mapCamera.targetTexture = renderTexture;
        mapCamera.clearFlags = CameraClearFlags.SolidColor;
        mapCamera.backgroundColor = background;
        if (mapImage is not null) mapImage.texture = renderTexture;
    }

    protected override void LateUpdate()
    {
        BeforeCameraPlaced();
        MinimapIcon.HideFromOtherCameras(gameObject.scene, mapCamera);
        if (mapCamera is null || target is null || !target) return;
        mapCamera.orthographicSize = MathF.Max(size, 1f);
        mapCamera.farClipPlane = MathF.Max(farClip, mapCamera.nearClipPlane + 1f);
        Vector3 angles = rotation;
        if (rotateWithTarget) angles.Y += Heading(target);
        var t = mapCamera.transform;
        t.position = target.position + offset;
        t.rotation = Rotation.Euler(angles);
    }

    /// <summary>The target's heading about the vertical axis in degrees, from its forward direction.</summary>
    private static float Heading(Transform target)
    {
        Vector3 f = target.forward;
        return f.X * f.X + f.Z * f.Z > 1e-8f ? MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg : 0f;
    }
}
