namespace Jadde.Game.World.Freight;

/// <summary>
/// Lets a hauled trailer swing about the hitch it hangs on: its axles trail behind on the ground, so
/// the trailer cuts corners the way a towed one does instead of turning rigidly with the car.
/// </summary>
public sealed class TrailerFollow : Behaviour
{
    /// <summary>From the hitch to the trailer's axles, in metres.</summary>
    public float axleDistance = 7f;

    /// <summary>How far the trailer may swing to either side before it would strike the car.</summary>
    public float maxAngle = 75f;

    private Vector3 axle;
    private bool placed;

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        var hitch = transform.parent;
        if (hitch is null) return;
        Vector3 eye = hitch.position;
        if (!placed)
        {
            axle = eye - hitch.forward * axleDistance;
            placed = true;
        }
        Vector3 towards = hitch.InverseTransformDirection(eye - axle);
        if (towards.X * towards.X + towards.Z * towards.Z < 1e-6f) return;
        float yaw = Math.Clamp(MathF.Atan2(towards.X, towards.Z) * (180f / MathF.PI), -maxAngle, maxAngle);
        transform.localRotation = Rotation.AngleAxis(yaw, Vector3.UnitY);
        axle = eye - transform.forward * axleDistance;
    }
}
