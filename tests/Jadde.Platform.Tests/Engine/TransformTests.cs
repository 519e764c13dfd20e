/*
 * Checks the engine's rotation, transform and object-lookup rules by comparing computed results
 * with hand-worked ones. The rotation tests call Rotation directly and need no host. The tests
 * that create a GameObject first load a one-scene HeadlessHost and hold it until the test ends.
 * Vectors are compared through Near, because float trigonometry rarely lands exactly on the
 * expected value.
 */
using System.Numerics;

namespace Jadde.Platform.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Measures the straight-line distance between the points, so errors on the three axes add up
    /// against one tolerance. A NaN in either vector also fails, since no comparison with NaN is
    /// true.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]     // yaw right turns forward to the right
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]    // pitch down turns forward downward
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]     // roll turns right to up
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    public void Euler_angles_turn_the_axes_the_expected_way(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Rotation.Euler(x, y, z)));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // In a quaternion product the rightmost factor turns the vector first, so the stepwise
        // product rolls 50 about Z, then pitches 30 about X, then yaws 40 about Y.
        var q = Rotation.Euler(30, 40, 50);
        var stepwise = Rotation.Euler(0, 40, 0) * Rotation.Euler(30, 0, 0) * Rotation.Euler(0, 0, 50);
        var v = new Vector3(0.3f, -0.7f, 1.1f);
        Near(Vector3.Transform(v, stepwise), Vector3.Transform(v, q));
        // Rolling first, then pitching: the roll does not move forward, the pitch then tips it down.
        Near(Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90, 0, 0)), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90, 0, 45)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 180)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 135, 300)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        // Compares the rotations and not the three numbers, because different angle triples can
        // describe one rotation: a yaw of 270 equals a yaw of -90.
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        var again = Rotation.Euler(back);
        Assert.True(Rotation.Angle(Rotation.Euler(x, y, z), again) < 0.01f);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_pose_when_reparented()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Rotation.Euler(0, 90, 0);
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90 turns the child's local +Z into world +X, so 2 along local Z
        // lands at 10 + 2 = 12 on X.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);

        parent.position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.position);

        // Passing true keeps the world pose. With no parent left, the local position must then
        // equal the world position.
        child.SetParent(null, true);
        Near(new Vector3(2, 5, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(2, 5, 0), child.localPosition);
    }

    [Fact]
    public void Transform_point_and_its_inverse_round_trip_with_scale()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        t.rotation = Rotation.Euler(10, 70, -20);
        // Unequal scales on a rotated object make the order matter: the inverse has to undo
        // position, then rotation, then scale.
        t.localScale = new Vector3(2, 3, 4);
        var local = new Vector3(0.5f, -1, 2);
        Near(local, t.InverseTransformPoint(t.TransformPoint(local)));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_up()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        var t = new GameObject("t").transform;
        t.position = new Vector3(0, 1, 0);
        t.LookAt(new Vector3(5, 1, 5));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.forward);
        Near(Vector3.UnitY, t.up);
        // With up at +Y and forward halfway between +X and +Z, right must point to +X and -Z. A
        // mirrored basis would flip both signs.
        Assert.True(t.right.Z < 0 && t.right.X > 0);
    }

    [Fact]
    public void Find_looks_up_by_name_path_and_tag_among_active_objects()
    {
        var build = Scenes.One("S", _ =>
        {
            var canvas = new GameObject("Canvas");
            var home = new GameObject("Home");
            home.transform.SetParent(canvas.transform);
            var start = new GameObject("Start") { tag = "GetUI" };
            start.transform.SetParent(home.transform);
            var hidden = new GameObject("Hidden") { tag = "GetUI" };
            hidden.SetActive(false);
        });
        using var h = new HeadlessHost(build).Load("S");
        Assert.Equal("Start", GameObject.Find("Canvas/Home/Start")!.name);
        Assert.Equal("Start", GameObject.Find("Start")!.name);
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Single(GameObject.FindGameObjectsWithTag("GetUI"));
        // The host's Find reaches an inactive object, where GameObject.Find has just returned
        // null.
        h.Find("Hidden").SetActive(true);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("GetUI").Length);
        // Start goes out of reach through its inactive ancestor alone. Hidden has no parent, so it
        // is the one tagged object left.
        h.Find("Canvas").SetActive(false);
        Assert.Equal("Hidden", GameObject.FindWithTag("GetUI")!.name);
        Assert.Null(GameObject.Find("Canvas/Home/Start"));
    }
}
