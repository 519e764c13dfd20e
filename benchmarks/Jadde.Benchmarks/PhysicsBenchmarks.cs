using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Benchmarks;

/// <summary>
/// The physics load of a driving level: the player's car lapping a circle, a chase-AI car after it,
/// 30 crates, and a static world of 2,000 boxes, headless at one physics step per frame.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    public const float Step = 0.02f;
    public const int StaticBoxes = 2000;
    public const int Crates = 30;

    private HeadlessHost host = null!;

    /// <summary>The benchmark scene on the vehicle package's test track.</summary>
    public static BuildList Scene() => new BuildList().Add("PhysicsBench", scene =>
    {
        TestTrack.Build(scene);
        var player = TestTrack.Car("PlayerCar", TestTrack.StartPoint, Quaternion.Identity);
        player.tag = ChaseAI.DefaultTargetTag;
        var police = TestTrack.Car("Police", new Vector3(0f, 0f, -50f), Quaternion.Identity);
        police.AddComponent<ChaseAI>().detectionRadius = 200f;

        // The town: a ring of blocks around the circle the car laps, out of its way.
        for (int i = 0; i < StaticBoxes; i++)
        {
            float angle = i * 2.39996f;
            float radius = 160f + (i % 40) * 6f;
            var block = new GameObject($"Block{i}");
            block.transform.position = new Vector3(MathF.Sin(angle) * radius, 2f, MathF.Cos(angle) * radius);
            block.transform.rotation = Rotation.Euler(0f, angle * 57.3f, 0f);
            block.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 4f);
        }

        // Crates in three piles beside the circle, some of them knocked about by the cars.
        for (int i = 0; i < Crates; i++)
        {
            var crate = new GameObject($"Crate{i}");
            crate.transform.position = new Vector3(-60f + (i % 3) * 40f, 0.5f + (i / 3 % 5) * 1.05f, 70f + i / 15 * 3f);
            crate.AddComponent<BoxCollider>().size = Vector3.One;
            crate.AddComponent<Rigidbody>().mass = 40f;
        }
    });

    private static HeadlessHost Start()
    {
        var h = new HeadlessHost(Scene());
        h.Load("PhysicsBench");
        h.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.55f);
        h.Input.SetGamepadAxis(GamepadAxis.LeftX, 0.45f);
        return h;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = Start();
        host.Step(250, Step);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame holding one physics step.</summary>
    [Benchmark]
    public void PhysicsStep() => host.Step(1, Step);

    /// <summary>Simulates 60 s (3,000 steps) after a 5 s warm-up and reports time and allocation per step.</summary>
    public static string RunSixtySeconds()
    {
        using var h = Start();
        h.Step(250, Step);
        const int steps = 3000;
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        h.Step(steps, Step);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var car = h.Get<PlayerVehicle>("PlayerCar");
        var police = h.Get<PlayerVehicle>("Police");
        return $"60 s simulated in {watch.Elapsed.TotalSeconds:0.000} s: {watch.Elapsed.TotalMilliseconds * 1000.0 / steps:0.0} µs per step, " +
               $"{(double)allocated / steps:0.0} B allocated per step; player at {car.speed:0} km/h, police {Vector3.Distance(car.transform.position, police.transform.position):0} m behind";
    }
}
