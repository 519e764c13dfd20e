/*
 * Checks how a Rigidbody relates to the transforms and colliders around it: shapes on children, a
 * shifted centre of mass, a teleport and a kinematic carrier. Each test builds its scene over the
 * shared ground slab and lets it run. It then compares the transforms with positions worked out
 * from the box sizes.
 */
using Jadde.Platform.Physics;

namespace Jadde.Platform.Tests.Physics;

public class CompoundBodyTests
{
    [Fact]
    public void Child_colliders_make_one_body_whose_centre_of_mass_follows_the_shapes()
    {
        Rigidbody dumbbell = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            var root = new GameObject("Dumbbell");
            root.transform.position = new Vector3(0f, 5f, 0f);
            var heavy = new GameObject("Heavy");
            heavy.transform.SetParent(root.transform, false);
            heavy.transform.localPosition = new Vector3(2f, 0f, 0f);
            heavy.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
            var light = new GameObject("Light");
            light.transform.SetParent(root.transform, false);
            light.transform.localPosition = new Vector3(-2f, 0f, 0f);
            light.AddComponent<BoxCollider>().size = Vector3.One;
            // Added to the root once the child shapes exist. The root has no collider of its own,
            // so mass and centre come from the two children.
            dumbbell = root.AddComponent<Rigidbody>();
            dumbbell.mass = 9f;
        });
        // Volumes 8 and 1: the centre sits 8/9 of the way toward the heavy end.
        Assert.Equal(2f * 8f / 9f - 2f / 9f, dumbbell.centerOfMass.X, 3);
        h.StepSeconds(3f);
        // Heavy carries no Rigidbody, so its collider has to find the one on its parent.
        Assert.NotNull(h.Find("Heavy").GetComponent<BoxCollider>()!.attachedRigidbody);
        // Heavy is 2 m tall, so lying on the ground puts its centre at Y = 1.
        Assert.InRange(h.Find("Heavy").transform.position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void Moving_the_centre_of_mass_while_running_leaves_the_body_where_it_is()
    {
        Rigidbody box = null!;
        using var h = PhysicsTestScenes.Run(_ => box = PhysicsTestScenes.Box("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f), 100f));
        h.StepSeconds(1f);
        Vector3 before = box.transform.position;
        // The new centre still lies over the 2 by 4 m footprint, so the box has no reason to tip.
        // A jump here would mean the pose was not corrected for the shifted centre.
        box.centerOfMass = new Vector3(0f, -0.4f, 0.3f);
        h.StepSeconds(1f);
        Assert.True(Vector3.Distance(before, box.transform.position) < 0.01f);
        Assert.Equal(new Vector3(0f, -0.4f, 0.3f), box.centerOfMass);
        // Adding the local offset directly works only because the box is still unrotated.
        Assert.True(Vector3.Distance(box.transform.position + new Vector3(0f, -0.4f, 0.3f), box.worldCenterOfMass) < 1e-4f);
    }

    [Fact]
    public void Teleporting_a_body_by_its_transform_moves_it_and_keeps_it_simulated()
    {
        Rigidbody box = null!;
        using var h = PhysicsTestScenes.Run(_ => box = PhysicsTestScenes.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        h.StepSeconds(0.5f);
        // Lifts a box that had been at rest. It must fall 2.5 m again and not hang at Y = 3.
        box.transform.position = new Vector3(10f, 3f, 0f);
        h.StepSeconds(2f);
        Assert.Equal(10f, box.transform.position.X, 2);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_kinematic_platform_carries_a_box_standing_on_it()
    {
        Rigidbody platform = null!, crate = null!;
        using var h = PhysicsTestScenes.Run(_ =>
        {
            platform = PhysicsTestScenes.Box("Platform", new Vector3(0f, 1f, 0f), new Vector3(6f, 0.5f, 6f));
            platform.isKinematic = true;
            // The platform's top is at 1 + 0.25 = 1.25, so a 1 m box centred at 1.75 starts just
            // touching it.
            crate = PhysicsTestScenes.Box("Crate", new Vector3(0f, 1.75f, 0f), Vector3.One);
            crate.gameObject.GetComponent<BoxCollider>()!.sharedMaterial = new PhysicMaterial { dynamicFriction = 1f };
        });
        h.StepSeconds(1f);
        // 100 moves of 0.02 m in steps of 0.02 s make 2 m at 1 m/s. Friction alone drags the crate
        // along, so its range leaves room for some slip.
        for (int i = 0; i < 100; i++)
        {
            platform.MovePosition(platform.transform.position + new Vector3(0.02f, 0f, 0f));
            h.Step(1, 0.02f);
        }
        Assert.Equal(2f, platform.transform.position.X, 2);
        Assert.InRange(crate.transform.position.X, 1.5f, 2.2f);
    }
}
