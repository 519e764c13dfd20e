namespace Jadde.Platform.Physics;

/// <summary>Discrete collision checks once per step, or continuous checks for fast bodies.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
