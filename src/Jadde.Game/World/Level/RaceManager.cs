using Jadde.Game.Garage;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Level;

/// <summary>
/// Sets the driving level up for the mode stored under "RACE" when the level starts: which spawn group
/// is shown, which score display, the dirt ramp, and the traffic of the city mode. In the ramp mode the
/// player's engine gets the package's full torque one second (game time) after the start.
/// </summary>
public sealed class RaceManager : Behaviour
{
    public const string ModeKey = "RACE";
    public const string InCity = "InCity";
    public const string InDrift = "InDrift";
    public const string InErtefa = "InErtefa";

    /// <summary>The ramp mode's engine torque: the package's maximum.</summary>
    public const float RampTorque = PlayerVehicle.MaxEngineTorque;

    public GameObject? DriftScore;
    public GameObject? RampScore;
    public GameObject? KhakiRamp;
    public GameObject? InCitySpawn;
    public GameObject? InDriftSpawn;
    public GameObject? InErtefaSpawn;
    public List<GameObject> Traffics = new();

    protected override void Start()
    {
        StartCoroutine(BoostTorqueAfterDelay());
        switch (Prefs.GetString(ModeKey))
        {
            case InCity:
                Show(InCitySpawn, true);
                Show(DriftScore, false);
                Show(RampScore, false);
                Show(KhakiRamp, false);
                foreach (var traffic in Traffics) Show(traffic, true);
                break;
            case InDrift:
                Show(InDriftSpawn, true);
                Show(DriftScore, true);
                Show(RampScore, false);
                Show(KhakiRamp, false);
                break;
            case InErtefa:
                Show(InErtefaSpawn, true);
                Show(DriftScore, false);
                Show(RampScore, true);
                Show(KhakiRamp, true);
                break;
        }
    }

    private IEnumerator BoostTorqueAfterDelay()
    {
        yield return new WaitForSeconds(1f);
        if (Prefs.GetString(ModeKey) != InErtefa) yield break;
        var player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag);
        var vehicle = player?.GetComponent<PlayerVehicle>();
        if (vehicle is not null) vehicle.engineTorque = RampTorque;
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target is not null) target.SetActive(shown);
    }
}
