using System.Numerics;

namespace Jadde.Platform.Animation;

/// <summary>
/// A layer of an animator: states with still poses and bool-driven transitions between them. The
/// first state added is where the layer starts; a transition cross-fades the poses of the two states.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private AnimatorState? previous;
    private float blend = 1f, blendDuration;

    internal AnimatorLayer(string name) => this.name = name;

    public string name { get; }

    public AnimatorState? currentState { get; private set; }

    /// <summary>How far the cross-fade into the current state has come, 0 to 1.</summary>
    public float transitionProgress => blend;

    public AnimatorState AddState(string stateName, params AnimatorPose[] pose)
    {
        ArgumentNullException.ThrowIfNull(pose);
        foreach (var p in pose) ArgumentNullException.ThrowIfNull(p.bone);
        var state = new AnimatorState(stateName, pose);
        states.Add(state);
        currentState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, string parameter, bool value, float duration)
    {
        if (!states.Contains(from) || !states.Contains(to)) throw new ArgumentException("both states must belong to this layer");
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a duration is a finite number of seconds, 0 or more");
        var transition = new AnimatorTransition(from, to, parameter, value, duration);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Takes the first transition whose condition holds, advances the fade and poses the bones.</summary>
    internal void Play(Animator animator, float dt)
    {
        if (currentState is null) return;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.from != currentState || animator.GetBool(t.parameter) != t.value) continue;
            previous = currentState;
            currentState = t.to;
            blendDuration = t.duration;
            blend = t.duration > 0f ? 0f : 1f;
            break;
        }
        if (blend < 1f) blend = blendDuration > 0f ? Math.Min(1f, blend + dt / blendDuration) : 1f;

        var pose = currentState.pose;
        for (int i = 0; i < pose.Count; i++)
        {
            var p = pose[i];
            if (!p.bone) continue;
            var from = blend < 1f && previous is not null ? PoseOf(previous, p.bone) ?? p.bone.localRotation : p.localRotation;
            p.bone.localRotation = blend < 1f ? Quaternion.Slerp(from, p.localRotation, blend) : p.localRotation;
        }
    }

    private static Quaternion? PoseOf(AnimatorState state, Engine.Transform bone)
    {
        var pose = state.pose;
        for (int i = 0; i < pose.Count; i++)
            if (pose[i].bone == bone) return pose[i].localRotation;
        return null;
    }
}
