namespace Jadde.Game.World.Racing;

/// <summary>
/// The back key on a race track (Escape on the desktop): it opens the level screen's pause panel and
/// closes it again. Once the race is decided or the screen is leaving, the key does nothing.
/// </summary>
public sealed class PauseKey : Behaviour
{
    public GameUI? screen;
    public RaceClock? clock;

    protected override void Update()
    {
        if (screen is null || !Input.GetBackKeyDown()) return;
        if (screen.gameRest || screen.gameFinished || (clock is not null && clock.decided)) return;
        if (screen.gamePaused) screen.ResumeGame();
        else screen.PauseGame();
    }
}
