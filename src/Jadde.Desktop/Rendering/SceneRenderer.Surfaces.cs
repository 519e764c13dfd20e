/*
 * Turns the registered mesh renderers and merged batches into one surface list per frame, then
 * draws from that list for a camera or for the sun's shadow map. CollectSurfaces has to fill the
 * list first, with poses and boxes that the later passes only read. DrawSurfaces and DrawShadowMap
 * each cull the list into draw items, let GroupInstances link equal items, and send every linked
 * set as one instanced draw. The item list, the link arrays and the matrix buffer are shared
 * between passes, so one pass must finish before the next starts.
 */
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
        /// <summary>The renderer drawn, or null for a merged group, which has one material.</summary>
        public MeshRenderer? renderer;
        /// <summary>
        /// Read by MaterialOf only when there is no renderer. Null shows as MissingMaterial in a
        /// camera pass and counts as opaque in the shadow pass.
        /// </summary>
        public GameMaterial? batchMaterial;
        /// <summary>The merged group of still world geometry (not riding on a body) this surface draws, if any.</summary>
        public MeshBatches.Group? stillGroup;
        public bool castShadows;
        public GpuMeshCache.Entry mesh;
        /// <summary>
        /// Already converted by GlSpace for drawing, while bounds stay in game space; a point taken
        /// from bounds needs GlSpace.Point before it meets a light or view matrix.
        /// </summary>
        public Matrix4x4 model;
        public Bounds bounds;
        /// <summary>
        /// Length of the world box's extents, so extents of (2, 3, 6) give 7. The size cuts and the
        /// shadow box test all work from this number.
        /// </summary>
        public float radius;
        public int layer;
    }

    /// <summary>One submesh to draw with one material.</summary>
    private struct DrawItem
    {
        /// <summary>
        /// Index into surfaces, which holds only until CollectSurfaces next rebuilds that list.
        /// </summary>
        public int surface;
        /// <summary>The surface's mesh or its far copy.</summary>
        public GpuMeshCache.Entry entry;
        public int subMesh;
        public GameMaterial material;
        public int queue;
        public float distance;
    }

    // Transparent surfaces go back to front to blend right; opaque ones front to back, so that the depth
    // test throws away hidden pixels before they are shaded (changing material costs less than shading twice).
    private static int DrawOrder(DrawItem a, DrawItem b)
    {
        // The queue decides first, so past this line both items share one queue and testing a
        // alone is enough. At distances 5 and 20, the opaque item at 5 goes first, but the
        // transparent one at 20 does.
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        return a.queue >= RenderQueue.Transparent ? b.distance.CompareTo(a.distance) : a.distance.CompareTo(b.distance);
    }

    /// <summary>
    /// Stands in for an empty material slot in camera passes, so the submesh shows in magenta
    /// instead of vanishing.
    /// </summary>
    private static readonly GameMaterial MissingMaterial = new("Missing", new Jadde.Platform.Rendering.Color(1f, 0f, 1f));
    // Made once: sorting with a comparer object would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawItem> Order = DrawOrder;

    /// <summary>Angular radius below which an object is too small to draw at draw distance x1.</summary>
    private const float SmallObjectAngle = 0.006f;

    /// <summary>Angular radius below which a detailed mesh is drawn from its far copy, at draw distance x1.</summary>
    private const float FarDetailAngle = 0.06f;

    /// <summary>
    /// Grows by doubling and keeps its size between frames; only the first surfaceCount entries
    /// belong to the current frame, and anything beyond them is stale.
    /// </summary>
    private Surface[] surfaces = new Surface[256];
    private int surfaceCount;
    private DrawItem[] items = new DrawItem[512];
    private int itemCount;

    /// <summary>
    /// Scratch list for CollectSurfaces, emptied again after use so that it does not hold on to
    /// renderers between frames.
    /// </summary>
    private readonly List<MeshBatches.Member> drawAlone = new();

    /// <summary>
    /// With settleAtOnce the pass only feeds the batches and leaves surfaceCount at 0, so a normal
    /// call has to follow before there is anything to draw.
    /// </summary>
    private void CollectSurfaces(RenderRegistry registry, bool settleAtOnce)
    {
        surfaceCount = 0;
        batches.BeginFrame(frame, settleAtOnce);
        var renderers = registry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.isVisible) continue;
            var mesh = renderer.sharedMesh;
            if (mesh is null || mesh.vertexCount == 0) continue;
            Matrix4x4 world = renderer.transform.localToWorldMatrix;
            // A covered renderer gets no surface here: it is drawn through its group, or comes
            // back in drawAlone when EndFrame runs.
            if (Batching && batches.Covers(renderer, mesh, world)) continue;
            if (!settleAtOnce) AddSurface(renderer, mesh, world);
        }
        if (!Batching) return;
        drawAlone.Clear();
        // Must come after the loop has offered every renderer to Covers and before the groups are
        // read below.
        batches.EndFrame(drawAlone, mergeAll: settleAtOnce);
        if (settleAtOnce)
        {
            drawAlone.Clear();
            return;
        }
        foreach (var m in drawAlone)
            if (m.renderer.sharedMesh is { } mesh) AddSurface(m.renderer, mesh, m.renderer.transform.localToWorldMatrix);
        drawAlone.Clear();
        var groups = batches.Groups;
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g.broken || g.mesh is null) continue;
            // A group with an anchor moves with it. One without has its geometry in world space
            // already, so identity is right, and only that kind is recorded as stillGroup.
            Matrix4x4 world = g.anchor is { } a ? a.localToWorldMatrix : Matrix4x4.Identity;
            if (surfaceCount == surfaces.Length) Array.Resize(ref surfaces, surfaces.Length * 2);
            Bounds box = g.localBounds.Transformed(world);
            surfaces[surfaceCount++] = new Surface
            {
                batchMaterial = g.material,
                stillGroup = g.anchor is null ? g : null,
                castShadows = g.castShadows,
                mesh = g.mesh,
                model = GlSpace.ModelMatrix(world),
                bounds = box,
                radius = box.extents.Length(),
                layer = g.layer,
            };
        }
    }

    /// <summary>
    /// The caller has checked that the mesh is not null and passes the matrix it already has. A
    /// full array doubles first, from 256 to 512 and so on.
    /// </summary>
    private void AddSurface(MeshRenderer renderer, Jadde.Platform.Rendering.Mesh mesh, in Matrix4x4 world)
    {
        if (surfaceCount == surfaces.Length) Array.Resize(ref surfaces, surfaces.Length * 2);
        Bounds box = mesh.bounds.Transformed(world);
        surfaces[surfaceCount++] = new Surface
        {
            renderer = renderer,
            castShadows = renderer.castShadows,
            mesh = Meshes.Get(mesh, frame),
            model = GlSpace.ModelMatrix(world),
            bounds = box,
            radius = box.extents.Length(),
            layer = renderer.gameObject.layer,
        };
    }

    /// <summary>
    /// A group riding on an anchor has neither a stillGroup nor a renderer, so it counts as moving.
    /// </summary>
    private bool IsStill(in Surface s) => s.stillGroup is not null || (s.renderer is { } r && batches.IsStillWorld(r));

    /// <summary>
    /// Reads the marks that BakeMaps sets once its picture is finished; a group merged later
    /// carries no mark and is still drawn live.
    /// </summary>
    private bool IsBaked(in Surface s) => s.stillGroup is { baked: true } || (s.renderer is { } r && batches.IsBaked(r));

    /// <summary>
    /// Callers draw the smaller of this and the submesh count: a mesh of three submeshes with two
    /// materials draws its first two.
    /// </summary>
    private static int Slots(in Surface s) => s.renderer?.materialCount ?? 1;

    private static GameMaterial? MaterialOf(in Surface s, int slot) => s.renderer is { } r ? r.GetSharedMaterial(slot) : s.batchMaterial;

    /// <summary>
    /// Runs once for opaque and once for transparent submeshes, with the camera's matrices already
    /// set. Frustum, position and orthoCull must belong to that same camera, or culling and sorting
    /// will not match the view.
    /// </summary>
    private void DrawSurfaces(Camera camera, in Frustum frustum, Vector3 cameraPosition, float orthoCull, bool opaque)
    {
        itemCount = 0;
        // The floor of 0.05 keeps a multiplier of zero from dividing by zero. At a multiplier of 2
        // the angle halves to 0.003, so an object of radius 0.3 is kept out to 100 units instead
        // of 50.
        float smallAngle = SmallObjectAngle / MathF.Max(quality.drawDistanceMultiplier, 0.05f);
        float farAngle = FarDetailAngle / MathF.Max(quality.drawDistanceMultiplier, 0.05f);
        for (int i = 0; i < surfaceCount; i++)
        {
            ref Surface s = ref surfaces[i];
            if (!camera.DrawsLayer(s.layer)) continue;
            if (mapPass == MapPass.Bake && !Bakes(camera, s)) continue;
            // Skips what the picture already shows, so that only moving or later merged surfaces
            // are drawn over it.
            if (mapPass == MapPass.OverBake && IsBaked(s)) continue;
            float distance = Vector3.Distance(s.bounds.center, cameraPosition);
            bool small = camera.orthographic ? s.radius < orthoCull : s.radius < distance * smallAngle;
            if (small || !frustum.Intersects(s.bounds))
            {
                // Both passes make the same cull test, so counting in the opaque one alone keeps a
                // surface from being counted twice.
                if (opaque) Stats.culled++;
                continue;
            }
            int slots = Slots(s);
            // Taken from the full mesh even when the far copy is drawn, so a far copy has to keep
            // the same submesh numbering.
            int subMeshes = s.mesh.SubMeshCount;
            // On a top-down map (whose cut is a few pixels) anything under ~25 px across is drawn from its far copy.
            bool far = camera.orthographic ? s.radius < orthoCull * 8f : s.radius < distance * farAngle;
            var entry = s.mesh.Far is { } farCopy && far ? farCopy : s.mesh;
            for (int sub = 0; sub < subMeshes && sub < slots; sub++)
            {
                var material = MaterialOf(s, sub) ?? MissingMaterial;
                bool transparent = material.renderQueue >= RenderQueue.Transparent;
                // True when the submesh belongs to the other pass, so a mesh with both glass and
                // metal is split between the two.
                if (transparent == opaque) continue;
                if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
                items[itemCount++] = new DrawItem { surface = i, entry = entry, subMesh = sub, material = material, queue = material.renderQueue, distance = distance };
            }
        }
        if (itemCount == 0) return;
        // Sorts only the filled part of the array, and must come before GroupInstances, which
        // takes the first item of a kind as its head.
        items.AsSpan(0, itemCount).Sort(Order);

        // Transparent surfaces are still tested against depth but do not write it, so one pane
        // cannot cut out another drawn after it.
        if (!opaque) Rlgl.DisableDepthMask();
        bool toTexture = camera.targetTexture is not null;
        // Opaque items of the same mesh and material draw together, when the nearest of them comes up.
        if (opaque) GroupInstances(itemCount, forShadows: false);
        GameMaterial? current = null;
        int currentVersion = -1;
        for (int i = 0; i < itemCount; i++)
        {
            // Followers were drawn with their head. The links are read only for opaque items,
            // because a transparent pass does not group and the arrays then hold an earlier pass's
            // links.
            if (opaque && headOf[i] != i) continue;
            ref DrawItem item = ref items[i];
            // Sorting does not bring equal materials together, so this only saves work when
            // neighbours happen to share one. The version is compared too, because a material can
            // change while staying the same object.
            if (!ReferenceEquals(item.material, current) || item.material.version != currentVersion)
            {
                SetMaterial(item.material);
                current = item.material;
                currentVersion = current.version;
            }
            ref Surface s = ref surfaces[item.surface];
            int n = opaque ? instanceCount[i] : 1;
            if (n > 1)
            {
                // One gather serves every chunk of the submesh, since the chunks share their
                // instances' poses.
                GatherInstances(i, n);
                foreach (var chunk in item.entry.Chunks(item.subMesh))
                {
                    DrawInstanced(chunk, shader.InstancedMaterial, n, currentSurface);
                    // The cast comes before the multiplication, so a large mesh with many
                    // instances does not overflow an int.
                    if (toTexture) Stats.textureTriangles += (long)chunk.TriangleCount * n;
                    else Stats.triangles += (long)chunk.TriangleCount * n;
                }
                Stats.surfaces += n;
                Stats.instancedDraws++;
                continue;
            }
            foreach (var chunk in item.entry.Chunks(item.subMesh))
            {
                Raylib.DrawMesh(chunk, shader.Material, s.model);
                Recording?.Add(chunk, s.model, currentSurface);
                if (toTexture) Stats.textureTriangles += chunk.TriangleCount;
                else Stats.triangles += chunk.TriangleCount;
            }
            Stats.surfaces++;
        }
        if (!opaque)
        {
            // Flushes what is still queued while depth writes are off; enabling them first would
            // let those draws write depth.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        // The item list holds materials; let go of them so a finished scene's materials can be collected.
        Array.Clear(items, 0, itemCount);
    }

    /// <summary>What makes draws the same: one uploaded submesh with one material (none for the depth pass).</summary>
    private readonly struct InstanceKey(GpuMeshCache.Entry mesh, int subMesh, GameMaterial? material) : IEquatable<InstanceKey>
    {
        private readonly GpuMeshCache.Entry mesh = mesh;
        private readonly int subMesh = subMesh;
        private readonly GameMaterial? material = material;

        /// <summary>
        /// Compares by identity: two separate materials with the same values stay separate draws.
        /// </summary>
        public bool Equals(InstanceKey other) => ReferenceEquals(mesh, other.mesh) && subMesh == other.subMesh && ReferenceEquals(material, other.material);

        public override bool Equals(object? obj) => obj is InstanceKey k && Equals(k);

        /// <summary>
        /// Hashes by identity to agree with Equals, whatever GetHashCode the mesh or material type
        /// may define.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mesh), subMesh,
            material is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material));
    }

    /// <summary>
    /// Maps each kind to the index of its head item; empty except while GroupInstances runs.
    /// </summary>
    private readonly Dictionary<InstanceKey, int> firstOfKind = new();
    /// <summary>
    /// Linked lists held as indices into items. For kinds A B A A, headOf is 0 1 0 0, nextOf is 2
    /// -1 3 -1 and instanceCount is 3 1 0 0. tailOf means something only at a head, here 3 for A
    /// and 1 for B.
    /// </summary>
    private int[] headOf = new int[512], nextOf = new int[512], tailOf = new int[512], instanceCount = new int[512];
    private Matrix4x4[] instanceMatrices = new Matrix4x4[64];

    /// <summary>Links each item to the first (nearest) one of its kind; a head knows how many follow it.</summary>
    private void GroupInstances(int count, bool forShadows)
    {
        // Nothing is copied over, because the loop below writes anew every entry that is read
        // later.
        if (headOf.Length < count)
        {
            int size = Math.Max(count, headOf.Length * 2);
            headOf = new int[size];
            nextOf = new int[size];
            tailOf = new int[size];
            instanceCount = new int[size];
        }
        firstOfKind.Clear();
        for (int i = 0; i < count; i++)
        {
            ref DrawItem item = ref items[i];
            // The depth pass ignores materials, so leaving them out of the key lets objects of one
            // mesh but different materials share a draw.
            var key = new InstanceKey(item.entry, item.subMesh, forShadows ? null : item.material);
            nextOf[i] = -1;
            instanceCount[i] = 0;
            if (firstOfKind.TryGetValue(key, out int head))
            {
                nextOf[tailOf[head]] = i;
                tailOf[head] = i;
                instanceCount[head]++;
                headOf[i] = head;
            }
            else
            {
                firstOfKind.Add(key, i);
                headOf[i] = i;
                tailOf[i] = i;
                instanceCount[i] = 1;
            }
        }
        // Cleared again so that the keys do not keep a finished scene's meshes and materials
        // alive.
        firstOfKind.Clear();
    }

    /// <summary>
    /// Walks the chain from its head until -1. The n passed must be instanceCount[head], since it
    /// sizes the buffer that the walk fills.
    /// </summary>
    private void GatherInstances(int head, int n)
    {
        if (instanceMatrices.Length < n) instanceMatrices = new Matrix4x4[Math.Max(n, instanceMatrices.Length * 2)];
        int k = 0;
        for (int i = head; i >= 0; i = nextOf[i]) instanceMatrices[k++] = surfaces[items[i].surface].model;
    }

    /// <summary>
    /// GatherInstances must have filled the first n matrices just before. The surface argument goes
    /// only to the recording; what is drawn depends on the material passed in.
    /// </summary>
    private unsafe void DrawInstanced(Raylib_cs.Mesh chunk, Raylib_cs.Material material, int n, in DrawRecording.Draw surface)
    {
        // Unlike a single draw, raylib's instanced draw leaves a mesh without colours whatever colour the last draw left.
        if (chunk.VboId[3] == 0)
        {
            Vector4 white = Vector4.One;
            Rlgl.SetVertexAttributeDefault(3, &white, 3, 4);
        }
        // Pinned so that the garbage collector cannot move the array while native code reads it.
        fixed (Matrix4x4* m = instanceMatrices) Raylib.DrawMeshInstanced(chunk, material, m, n);
        Recording?.AddInstanced(chunk, instanceMatrices.AsSpan(0, n), surface);
    }

    /// <summary>The shadow mode of the last shadow map drawn.</summary>
    private int ShadowMode;

    /// <summary>
    /// Sends the material to the shader and leaves the same values in currentSurface, which the
    /// draws that follow hand to the recording. The two have to stay in step.
    /// </summary>
    private void SetMaterial(GameMaterial material)
    {
        var texture = Textures.Get(material.mainTexture);
        Vector2 scale = material.mainTextureScale, offset = material.mainTextureOffset;
        // Modes other than cutout and transparent get -1, below the whole 0 to 1 range of alpha.
        float cutoff = material.blendMode switch
        {
            MaterialBlend.Cutout => 0.5f,
            MaterialBlend.Transparent => 0.004f,
            _ => -1f,
        };
        // Shine and gloss are held to 0 to 1, while colour and emission pass through unclamped.
        // The uv vector packs scale in X and Y, offset in Z and W.
        currentSurface = new DrawRecording.Draw
        {
            texture = texture,
            color = GlSpace.ToVector(material.color),
            emission = GlSpace.ToVector3(material.emissionColor),
            shine = Math.Clamp(material.shine, 0f, 1f),
            gloss = Math.Clamp(material.GetFloat(GameMaterial.GlossinessProperty), 0f, 1f),
            cutoff = cutoff,
            uv = new Vector4(scale.X, scale.Y, offset.X, offset.Y),
        };
        shader.SetSurface(texture, currentSurface.color, currentSurface.emission, currentSurface.shine, currentSurface.gloss, cutoff, currentSurface.uv);
    }

    /// <summary>Draws the sun's view of the shadow casters near the camera; false when shadows are off.</summary>
    private bool DrawShadowMap(Camera camera, Light? sun, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        // The early returns leave ShadowMode and the shader's shadow settings untouched, so the
        // caller has to act on the false result.
        if (sun is null || sun.shadows == LightShadows.None || quality.shadows == ShadowQuality.Disable || camera.orthographic) return false;
        if (quality.shadowDistance <= 0f) return false;
        if (!shadowMap.Ensure(quality.shadowResolution))
        {
            Jadde.Platform.Engine.Log.WarningOnce("shadow-map", "The graphics driver refused the shadow map's framebuffer; drawing without shadows.");
            return false;
        }

        float radius = quality.shadowDistance * 0.5f;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        // A camera looking straight down has no flat heading, and normalizing zero would give NaN;
        // the tiny Z turns that case into (0, 0, 1).
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
        // With a shadow distance of 100 the radius is 50 and the centre lies 40 ahead, so coverage
        // along the heading runs from about 10 behind the camera to 90 in front.
        Vector3 center = cameraPosition + flatForward * (radius * 0.8f);

        Vector3 direction = GlSpace.Direction(Vector3.Normalize(sun.transform.forward));
        // A look-at matrix breaks down when its up vector is parallel to the view, so a nearly
        // vertical sun takes Z instead.
        Vector3 up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Snapping the centre to whole texels in the light's view keeps shadow edges still while the camera moves.
        Matrix4x4 orient = Raymath.MatrixLookAt(Vector3.Zero, direction, up);
        Vector3 lightSpace = Raymath.Vector3Transform(GlSpace.Point(center), orient);
        float texel = radius * 2f / shadowMap.Size;
        // With a texel of 0.05, an X of 1.23 becomes 1.20. Z is left alone, because a shift along
        // the light does not move the picture sideways.
        lightSpace.X = MathF.Floor(lightSpace.X / texel) * texel;
        lightSpace.Y = MathF.Floor(lightSpace.Y / texel) * texel;
        // Raylib's matrix applied as a System.Numerics one is its transpose: here the inverse rotation.
        Vector3 snapped = Vector3.Transform(lightSpace, orient);

        // The eye sits half this reach back toward the sun: at radius 50 the box is 300 deep and
        // starts 150 before the centre, which leaves room for tall casters outside the view.
        float depthReach = radius * 6f;
        Vector3 eye = snapped - direction * (depthReach * 0.5f);
        Matrix4x4 lightView = Raymath.MatrixLookAt(eye, snapped, up);
        Matrix4x4 lightProjection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.1f, depthReach);

        // BeginTextureMode sets up matrices of its own, so the light's must be set after it.
        Raylib.BeginTextureMode(shadowMap.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(lightProjection);
        Rlgl.SetMatrixModelView(lightView);
        Rlgl.EnableDepthTest();
        Recording?.BeginPass(shadowMap.Target, true, true, 0, 0, shadowMap.Size, shadowMap.Size, lightProjection, lightView, false, default);
        // Flips Z to return to game space; the SetShadows call converts it again with
        // GlSpace.Point.
        Vector3 centerGame = new(snapped.X, snapped.Y, -snapped.Z);
        // A caster thinner than two texels of the map would only flicker.
        float smallestCaster = texel;
        float farAngle = FarDetailAngle / MathF.Max(quality.drawDistanceMultiplier, 0.05f);
        itemCount = 0;
        for (int i = 0; i < surfaceCount; i++)
        {
            ref Surface s = ref surfaces[i];
            if (!s.castShadows || s.radius < smallestCaster) continue;
            // Only what stands inside the sun's box can throw a shadow into it.
            Vector3 inLight = Raymath.Vector3Transform(GlSpace.Point(s.bounds.center), lightView);
            float reach = radius + s.radius;
            // The light looks down negative Z, so -inLight.Z is the depth in front of its eye.
            // Each limit is widened by the caster's radius: at radius 50, a caster of radius 2 is
            // kept until its centre is 52 off the axis.
            if (MathF.Abs(inLight.X) > reach || MathF.Abs(inLight.Y) > reach || -inLight.Z < -s.radius || -inLight.Z > depthReach + s.radius) continue;
            int subMeshes = s.mesh.SubMeshCount, slots = Slots(s);
            // A shadow shows a shape's outline only: the far copy serves from half the distance a view needs it.
            var entry = s.mesh.Far is { } far && s.radius < Vector3.Distance(s.bounds.center, cameraPosition) * farAngle * 2f ? far : s.mesh;
            for (int sub = 0; sub < subMeshes && sub < slots; sub++)
            {
                var material = MaterialOf(s, sub);
                if (material is not null && material.renderQueue >= RenderQueue.Transparent) continue;
                if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
                // Material, queue and distance stay unset, since this pass neither sorts its items
                // nor binds their materials.
                items[itemCount++] = new DrawItem { surface = i, entry = entry, subMesh = sub };
            }
            Stats.shadowCasters++;
        }
        // These items are unsorted, so a head here is the first of its kind in collection order,
        // not the nearest.
        GroupInstances(itemCount, forShadows: true);
        for (int i = 0; i < itemCount; i++)
        {
            if (headOf[i] != i) continue;
            ref DrawItem item = ref items[i];
            ref Surface s = ref surfaces[item.surface];
            int n = instanceCount[i];
            if (n > 1) GatherInstances(i, n);
            foreach (var chunk in item.entry.Chunks(item.subMesh))
            {
                if (n > 1)
                {
                    DrawInstanced(chunk, shader.InstancedDepthMaterial, n, default);
                    Stats.shadowTriangles += (long)chunk.TriangleCount * n;
                    continue;
                }
                Raylib.DrawMesh(chunk, shader.DepthMaterial, s.model);
                Recording?.Add(chunk, s.model, default);
                Stats.shadowTriangles += chunk.TriangleCount;
            }
            Stats.shadowDraws++;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();

        // Soft shadows need both the quality setting and the light to ask for them; any other mix
        // that reaches this point gives 1.
        int mode = quality.shadows == ShadowQuality.All && sun.shadows == LightShadows.Soft ? 2 : 1;
        ShadowMode = mode;
        // Raymath applies the left matrix first, so this takes a point through the light's view
        // and then its projection. A full shadow strength of 1 arrives as 0.75.
        shader.SetShadows(mode, shadowMap.Depth, Raymath.MatrixMultiply(lightView, lightProjection), Math.Clamp(sun.shadowStrength, 0f, 1f) * 0.75f, GlSpace.Point(centerGame), radius);
        return true;
    }
}
