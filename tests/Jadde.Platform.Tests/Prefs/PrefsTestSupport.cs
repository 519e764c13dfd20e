/*
 * Gives the tests a private folder on disk and a log they can inspect. TempFolder should be
 * declared before the store that uses it, since using declarations are disposed in reverse order
 * and the store must let go of its files before the folder is deleted.
 */
using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

/// <summary>A fresh folder under the system's temp folder, removed with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "jadde-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PrefsPath => System.IO.Path.Combine(Path, PrefsFile.FileName);

    public string TempPath => PrefsPath + PrefsFile.TempSuffix;

    /// <summary>
    /// The trailing wildcard matches whatever follows the suffix in a copy's name.
    /// </summary>
    public string[] CorruptCopies() => Directory.GetFiles(Path, PrefsFile.FileName + PrefsFile.CorruptSuffix + "*");

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}

internal sealed class RecordingLog : ILogSink
{
    public List<string> Infos { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<string> Errors { get; } = new();

    public void Info(string message) => Infos.Add(message);

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message) => Errors.Add(message);
}
