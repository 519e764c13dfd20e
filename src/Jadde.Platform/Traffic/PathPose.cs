using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Traffic;

/// <summary>Puts a path follower at its pose for this physics step, through its kinematic body when it has one.</summary>
internal static class PathPose
{
    public static void Apply(Transform transform, Rigidbody? body, Vector3 at, Quaternion facing)
    {
        if (body is not null && body.isKinematic)
        {
            // A body that stood still long enough has been put to sleep, and a sleeping body does not move.
            if (body.IsSleeping()) body.WakeUp();
            body.MovePosition(at);
            body.MoveRotation(facing);
        }
        else
        {
            transform.position = at;
            transform.rotation = facing;
        }
    }
}
