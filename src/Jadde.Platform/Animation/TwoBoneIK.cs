using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Animation;

/// <summary>
/// Bends a two-bone limb (shoulder, elbow, hand) so the hand reaches a target: the bone lengths stay
/// as modelled, the elbow stays in the plane of the limb's present bend, or of the hint as far as its
/// weight says, and a target out of reach is approached along the straight limb.
/// </summary>
public static class TwoBoneIK
{
    private const float Slack = 1e-4f;

    public static void Solve(Transform upper, Transform fore, Transform hand, Vector3 target, Vector3? hint, float hintWeight)
    {
        Vector3 shoulder = upper.position, elbow = fore.position, wrist = hand.position;
        float a = Vector3.Distance(shoulder, elbow), b = Vector3.Distance(elbow, wrist);
        if (a < Slack || b < Slack || !Mathf.IsFinite(target)) return;

        Vector3 toTarget = target - shoulder;
        float distance = toTarget.Length();
        if (distance < Slack) return;
        Vector3 axis = toTarget / distance;
        distance = Math.Clamp(distance, MathF.Abs(a - b) + Slack, a + b - Slack);

        Vector3 bend = Perpendicular(elbow - shoulder, axis);
        if (hint is { } h && hintWeight > 0f)
        {
            Vector3 toward = Perpendicular(h - shoulder, axis);
            if (toward != Vector3.Zero) bend = bend == Vector3.Zero ? toward : Normalized(Vector3.Lerp(bend, toward, hintWeight), toward);
        }
        if (bend == Vector3.Zero) bend = Perpendicular(-Vector3.UnitY, axis);
        if (bend == Vector3.Zero) bend = Perpendicular(Vector3.UnitZ, axis);

        // The elbow's place along the shoulder-target line and off it, from the bone lengths.
        float along = (a * a - b * b + distance * distance) / (2f * distance);
        float off = MathF.Sqrt(MathF.Max(0f, a * a - along * along));
        Vector3 newElbow = shoulder + axis * along + bend * off;
        Vector3 reach = shoulder + axis * distance;

        upper.rotation = Rotation.FromToRotation(elbow - shoulder, newElbow - shoulder) * upper.rotation;
        Vector3 elbowNow = fore.position, wristNow = hand.position;
        fore.rotation = Rotation.FromToRotation(wristNow - elbowNow, reach - elbowNow) * fore.rotation;
    }

    /// <summary>The unit part of v at right angles to the axis, or zero when v lies along it.</summary>
    private static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        Vector3 p = v - axis * Vector3.Dot(v, axis);
        float length = p.Length();
        return length > 1e-5f ? p / length : Vector3.Zero;
    }

    private static Vector3 Normalized(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : fallback;
    }
}
