using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// One wheel of a package vehicle: its wheel collider, what the wheel does (steer, drive, brake,
/// handbrake) and its visible model, which follows the collider's pose every frame.
/// </summary>
public sealed class VehicleWheel : Behaviour
{
    public WheelCollider? wheelCollider;
    public Transform? wheelModel;

    /// <summary>Turn applied to the model after the wheel's pose, for meshes built along another axis.</summary>
    public Quaternion modelRotationOffset = Quaternion.Identity;

    public bool canSteer;
    public bool canPower;
    public bool canBrake = true;
    public bool canHandbrake;

    /// <summary>How far the suspension is pushed in, in metres, eased so that it moves smoothly.</summary>
    public float compression { get; private set; }

    /// <summary>How hard the tyre slides, from 0 (rolling) to 1 (skidding).</summary>
    public float skid { get; private set; }

    /// <summary>Set by the vehicle from where the wheel sits on the car.</summary>
    public bool isFront { get; internal set; }

    public bool isLeft { get; internal set; }

    internal WheelFrictionCurve baseForward, baseSideways;
    internal bool curvesCaptured;

    protected override void Awake()
    {
        wheelCollider ??= GetComponent<WheelCollider>();
    }

    internal void CaptureCurves()
    {
        if (wheelCollider is null || curvesCaptured) return;
        baseForward = wheelCollider.forwardFriction;
        baseSideways = wheelCollider.sidewaysFriction;
        curvesCaptured = true;
    }

    protected override void Update()
    {
        if (wheelCollider is null) return;
        float dt = Time.deltaTime;
        compression = Mathf.Lerp(compression, wheelCollider.isGrounded ? wheelCollider.suspensionCompression : 0f, dt * 10f);
        float target = 0f;
        if (wheelCollider.GetGroundHit(out WheelHit hit))
        {
            float along = MathF.Abs(hit.forwardSlip) / MathF.Max(wheelCollider.forwardFriction.extremumSlip, 0.05f);
            float across = MathF.Abs(hit.sidewaysSlip) / MathF.Max(wheelCollider.sidewaysFriction.extremumSlip, 0.05f);
            target = Mathf.Clamp01((MathF.Max(along, across) - 1f) * 0.7f);
        }
        skid = Mathf.MoveTowards(skid, target, dt * 4f);
    }

    protected override void LateUpdate()
    {
        if (wheelCollider is null || wheelModel is null) return;
        wheelCollider.GetWorldPose(out Vector3 pos, out Quaternion rot);
        wheelModel.SetPositionAndRotation(pos, rot * modelRotationOffset);
    }
}
