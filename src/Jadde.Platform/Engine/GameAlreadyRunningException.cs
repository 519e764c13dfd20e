namespace Jadde.Platform.Engine;

/// <summary>Another running game (or another open store in this process) holds the data folder.</summary>
public sealed class GameAlreadyRunningException : Exception
{
    public GameAlreadyRunningException(string dataFolder, Exception? innerException = null)
        : base($"Jadde is already running with data folder {dataFolder}", innerException)
    {
        Folder = dataFolder;
    }

    /// <summary>The folder whose lock is held.</summary>
    public string Folder { get; }
}
