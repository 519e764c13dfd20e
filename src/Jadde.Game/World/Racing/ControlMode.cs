namespace Jadde.Game.World.Racing;

/// <summary>The input style of a race level.</summary>
public enum ControlMode
{
    Simple = 1,
    Mobile = 2,
}
