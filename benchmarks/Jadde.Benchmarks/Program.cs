using BenchmarkDotNet.Running;

namespace Jadde.Benchmarks;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher, or with <c>drive</c> two plain 60 s runs of the physics scene, the
    /// first with the start-up compilation and the second warm, that report their time, allocation and
    /// how the lap went.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["drive"])
        {
            Console.WriteLine("first: " + PhysicsBenchmarks.RunSixtySeconds());
            Console.WriteLine("warm:  " + PhysicsBenchmarks.RunSixtySeconds());
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
