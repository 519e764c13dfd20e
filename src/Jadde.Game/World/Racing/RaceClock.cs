using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// Times the player's lap on the finish line: it runs from the level screen's START, shows on the
/// screen through the rival's lap-time fields, and when the player reaches the line first it stores
/// the lap there and tells the screen the race is over. A rival first ends the clock with no result.
/// </summary>
public sealed class RaceClock : Behaviour
{
    public float lapTime;
    public bool decided;

    protected override void Update()
    {
        var screen = GameUI.manage;
        if (decided || screen is null || !screen.gameStarted) return;
        lapTime += Time.deltaTime;
        var racer = AIControl.CurrentVehicle?.AIVehicle;
        if (racer is not null) racer.playerCurrentTime = lapTime;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (decided) return;
        decided = true;
        if (other.gameObject.tag == EndRace.RacerTag) return;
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
