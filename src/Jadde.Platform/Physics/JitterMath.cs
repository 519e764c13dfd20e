using System.Numerics;
using Jitter2.LinearMath;

namespace Jadde.Platform.Physics;

/// <summary>Conversions between the game's System.Numerics maths and Jitter's; both keep x, y, z as they are.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Rotation then per-axis scale, as Jitter's column-vector matrix.</summary>
    public static JMatrix RotationScale(Quaternion rotation, Vector3 scale)
    {
        JMatrix r = JMatrix.CreateFromQuaternion(rotation.ToJ());
        JMatrix s = JMatrix.CreateScale(scale.X, scale.Y, scale.Z);
        return JMatrix.Multiply(r, s);
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(JQuaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>World inverse inertia applied to a vector (Jitter keeps it as a symmetric matrix).</summary>
    public static Vector3 MulInverseInertia(in JSymmetricMatrix m, Vector3 v)
    {
        JVector jv = v.ToJ();
        JSymmetricMatrix copy = m;
        return JVector.Transform(jv, copy).ToV();
    }
}
