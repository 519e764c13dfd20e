/*
 * Checks how the steering wheel's angle is chosen and approached, on the single parked car of
 * CabRig. A test picks the control type in the rig's constructor, sets the mobile inputs by hand
 * or holds a key, steps the host and reads steerWheelAngle. The chosen input, from -1 to 1, times
 * 320 degrees gives the target, and each frame closes part of the gap, so most tests wait several
 * seconds.
 */
using Jadde.Platform.Vehicles;

namespace Jadde.Game.Tests.Cab;

public class HandControllerTests
{
    [Fact]
    public void Under_keyboard_control_the_wheel_follows_the_horizontal_axis_up_to_320_degrees_and_back()
    {
        using var rig = new CabRig();
        // A pressed touch button must count for nothing while the keyboard is the chosen control.
        rig.Mobile.rightInput = 1f;
        rig.Host.Step();
        Assert.Equal(0f, rig.Controller.steerWheelAngle, 3);

        // Closing the gap by the frame time's share leaves roughly e^-8 of 320 degrees after 8 s,
        // about 0.1, hence the bound of 319.
        rig.Host.Press(KeyCode.RightArrow).StepSeconds(8f);
        float angle = rig.Controller.steerWheelAngle;
        Assert.InRange(angle, 319f, 320f);
        Assert.True(Rotation.Angle(rig.WheelRest * Rotation.AngleAxis(angle, Vector3.UnitY), rig.Wheel.localRotation) < 0.05f);

        rig.Host.Release(KeyCode.RightArrow).Press(KeyCode.LeftArrow).StepSeconds(10f);
        Assert.InRange(rig.Controller.steerWheelAngle, -320f, -319f);
    }

    /// <summary>
    /// All the inputs are set at once, so each row shows that only its own control counts: -0.5 x
    /// 320 = -160, 0.25 x 320 = 80, and for the buttons right less left, (0.8 - 0.5) x 320 = 96.
    /// </summary>
    [Theory]
    [InlineData(MobileController.SteeringWheel, -160f)]
    [InlineData(MobileController.Joystick, -160f)]
    [InlineData(MobileController.Gyro, 80f)]
    [InlineData(MobileController.TouchScreen, 96f)]
    public void Under_mobile_control_the_wheel_follows_the_chosen_on_screen_control_while_the_keys_are_idle(MobileController mobile, float target)
    {
        using var rig = new CabRig(ControllerType.Mobile, mobile);
        rig.Mobile.steeringWheelInput = -0.5f;
        rig.Mobile.gyroInput = 0.25f;
        rig.Mobile.rightInput = 0.8f;
        rig.Mobile.leftInput = 0.5f;

        rig.Host.StepSeconds(12f);
        Assert.Equal(target, rig.Controller.steerWheelAngle, 0);

        // The keys steer the car on the desktop whatever the control type, so the wheel shows them when they steer harder.
        rig.Host.Press(KeyCode.LeftArrow).StepSeconds(12f);
        Assert.InRange(rig.Controller.steerWheelAngle, -320f, -319f);
    }

    [Fact]
    public void Each_frame_the_wheel_covers_the_frame_time_share_of_its_way_to_the_target()
    {
        using var rig = new CabRig();
        rig.Host.Press(KeyCode.RightArrow);
        // The keyboard axis builds up over frames; the axis read in the frame sets the target.
        rig.Host.Step(1, 1f / 30f);
        float axis = Input.GetAxis("Horizontal");
        // The wheel starts at 0, so its whole way is axis x 320, and a frame of 1/30 s covers a
        // thirtieth of it. An axis of 0.3 would give 3.2 degrees.
        Assert.Equal(axis * 320f / 30f, rig.Controller.steerWheelAngle, 2);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(5f)]
    [InlineData(float.PositiveInfinity)]
    public void A_mobile_input_out_of_range_turns_the_wheel_no_further_than_full_lock_and_one_that_is_no_number_not_at_all(float input)
    {
        using var rig = new CabRig(ControllerType.Mobile, MobileController.Gyro);
        rig.Mobile.gyroInput = input;
        rig.Host.StepSeconds(10f);

        Assert.InRange(rig.Controller.steerWheelAngle, -320f, 320f);
        // An input of 5 counts as 1 and ends at 320. Infinity is treated like NaN and leaves the
        // wheel at 0, not at full lock.
        Assert.Equal(float.IsFinite(input) ? 320f : 0f, rig.Controller.steerWheelAngle, 0);
    }

    [Theory]
    [InlineData(ControllerType.Custom, MobileController.TouchScreen)]
    [InlineData(ControllerType.Mobile, MobileController.TouchScreen)]
    public void With_no_control_that_says_where_to_turn_the_wheel_stays_straight(ControllerType controller, MobileController mobile)
    {
        // In the Mobile case the holder gets another tag, so the controller has no buttons to
        // read. In the Custom case they are there but not used.
        using var rig = new CabRig(controller, mobile, buttons: controller != ControllerType.Mobile);
        rig.Mobile.rightInput = 1f;

        rig.Host.Press(KeyCode.RightArrow).StepSeconds(3f);
        Assert.Equal(0f, rig.Controller.steerWheelAngle, 3);
    }

    [Fact]
    public void The_driver_shows_when_the_wheel_starts_and_a_wheel_not_controlled_stays_put()
    {
        using var rig = new CabRig();
        Assert.False(rig.Hands.gameObject.activeSelf);
        // Set before the first frame, so the wheel has never been moved and can be compared
        // exactly with its rest pose below.
        rig.Controller.controlled = false;

        rig.Host.Press(KeyCode.RightArrow).StepSeconds(2f);

        Assert.True(rig.Hands.gameObject.activeInHierarchy);
        Assert.Equal(0f, rig.Controller.steerWheelAngle);
        Assert.Equal(rig.WheelRest, rig.Wheel.localRotation);
    }
}
