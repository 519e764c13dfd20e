/*
 * Drives a car through whole simulated frames on the test track and checks the outcome, covering
 * extension hooks, fuel, starting, reversing, repair and the active player vehicle. Each test
 * builds its own Track, which has already run one second of settling before the test body begins.
 * Pedal values stay set until the next Pedals call, so later steps in a test run under the earlier
 * input. Time advances only through the host's steps, so an assertion sees the state left by the
 * last completed step.
 */
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Vehicles;

public class PlayerVehicleSystemsTests
{
    /// <summary>An extension as game code writes one, recording what it sees at the package's hook points.</summary>
    private sealed class RecordingVehicle : PlayerVehicle
    {
        public bool setUpBeforeCreation;
        public readonly List<(float rpm, float heat)> atHook = new();

        protected override void OnVehicleCreated()
        {
            // Start-up has not yet marked the front wheels when this hook runs, so the flag is
            // expected to stay false. The length test keeps an empty wheel array from throwing.
            setUpBeforeCreation = wheels.Length > 0 && wheels[0].isFront;
            fuelLevel = 37.9f;
            useDamage = false;
            useEngineHeat = true;
        }

        protected override void AfterEngineUpdate(float dt) => atHook.Add((engineRPM, engineHeat));
    }

    [Fact]
    public void Game_code_runs_before_the_start_up_and_between_the_engine_and_heat_updates()
    {
        using var track = new Track(name => TestTrack.Car<RecordingVehicle>(name, TestTrack.StartPoint, Quaternion.Identity));
        var car = (RecordingVehicle)track.Car;
        Assert.False(car.setUpBeforeCreation);
        Assert.True(car.wheels[0].isFront);
        Assert.False(car.useDamage);
        Assert.Equal(37.9f, car.fuelLevel);
        track.Pedals(1f);
        var heatAfter = new List<float>();
        var rpmAfter = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            track.Run(Track.Frame);
            heatAfter.Add(car.engineHeat);
            rpmAfter.Add(car.engineRPM);
        }
        // The hook also fired while the car settled, so only the last 50 records are kept. They
        // pair up with the loop's frames because the hook runs once per frame here.
        var seen = car.atHook.TakeLast(50).ToList();
        // At the hook, engine speed already equals the end-of-frame value while heat is still the
        // previous frame's, which places the hook between the two updates. Index 0 is skipped
        // because it has no earlier heat sample.
        for (int i = 1; i < 50; i++)
        {
            Assert.Equal(rpmAfter[i], seen[i].rpm);
            Assert.Equal(heatAfter[i - 1], seen[i].heat);
        }
        Assert.True(heatAfter[^1] > heatAfter[0], "the engine warms up");
        Assert.Equal(37.9f, car.fuelLevel);
    }

    [Fact]
    public void Fuel_burns_with_engine_speed_and_running_dry_cuts_the_throttle_and_stops_the_engine()
    {
        using var track = new Track();
        var car = track.Car;
        car.fuelLevel = 2f;
        car.fuelConsumptionRate = 4f;
        track.Pedals(1f);
        track.RunUntil(() => !car.engineRunning, 20f);
        // One more frame lets the throttle cut show in throttleInput, although the pedal is still
        // fully pressed.
        track.Run(Track.Frame);
        Assert.Equal(0f, car.fuelLevel);
        Assert.Equal(0f, car.throttleInput);
        float coasting = car.speed;
        Assert.True(coasting > 10f, $"ran dry at {coasting} km/h");
        track.RunUntil(() => car.speed < 0.5f, 60f);
        Assert.False(car.engineRunning);
        Assert.Equal(0f, car.fuelLevel);

        // An empty tank must make this call leave the engine off.
        car.StartEngine();
        Assert.False(car.engineRunning);
        car.fuelLevel = 100f;
        car.StartEngine();
        track.Run(1f);
        Assert.True(car.engineRunning);
        Assert.True(car.speed > 3f, $"refuelled car at {car.speed} km/h");
        Assert.True(car.fuelLevel <= car.fuelTank);
    }

    [Fact]
    public void The_start_key_stops_and_starts_the_engine_and_the_throttle_starts_a_stopped_one()
    {
        using var track = new Track();
        var car = track.Car;
        track.Host.Tap(KeyCode.I);
        Assert.False(car.engineRunning);
        track.Run(1f);
        // Precision 0 compares after rounding to whole numbers, so 0.4 rpm passes and 0.6 does
        // not.
        Assert.Equal(0f, car.engineRPM, 0);
        track.Host.Tap(KeyCode.I);
        Assert.True(car.engineRunning);
        // Stops the engine again, so that the half-pressed throttle below is what restarts it.
        track.Host.Tap(KeyCode.I);
        track.Pedals(0.5f);
        track.Run(0.1f);
        Assert.True(car.engineRunning);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_and_the_throttle_takes_it_forward_again()
    {
        using var track = new Track();
        var car = track.Car;
        track.Pedals(0f, 1f);
        track.Run(3f);
        Assert.Equal(-1, car.currentGear);
        Assert.Equal(-1, car.direction);
        Assert.True(car.forwardSpeed < -10f, $"reversing at {car.forwardSpeed}");
        Assert.True(car.forwardSpeed > -car.maxReverseSpeed - 3f);
        // In reverse the held brake pedal is reported as throttle, and the brake itself reads
        // zero.
        Assert.True(car.brakeInput == 0f && car.throttleInput > 0.9f);
        track.Pedals(1f);
        track.RunUntil(() => car.forwardSpeed > 10f, 10f);
        Assert.Equal(1, car.currentGear);
    }

    [Fact]
    public void A_repair_request_clears_the_damage_of_a_crash()
    {
        using var track = new Track(extra: _ =>
        {
            var wall = new GameObject("Wall");
            // With the size below, the wall spans heights 0 to 2 and its near face is at z = 39.5.
            wall.transform.position = new Vector3(0f, 1f, 40f);
            wall.AddComponent<Jadde.Platform.Physics.BoxCollider>().size = new Vector3(20f, 2f, 1f);
        });
        var car = track.Car;
        track.Pedals(1f);
        track.RunUntil(() => car.damage > 0f, 15f);
        // Releasing the throttle stops the car from driving on into the wall while the repair is
        // handled.
        track.Pedals(0f);
        car.repairNow = true;
        track.Run(Track.Frame * 2);
        Assert.Equal(0f, car.damage);
        Assert.False(car.repairNow);
    }

    [Fact]
    public void The_active_player_vehicle_is_the_one_the_player_drives_not_an_ai_car()
    {
        using var track = new Track(extra: _ =>
        {
            var police = TestTrack.Car("Police", new Vector3(20f, 0f, 0f), Quaternion.Identity);
            police.AddComponent<ChaseAI>();
        });
        Assert.Same(track.Car, VehicleManager.activePlayerVehicle);
        // The other car is still active, so null shows that it is not picked as a replacement.
        track.Car.gameObject.SetActive(false);
        Assert.Null(VehicleManager.activePlayerVehicle);
    }
}
