using System.Numerics;

namespace Jadde.Platform.Engine;

/// <summary>
/// A named factory that builds a fresh object tree. Instantiating it in a running scene wakes the
/// new components together once the whole tree is built, as a scene load does.
/// </summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var host = GameHost.RequireCurrent();
        var scene = host.SceneForNewObjects();
        scene.BeginBatch();
        GameObject root;
        try
        {
            root = build();
            if (parent is not null) root.transform.SetParent(parent, false);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
        }
        finally
        {
            scene.EndBatch();
        }
        return root;
    }

    public override string ToString() => Name;
}
