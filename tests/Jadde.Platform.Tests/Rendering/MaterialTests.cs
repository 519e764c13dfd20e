/*
 * Checks how materials are shared between renderers, how they count changes, and which renderers
 * the scene registry lists with what bounds. Most tests start from TwoCars, which loads a scene
 * with two cube renderers on one red material, then change one car and look at the other. The
 * caller owns the returned host and disposes it with a using declaration.
 */
namespace Jadde.Platform.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// The renderers are created inside the scene's build callback, which runs during Load, so both
    /// are set by the time the tuple is returned.
    /// </summary>
    private static (HeadlessHost host, MeshRenderer a, MeshRenderer b, Material body) TwoCars()
    {
        MeshRenderer? a = null, b = null;
        var body = new Material("Body", Color.red);
        var host = new HeadlessHost(new BuildList().Add("S", _ =>
        {
            foreach (var name in new[] { "A", "B" })
            {
                var go = new GameObject(name);
                go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cube;
                var r = go.AddComponent<MeshRenderer>();
                r.sharedMaterial = body;
                if (name == "A") a = r; else b = r;
            }
        })).Load("S");
        return (host, a!, b!, body);
    }

    [Fact]
    public void Changing_the_shared_material_changes_every_car_that_uses_it()
    {
        var (host, a, b, body) = TwoCars();
        using var _ = host;

        a.sharedMaterial!.SetFloat(Material.ShineProperty, 0.8f);

        Assert.Equal(0.8f, b.sharedMaterial!.shine);
        Assert.Same(body, b.sharedMaterial);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_made_once_and_leaves_the_others_alone()
    {
        var (host, a, b, body) = TwoCars();
        using var _ = host;
        body.mainTexture = TextureFactory.White;

        // The first read of material copies the shared one and puts the copy in this renderer's
        // slot, so sharedMaterial returns it from then on. The texture was set on body before this
        // read and so is carried over.
        var own = a.material;
        own.color = Color.blue;

        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Same(TextureFactory.White, own.mainTexture);
        Assert.Equal(Color.red, body.color);
        Assert.Same(body, b.sharedMaterial);
    }

    [Fact]
    public void A_material_counts_its_changes_but_not_rewrites_of_the_same_value()
    {
        var m = new Material("Glass");
        int start = m.version;

        // The four writes below add 2 to the version, not 4; the second 0.5, for one, repeats the
        // value already stored.
        m.color = Color.white;
        m.SetFloat("_Glossiness", 0.5f);
        m.SetFloat("_Glossiness", 0.5f);
        m.blendMode = MaterialBlend.Transparent;

        Assert.Equal(start + 2, m.version);
        Assert.True(m.renderQueue >= RenderQueue.Transparent);
        Assert.Equal(0f, m.GetFloat("_Missing"));
    }

    [Fact]
    public void The_scene_lists_only_renderers_that_are_enabled_on_active_objects()
    {
        var (host, a, b, _) = TwoCars();
        using var __ = host;
        var registry = host.Scene.GetSystem<RenderRegistry>();
        Assert.Equal(2, registry.MeshRenderers.Count);

        a.gameObject.SetActive(false);
        b.enabled = false;
        // No step is run before this read: switching off an object or a renderer must show in the
        // list at once.
        Assert.Empty(registry.MeshRenderers);

        // Car A has to be active again, or the empty list at the end would prove nothing about
        // Destroy. Car B is still disabled and cannot appear.
        a.gameObject.SetActive(true);
        EngineObject.Destroy(a.gameObject);
        host.Step();
        Assert.Empty(registry.MeshRenderers);
    }

    [Fact]
    public void A_renderers_world_box_follows_its_object()
    {
        var (host, a, _, _) = TwoCars();
        using var __ = host;

        a.transform.position = new Vector3(10, 0, 0);
        a.transform.localScale = new Vector3(2, 1, 1);
        // The scaled cube is 2 long in x and 1 in z; a quarter turn about y swaps them, so the
        // world box measures 1 in x and 2 in z.
        a.transform.rotation = Rotation.Euler(0, 90, 0);

        Assert.Equal(new Vector3(10, 0, 0), a.bounds.center);
        Assert.Equal(1f, a.bounds.size.X, 4);
        Assert.Equal(2f, a.bounds.size.Z, 4);
    }
}
