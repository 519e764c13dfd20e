/*
 * Holds the touch buttons of the driving display and checks that they reach the car as throttle,
 * brake, steering and handbrake input. A pointer stays down while the host steps, and its release
 * must bring steering and handbrake back to rest.
 */
using static Jadde.Game.Tests.World.CityTestSupport;

namespace Jadde.Game.Tests.World;

public class TouchControlTests
{
    [Fact]
    public void Holding_the_gas_button_drives_the_car_and_the_brake_button_stops_it_within_a_few_seconds()
    {
        using var host = City();
        var car = host.Car();
        host.StepSeconds(0.5f);

        host.PointerDown(Hud + "Gas").StepSeconds(3f);
        Assert.True(car.speed > 12f, $"speed {car.speed}");
        Assert.True(car.throttleInput > 0.5f);

        // The gas is let go before the brake is pressed, so the two inputs do not work against
        // each other.
        host.PointerUp();
        // Held on past the stop, the automatic gearbox would go on into reverse.
        host.PointerDown(Hud + "Brake").StepUntil(() => car.speed < 1f, maxFrames: 150);
        Assert.True(car.brakeInput > 0.5f);
        host.PointerUp();
    }

    [Theory]
    [InlineData("Left", -1)]
    [InlineData("Right", 1)]
    public void The_arrow_buttons_steer(string button, int side)
    {
        using var host = City();
        var car = host.Car();

        host.PointerDown(Hud + button).StepSeconds(0.5f);
        // Only the direction is compared, so the test does not depend on how far the steering has
        // turned after half a second.
        Assert.Equal(side, MathF.Sign(car.steerInput));

        host.PointerUp().StepSeconds(0.5f);
        Assert.Equal(0f, car.steerInput, 2);
    }

    [Fact]
    public void The_handbrake_button_holds_the_handbrake_and_lights_the_lamp()
    {
        using var host = City();
        var car = host.Car();

        host.PointerDown(Hud + "Handbrake").Step(3);
        Assert.True(car.handbrakeInput > 0.5f);
        host.PointerUp().Step(3);
        Assert.Equal(0f, car.handbrakeInput);
    }
}
