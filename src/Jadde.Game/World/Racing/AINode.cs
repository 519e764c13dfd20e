namespace Jadde.Game.World.Racing;

/// <summary>One node of the rival's path; it faces its next node.</summary>
public sealed class AINode : Behaviour
{
    public Transform? nextNode;
    public Transform? previousNode;
    public NodeSetting nodeSetting = new();
    public Color GizmosColor = new(1f, 1f, 1f, 1f);
}
