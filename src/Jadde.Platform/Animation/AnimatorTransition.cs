namespace Jadde.Platform.Animation;

/// <summary>Leaves <see cref="from"/> for <see cref="to"/> when a bool parameter has the given value, blending over a duration.</summary>
public sealed record AnimatorTransition(AnimatorState from, AnimatorState to, string parameter, bool value, float duration);
