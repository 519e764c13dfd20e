using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// A view of the scene, drawn by the front end in depth order into the window or into a
/// <see cref="targetTexture"/>. Looks along the object's forward (+z) with its up (+y).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float fov = 60f;
    private float depthValue;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView
    {
        get => fov;
        set => fov = float.IsFinite(value) ? Math.Clamp(value, 1e-3f, 179f) : fov;
    }

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Draw order: lower depth draws first, higher on top.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            if (depthValue == value) return;
            depthValue = value;
            gameObject.scene.FindSystem<RenderRegistry>()?.CameraOrderChanged();
        }
    }

    /// <summary>Viewport in normalised window (or target) coordinates: 0,0 bottom left, 1,1 top right.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? targetTexture { get; set; }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Layers drawn: bit n set draws objects of layer n.</summary>
    public int cullingMask { get; set; } = -1;

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Whether an object of the given layer is drawn by this camera.</summary>
    public bool DrawsLayer(int layer) => (uint)layer < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>Size in pixels of what the camera draws into: the target texture or the window.</summary>
    public Vector2 targetSize
    {
        get
        {
            if (targetTexture is { } t) return new Vector2(t.width, t.height);
            var screen = ScreenState.Of(gameObject.scene.host);
            return new Vector2(screen.width, screen.height);
        }
    }

    /// <summary>The viewport in pixels of the target, origin bottom left.</summary>
    public Rect pixelRect
    {
        get
        {
            Vector2 size = targetSize;
            Rect r = rect;
            float x0 = Math.Clamp(r.xMin, 0f, 1f), y0 = Math.Clamp(r.yMin, 0f, 1f);
            float x1 = Math.Clamp(r.xMax, 0f, 1f), y1 = Math.Clamp(r.yMax, 0f, 1f);
            return Rect.MinMaxRect(x0 * size.X, y0 * size.Y, x1 * size.X, y1 * size.Y);
        }
    }

    public float pixelWidth => pixelRect.width;

    public float pixelHeight => pixelRect.height;

    /// <summary>Width over height of the viewport.</summary>
    public float aspect
    {
        get
        {
            Rect p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }
    }

    /// <summary>A world point in pixels of the target (origin bottom left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        Rect p = pixelRect;
        return new Vector3(p.x + v.X * p.width, p.y + v.Y * p.height, v.Z);
    }

    /// <summary>A world point in the viewport's 0..1 coordinates; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = transform.InverseTransformDirection(world - transform.position);
        float x, y;
        if (orthographic)
        {
            float h = orthographicSize;
            x = local.X / (h * aspect);
            y = local.Y / h;
        }
        else
        {
            float t = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            x = local.X / (z * t * aspect);
            y = local.Y / (z * t);
        }
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    /// <summary>The ray from the camera through a pixel of its target (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        Rect p = pixelRect;
        float vx = p.width > 0f ? (pixel.X - p.x) / p.width : 0.5f;
        float vy = p.height > 0f ? (pixel.Y - p.y) / p.height : 0.5f;
        return ViewportPointToRay(new Vector2(vx, vy));
    }

    public Ray ScreenPointToRay(Vector3 pixel) => ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

    /// <summary>The ray from the camera through a viewport point (0..1 each way).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        if (orthographic)
        {
            float h = orthographicSize;
            Vector3 origin = transform.TransformPoint(Vector3.Zero) + transform.TransformDirection(new Vector3(x * h * aspect, y * h, nearClipPlane));
            return new Ray(origin, transform.forward);
        }
        float t = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        Vector3 dir = transform.TransformDirection(new Vector3(x * t * aspect, y * t, 1f));
        return new Ray(transform.position, dir);
    }

    /// <summary>A point given in pixels and distance in front of the camera, in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 pixel)
    {
        Ray ray = ScreenPointToRay(new Vector2(pixel.X, pixel.Y));
        if (orthographic) return ray.origin + ray.direction * (pixel.Z - nearClipPlane);
        float cos = Vector3.Dot(ray.direction, transform.forward);
        return ray.origin + ray.direction * (pixel.Z / (cos <= 1e-6f ? 1e-6f : cos));
    }

    /// <summary>
    /// The enabled camera tagged "MainCamera" of the loaded scene, else the first enabled camera
    /// (lowest depth), else null.
    /// </summary>
    public static Camera? main
    {
        get
        {
            var registry = GameHost.RequireCurrent().ActiveScene?.FindSystem<RenderRegistry>();
            return registry?.MainCamera();
        }
    }

    /// <summary>Every enabled camera of the loaded scene, lowest depth first.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var registry = GameHost.RequireCurrent().ActiveScene?.FindSystem<RenderRegistry>();
            if (registry is null) return [];
            var list = registry.Cameras;
            var result = new Camera[list.Count];
            for (int i = 0; i < result.Length; i++) result[i] = list[i];
            return result;
        }
    }

    public static int allCamerasCount =>
        GameHost.RequireCurrent().ActiveScene?.FindSystem<RenderRegistry>()?.Cameras.Count ?? 0;

    protected override void OnEnable() => gameObject.scene.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => gameObject.scene.FindSystem<RenderRegistry>()?.Remove(this);
}
