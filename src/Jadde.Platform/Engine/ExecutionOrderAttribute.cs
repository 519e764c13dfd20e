namespace Jadde.Platform.Engine;

/// <summary>
/// Orders a behaviour's callbacks against others: lower runs first (default 0). The save store uses a
/// low order so that its first-run step is done before any other component of its scene wakes.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
