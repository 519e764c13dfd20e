/*
 * Requires stepped frames to allocate nothing, both while the open job menu holds the game paused
 * and while a load is being hauled.
 */
using static Jadde.Game.Tests.Freight.FreightTestSupport;

namespace Jadde.Game.Tests.Freight;

public class FreightFrameAllocationTests
{
    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        // Thirty unmeasured frames run first, so one-off allocations after the last click stay out
        // of the count.
        host.Step(30);
        return host.AllocatedOver(frames);
    }

    [Fact]
    public void Frames_with_the_job_menu_open_allocate_nothing()
    {
        using var host = Yard();
        host.DriveIntoPickup();
        Assert.Equal(0, AllocatedOver(host, 60));
    }

    [Fact]
    public void Frames_of_hauling_a_load_allocate_nothing()
    {
        using var host = Yard();
        host.DriveIntoPickup().Click(Truck(2)).Step();
        host.Press(KeyCode.DownArrow).Press(KeyCode.LeftArrow);
        Assert.Equal(0, AllocatedOver(host, 60));
    }
}
