using Jadde.Game.Garage;
using Jadde.Platform.Vehicles;

namespace Jadde.Game.World.Racing;

/// <summary>
/// Times the player's lap. The player's car is held on the grid until the level screen's START and
/// the clock runs from that moment, so no part of the lap goes untimed and a throttle pressed early
/// gains nothing. The lap shows on the screen through the rival's lap-time fields. When the player
/// finishes first it stores the lap there and tells the screen the race is over; a rival first ends
/// the clock with no result.
/// </summary>
public sealed class RaceClock : Behaviour
{
    public float lapTime;
    public bool decided;
    public bool released;

    private PlayerVehicle? player;

    protected override void Update()
    {
        var screen = GameUI.manage;
        if (!released)
        {
            released = screen is null || screen.gameStarted;
            if (!player) player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag)?.GetComponent<PlayerVehicle>();
            if (player is not null) player.canControl = released;
            if (!released) return;
        }
        if (decided) return;
        lapTime += Time.deltaTime;
        var racer = AIControl.CurrentVehicle?.AIVehicle;
        if (racer is not null) racer.playerCurrentTime = lapTime;
    }

    /// <summary>A car finished: the first one decides.</summary>
    public void Crossed(GameObject car)
    {
        if (decided) return;
        decided = true;
        if (car.tag == EndRace.RacerTag) return;
        var racer = AIControl.CurrentVehicle?.AIVehicle;
        if (racer is not null)
        {
            racer.playerCurrentTime = lapTime;
            racer.playerLastTime = lapTime;
            racer.playerBestTime = lapTime;
        }
        var screen = GameUI.manage;
        if (screen is not null) screen.gameFinished = true;
    }
}
