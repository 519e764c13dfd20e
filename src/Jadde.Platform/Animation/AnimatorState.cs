namespace Jadde.Platform.Animation;

/// <summary>A state of a layer: a still pose of some bones, held while the state plays.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimatorPose[] pose)
    {
        this.name = name;
        this.pose = pose;
    }

    public string name { get; }

    public IReadOnlyList<AnimatorPose> pose { get; }
}
