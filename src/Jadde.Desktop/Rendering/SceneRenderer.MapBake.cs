using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;
using Camera = Jadde.Platform.Rendering.Camera;
using Color = Jadde.Platform.Rendering.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// The top-down map's still world, drawn once. When a scene is prepared the merged still geometry is drawn
/// from straight above into one big texture; from then on the map camera lays the window of that picture
/// under it (turned with the camera, since the picture lies in the world) and draws only what moves or
/// was merged later. On this software renderer the map's redraw of the city was a tenth of every frame.
/// </summary>
public sealed partial class SceneRenderer
{
    private enum MapPass { Normal, Bake, OverBake }

    private MapPass mapPass;
    private Texture2D bake;
    private Camera? bakeCamera;
    private Vector2 bakeMin;
    private float bakeSide, bakeY;
    private int bakeQuality = -1;

    /// <summary>The side in pixels of the map's baked picture, 0 when there is none.</summary>
    public int MapBakeSize => bake.Id == 0 ? 0 : bake.Width;

    /// <summary>The baked picture's largest side; 3072² is 36 MB, the most a city's map is worth.</summary>
    private const int MaxBakeSize = 3072;

    /// <summary>Pixels of the baked picture per pixel of the map, so that turning the map keeps it sharp.</summary>
    private const float BakeOversample = 1.1f;

    /// <summary>A camera drawing a top-down map into a texture (the minimap); a window's map camera draws the world itself.</summary>
    private static bool IsMapCamera(Camera c) => c.orthographic && c.targetTexture is not null && c.isActiveAndEnabled;

    private void BakeMaps(RenderRegistry registry, Light? sun)
    {
        ReleaseBake();
        var cameras = registry.Cameras;
        Camera? camera = null;
        for (int i = 0; i < cameras.Count; i++)
            if (IsMapCamera(cameras[i])) { camera = cameras[i]; break; }
        if (camera is null) return;

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < surfaceCount; i++)
        {
            ref Surface s = ref surfaces[i];
            if (!Bakes(camera, s)) continue;
            min = Vector3.Min(min, s.bounds.min);
            max = Vector3.Max(max, s.bounds.max);
        }
        if (min.X > max.X) return;

        float metresPerPixel = 2f * MathF.Max(camera.orthographicSize, 1f) / camera.targetTexture!.height;
        float side = MathF.Max(max.X - min.X, max.Z - min.Z) + 2f;
        int size = Math.Clamp((int)MathF.Ceiling(side / metresPerPixel * BakeOversample), 64, MaxBakeSize);
        Vector2 centre = new((min.X + max.X) * 0.5f, (min.Z + max.Z) * 0.5f);

        var target = Raylib.LoadRenderTexture(size, size);
        if (target.Id == 0) return;
        bakeCamera = camera;
        bakeMin = centre - new Vector2(side * 0.5f);
        bakeSide = side;
        bakeY = min.Y;
        bakeQuality = qualityVersion;

        // Straight down with north up, as the map camera looks before it turns.
        Vector3 position = new(centre.X, max.Y + 10f, centre.Y);
        Quaternion rotation = Rotation.Euler(90f, 0f, 0f);
        float near = 0.5f, far = max.Y - min.Y + 20f, half = side * 0.5f;
        var frustum = Frustum.FromViewProjection(Frustum.ViewProjection(position, rotation, true, 60f, half, 1f, near, far));
        Matrix4x4 view = GlSpace.ViewMatrix(position, rotation);
        Matrix4x4 projection = GlSpace.ProjectionMatrix(true, 60f, half, 1f, near, far);

        Raylib.BeginTextureMode(target);
        Rlgl.Viewport(0, 0, size, size);
        Color c = camera.backgroundColor;
        Raylib.ClearBackground(new Raylib_cs.Color(ToByte(c.r), ToByte(c.g), ToByte(c.b), (byte)255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Color top = registry.settings.skybox?.color ?? camera.backgroundColor;
        Color horizon = registry.settings.skybox is null ? camera.backgroundColor : registry.settings.skyHorizonColor;
        SetFrameLighting(camera, registry, sun, position, far, top, horizon, shadows: false);
        var recording = Recording;
        Recording = null;
        mapPass = MapPass.Bake;
        // The same small-object cut as the map's own, at the picture's finer scale.
        float orthoCull = 3f * half / size;
        DrawSurfaces(camera, frustum, position, orthoCull, opaque: true);
        DrawSurfaces(camera, frustum, position, orthoCull, opaque: false);
        mapPass = MapPass.Normal;
        Recording = recording;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        // Road lines thinner than a pixel of the map blend in from the smaller levels instead of breaking up.
        bake = target.Texture;
        Raylib.GenTextureMipmaps(ref bake);
        Raylib.SetTextureFilter(bake, TextureFilter.Trilinear);
        // Only the picture is kept: the framebuffer and its depth buffer (as big as the picture) go.
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);

        for (int i = 0; i < surfaceCount; i++)
        {
            ref Surface s = ref surfaces[i];
            if (!Bakes(camera, s)) continue;
            if (s.stillGroup is { } g) g.baked = true;
            else if (s.renderer is { } r) batches.MarkBaked(r);
        }
        Log.Info($"Map baked: {size}x{size} px over {side:0} m.");
    }

    // Map icons follow what they mark (the player's marker stands still only until the car moves): always drawn live.
    private bool Bakes(Camera camera, in Surface s) => s.layer != MinimapIconLayer && camera.DrawsLayer(s.layer) && IsStill(s);

    private const int MinimapIconLayer = Jadde.Platform.Minimap.MinimapIcon.IconLayer;

    /// <summary>Lays the baked picture at the bottom of the still world, under everything the map draws after it.</summary>
    private void DrawBakedMap()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(bake.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        float x0 = bakeMin.X, z0 = bakeMin.Y, x1 = x0 + bakeSide, z1 = z0 + bakeSide;
        // The render texture's first row is the picture's bottom (south), so v runs with z.
        Corner(x0, z0, 0f, 0f);
        Corner(x1, z0, 1f, 0f);
        Corner(x1, z1, 1f, 1f);
        Corner(x0, z1, 0f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private void Corner(float x, float z, float u, float v)
    {
        Vector3 p = GlSpace.Point(new Vector3(x, bakeY, z));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void ReleaseBake()
    {
        if (bake.Id != 0) Raylib.UnloadTexture(bake);
        bake = default;
        bakeCamera = null;
        bakeQuality = -1;
    }
}
