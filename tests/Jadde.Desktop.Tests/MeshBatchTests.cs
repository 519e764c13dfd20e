/*
 * Drives MeshBatches frame by frame over a small headless scene and checks which renderers end up
 * merged and which draw alone. Frames loads the scene that Build lays out and gives the batches an
 * upload callback that records every merged mesh, so no GPU is needed. Each Step runs BeginFrame,
 * asks Covers about each visible renderer, then calls EndFrame; that order matters, because
 * EndFrame hands back members of groups that broke during the frame. The tests move, turn or hide
 * objects between steps and read the returned names, the group count and the recorded meshes.
 */
using System.Numerics;
using Jadde.Desktop.Rendering;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;

namespace Jadde.Desktop.Tests;

/// <summary>Still renderers merged per body or world cell, as the front end sees them frame by frame.</summary>
public class MeshBatchTests
{
    /// <summary>
    /// One shared instance for all props, so the material itself never keeps two of them apart;
    /// only parent, place, motion or a second material slot does.
    /// </summary>
    private static readonly Material Stone = new("Stone", Color.white);

    private sealed class Frames
    {
        public readonly HeadlessHost Host;
        public readonly List<Mesh> Uploaded = new();
        public readonly MeshBatches Batches;
        /// <summary>
        /// Passed to BeginFrame and raised by one at the end of each Step, so the batches see
        /// consecutive frame numbers.
        /// </summary>
        public int Frame;

        public Frames(bool withManyMaterials = false)
        {
            Host = new HeadlessHost(new BuildList().Add("Props", _ => Build(withManyMaterials)));
            Host.Load("Props");
            Batches = new MeshBatches(m =>
            {
                Uploaded.Add(m);
                return new GpuMeshCache.Entry();
            }, _ => { });
        }

        /// <summary>One frame: every visible renderer noted; the names of those drawn on their own.</summary>
        public HashSet<string> Step(bool settleAtOnce = false)
        {
            Host.Host.MakeCurrent();
            var alone = new HashSet<string>();
            Batches.BeginFrame(Frame, settleAtOnce);
            foreach (var r in Host.Host.ActiveScene!.GetSystem<RenderRegistry>().MeshRenderers)
            {
                if (!r.isVisible || r.sharedMesh is not { } mesh) continue;
                // Covers answering false means no group draws this renderer, so it has to be drawn
                // alone.
                if (!Batches.Covers(r, mesh, r.transform.localToWorldMatrix)) alone.Add(r.name);
            }
            var broken = new List<MeshBatches.Member>();
            Batches.EndFrame(broken, mergeAll: settleAtOnce);
            // Covers had already accepted these before their group was found broken. Without
            // adding them they would count as merged in a frame where no group draws them.
            foreach (var m in broken) alone.Add(m.renderer.name);
            Frame++;
            return alone;
        }

        public HashSet<string> Step(int frames)
        {
            // Only the last frame's names are returned; what drew alone on the way there is
            // dropped, and zero frames give an empty set.
            HashSet<string> last = [];
            for (int i = 0; i < frames; i++) last = Step();
            return last;
        }

        public GameObject Find(string path)
        {
            // GameObject.Find is static and takes no host, so this host has to be the current one
            // before the lookup.
            Host.Host.MakeCurrent();
            return GameObject.Find(path)!;
        }
    }

    /// <summary>
    /// Three boxes stand in the world at x = 0, 2 and 4. The car stands far off at x = 200 with a
    /// kinematic body, so physics does not move it, and its three parts are placed in the car's own
    /// space.
    /// </summary>
    private static void Build(bool withManyMaterials)
    {
        for (int i = 0; i < 3; i++) Prop($"Box {i}", null, new Vector3(i * 2f, 0f, 0f));
        var car = new GameObject("Car");
        car.transform.position = new Vector3(200f, 0f, 0f);
        car.AddComponent<Rigidbody>().isKinematic = true;
        Prop("Panel A", car.transform, new Vector3(0f, 1f, 0f));
        Prop("Panel B", car.transform, new Vector3(0f, 1f, 2f));
        Prop("Wheel", car.transform, new Vector3(1f, 0f, 0f));
        if (!withManyMaterials) return;
        // Drawn alone for their two materials.
        Prop("Sign", null, new Vector3(300f, 0f, 0f)).sharedMaterials = [Stone, Stone];
        Prop("Walker", null, new Vector3(320f, 0f, 0f)).sharedMaterials = [Stone, Stone];
    }

    private static MeshRenderer Prop(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name);
        // The parent is set before the local position, so the position counts from the parent;
        // with no parent it is the world position.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(Vector3.One);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Stone;
        return renderer;
    }

    private static MeshRenderer RendererOf(Frames f, string path) => f.Find(path).GetComponent<MeshRenderer>()!;

    [Fact]
    public void Still_renderers_of_one_material_merge_per_world_cell_and_per_body_once_settled()
    {
        var f = new Frames();
        // Nothing has settled in the first frame, so all six draw alone: three boxes and three car
        // parts.
        Assert.Equal(6, f.Step().Count);
        Assert.Empty(f.Step(10));
        Assert.Equal(2, f.Batches.GroupCount);
        // The world's boxes are merged where they stand; the car's panels in the car's own frame.
        Assert.Equal(2, f.Uploaded.Count);
        // A box has 24 vertices, so each merge of three holds 72.
        Assert.All(f.Uploaded, m => Assert.Equal(3 * 24, m.vertexCount));
        // Box 2 is centred on x = 4 with half a unit to each side, so its corner at (4.5, 0.5,
        // 0.5) appears only in the mesh built in world space.
        var world = f.Uploaded.Single(m => m.VertexData.ToArray().Any(v => Vector3.Distance(v, new Vector3(4.5f, 0.5f, 0.5f)) < 1e-4f));
        var car = f.Uploaded.Single(m => !ReferenceEquals(m, world));
        // In the car's frame the panels span x from -0.5 to 0.5 and the wheel from 0.5 to 1.5.
        // World coordinates would lie near 200 and fail.
        Assert.All(car.VertexData.ToArray(), v => Assert.InRange(v.X, -0.5f, 1.5f));
    }

    [Fact]
    public void A_body_that_drives_keeps_its_merge_but_a_part_that_turns_on_it_is_left_out_for_good()
    {
        var f = new Frames();
        f.Step(12);
        var car = f.Find("Car").transform;
        car.position += new Vector3(5f, 0f, 3f);
        car.rotation = Rotation.Euler(0f, 30f, 0f);
        // The parts kept their place relative to the car, so the merge holds even in the frame the
        // car jumps and turns.
        Assert.Empty(f.Step());

        var wheel = f.Find("Car/Wheel").transform;
        wheel.localRotation = Rotation.Euler(20f, 0f, 0f);
        Assert.Contains("Wheel", f.Step());
        // The panels draw alone until they have settled again, then merge without the wheel.
        wheel.localRotation = Rotation.Euler(40f, 0f, 0f);
        var alone = f.Step(12);
        Assert.Equal(["Wheel"], alone);
        wheel.localRotation = Rotation.Euler(0f, 0f, 0f);
        // Back at its first rotation and still for 12 frames, the wheel stays out: having turned
        // once on the body is what excludes it.
        Assert.Equal(["Wheel"], f.Step(12));
    }

    [Fact]
    public void A_hidden_member_breaks_its_group_and_the_others_draw_alone_until_they_merge_again()
    {
        var f = new Frames();
        f.Step(12);
        f.Host.Host.MakeCurrent();
        f.Find("Box 1").SetActive(false);
        // The frame it went, its neighbours had been left to the group: they are drawn on their own.
        var alone = f.Step();
        Assert.Contains("Box 0", alone);
        Assert.Contains("Box 2", alone);
        Assert.DoesNotContain("Box 1", alone);
        Assert.Empty(f.Step(12));
        // The two boxes left merge into 48 vertices. The earlier merges hold 72 each, so this can
        // only be the remade group.
        Assert.Contains(f.Uploaded, m => m.vertexCount == 2 * 24);
    }

    [Fact]
    public void A_new_scenes_first_frame_merges_the_still_world_at_once_and_leaves_parts_on_bodies_to_settle()
    {
        var f = new Frames();
        f.Step(settleAtOnce: true);
        var next = f.Step();
        Assert.DoesNotContain("Box 0", next);
        // A wheel would only show that it turns once the car runs: the car's parts wait until they have settled.
        Assert.Contains("Panel A", next);
        // The single group is the three world boxes; the car has none yet.
        Assert.Equal(1, f.Batches.GroupCount);
        Assert.DoesNotContain(f.Step(10), n => n.StartsWith("Panel", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_what_stands_in_the_world_and_never_moved_counts_as_still_for_the_baked_map()
    {
        // Sign and Walker have two materials and are drawn alone, so stillness is tested here on
        // renderers outside any merge. Panel A never moves either, but fails because it belongs to
        // a body.
        var f = new Frames(withManyMaterials: true);
        f.Step(3);
        f.Find("Walker").transform.position += new Vector3(1f, 0f, 0f);
        f.Step(3);
        Assert.True(f.Batches.IsStillWorld(RendererOf(f, "Sign")));
        Assert.False(f.Batches.IsStillWorld(RendererOf(f, "Walker")));
        Assert.False(f.Batches.IsStillWorld(RendererOf(f, "Car/Panel A")));

        f.Batches.MarkBaked(RendererOf(f, "Sign"));
        Assert.True(f.Batches.IsBaked(RendererOf(f, "Sign")));
        // Once a baked renderer moves, the map draws it live again.
        f.Find("Sign").transform.position += new Vector3(0f, 0f, 2f);
        f.Step();
        Assert.False(f.Batches.IsBaked(RendererOf(f, "Sign")));
    }
}
