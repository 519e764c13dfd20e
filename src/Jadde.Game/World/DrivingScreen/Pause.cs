namespace Jadde.Game.World.DrivingScreen;

/// <summary>The pause panel: while it is shown the game stands still, whoever else sets the time scale.</summary>
public sealed class Pause : Behaviour
{
    protected override void Update() => Time.timeScale = 0f;

    public void Resume()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
