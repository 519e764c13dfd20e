namespace Jadde.Platform.Engine;

/// <summary>
/// A scene loading in the background. While activation is held, progress stops at 0.9; once it is
/// allowed the scene replaces the loaded one at the start of a following frame and the load is done.
/// </summary>
public sealed class AsyncOperation
{
    internal readonly int buildIndex;
    internal Scene? staged;
    internal IEnumerator<float>? work;
    internal bool built;

    internal AsyncOperation(int buildIndex) => this.buildIndex = buildIndex;

    /// <summary>0 to 0.9 while building, 0.9 while activation is held, 1 when done.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>When false, the built scene waits at 0.9 instead of replacing the loaded one.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }
}
