namespace Jadde.Game.World.Racing;

/// <summary>What a path node asks of the rival.</summary>
public sealed class NodeSetting
{
    /// <summary>The rival brakes here when it is fast and steering.</summary>
    public bool brakeing;
}
