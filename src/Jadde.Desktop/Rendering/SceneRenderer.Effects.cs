using System.Numerics;
using Jadde.Platform.Rendering;
using Jadde.Platform.Physics;
using Raylib_cs;
using Camera = Jadde.Platform.Rendering.Camera;
using Transform = Jadde.Platform.Engine.Transform;
using Color = Jadde.Platform.Rendering.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Jadde.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private readonly Texture2D glow;

    private static Texture2D MakeGlowTexture()
    {
        Image image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // In viewport pixels with y down, for the sky and the glows.
    private static void BeginViewport2D(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>A gradient from the sky's colour overhead down to the horizon, placed by the camera's pitch.</summary>
    private static void DrawSky(Camera camera, Quaternion rotation, int width, int height, Color top, Color horizon)
    {
        BeginViewport2D(width, height);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float halfFov = camera.fieldOfView * 0.5f * MathF.PI / 180f;
        float horizonY = height * 0.5f + MathF.Tan(pitch) / MathF.Tan(halfFov) * height * 0.5f;
        int horizonRow = (int)Math.Clamp(horizonY, -height, height * 2f);
        var topColor = GlSpace.ToRaylib(top.WithAlpha(1f));
        var horizonColor = GlSpace.ToRaylib(horizon.WithAlpha(1f));
        if (horizonRow > 0) Raylib.DrawRectangleGradientV(0, 0, width, horizonRow, topColor, horizonColor);
        if (horizonRow < height) Raylib.DrawRectangle(0, Math.Max(horizonRow, 0), width, height - Math.Max(horizonRow, 0), horizonColor);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Line and trail ribbons (skid marks), unlit, after the opaque surfaces.</summary>
    private void DrawStrips(RenderRegistry registry, Camera camera, Vector3 cameraPosition)
    {
        var strips = registry.Strips;
        if (strips.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < strips.Count; i++)
        {
            var strip = strips[i];
            if (!strip.isVisible || !camera.DrawsLayer(strip.gameObject.layer)) continue;
            int n = strip.positionCount;
            if (n < 2) continue;
            var material = strip.sharedMaterial;
            Color tint = material?.color ?? Color.white;
            Rlgl.SetTexture(Textures.Get(material?.mainTexture).Id);
            Rlgl.Begin(DrawMode.Quads);
            Vector3 previous = strip.GetWorldPosition(0);
            float startFraction = strip.GetStripFraction(0);
            float startHalfWidth = (strip.startWidth + (strip.endWidth - strip.startWidth) * startFraction) * strip.widthMultiplier * 0.5f;
            Vector3 previousSide = StripSide(strip, previous, strip.GetWorldPosition(1), cameraPosition, startHalfWidth);
            Color previousColor = Color.LerpUnclamped(strip.startColor, strip.endColor, startFraction) * tint;
            for (int k = 1; k < n; k++)
            {
                Vector3 point = strip.GetWorldPosition(k);
                float fraction = strip.GetStripFraction(k);
                float widthHere = (strip.startWidth + (strip.endWidth - strip.startWidth) * fraction) * strip.widthMultiplier;
                Vector3 side = StripSide(strip, previous, point, cameraPosition, widthHere * 0.5f);
                Color color = Color.LerpUnclamped(strip.startColor, strip.endColor, fraction) * tint;
                Vertex(previous - previousSide, 0f, 0f, previousColor);
                Vertex(previous + previousSide, 0f, 1f, previousColor);
                Vertex(point + side, 1f, 1f, color);
                Vertex(point - side, 1f, 0f, color);
                previous = point;
                previousSide = side;
                previousColor = color;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // Across the ribbon: flat on the ground for skid marks, else turned to face the camera.
    private static Vector3 StripSide(StripRenderer strip, Vector3 from, Vector3 to, Vector3 cameraPosition, float halfWidth)
    {
        Vector3 along = to - from;
        Vector3 normal = strip.alignToGround ? Vector3.UnitY : cameraPosition - to;
        Vector3 side = Vector3.Cross(along, normal);
        float length = side.Length();
        return length > 1e-6f ? side / length * halfWidth : Vector3.UnitX * halfWidth;
    }

    private static void Vertex(Vector3 gamePosition, float u, float v, Color color)
    {
        // Lifted a little so that marks on the road do not flicker against it.
        Vector3 p = GlSpace.Point(gamePosition + new Vector3(0f, 0.02f, 0f));
        Rlgl.Color4f(color.r, color.g, color.b, color.a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>How much each glow shows now, 0 to 1: it fades in and out at its flare's speed.</summary>
    private readonly Dictionary<LensFlare, float> flareShown = new(ReferenceEqualityComparer.Instance);
    private readonly List<LensFlare> flaresGone = new();

    /// <summary>How far a glow is drawn in front of its lamp, so the lamp's own housing does not cut it.</summary>
    private const float GlowLift = 0.35f;

    /// <summary>
    /// Lamp glows: soft additive discs facing the camera where each flare stands, drawn with the depth
    /// test, so whatever stands in front of the lamp hides them, the lamp's own car body included (a
    /// headlight seen from behind the car, or from the hood under which it sits). A glow also fades out
    /// while something that the physics knows of stands between the camera and the lamp (anything but
    /// the lamp's own car or post).
    /// </summary>
    private void DrawFlares(RenderRegistry registry, Camera camera, int width, int height)
    {
        var flares = registry.Flares;
        if (flares.Count == 0 || camera.orthographic) return;
        float dt = host.Time.unscaledDeltaTime;
        Transform view = camera.transform;
        Vector3 eye = view.position;
        Vector3 right = GlSpace.Direction(view.right), up = GlSpace.Direction(view.up);
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        bool begun = false;
        for (int i = 0; i < flares.Count; i++)
        {
            var flare = flares[i];
            if (!flare.isActiveAndEnabled || flare.brightness <= 0f || !camera.DrawsLayer(flare.gameObject.layer)) continue;
            Vector3 at = flare.transform.position;
            Vector3 viewport = camera.WorldToViewportPoint(at);
            bool inView = viewport.Z > camera.nearClipPlane && viewport.Z < camera.farClipPlane
                && viewport.X > -0.1f && viewport.X < 1.1f && viewport.Y > -0.1f && viewport.Y < 1.1f;
            bool seen = inView && !Hidden(flare, eye, at);
            flareShown.TryGetValue(flare, out float shown);
            shown = Math.Clamp(shown + (seen ? 1f : -1f) * MathF.Max(flare.fadeSpeed, 0.01f) * dt, 0f, 1f);
            // A glow seen for the first time shows at once rather than fading in from nothing.
            if (seen && !flareShown.ContainsKey(flare)) shown = 1f;
            flareShown[flare] = shown;
            if (!inView || shown <= 0f) continue;

            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthTest();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Raylib.BeginBlendMode(BlendMode.Additive);
                begun = true;
            }
            // Toward the camera by a little, never past half the way.
            Vector3 toEye = eye - at;
            float distance = toEye.Length();
            float lift = MathF.Min(GlowLift, distance * 0.5f);
            Vector3 centre = at + toEye / MathF.Max(distance, 1e-4f) * lift;
            float depth = MathF.Max(viewport.Z - lift, camera.nearClipPlane);
            // The same size on screen as a disc of 9% of the view's height, shrinking a little with distance.
            float half = 0.09f * tanHalf * depth * flare.brightness / (1f + viewport.Z * 0.02f);
            var texture = flare.flare?.texture is { } t ? Textures.Get(t) : glow;
            Jadde.Platform.Rendering.Color32 c = flare.color * shown;
            Vector3 p = GlSpace.Point(centre);
            Vector3 r = right * half, u = up * half;
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            Corner(p - r - u, 0f, 1f);
            Corner(p + r - u, 1f, 1f);
            Corner(p + r + u, 1f, 0f);
            Corner(p - r + u, 0f, 0f);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (begun)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableDepthTest();
        }
        if (frame % 300 == 0) ForgetGoneFlares();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private readonly Collider[] aroundEye = new Collider[8];

    private bool Hidden(LensFlare flare, Vector3 eye, Vector3 lamp)
    {
        Transform own = flare.transform.root;
        if (InsideOwnCar(own, eye, aroundEye)) return true;
        // Trigger volumes (zones, pick-up areas) are invisible and hide nothing.
        if (!Physics.Linecast(eye, lamp, out RaycastHit hit, queryTriggerInteraction: QueryTriggerInteraction.Ignore) || hit.transform is not { } blocker) return false;
        for (Transform? t = blocker; t is not null; t = t.parent)
            if (ReferenceEquals(t, own)) return false;
        return true;
    }

    /// <summary>
    /// Whether the eye is inside the body of the lamp's own car (the hood view): from there its lamps sit
    /// behind the dashboard and cast no glare into the cabin.
    /// </summary>
    internal static bool InsideOwnCar(Transform own, Vector3 eye, Collider[] buffer)
    {
        int found = Physics.OverlapSphereNonAlloc(eye, 0.01f, buffer, queryTriggerInteraction: QueryTriggerInteraction.Ignore);
        for (int i = 0; i < found; i++)
            if (ReferenceEquals(buffer[i].transform.root, own)) return true;
        return false;
    }

    private void ForgetGoneFlares()
    {
        foreach (var flare in flareShown.Keys)
            if (!flare.IsAlive) flaresGone.Add(flare);
        foreach (var flare in flaresGone) flareShown.Remove(flare);
        flaresGone.Clear();
    }
}
