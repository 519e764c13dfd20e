using System.Globalization;
using System.Text;
using Jadde.Platform.Engine;

namespace Jadde.Desktop;

/// <summary>
/// Writes the engine's log to the console and to <c>jadde.log</c> in the data folder. The file is opened
/// only once this copy of the game holds the folder's lock, so a second copy never touches the running
/// one's log; lines logged before that are kept and written first. The previous run's log is kept as
/// <c>jadde.previous.log</c>, so a crash report survives one restart.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "jadde.log";
    public const string PreviousFileName = "jadde.previous.log";

    private const int MaxEarlyLines = 200;

    private readonly object gate = new();
    private readonly Action<LogLevel, string> sink;
    private readonly List<string> early = new();
    private StreamWriter? writer;
    private bool buffering = true;
    private int errorCount;

    private LogFile()
    {
        sink = Write;
        Log.AddSink(sink);
    }

    /// <summary>Errors logged so far, from any thread (the exit code of a check run rests on it).</summary>
    public int ErrorCount
    {
        get
        {
            lock (gate) return errorCount;
        }
    }

    /// <summary>Starts logging to the console, keeping the lines for the file.</summary>
    public static LogFile Start() => new();

    /// <summary>Opens the log file in the data folder and writes the lines kept so far; a folder that refuses it leaves a console-only log.</summary>
    public void OpenIn(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        string[] kept;
        lock (gate)
        {
            buffering = false;
            kept = early.ToArray();
            early.Clear();
        }
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var file = new StreamWriter(stream, new UTF8Encoding(false));
            foreach (var line in kept) file.WriteLine(line);
            file.Flush();
            lock (gate) writer = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not open the log file {path}: {e.Message} Logging to the console only.");
        }
    }

    private void Write(LogLevel level, string message)
    {
        string stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string line = $"{stamp} {LevelName(level)} {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) errorCount++;
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            if (buffering)
            {
                if (early.Count < MaxEarlyLines) early.Add(line);
                return;
            }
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
