/*
 * Checks the animator's inverse kinematics on a right arm with two bones of 0.3, stretched along x
 * from the origin. The rig's helper component sets goals, hints and weights in the IK callback,
 * and one host step then poses the arm so that the bone positions can be measured. Other tests
 * cover when the callback runs, what happens once weights are no longer set, and which values the
 * setters refuse.
 */
using Jadde.Platform.Animation;

namespace Jadde.Platform.Tests.Animation;

public class AnimatorIKTests
{
    private const float Near = 1e-3f;

    /// <summary>
    /// The goals lie about 0.42, 0.41 and 0.13 from the shoulder, all within the full reach of 0.6,
    /// so the hand must arrive exactly while the elbow folds by different amounts.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0f)]
    [InlineData(0.1f, -0.2f, 0.35f)]
    [InlineData(0f, 0.05f, 0.12f)]
    public void The_hand_reaches_a_goal_within_reach_and_the_bones_keep_their_length(float x, float y, float z)
    {
        using var rig = new ArmRig(f => f.AddComponent<ReachRight>().goal = new Vector3(x, y, z));
        rig.Host.Step();

        Assert.True(Vector3.Distance(new Vector3(x, y, z), rig.Hand.position) < Near, $"hand at {rig.Hand.position}");
        Assert.Equal(ArmRig.Bone, Vector3.Distance(rig.UpperArm.position, rig.Forearm.position), 3);
        Assert.Equal(ArmRig.Bone, Vector3.Distance(rig.Forearm.position, rig.Hand.position), 3);
    }

    [Fact]
    public void A_goal_out_of_reach_is_approached_along_the_straight_arm()
    {
        // The goal is 2 units up and the arm reaches only 0.6, so the hand should end at 0.6 on
        // the same line.
        using var rig = new ArmRig(f => f.AddComponent<ReachRight>().goal = new Vector3(0f, 2f, 0f));
        rig.Host.Step();

        Assert.True(Vector3.Distance(new Vector3(0f, 2f * ArmRig.Bone, 0f), rig.Hand.position) < 0.01f, $"hand at {rig.Hand.position}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_elbow_bends_toward_its_hint(float side)
    {
        using var rig = new ArmRig(f =>
        {
            var reach = f.AddComponent<ReachRight>();
            reach.goal = new Vector3(0.4f, 0f, 0f);
            reach.hint = new Vector3(0.2f, 0f, side);
            reach.hintWeight = 1f;
        });
        rig.Host.Step();

        Assert.True(rig.Forearm.position.Z * side > 0.1f, $"elbow at {rig.Forearm.position}");
        Assert.True(Vector3.Distance(new Vector3(0.4f, 0f, 0f), rig.Hand.position) < Near);
    }

    [Fact]
    public void Goal_weights_blend_the_reach_and_the_hand_turn_and_lapse_when_no_longer_set()
    {
        using var rig = new ArmRig(f =>
        {
            var reach = f.AddComponent<ReachRight>();
            // At half weight the target is (0.6, 0, 0.1), about 0.608 from the shoulder and so
            // just out of reach. That is why the hand check allows 0.01 and not the finer
            // tolerance.
            reach.goal = new Vector3(0.6f, 0f, 0.2f);
            reach.positionWeight = 0.5f;
            reach.goalRotation = Rotation.Euler(0f, 90f, 0f);
            reach.rotationWeight = 1f;
        });
        var reach = rig.Figure.GetComponent<ReachRight>()!;
        rig.Host.Step();

        // Half way from the arm's stretched-out hand to the goal.
        Assert.True(Vector3.Distance(new Vector3(0.6f, 0f, 0.1f), rig.Hand.position) < 0.01f, $"hand at {rig.Hand.position}");
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 90f, 0f), rig.Hand.rotation) < 0.1f);

        // A disabled component gets no callback, so nothing sets the weights in this frame. They
        // must not carry over from the last one, and the arm returns to its base pose.
        reach.enabled = false;
        rig.Host.Step();
        Assert.True(Vector3.Distance(new Vector3(0.6f, 0f, 0f), rig.Hand.position) < Near, "the arm is back in its base pose");
        Assert.True(Rotation.Angle(Quaternion.Identity, rig.Hand.rotation) < 0.1f);
    }

    [Fact]
    public void The_ik_callback_runs_after_late_update_once_a_frame_for_layer_zero_and_only_with_an_animator()
    {
        ReachRight? elsewhere = null;
        using var rig = new ArmRig(f =>
        {
            f.AddComponent<ReachRight>().goal = new Vector3(0.3f, 0.3f, 0f);
            // This second component sits on an object without an animator, so it gets late updates
            // but no IK callback.
            elsewhere = new GameObject("No Animator").AddComponent<ReachRight>();
        });
        rig.Host.Step(2);

        // The full list over two frames fixes both the order and the count: one late update, then
        // one IK call for layer 0.
        Assert.Equal(["LateUpdate", "IK 0", "LateUpdate", "IK 0"], rig.Figure.GetComponent<ReachRight>()!.calls);
        Assert.Equal(["LateUpdate", "LateUpdate"], elsewhere!.calls);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_arm_alone()
    {
        using var rig = new ArmRig(f => f.AddComponent<ReachRight>().goal = new Vector3(0.3f, 0.3f, 0f));
        rig.Animator.enabled = false;
        rig.Host.Step();

        // The hand must be exactly at its base position, since no pose may be applied at all.
        Assert.Equal(new Vector3(0.6f, 0f, 0f), rig.Hand.position);
        Assert.DoesNotContain(rig.Figure.GetComponent<ReachRight>()!.calls, c => c.StartsWith("IK"));
    }

    [Fact]
    public void Unusable_goal_values_are_ignored_and_weights_clamped()
    {
        // No helper is added here, so nothing else writes the goals and the getters show just what
        // the setters accepted.
        using var rig = new ArmRig();
        var a = rig.Animator;
        a.SetIKPosition(AvatarIKGoal.RightHand, new Vector3(0.1f, 0.2f, 0.3f));
        // A position with NaN is dropped and the earlier one stays. The default quaternion has
        // length zero and is no rotation, so identity remains.
        a.SetIKPosition(AvatarIKGoal.RightHand, new Vector3(float.NaN, 0f, 0f));
        a.SetIKRotation(AvatarIKGoal.RightHand, default);
        // Finite weights are held to 0 to 1, so 3 becomes 1 and -2 becomes 0. Infinity is refused,
        // not clamped to 1, and the weight stays 0.
        a.SetIKPositionWeight(AvatarIKGoal.RightHand, 3f);
        a.SetIKRotationWeight(AvatarIKGoal.RightHand, float.PositiveInfinity);
        a.SetIKHintPositionWeight(AvatarIKHint.RightElbow, -2f);

        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), a.GetIKPosition(AvatarIKGoal.RightHand));
        Assert.Equal(Quaternion.Identity, a.GetIKRotation(AvatarIKGoal.RightHand));
        Assert.Equal(1f, a.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, a.GetIKRotationWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, a.GetIKHintPositionWeight(AvatarIKHint.RightElbow));
    }
}
