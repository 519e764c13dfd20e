using Jadde.Platform.Physics;

namespace Jadde.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_box_falls_lands_and_rests_on_the_ground()
    {
        Rigidbody box = null!;
        using var h = PhysicsTestScenes.Run(_ => box = PhysicsTestScenes.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, 10f));
        h.StepSeconds(0.3f);
        Assert.True(box.transform.position.Y < 2.7f, $"still at {box.transform.position.Y}");
        h.StepSeconds(3f);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(box.velocity.Length() < 0.05f);
    }
}
