namespace Jadde.Game.World.Racing;

/// <summary>
/// Times the player's lap: it runs from the level screen's START and shows on the screen through the
/// rival's lap-time fields. When the player reaches the finish first it stores the lap there and tells
/// the screen the race is over; a rival first ends the clock with no result.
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

    /// <summary>A car reached the finish: the first one decides.</summary>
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
