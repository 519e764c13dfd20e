using Jadde.Platform.Vehicles;
using static Jadde.Game.Tests.World.CityTestSupport;
using Jadde.Game.World.Instruments;

namespace Jadde.Game.Tests.World;

public class DashboardTests
{
    private static float Degrees(float z) => ((z % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void The_rev_needle_fuel_bar_and_speed_dial_follow_the_car()
    {
        using var host = City();
        var car = host.Car();
        var dash = host.Single<DashboardInputs>();
        car.fuelLevel = 50f;
        host.Press(KeyCode.W).StepSeconds(2f);

        Assert.Equal(Degrees(car.engineRPM / -20f + DashboardInputs.RevNeedleRest), Degrees(dash.RPMNeedle1.transform.eulerAngles.Z), 0);
        Assert.Equal(car.fuelLevel / 100f, dash.FuelFill.fillAmount, 3);
        Assert.Equal(Degrees(-car.speed), Degrees(dash.KMHNeedle!.transform.eulerAngles.Z), 0);
        Assert.Equal(car.speed, dash.speedKmh);
        Assert.Equal(((int)car.speed).ToString(), host.TextOf(Hud + "Dashboard/KiloMeterUI/Speed"));
    }

    [Fact]
    public void Nothing_moves_while_the_car_is_driven_from_outside()
    {
        using var host = City();
        var car = host.Car();
        var dash = host.Single<DashboardInputs>();
        host.Press(KeyCode.W).StepSeconds(1f);
        float needle = dash.RPMNeedle1.transform.eulerAngles.Z, rpm = dash.engineRpm;

        car.externalController = true;
        host.StepSeconds(1f);

        Assert.Equal(needle, dash.RPMNeedle1.transform.eulerAngles.Z);
        Assert.Equal(rpm, dash.engineRpm);
    }

    [Fact]
    public void Without_a_dashboard_interface_the_gauges_go_away()
    {
        using var host = City();
        host.Host.MakeCurrent();
        VehicleSettings.Instance.dashboardType = DashboardType.None;
        host.Step();

        Assert.False(host.Find(Hud + "Dashboard").activeSelf);
        Assert.False(host.Single<DashboardInputs>().enabled);
    }
}
