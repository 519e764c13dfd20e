using BenchmarkDotNet.Running;

namespace Jadde.Benchmarks;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher, or with <c>drive</c> one plain 60 s run of the physics scene that
    /// reports its time, allocation and how the lap went.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["drive"])
        {
            Console.WriteLine(PhysicsBenchmarks.RunSixtySeconds());
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
