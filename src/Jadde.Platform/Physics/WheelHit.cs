using System.Numerics;

namespace Jadde.Platform.Physics;

/// <summary>A wheel's contact with the ground in the last physics step.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;

    /// <summary>The tyre's rolling direction along the ground.</summary>
    public Vector3 forwardDir;

    /// <summary>The tyre's sideways direction along the ground, to its right.</summary>
    public Vector3 sidewaysDir;

    /// <summary>The suspension's push in newtons.</summary>
    public float force;

    /// <summary>Spin against ground speed: positive while the tyre spins faster than the road, negative while it locks.</summary>
    public float forwardSlip;

    /// <summary>Sideways sliding against rolling speed: positive while the contact slides to the right.</summary>
    public float sidewaysSlip;

    public Collider collider;
}
