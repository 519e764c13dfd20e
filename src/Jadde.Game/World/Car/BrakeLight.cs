using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Car;

/// <summary>The brake light's glow: lit while the car brakes (in reverse, while the pedal that drives it back is held).</summary>
public sealed class BrakeLight : Behaviour
{
    public PlayerVehicle? rc;

    private LensFlare? flare;

    protected override void Awake() => flare = GetComponent<LensFlare>();

    protected override void Update()
    {
        if (rc is null || flare is null) return;
        bool lit = rc.brakeInput > 0f;
        if (flare.enabled != lit) flare.enabled = lit;
    }
}
