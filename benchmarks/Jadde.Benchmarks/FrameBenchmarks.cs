/*
 * Builds 1,000 spinning parents, each with a drifting child, plus one tagged player, and times the
 * stepping of the host that runs them. Setup creates the host, loads the scene built by Build and
 * steps it before the measured Frame calls; Cleanup disposes the same host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jadde.Platform.Engine;

namespace Jadde.Benchmarks;

/// <summary>One frame of a scene of 2,000 objects whose behaviours move and read their transforms.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost host = null!;

    private sealed class Spinner : Behaviour
    {
        public float Speed;

        protected override void Update()
        {
            transform.Rotate(0f, Speed * Time.deltaTime, 0f);
            if (transform.position.Y < -100f) Speed = 0f;
        }
    }

    private sealed class Drifter : Behaviour
    {
        private Vector3 velocity = new(0.1f, 0f, 0.2f);

        protected override void FixedUpdate() => transform.localPosition += velocity * Time.deltaTime;

        protected override void LateUpdate()
        {
            // Build creates an object with this tag, so the lookup finds it and the velocity keeps
            // its sign; the cost of the search is still paid.
            if (GameObject.FindWithTag("_PLAYER") is null) velocity = -velocity;
        }
    }

    private static void Build(Scene scene)
    {
        var player = new GameObject("Player") { tag = "_PLAYER" };
        for (int i = 0; i < 1000; i++)
        {
            var parent = new GameObject($"Parent{i}");
            // Speeds run from 0 to 89, so parents 0, 90, 180 and so on stand still.
            parent.AddComponent<Spinner>().Speed = i % 90;
            var child = new GameObject($"Child{i}");
            child.transform.SetParent(parent.transform, false);
            child.AddComponent<Drifter>();
        }
        player.transform.position = Vector3.One;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new BuildList().Add("Bench", Build), seed: 1);
        host.LoadSceneNow("Bench");
        // 120 steps of 1/60 s put two simulated seconds behind the scene before timing starts.
        for (int i = 0; i < 120; i++) host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one 1/60 s frame, 2,000 objects")]
    public void Frame() => host.Step(1f / 60f);
}
