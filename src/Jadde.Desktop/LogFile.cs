using System.Globalization;
using System.Text;
using Jadde.Platform.Engine;

namespace Jadde.Desktop;

/// <summary>
/// Writes the engine's log to the console and to <c>jadde.log</c> in the data folder. The previous run's
/// log is kept as <c>jadde.previous.log</c>, so a crash report survives one restart.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "jadde.log";
    public const string PreviousFileName = "jadde.previous.log";

    private readonly object gate = new();
    private readonly StreamWriter? writer;
    private readonly Action<LogLevel, string> sink;

    private LogFile(StreamWriter? writer, string? path)
    {
        this.writer = writer;
        FilePath = path;
        sink = Write;
        Log.AddSink(sink);
    }

    /// <summary>Errors logged so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The log file, or null when it could not be opened (the console still gets every line).</summary>
    public string? FilePath { get; }

    /// <summary>Starts logging; a data folder that refuses the file leaves a console-only log.</summary>
    public static LogFile Open(string? dataFolder)
    {
        if (dataFolder is null) return new LogFile(null, null);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var console = new LogFile(null, null);
            Log.Warning($"Could not open the log file {path}: {e.Message} Logging to the console only.");
            return console;
        }
    }

    private void Write(LogLevel level, string message)
    {
        string stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string line = $"{stamp} {LevelName(level)} {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            if (writer is null) return;
            try
            {
                writer.WriteLine(line);
                // Lines are rare (no per-frame logging); flushing each keeps the file whole if the game dies.
                writer.Flush();
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate) writer?.Dispose();
    }
}
