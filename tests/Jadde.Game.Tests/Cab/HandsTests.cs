/*
 * Checks where the driver's hands go for a given wheel angle. HoldAt switches the controller's own
 * steering off, sets the angle and runs one frame. The hands component then moves its two goals
 * between grip points on the wheel and sets the animator's open flags. Most tests compare a goal
 * with a grip pose or a blend of two, using rest poses the rig noted at load; the last ones check
 * that the arm bones and fingers follow.
 */
using Jadde.Game.World.Cab;

namespace Jadde.Game.Tests.Cab;

public class HandsTests
{
    /// <summary>
    /// At most one hand is open at a time. The right opens from -190 up to but not including -110,
    /// and above 60 up to 110; the left from -110 up to but not including -60, and above 110 up to
    /// 190. The rows sit on both sides of each edge: -110 already belongs to the left hand, while
    /// 110 still belongs to the right.
    /// </summary>
    [Theory]
    [InlineData(-300f, false, false)]
    [InlineData(-191f, false, false)]
    [InlineData(-190f, true, false)]
    [InlineData(-111f, true, false)]
    [InlineData(-110f, false, true)]
    [InlineData(-61f, false, true)]
    [InlineData(-60f, false, false)]
    [InlineData(0f, false, false)]
    [InlineData(60f, false, false)]
    [InlineData(61f, true, false)]
    [InlineData(110f, true, false)]
    [InlineData(111f, false, true)]
    [InlineData(190f, false, true)]
    [InlineData(191f, false, false)]
    [InlineData(320f, false, false)]
    public void A_hand_opens_while_it_moves_to_its_next_grip(float angle, bool rightOpen, bool leftOpen)
    {
        using var rig = new CabRig();
        rig.HoldAt(angle);

        Assert.Equal(rightOpen, rig.Animator.GetBool(hands.RightOpen));
        Assert.Equal(leftOpen, rig.Animator.GetBool(hands.LeftOpen));
    }

    [Fact]
    public void At_full_lock_the_right_hand_holds_its_third_grip_and_the_left_its_bent_fifth()
    {
        using var rig = new CabRig();
        // The fifth grip is bent after the left goal took its pose, so the goal has it from the next frame.
        rig.HoldAt(320f).HoldAt(320f);
        var h = rig.Hands;

        Near(rig.Right3Rest.position, h.rightIkTarget.localPosition);
        Assert.True(Rotation.Angle(rig.Right3Rest.rotation, h.rightIkTarget.localRotation) < 0.05f);
        Assert.Equal(40f, h.leftWrist, 3);
        // The bend moves the grip 0.0016 for each degree of wrist, so 40 degrees make 0.064 along
        // z.
        Near(rig.Left5Rest.position - new Vector3(0f, 0f, 0.0016f * 40f), h.leftIkTarget5.localPosition);
        Near(h.leftIkTarget5.position, h.leftIkTarget.position);
        Assert.True(Rotation.Angle(h.leftIkTarget5.rotation, h.leftIkTarget.rotation) < 0.05f);
    }

    [Fact]
    public void Past_60_degrees_the_right_hand_travels_toward_its_second_grip()
    {
        using var rig = new CabRig();
        rig.HoldAt(75f);
        var h = rig.Hands;

        // Its wrist is straight at 75°, so the first end is its rest pose on the turned wheel.
        var rest = rig.Wheel.TransformPoint(rig.RightRest.position);
        // The goal is half way between the two grips at 75. Both ends are taken in world space
        // after the frame, because the grips turn with the wheel.
        Near(Vector3.Lerp(rest, h.rightIkTarget2.position, 0.5f), h.rightIkTarget.position);
    }

    [Fact]
    public void Turned_to_minus_130_the_left_hand_regrips_at_its_third_point_and_the_right_is_on_its_way_to_its_fourth()
    {
        using var rig = new CabRig();
        rig.HoldAt(-130f);
        var h = rig.Hands;

        // The left wrist is bent by 60 degrees here, which shifts the goal 0.078 along z from its
        // grip, or 0.0013 a degree. At -130 only the right hand is open, so the left must be the
        // one that holds.
        Near(h.leftIkTarget3.localPosition + new Vector3(0f, 0f, 0.078f), h.leftIkTarget.localPosition);
        Assert.True(Rotation.Angle(h.leftIkTarget3.localRotation * Rotation.Euler(-60f, 0f, -30f), h.leftIkTarget.localRotation) < 0.05f);
        // The right wrist is bent fully (60°), which moves its rest pose in by 0.078.
        var bent = rig.Wheel.TransformPoint(rig.RightRest.position - new Vector3(0.078f, 0f, 0f));
        Near(Vector3.Lerp(bent, h.rightIkTarget4.position, 0.6f), h.rightIkTarget.position);
    }

    /// <summary>
    /// The clamp is in the hands' own wheelAngle and applies on both sides. NaN becomes 0, which
    /// keeps it out of the poses computed from the angle.
    /// </summary>
    [Theory]
    [InlineData(400f, 340f)]
    [InlineData(-1000f, -340f)]
    [InlineData(float.NaN, 0f)]
    public void The_hands_take_a_wheel_angle_beyond_340_as_340(float angle, float taken)
    {
        using var rig = new CabRig();
        rig.HoldAt(angle);
        Assert.Equal(taken, rig.Hands.wheelAngle);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(100f)]
    [InlineData(160f)]
    [InlineData(240f)]
    [InlineData(320f)]
    [InlineData(-45f)]
    [InlineData(-100f)]
    [InlineData(-160f)]
    [InlineData(-240f)]
    [InlineData(-320f)]
    public void The_drivers_hands_reach_their_goals_on_the_wheel(float angle)
    {
        using var rig = new CabRig();
        rig.HoldAt(angle);
        // A second frame at the same angle lets a goal that lags by one, as on the bent fifth
        // grip, settle before the bones are measured.
        rig.Host.Step();
        var a = rig.Animator;

        Assert.True(Vector3.Distance(rig.Hands.rightIkTarget.position, a.rightHand!.position) < 0.01f,
            $"right hand {Vector3.Distance(rig.Hands.rightIkTarget.position, a.rightHand!.position)} m off");
        Assert.True(Vector3.Distance(rig.Hands.leftIkTarget.position, a.leftHand!.position) < 0.01f,
            $"left hand {Vector3.Distance(rig.Hands.leftIkTarget.position, a.leftHand!.position)} m off");
        Assert.True(Rotation.Angle(rig.Hands.rightIkTarget.rotation, a.rightHand.rotation) < 0.5f);
    }

    [Fact]
    public void The_fingers_open_while_the_hand_is_open()
    {
        using var rig = new CabRig();
        rig.HoldAt(75f);
        rig.Host.StepSeconds(0.3f);
        // At 75 only the right hand is open, so layer 0 moves the right hand's fingers and layer 1
        // the left's. The 0.3 s give the change of state time to finish.
        Assert.True(rig.Animator.IsInState(0, "Open"));
        Assert.True(rig.Animator.IsInState(1, "Grip"));

        rig.HoldAt(0f);
        rig.Host.StepSeconds(0.3f);
        Assert.True(rig.Animator.IsInState(0, "Grip"));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
