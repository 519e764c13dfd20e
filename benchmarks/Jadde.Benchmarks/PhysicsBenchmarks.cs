using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Benchmarks;

/// <summary>
/// The physics load of a driving level: the player's car lapping a circle at 60 km/h, a chase-AI car
/// after it that is held to 45 km/h (so it follows without catching and pinning the player), 30 crates,
/// and a static world of 2,000 boxes, headless at one physics step per frame.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    public const float Step = 0.02f;
    public const int StaticBoxes = 2000;
    public const int Crates = 30;
    public const float LapSpeed = 60f, ChaseSpeed = 45f;

    private HeadlessHost host = null!;

    /// <summary>The benchmark scene on the vehicle package's test track.</summary>
    public static BuildList Scene() => new BuildList().Add("PhysicsBench", scene =>
    {
        TestTrack.Build(scene);
        var player = TestTrack.Car("PlayerCar", TestTrack.StartPoint, Quaternion.Identity);
        player.tag = ChaseAI.DefaultTargetTag;
        player.AddComponent<LapDriver>();
        var police = TestTrack.Car("Police", new Vector3(0f, 0f, -50f), Quaternion.Identity);
        var chase = police.AddComponent<ChaseAI>();
        chase.detectionRadius = 200f;
        chase.maximumSpeed = ChaseSpeed;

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
        return h;
    }

    /// <summary>
    /// Drives the player's car round a circle of 60 m radius that starts at the start point (turning
    /// right, inside the ring of blocks and clear of the crates), aiming at a point a little ahead on it
    /// and holding <see cref="LapSpeed"/>.
    /// </summary>
    private sealed class LapDriver : Behaviour
    {
        public static readonly Vector3 Centre = new(60f, 0f, 0f);
        private const float Radius = 60f, LookAhead = 12f, FullSteerAngle = 25f;

        private PlayerVehicle car = null!;

        protected override void Awake()
        {
            car = GetComponent<PlayerVehicle>()!;
            car.externalController = true;
        }

        protected override void Update()
        {
            Vector3 flat = transform.position - Centre;
            flat.Y = 0f;
            Vector3 radial = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : -Vector3.UnitX;
            Vector3 ahead = Centre + radial * Radius + Vector3.Cross(Vector3.UnitY, radial) * LookAhead;
            Vector3 local = transform.InverseTransformPoint(ahead);
            float steer = Math.Clamp(MathF.Atan2(local.X, local.Z) * 57.29578f / FullSteerAngle, -1f, 1f);
            float throttle = car.speed < LapSpeed ? Math.Clamp((LapSpeed - car.speed) * 0.1f, 0f, 1f) : 0f;
            float brake = car.speed > LapSpeed + 5f ? 0.5f : 0f;
            car.SetInputs(throttle, brake, steer);
        }
    }

    /// <summary>Where a position is round the lap circle, as an angle about its centre.</summary>
    private static float LapAngle(Vector3 position) => MathF.Atan2(position.X - LapDriver.Centre.X, position.Z - LapDriver.Centre.Z);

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

    /// <summary>
    /// Simulates 60 s (3,000 steps) after a 5 s warm-up and reports time and allocation per step, the
    /// laps driven and the slowest the player went, so a run where the chase car pins the player shows.
    /// </summary>
    public static string RunSixtySeconds()
    {
        using var h = Start();
        h.Step(250, Step);
        var car = h.Get<PlayerVehicle>("PlayerCar");
        var police = h.Get<PlayerVehicle>("Police");
        const int steps = 3000, sampleEvery = 50;
        float turned = 0f, slowest = float.MaxValue, lastAngle = LapAngle(car.transform.position);
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps / sampleEvery; i++)
        {
            h.Step(sampleEvery, Step);
            float angle = LapAngle(car.transform.position);
            turned += MathF.Abs(MathF.IEEERemainder(angle - lastAngle, 2f * MathF.PI));
            lastAngle = angle;
            slowest = MathF.Min(slowest, car.speed);
        }
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return $"60 s simulated in {watch.Elapsed.TotalSeconds:0.000} s: {watch.Elapsed.TotalMilliseconds * 1000.0 / steps:0.0} µs per step, " +
               $"{(double)allocated / steps:0.0} B allocated per step; {turned / (2f * MathF.PI):0.0} laps, the player never below {slowest:0} km/h, " +
               $"at {car.speed:0} km/h at the end with the police {Vector3.Distance(car.transform.position, police.transform.position):0} m behind";
    }
}
