using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;
using Transform = Jadde.Platform.Engine.Transform;
using Camera = Jadde.Platform.Rendering.Camera;
using Color = Jadde.Platform.Rendering.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// Draws the loaded scene: cameras that render into textures first, then the window's cameras, each in
/// depth order with its viewport, clear, sky, shadow map, lit surfaces, ribbons, transparent surfaces
/// and glows.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly GameHost host;
    private readonly LightingShader shader;
    private readonly ShadowMap shadowMap = new();
    private readonly List<Camera> cameraOrder = new();
    private readonly Vector4[] pointPositions = new Vector4[LightingShader.MaxPointLights];
    private readonly Vector4[] pointColors = new Vector4[LightingShader.MaxPointLights];
    private readonly Vector4[] pointDirections = new Vector4[LightingShader.MaxPointLights];
    private readonly Light?[] chosenLights = new Light?[LightingShader.MaxPointLights];
    private readonly float[] chosenScores = new float[LightingShader.MaxPointLights];
    private Matrix4x4 screenProjection, screenModelView;
    private int qualityVersion = -1;
    private int frame;

    public SceneRenderer(GameHost host)
    {
        this.host = host;
        // Built for the level in force, so the first frame's quality check finds nothing to recompile.
        shader = new LightingShader(ShaderFeatures(QualityState.Of(host).current));
        Textures = new GpuTextures();
        Meshes = new GpuMeshCache();
        batches = new MeshBatches(Meshes);
        glow = MakeGlowTexture();
    }

    /// <summary>GPU copies of the game's pictures and camera targets (the UI draws from the same ones).</summary>
    public GpuTextures Textures { get; }

    public GpuMeshCache Meshes { get; }

    private readonly MeshBatches batches;
    private Scene? lastScene;

    /// <summary>Whether still meshes are merged into big ones (on by default; the benchmark turns it off to compare).</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Whether the map camera draws the still world from a picture baked at the load (on by default; the benchmark turns it off to compare).</summary>
    public bool MapBaking { get; set; } = true;

    private bool preparing;

    /// <summary>
    /// True after a frame that first drew a new scene: it merged and uploaded the scene's meshes before
    /// showing anything, so it took long while the last picture (the loading screen) stayed up; the window
    /// leaves that time out of the next frame's step.
    /// </summary>
    public bool PreparedThisFrame { get; private set; }

    /// <summary>Merged draws standing now.</summary>
    public int MergedDraws => batches.GroupCount;

    /// <summary>Renderers known, merged and left out of merging.</summary>
    public (int known, int merged, int excluded, int multiMaterial) MergeCensus => batches.Census();

    /// <summary>The lighting shader surfaces are drawn with (the benchmark's bare loop uses it too).</summary>
    public LightingShader Shader => shader;

    /// <summary>What the last frame drew, for the benchmark and the log.</summary>
    public FrameStats Stats;

    public struct FrameStats
    {
        public int cameras, surfaces, culled, shadowCasters, shadowDraws, instancedDraws;
        /// <summary>Triangles drawn by the window's cameras and the shadow pass.</summary>
        public long triangles, shadowTriangles;
        /// <summary>Triangles drawn by the cameras that draw into textures (the minimap).</summary>
        public long textureTriangles;
        /// <summary>Milliseconds per part of the frame, filled only while <see cref="MeasurePasses"/> is set.</summary>
        public double collectMs, shadowMs, windowCamerasMs, textureCamerasMs;
    }

    /// <summary>When set, each pass waits for the GPU to finish so that <see cref="Stats"/> can time it (benchmarks only).</summary>
    public bool MeasurePasses;

    /// <summary>When set, the next frame's draws are written into it (benchmarks only).</summary>
    public DrawRecording? Recording;

    private DrawRecording.Draw currentSurface;
    private readonly System.Diagnostics.Stopwatch passClock = new();

    [System.Runtime.InteropServices.DllImport("libGL.so.1")]
    private static extern void glFinish();

    private double PassMark()
    {
        if (!MeasurePasses) return 0;
        Rlgl.DrawRenderBatchActive();
        glFinish();
        double ms = passClock.Elapsed.TotalMilliseconds;
        passClock.Restart();
        return ms;
    }

    private QualityLevel quality = QualityState.Levels[QualityState.DefaultLevel];

    private RenderTexture2D? screenTarget;
    private int shownWidth, shownHeight;

    /// <summary>
    /// Where the window's cameras draw: a render texture of the chosen resolution that the window shows
    /// stretched over its whole area of <paramref name="windowWidth"/> by <paramref name="windowHeight"/>,
    /// or the window itself when null. Projections take the shown shape, so the stretched picture keeps its proportions.
    /// </summary>
    public void SetScreenTarget(RenderTexture2D? target, int windowWidth, int windowHeight)
    {
        screenTarget = target;
        shownWidth = windowWidth;
        shownHeight = windowHeight;
    }

    /// <summary>Draws every camera of the scene into its target; call between BeginDrawing and the UI.</summary>
    public void Draw(Scene? scene, int frameNumber)
    {
        frame = frameNumber;
        Stats = default;
        Textures.BeginFrame(frame);
        Meshes.Sweep(frame);
        ApplyQuality();
        screenProjection = Rlgl.GetMatrixProjection();
        screenModelView = Rlgl.GetMatrixModelview();

        PreparedThisFrame = false;
        if (!ReferenceEquals(scene, lastScene))
        {
            batches.Reset();
            ReleaseBake();
            lastScene = scene;
            preparing = scene is not null;
        }
        var registry = scene?.FindSystem<RenderRegistry>();
        // What no camera covers shows black; a camera that clears the whole window makes that clear redundant.
        if (registry is null || !ScreenFullyCleared(registry.Cameras))
        {
            if (screenTarget is { } target) Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            if (screenTarget is not null) Raylib.EndTextureMode();
        }
        if (registry is null) return;

        PassMark();
        if (preparing && Batching)
        {
            // Merge everything that stands before the first picture, so no later frame has to.
            CollectSurfaces(registry, settleAtOnce: true);
            PreparedThisFrame = true;
        }
        preparing = false;
        CollectSurfaces(registry, settleAtOnce: false);
        Stats.collectMs = PassMark();
        var sun = FindSun(registry);
        // The map's still world is drawn once, behind the loading picture (again after a change of quality level).
        if (Batching && MapBaking && (PreparedThisFrame || (bakeCamera is not null && bakeQuality != qualityVersion))) BakeMaps(registry, sun);

        // Cameras that draw into textures go first, so the window's cameras and the UI show this frame's picture.
        cameraOrder.Clear();
        var cameras = registry.Cameras;
        for (int i = 0; i < cameras.Count; i++) if (cameras[i].targetTexture is not null) cameraOrder.Add(cameras[i]);
        for (int i = 0; i < cameras.Count; i++) if (cameras[i].targetTexture is null) cameraOrder.Add(cameras[i]);
        // A new scene's first picture is drawn twice: the first time the software renderer compiles the
        // shader variants the scene needs, which would otherwise stall the frames after the loading screen.
        if (PreparedThisFrame) DrawCameras(registry, sun, measure: false);
        DrawCameras(registry, sun, measure: true);
        Recording = null;
        if (PreparedThisFrame)
        {
            // The software renderer works through what was queued (the map's bake too) behind the loading picture.
            Rlgl.DrawRenderBatchActive();
            glFinish();
            // The merge's scratch goes now, behind the loading picture, rather than in a collection mid-drive.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    private void DrawCameras(RenderRegistry registry, Light? sun, bool measure)
    {
        foreach (var camera in cameraOrder)
        {
            if (!camera.isActiveAndEnabled) continue;
            // A map drawn into a texture keeps its last picture between redraws; at 30 frames a second nobody sees the difference.
            if (camera.targetTexture is { renderedFrame: >= 0 } drawn && frame - drawn.renderedFrame < quality.textureCameraInterval && frame >= drawn.renderedFrame) continue;
            DrawCamera(camera, registry, sun);
            if (!measure) continue;
            double ms = PassMark();
            if (camera.targetTexture is null) Stats.windowCamerasMs += ms;
            else Stats.textureCamerasMs += ms;
            Stats.cameras++;
        }
    }

    private static bool ScreenFullyCleared(IReadOnlyList<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.targetTexture is not null || !c.isActiveAndEnabled) continue;
            // Only the first camera drawn to the window counts: later ones draw over it.
            Rect r = c.rect;
            return c.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor && r.xMin <= 0f && r.yMin <= 0f && r.xMax >= 1f && r.yMax >= 1f;
        }
        return false;
    }

    private void ApplyQuality()
    {
        var state = QualityState.Of(host);
        if (state.version == qualityVersion) return;
        qualityVersion = state.version;
        quality = state.current;
        TextureFilter filter = quality.anisotropicFiltering >= 8 ? TextureFilter.Anisotropic8X
            : quality.anisotropicFiltering >= 4 ? TextureFilter.Anisotropic4X
            : TextureFilter.Trilinear;
        Textures.SetQuality(quality.textureScale, filter);
        shader.Configure(ShaderFeatures(quality));
        Log.Info($"Graphics quality '{quality.name}': shadows {quality.shadows} at {quality.shadowResolution}px to {quality.shadowDistance} m, " +
            $"draw distance x{quality.drawDistanceMultiplier}, {quality.pixelLightCount} pixel lights, textures x{quality.textureScale}.");
    }

    private static LightingShader.Features ShaderFeatures(QualityLevel quality)
    {
        int shadowKind = quality.shadows switch
        {
            ShadowQuality.Disable => 0,
            ShadowQuality.HardOnly => 1,
            _ => 2,
        };
        return new LightingShader.Features(shadowKind, quality.pixelLightCount, quality.pixelLightCount > 0);
    }

    private static Light? FindSun(RenderRegistry registry)
    {
        var sun = registry.settings.sun;
        if (sun is not null && sun.isActiveAndEnabled) return sun;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].type == LightType.Directional && lights[i].isActiveAndEnabled) return lights[i];
        return null;
    }

    private void DrawCamera(Camera camera, RenderRegistry registry, Light? sun)
    {
        var settings = registry.settings;
        RenderTexture? targetTexture = camera.targetTexture;
        int targetWidth = targetTexture?.width ?? screenTarget?.Texture.Width ?? Raylib.GetRenderWidth();
        int targetHeight = targetTexture?.height ?? screenTarget?.Texture.Height ?? Raylib.GetRenderHeight();
        Rect r = camera.rect;
        int x0 = (int)MathF.Round(Math.Clamp(r.xMin, 0f, 1f) * targetWidth), y0 = (int)MathF.Round(Math.Clamp(r.yMin, 0f, 1f) * targetHeight);
        int x1 = (int)MathF.Round(Math.Clamp(r.xMax, 0f, 1f) * targetWidth), y1 = (int)MathF.Round(Math.Clamp(r.yMax, 0f, 1f) * targetHeight);
        int width = x1 - x0, height = y1 - y0;
        if (width <= 0 || height <= 0) return;

        Transform t = camera.transform;
        Vector3 position = t.position;
        Quaternion rotation = t.rotation;
        float aspect = targetTexture is null && screenTarget is not null
            ? WindowScreen.ProjectionAspect(width, height, targetWidth, targetHeight, shownWidth, shownHeight)
            : width / (float)height;
        float near = MathF.Max(camera.nearClipPlane, 0.01f);
        float far = MathF.Max(camera.farClipPlane, near + 0.01f);
        var frustum = Frustum.FromViewProjection(Frustum.ViewProjection(position, rotation, camera.orthographic, camera.fieldOfView, camera.orthographicSize, aspect, near, far));
        Matrix4x4 view = GlSpace.ViewMatrix(position, rotation);
        Matrix4x4 projection = GlSpace.ProjectionMatrix(camera.orthographic, camera.fieldOfView, camera.orthographicSize, aspect, near, far);

        // The shadow pass binds a framebuffer of its own, so it runs before the camera's target is bound.
        bool shadows = DrawShadowMap(camera, sun, position, rotation);
        Stats.shadowMs += PassMark();

        if (targetTexture is not null) Raylib.BeginTextureMode(Textures.Target(targetTexture));
        else if (screenTarget is { } screen) Raylib.BeginTextureMode(screen);
        Rlgl.Viewport(x0, y0, width, height);

        Color top = settings.skybox?.color ?? camera.backgroundColor;
        Color horizon = settings.skybox is null ? camera.backgroundColor : settings.skyHorizonColor;
        Clear(camera, x0, y0, width, height);
        Recording?.BeginPass(targetTexture is null ? default : Textures.Target(targetTexture), targetTexture is not null, false, x0, y0, width, height,
            projection, view, camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox, GlSpace.ToRaylib(camera.backgroundColor.WithAlpha(1f)));
        if (camera.clearFlags == CameraClearFlags.Skybox && settings.skybox is not null && !camera.orthographic)
            DrawSky(camera, rotation, width, height, top, horizon);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        SetFrameLighting(camera, registry, sun, position, far, top, horizon, shadows);
        // A top-down map skips what would cover less than a pixel or two of it.
        float orthoCull = camera.orthographic ? 3f * camera.orthographicSize / height : 0f;
        if (bake.Id != 0 && ReferenceEquals(camera, bakeCamera))
        {
            DrawBakedMap();
            mapPass = MapPass.OverBake;
        }
        DrawSurfaces(camera, frustum, position, orthoCull, opaque: true);
        DrawStrips(registry, camera, position);
        DrawSurfaces(camera, frustum, position, orthoCull, opaque: false);
        mapPass = MapPass.Normal;
        Rlgl.DrawRenderBatchActive();
        if (quality.flares) DrawFlares(registry, camera, width, height);
        Rlgl.DisableDepthTest();

        if (targetTexture is not null)
        {
            Raylib.EndTextureMode();
            targetTexture.renderedFrame = frame;
        }
        else if (screenTarget is not null)
        {
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        }
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }

    private static void Clear(Camera camera, int x, int y, int width, int height)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        if (camera.clearFlags == CameraClearFlags.Depth)
        {
            // Clearing with colour writes masked off leaves earlier cameras' pictures and resets only the depth.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Color c = camera.backgroundColor;
            Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private void SetFrameLighting(Camera camera, RenderRegistry registry, Light? sun, Vector3 position, float far, Color top, Color horizon, bool shadows)
    {
        var settings = registry.settings;
        if (sun is not null)
        {
            Color c = sun.color * sun.intensity;
            shader.SetSun(GlSpace.Direction(Vector3.Normalize(sun.transform.forward)), new Vector3(c.r, c.g, c.b));
        }
        else
        {
            shader.SetSun(new Vector3(0f, -1f, 0f), Vector3.Zero);
        }

        Color ambient = settings.ambientLight * settings.ambientIntensity;
        var sky = new Vector3(ambient.r, ambient.g, ambient.b);
        shader.SetAmbient(sky, sky * 0.55f, GlSpace.ToVector3(top), GlSpace.ToVector3(horizon));

        // Fog hides the far clip: past 80% of it everything fades into the colour behind.
        Color fade = settings.fog ? settings.fogColor : camera.clearFlags == CameraClearFlags.SolidColor || settings.skybox is null ? camera.backgroundColor : horizon;
        int fogMode = !settings.fog ? 0 : settings.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        shader.SetFog(fogMode, settings.fogDensity, settings.fogStartDistance, settings.fogEndDistance, GlSpace.ToVector3(fade));
        shader.SetView(GlSpace.Point(position), camera.orthographic ? new Vector2(1e9f, 2e9f) : new Vector2(far * 0.8f, far));

        if (!shadows) shader.SetShadows(0, Textures.White, Matrix4x4.Identity, 0f, Vector3.Zero, 1f);
        Recording?.SetShadowMode(shadows ? ShadowMode : 0);
        SetPointLights(registry.Lights, position);
    }

    // The strongest point and spot lights near the camera light the whole view; a few are all a phone game needs.
    private void SetPointLights(IReadOnlyList<Light> lights, Vector3 cameraPosition)
    {
        int wanted = Math.Min(quality.pixelLightCount, LightingShader.MaxPointLights);
        Array.Clear(chosenLights);
        Array.Clear(chosenScores);
        int count = 0;
        if (wanted > 0)
        {
            for (int i = 0; i < lights.Count; i++)
            {
                var light = lights[i];
                if (light.type == LightType.Directional || !light.isActiveAndEnabled || light.intensity <= 0f) continue;
                float distance = Vector3.Distance(light.transform.position, cameraPosition);
                float score = light.intensity * light.range / (1f + distance);
                int slot = -1;
                for (int k = 0; k < wanted; k++)
                    if (chosenLights[k] is null || score > chosenScores[k]) { slot = k; break; }
                if (slot < 0) continue;
                for (int k = wanted - 1; k > slot; k--)
                {
                    chosenLights[k] = chosenLights[k - 1];
                    chosenScores[k] = chosenScores[k - 1];
                }
                chosenLights[slot] = light;
                chosenScores[slot] = score;
            }
            for (; count < wanted && chosenLights[count] is { } light; count++)
            {
                Vector3 p = GlSpace.Point(light.transform.position);
                pointPositions[count] = new Vector4(p, MathF.Max(light.range, 0.01f));
                Color c = light.color * light.intensity;
                pointColors[count] = new Vector4(c.r, c.g, c.b, 1f);
                Vector3 d = GlSpace.Direction(light.transform.forward);
                float cutoff = light.type == LightType.Spot ? MathF.Cos(light.spotAngle * 0.5f * MathF.PI / 180f) : -2f;
                pointDirections[count] = new Vector4(d, cutoff);
            }
        }
        shader.SetPointLights(count, pointPositions, pointColors, pointDirections);
    }

    public void Dispose()
    {
        ReleaseBake();
        batches.Dispose();
        Raylib.UnloadTexture(glow);
        shadowMap.Dispose();
        shader.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
    }
}
