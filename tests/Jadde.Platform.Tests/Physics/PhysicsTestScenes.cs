using Jadde.Platform.Physics;

namespace Jadde.Platform.Tests.Physics;

/// <summary>Small scenes for the physics tests: a ground slab and whatever the test adds.</summary>
internal static class PhysicsTestScenes
{
    public static HeadlessHost Run(Action<Scene> build)
    {
        var list = new BuildList().Add("Physics", scene =>
        {
            Ground();
            build(scene);
        });
        return new HeadlessHost(list).Load("Physics");
    }

    /// <summary>A static slab 200 m across whose top face is at y = 0.</summary>
    public static GameObject Ground()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        return ground;
    }

    public static Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }
}
