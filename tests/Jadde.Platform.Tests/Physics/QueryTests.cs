/*
 * Checks ray casts and sphere overlaps against one fixed scene, built afresh by Street for each
 * test. The expected distances follow from the positions and sizes set there, so moving an object
 * means recalculating them. Layer masks and trigger settings decide which of the objects a query
 * may report.
 */
using Jadde.Platform.Physics;
using PhysicsApi = Jadde.Platform.Physics.Physics;

namespace Jadde.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// From (0, 1, 0) along +Z the near surfaces come at 5 - 0.5 = 4.5 for Hidden, 10 - 0.5 = 9.5
    /// for Zone and 20 - 0.5 = 19.5 for Wall. Ball stands far to the side, out of that line.
    /// </summary>
    private static HeadlessHost Street() => PhysicsTestScenes.Run(_ =>
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 1f, 20f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 2f, 1f);

        var zone = new GameObject("Zone");
        zone.transform.position = new Vector3(0f, 1f, 10f);
        var z = zone.AddComponent<BoxCollider>();
        z.size = new Vector3(4f, 2f, 1f);
        z.isTrigger = true;

        var hidden = new GameObject("Hidden") { layer = 9 };
        hidden.transform.position = new Vector3(0f, 1f, 5f);
        hidden.AddComponent<SphereCollider>().radius = 0.5f;

        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(30f, 0.5f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<Rigidbody>();
    });

    /// <summary>
    /// Clearing bit 9 hides the sphere on layer 9, and Ignore lets the ray pass the trigger.
    /// UseGlobal is expected to give the same answer as Collide.
    /// </summary>
    [Theory]
    [InlineData(PhysicsApi.DefaultRaycastLayers & ~(1 << 9), QueryTriggerInteraction.Ignore, "Wall", 19.5f)]
    [InlineData(PhysicsApi.DefaultRaycastLayers & ~(1 << 9), QueryTriggerInteraction.Collide, "Zone", 9.5f)]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Hidden", 4.5f)]
    [InlineData(PhysicsApi.DefaultRaycastLayers & ~(1 << 9), QueryTriggerInteraction.UseGlobal, "Zone", 9.5f)]
    public void A_ray_stops_at_the_first_collider_its_mask_and_trigger_setting_let_it_see(int mask, QueryTriggerInteraction triggers, string expected, float distance)
    {
        using var h = Street();
        bool hit = PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out RaycastHit info, 100f, mask, triggers);
        Assert.True(hit);
        Assert.Equal(expected, info.collider!.name);
        Assert.Equal(distance, info.distance, 2);
        Assert.Equal(-1f, info.normal.Z, 2);
        // The ray starts at Z = 0 with a unit direction, so the distance is also the Z of the hit
        // point.
        Assert.Equal(new Vector3(0f, 1f, distance), info.point);
    }

    [Fact]
    public void A_ray_misses_what_lies_beyond_its_length_and_sees_nothing_from_inside_a_collider()
    {
        using var h = Street();
        // The nearest surface is 4.5 away, just past this ray's length of 4.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 4f));
        // Starts at the wall's centre, so the surrounding wall must not count as a hit.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 20f), Vector3.UnitZ, out _, 5f));
        // A zero direction or a NaN origin must give a plain miss, without an exception.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, 50f));
        Assert.False(PhysicsApi.Raycast(new Vector3(float.NaN, 1f, 0f), Vector3.UnitZ, 50f));
    }

    [Fact]
    public void A_ray_down_finds_the_ground_and_tells_the_body_it_hit()
    {
        using var h = Street();
        h.StepSeconds(0.5f);
        Assert.True(PhysicsApi.Raycast(new Vector3(30f, 5f, 0f), -Vector3.UnitY, out RaycastHit onBall));
        Assert.Equal("Ball", onBall.collider!.name);
        Assert.NotNull(onBall.rigidbody);
        Assert.Equal(1f, onBall.point.Y, 1);
        Assert.True(PhysicsApi.Raycast(new Vector3(-30f, 5f, 0f), -Vector3.UnitY, out RaycastHit onGround));
        Assert.Equal("Ground", onGround.collider!.name);
        Assert.Null(onGround.rigidbody);
    }

    [Fact]
    public void An_overlap_sphere_lists_each_touching_collider_once()
    {
        using var h = Street();
        // The sphere covers Z from 4 to 16 and reaches below the ground, but stops short of the
        // wall at 19.5. Sorting by name keeps the test independent of the result order.
        var found = PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 10f), 6f, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide)
            .Select(c => c.name).OrderBy(n => n).ToArray();
        Assert.Equal(["Ground", "Hidden", "Zone"], found);
        var buffer = new Collider[8];
        // The wall's face is 0.5 from this centre, so 0.4 misses and 0.6 touches. Neither radius
        // reaches the ground 1 m below.
        int n = PhysicsApi.OverlapSphereNonAlloc(new Vector3(0f, 1f, 19f), 0.4f, buffer, PhysicsApi.AllLayers);
        Assert.Equal(0, n);
        n = PhysicsApi.OverlapSphereNonAlloc(new Vector3(0f, 1f, 19f), 0.6f, buffer, PhysicsApi.AllLayers);
        Assert.Equal("Wall", buffer[n - 1].name);
    }
}
