using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Animation;

/// <summary>One bone's local rotation in a state's pose.</summary>
public readonly record struct AnimatorPose(Transform bone, Quaternion localRotation);
