/*
 * Drives a hauled trailer backwards, through a turn and then forwards, and compares its angle to
 * the car at each stage. Swing reads that angle from the trailer's local rotation.
 */
using Jadde.Game.World.Freight;
using static Jadde.Game.Tests.Freight.FreightTestSupport;

namespace Jadde.Game.Tests.Freight;

public class TrailerTests
{
    /// <summary>The trailer's heading against the car's, in degrees (positive when it swings to the car's right).</summary>
    private static float Swing(HeadlessHost host)
    {
        var trailer = host.PlayerCar().GetComponentInChildren<TrailerFollow>()!.transform;
        float yaw = Rotation.ToEuler(trailer.localRotation).Y;
        // Brings the angle into the range around zero, so 350 becomes -10 and a small swing to the
        // left is not taken for a large one.
        return yaw > 180f ? yaw - 360f : yaw;
    }

    [Fact]
    public void A_hauled_trailer_swings_out_in_a_turn_and_straightens_behind_the_car_on_a_straight()
    {
        using var host = Yard();
        host.DriveIntoPickup().Click(Truck(1)).Step();
        host.Press(KeyCode.DownArrow).StepSeconds(1.5f).Release(KeyCode.DownArrow);
        // Reversing straight must leave the trailer nearly in line, which gives the turn a clean
        // start.
        Assert.InRange(MathF.Abs(Swing(host)), 0f, 2f);

        host.Press(KeyCode.DownArrow).Press(KeyCode.LeftArrow).StepSeconds(2f);
        float turning = Swing(host);
        Assert.True(MathF.Abs(turning) > 5f, $"the trailer swung only {turning} degrees in the turn");
        Assert.InRange(turning, -75f, 75f);

        host.Release(KeyCode.LeftArrow).Release(KeyCode.DownArrow).Press(KeyCode.UpArrow).StepSeconds(4f);
        // Magnitudes are compared, so the trailer may end up on either side as long as it is
        // closer to straight.
        Assert.True(MathF.Abs(Swing(host)) < MathF.Abs(turning), $"the trailer stayed at {Swing(host)} degrees");
    }
}
