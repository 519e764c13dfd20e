using Jadde.Game.World.Racing;

namespace Jadde.Game.Tests.Racing;

public class VehicleControlTests
{
    private static (HeadlessHost host, VehicleControl car) Car()
    {
        VehicleControl? car = null;
        var host = RaceBench.Open(_ => car = new GameObject("Rival").AddComponent<VehicleControl>());
        host.Step();
        return (host, car!);
    }

    [Fact]
    public void The_automatic_box_starts_out_of_neutral_in_reverse()
    {
        var (host, car) = Car();
        using (host)
        {
            Assert.False(car.NeutralGear);
            Assert.Equal(0, car.currentGear);
        }
    }

    [Fact]
    public void A_second_up_shift_within_a_second_waits()
    {
        var (host, car) = Car();
        using (host)
        {
            host.Host.MakeCurrent();
            car.ShiftUp();
            car.ShiftUp();
            Assert.Equal(1, car.currentGear);
            host.StepSeconds(1.05f);
            host.Host.MakeCurrent();
            car.ShiftUp();
            Assert.Equal(2, car.currentGear);
            car.ShiftDown();
            Assert.Equal(2, car.currentGear);
        }
    }

    [Fact]
    public void The_top_gear_takes_no_further_up_shift()
    {
        var (host, car) = Car();
        using (host)
        {
            host.Host.MakeCurrent();
            car.currentGear = car.carSetting.gears.Length - 1;
            car.ShiftUp();
            Assert.Equal(car.carSetting.gears.Length - 1, car.currentGear);
        }
    }
}
