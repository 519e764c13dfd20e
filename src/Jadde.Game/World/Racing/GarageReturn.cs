using Jadde.Game.Frontend;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The way back from the racing menu: the menu asks for it and opens the garage through the loading
/// screen, and this component, in the garage, opens the start page the player came from by pressing
/// the home page's start button once the pages are set up.
/// </summary>
public sealed class GarageReturn : Behaviour
{
    public Button? startButton;

    /// <summary>The request, kept by the running game until the garage takes it.</summary>
    private sealed class Ticket
    {
        public bool pending;
    }

    /// <summary>Leaves for the garage, to open on its start page.</summary>
    public static void ToStartPage()
    {
        var host = GameHost.RequireCurrent();
        var ticket = host.GetService<Ticket>();
        if (ticket is null) host.SetService(ticket = new Ticket());
        ticket.pending = true;
        Prefs.SetString(LevelLoader.LevelKey, SplashScreen.GarageScene);
        SceneManager.LoadScene(LevelLoader.LoadingScene);
    }

    protected override void Start()
    {
        var ticket = GameHost.RequireCurrent().GetService<Ticket>();
        if (ticket is null || !ticket.pending) return;
        ticket.pending = false;
        startButton?.onClick.Invoke();
    }
}
