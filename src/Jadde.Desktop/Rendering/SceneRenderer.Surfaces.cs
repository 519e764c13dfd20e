using System.Numerics;
using Jadde.Platform.Rendering;
using Raylib_cs;
using Camera = Jadde.Platform.Rendering.Camera;
using GameMaterial = Jadde.Platform.Rendering.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace Jadde.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>A mesh renderer as this frame sees it: its world pose and box, worked out once for every camera.</summary>
    private struct Surface
    {
        public MeshRenderer renderer;
        public GpuMeshCache.Entry mesh;
        public Matrix4x4 model;
        public Bounds bounds;
        public float radius;
        public int layer;
    }

    /// <summary>One submesh to draw with one material.</summary>
    private struct DrawItem
    {
        public int surface;
        public int subMesh;
        public GameMaterial material;
        public int queue;
        public float distance;
    }

    // Transparent surfaces go back to front to blend right; opaque ones front to back, so that the depth
    // test throws away hidden pixels before they are shaded (changing material costs less than shading twice).
    private static int DrawOrder(DrawItem a, DrawItem b)
    {
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        return a.queue >= RenderQueue.Transparent ? b.distance.CompareTo(a.distance) : a.distance.CompareTo(b.distance);
    }

    private static readonly GameMaterial MissingMaterial = new("Missing", new Jadde.Platform.Rendering.Color(1f, 0f, 1f));
    // Made once: sorting with a comparer object would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawItem> Order = DrawOrder;

    /// <summary>Angular radius below which an object is too small to draw at draw distance x1.</summary>
    private const float SmallObjectAngle = 0.0025f;

    private Surface[] surfaces = new Surface[256];
    private int surfaceCount;
    private DrawItem[] items = new DrawItem[512];
    private int itemCount;

    private void CollectSurfaces(RenderRegistry registry)
    {
        surfaceCount = 0;
        var renderers = registry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.isVisible) continue;
            var mesh = renderer.sharedMesh;
            if (mesh is null || mesh.vertexCount == 0) continue;
            Matrix4x4 world = renderer.transform.localToWorldMatrix;
            if (surfaceCount == surfaces.Length) Array.Resize(ref surfaces, surfaces.Length * 2);
            Bounds box = mesh.bounds.Transformed(world);
            surfaces[surfaceCount++] = new Surface
            {
                renderer = renderer,
                mesh = Meshes.Get(mesh, frame),
                model = GlSpace.ModelMatrix(world),
                bounds = box,
                radius = box.extents.Length(),
                layer = renderer.gameObject.layer,
            };
        }
    }

    private void DrawSurfaces(Camera camera, in Frustum frustum, Vector3 cameraPosition, bool opaque)
    {
        itemCount = 0;
        float smallAngle = SmallObjectAngle / MathF.Max(quality.drawDistanceMultiplier, 0.05f);
        for (int i = 0; i < surfaceCount; i++)
        {
            ref Surface s = ref surfaces[i];
            if (!camera.DrawsLayer(s.layer)) continue;
            float distance = Vector3.Distance(s.bounds.center, cameraPosition);
            if (!frustum.Intersects(s.bounds) || !camera.orthographic && s.radius < distance * smallAngle)
            {
                if (opaque) Stats.culled++;
                continue;
            }
            int slots = s.renderer.materialCount;
            int subMeshes = s.mesh.SubMeshCount;
            for (int sub = 0; sub < subMeshes && sub < slots; sub++)
            {
                var material = s.renderer.GetSharedMaterial(sub) ?? MissingMaterial;
                bool transparent = material.renderQueue >= RenderQueue.Transparent;
                if (transparent == opaque) continue;
                if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
                items[itemCount++] = new DrawItem { surface = i, subMesh = sub, material = material, queue = material.renderQueue, distance = distance };
            }
        }
        if (itemCount == 0) return;
        items.AsSpan(0, itemCount).Sort(Order);

        if (!opaque) Rlgl.DisableDepthMask();
        GameMaterial? current = null;
        int currentVersion = -1;
        for (int i = 0; i < itemCount; i++)
        {
            ref DrawItem item = ref items[i];
            if (!ReferenceEquals(item.material, current) || item.material.version != currentVersion)
            {
                SetMaterial(item.material);
                current = item.material;
                currentVersion = current.version;
            }
            ref Surface s = ref surfaces[item.surface];
            foreach (var chunk in s.mesh.Chunks(item.subMesh)) Raylib.DrawMesh(chunk, shader.Material, s.model);
            Stats.surfaces++;
        }
        if (!opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        // The item list holds materials; let go of them so a finished scene's materials can be collected.
        Array.Clear(items, 0, itemCount);
    }

    private void SetMaterial(GameMaterial material)
    {
        var texture = Textures.Get(material.mainTexture);
        Vector2 scale = material.mainTextureScale, offset = material.mainTextureOffset;
        float cutoff = material.blendMode switch
        {
            MaterialBlend.Cutout => 0.5f,
            MaterialBlend.Transparent => 0.004f,
            _ => -1f,
        };
        shader.SetSurface(texture, GlSpace.ToVector(material.color), GlSpace.ToVector3(material.emissionColor),
            Math.Clamp(material.shine, 0f, 1f), Math.Clamp(material.GetFloat(GameMaterial.GlossinessProperty), 0f, 1f), cutoff,
            new Vector4(scale.X, scale.Y, offset.X, offset.Y));
    }

    /// <summary>Draws the sun's view of the shadow casters near the camera; false when shadows are off.</summary>
    private bool DrawShadowMap(Camera camera, Light? sun, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        if (sun is null || sun.shadows == LightShadows.None || quality.shadows == ShadowQuality.Disable || camera.orthographic) return false;
        if (quality.shadowDistance <= 0f) return false;
        if (!shadowMap.Ensure(quality.shadowResolution))
        {
            Jadde.Platform.Engine.Log.WarningOnce("shadow-map", "The graphics driver refused the shadow map's framebuffer; drawing without shadows.");
            return false;
        }

        float radius = quality.shadowDistance * 0.5f;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
        Vector3 center = cameraPosition + flatForward * (radius * 0.8f);

        Vector3 direction = GlSpace.Direction(Vector3.Normalize(sun.transform.forward));
        Vector3 up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Snapping the centre to whole texels in the light's view keeps shadow edges still while the camera moves.
        Matrix4x4 orient = Raymath.MatrixLookAt(Vector3.Zero, direction, up);
        Vector3 lightSpace = Raymath.Vector3Transform(GlSpace.Point(center), orient);
        float texel = radius * 2f / shadowMap.Size;
        lightSpace.X = MathF.Floor(lightSpace.X / texel) * texel;
        lightSpace.Y = MathF.Floor(lightSpace.Y / texel) * texel;
        // Raylib's matrix applied as a System.Numerics one is its transpose: here the inverse rotation.
        Vector3 snapped = Vector3.Transform(lightSpace, orient);

        float depthReach = radius * 6f;
        Vector3 eye = snapped - direction * (depthReach * 0.5f);
        Matrix4x4 lightView = Raymath.MatrixLookAt(eye, snapped, up);
        Matrix4x4 lightProjection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.1f, depthReach);

        Raylib.BeginTextureMode(shadowMap.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(lightProjection);
        Rlgl.SetMatrixModelView(lightView);
        Rlgl.EnableDepthTest();
        Vector3 centerGame = new(snapped.X, snapped.Y, -snapped.Z);
        for (int i = 0; i < surfaceCount; i++)
        {
            ref Surface s = ref surfaces[i];
            if (!s.renderer.castShadows) continue;
            Vector3 offset = s.bounds.center - centerGame;
            if (offset.X * offset.X + offset.Z * offset.Z > (radius + s.radius) * (radius + s.radius) * 2f) continue;
            int subMeshes = s.mesh.SubMeshCount, slots = s.renderer.materialCount;
            for (int sub = 0; sub < subMeshes && sub < slots; sub++)
            {
                var material = s.renderer.GetSharedMaterial(sub);
                if (material is not null && material.renderQueue >= RenderQueue.Transparent) continue;
                foreach (var chunk in s.mesh.Chunks(sub)) Raylib.DrawMesh(chunk, shader.DepthMaterial, s.model);
            }
            Stats.shadowCasters++;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();

        int mode = quality.shadows == ShadowQuality.All && sun.shadows == LightShadows.Soft ? 2 : 1;
        shader.SetShadows(mode, shadowMap.Depth, Raymath.MatrixMultiply(lightView, lightProjection), Math.Clamp(sun.shadowStrength, 0f, 1f) * 0.75f, GlSpace.Point(centerGame), radius);
        return true;
    }
}
