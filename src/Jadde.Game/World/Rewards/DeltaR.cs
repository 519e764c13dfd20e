using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Rewards;

/// <summary>
/// The stunt counter: shows the points the ramp zones give (3 a ramp) and pays gold for time in the
/// air: while the player's suspension wheel is off the ground its clock runs and points and gold
/// build up, and the first frame back on the ground pays the whole gold earned.
/// </summary>
public sealed class DeltaR : RewardCounter
{
    public const string SuspensionTag = "SPORT_SUSPENSION";

    public VehicleWheel? Whell;
    public float SC;

    protected override void Update()
    {
        Whell = GameObject.FindWithTag(SuspensionTag)?.GetComponent<VehicleWheel>();
        if (Whell is null) return;
        if (InTheAir(Whell))
        {
            clock += Time.deltaTime;
            SC += FrameStep;
            pendingGold += FrameStep;
        }
        else if (!PayOut()) return;
        ShowLabels(SC);
    }

    /// <summary>A wheel touching nothing on a car moving faster than 18 km/h: the car is jumping, not just set down.</summary>
    private static bool InTheAir(VehicleWheel wheel)
    {
        var collider = wheel.wheelCollider;
        if (collider is null || collider.isGrounded) return false;
        var body = collider.attachedRigidbody;
        return body is not null && body.velocity.LengthSquared() > 25f;
    }
}
