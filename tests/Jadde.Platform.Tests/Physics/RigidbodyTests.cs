/*
 * Checks the basic course of falling and landing, then what decides whether a body is held up:
 * layer pairs and mesh triangles. Bodies are dropped over the shared ground slab and stepped long
 * enough to settle. A final height near half the body's own height above a surface shows that it
 * was held.
 */
using Jadde.Platform.Physics;

namespace Jadde.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_box_falls_lands_and_rests_on_the_ground()
    {
        Rigidbody box = null!;
        using var h = PhysicsTestScenes.Run(_ => box = PhysicsTestScenes.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, 10f));
        // Free fall covers about 0.5 * 9.8 * 0.09 = 0.44 m in this time, which puts the box near
        // 2.56.
        h.StepSeconds(0.3f);
        Assert.True(box.transform.position.Y < 2.7f, $"still at {box.transform.position.Y}");
        h.StepSeconds(3f);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(box.velocity.Length() < 0.05f);
    }
}

public class LayerAndMeshTests
{
    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through_and_the_rest_still_collide()
    {
        Rigidbody ghost = null!, crate = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            ghost = PhysicsTestScenes.Box("Ghost", new Vector3(-3f, 2f, 0f), Vector3.One);
            ghost.gameObject.layer = 9;
            crate = PhysicsTestScenes.Box("Crate", new Vector3(3f, 2f, 0f), Vector3.One);
        });
        // Set once the scene is loaded, so it must count for bodies that already exist. The pair
        // is given as (0, 9) and read back as (9, 0), since its order must not matter.
        Jadde.Platform.Physics.Physics.IgnoreLayerCollision(0, 9);
        Assert.True(Jadde.Platform.Physics.Physics.GetIgnoreLayerCollision(9, 0));
        h.StepSeconds(1.5f);
        // On the ground it would rest at 0.5, so a height below -2 proves that it went through the
        // slab.
        Assert.True(ghost.transform.position.Y < -2f, $"ghost at {ghost.transform.position.Y}");
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_static_mesh_collider_holds_what_lands_on_it_and_rays_hit_its_triangles()
    {
        Rigidbody ball = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            // Two triangles share the diagonal from corner 0 to corner 2, wound so that their
            // normals point up. The ball comes down on that shared edge.
            var mesh = new Jadde.Platform.Rendering.Mesh("Deck")
            {
                vertices = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)],
                triangles = [0, 1, 2, 0, 2, 3],
            };
            var deck = new GameObject("Deck");
            deck.transform.position = new Vector3(20f, 3f, 0f);
            deck.AddComponent<MeshCollider>().sharedMesh = mesh;
            var go = new GameObject("Ball");
            go.transform.position = new Vector3(20f, 6f, 0f);
            go.AddComponent<SphereCollider>().radius = 0.5f;
            ball = go.AddComponent<Rigidbody>();
        });
        h.StepSeconds(2f);
        Assert.InRange(ball.transform.position.Y, 3.45f, 3.55f);
        // Hits the deck 3 m along X and 2 m along Z from its centre, clear of the ball and inside
        // the second triangle.
        Assert.True(Jadde.Platform.Physics.Physics.Raycast(new Vector3(23f, 10f, 2f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Deck", hit.collider!.name);
        Assert.Equal(3f, hit.point.Y, 3);
    }
}
