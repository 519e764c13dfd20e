/*
 * Checks the animator's named parameters and the states they switch. Values can be set and read
 * without being declared, but a declared name accepts only its own type. The last test builds a
 * layer with two poses and a bool, then steps the host to watch the pose fade.
 */
using Jadde.Platform.Animation;

namespace Jadde.Platform.Tests.Animation;

public class AnimatorParameterTests
{
    [Fact]
    public void Parameters_keep_their_values_and_read_as_default_before_they_are_set()
    {
        using var rig = new ArmRig();
        var a = rig.Animator;
        Assert.False(a.GetBool("open"));
        Assert.Equal(0f, a.GetFloat("speed"));
        Assert.Equal(0, a.GetInteger("gear"));

        a.SetBool("open", true);
        a.SetFloat("speed", 2.5f);
        // NaN is not stored, so the name still reads as 0.
        a.SetFloat("bad", float.NaN);
        a.SetInteger("gear", 3);

        Assert.True(a.GetBool("open"));
        Assert.Equal(2.5f, a.GetFloat("speed"));
        Assert.Equal(0f, a.GetFloat("bad"));
        Assert.Equal(3, a.GetInteger("gear"));
    }

    [Fact]
    public void A_parameter_is_used_only_with_its_own_type()
    {
        using var rig = new ArmRig();
        var a = rig.Animator;
        a.AddParameter("open", AnimatorControllerParameterType.Bool);

        Assert.Throws<InvalidOperationException>(() => a.SetFloat("open", 1f));
        Assert.Throws<InvalidOperationException>(() => a.GetInteger("open"));
        // Declaring the same name again with another type is refused as well.
        Assert.Throws<ArgumentException>(() => a.AddParameter("open", AnimatorControllerParameterType.Int));
    }

    [Fact]
    public void A_bool_switches_the_state_and_its_pose_fades_in_over_the_transition()
    {
        using var rig = new ArmRig();
        var a = rig.Animator;
        var finger = rig.Hand;
        var closed = Rotation.Euler(0f, 0f, 90f);
        var layer = a.AddLayer("Hand");
        // The first state added is the one the layer starts in, so the hand is closed before the
        // bool is set.
        var grip = layer.AddState("Grip", new AnimatorPose(finger, closed));
        var open = layer.AddState("Open", new AnimatorPose(finger, Quaternion.Identity));
        layer.AddTransition(grip, open, "open", true, 0.2f);
        layer.AddTransition(open, grip, "open", false, 0.2f);

        rig.Host.Step();
        Assert.True(a.IsInState(0, "Grip"));
        Assert.True(Rotation.Angle(closed, finger.localRotation) < 0.1f);

        a.SetBool("open", true);
        rig.Host.Step(6);   // 0.1 s: half way
        // The state changes at once while the pose lags behind. After 0.1 s of the 0.2 s fade the
        // 90 degree turn is at 45, and six more steps finish it.
        Assert.True(a.IsInState(0, "Open"));
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, finger.localRotation), 0);

        rig.Host.Step(6);
        Assert.True(Rotation.Angle(Quaternion.Identity, finger.localRotation) < 0.1f);
    }
}
