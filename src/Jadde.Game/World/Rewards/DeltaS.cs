using Jadde.Game.Garage;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Rewards;

/// <summary>
/// The drift counter: while the player's car slides beyond ±0.4 of drift it counts points, gold and the
/// drift's clock; when the drift ends it pays the whole gold earned. The score counts the whole visit.
/// </summary>
public sealed class DeltaS : RewardCounter
{
    public const float QualifyingDrift = 0.4f;

    public PlayerVehicle? Car;
    public float driftScore;

    protected override void Start() => Car = FindPlayerCar();

    protected override void Update()
    {
        Car = FindPlayerCar();
        if (Car is null) return;
        if (Car.driftingNow)
        {
            if (Car.driftAngle > QualifyingDrift || Car.driftAngle < -QualifyingDrift)
            {
                clock += Time.deltaTime;
                driftScore += FrameStep;
                pendingGold += FrameStep;
            }
        }
        else if (!PayOut()) return;
        ShowLabels(driftScore);
    }

    internal static PlayerVehicle? FindPlayerCar() => GameObject.FindWithTag(UpdateAllSaves.PlayerTag)?.GetComponent<PlayerVehicle>();
}
