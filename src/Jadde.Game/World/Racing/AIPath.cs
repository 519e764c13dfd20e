namespace Jadde.Game.World.Racing;

/// <summary>The parent of a path's nodes, which are its children in driving order.</summary>
public sealed class AIPath : Behaviour
{
    public Color pathColor = new(1f, 0.5f, 0f, 1f);

    /// <summary>
    /// The authoring step, run once when a scene lays the path out (never during play): the children
    /// are numbered from 1 and named so; each gets a node linked to the children numbered one before
    /// and one after it, and turns to face its next node.
    /// </summary>
    public void LinkNodes()
    {
        var children = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++) children.Add(transform.GetChild(i));
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.gameObject.name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var node = child.gameObject.GetComponent<AINode>() ?? child.gameObject.AddComponent<AINode>();
            node.GizmosColor = pathColor;
            node.nextNode = i + 1 < children.Count ? children[i + 1] : null;
            node.previousNode = i > 0 ? children[i - 1] : null;
        }
        foreach (var child in children)
        {
            var next = child.gameObject.GetComponent<AINode>()!.nextNode;
            if (next is not null && next.position != child.position) child.rotation = Rotation.LookRotation(next.position - child.position, Vector3.UnitY);
        }
    }
}
