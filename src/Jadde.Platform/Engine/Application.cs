namespace Jadde.Platform.Engine;

/// <summary>The application as game code sees it.</summary>
public static class Application
{
    /// <summary>Asks the host to quit after this frame; the save is written on the way out.</summary>
    public static void Quit() => GameHost.RequireCurrent().RequestQuit();

    public static bool isQuitRequested => GameHost.RequireCurrent().QuitRequested;

    /// <summary>The player's data folder, or empty when the host keeps the save in memory only.</summary>
    public static string persistentDataPath => GameHost.RequireCurrent().DataFolderPath ?? "";

    /// <summary>The frame rate the front end aims for; 0 or less means as fast as vsync allows.</summary>
    public static int targetFrameRate { get; set; } = -1;
}
