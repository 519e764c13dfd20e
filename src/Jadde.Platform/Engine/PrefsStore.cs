using System.Runtime.InteropServices;

namespace Jadde.Platform.Engine;

/// <summary>
/// Integer, float and text entries under text keys. Reads and writes touch memory only and do not allocate
/// for keys that exist, so they can run every physics step; the file in the data folder is written by
/// <see cref="Save"/>, a few seconds after a change through <see cref="Tick"/>, and on <see cref="Dispose"/>.
/// Main thread only.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    internal const double AutosaveDelaySeconds = 3.0;

    /// <summary>After a failed save (full disk, say) the next try waits this long rather than hammering the disk each frame.</summary>
    internal const double RetryDelaySeconds = 10.0;

    private readonly Dictionary<string, PrefsEntry> entries = new(StringComparer.Ordinal);
    private readonly ILogSink log;
    private InstanceLock? instanceLock;
    private byte[] saveBuffer = [];
    private bool dirty;
    private bool lastSaveFailed;
    private double saveDueAt = double.NaN;
    private bool disposed;

    /// <summary>A store in memory only; it never touches the disk.</summary>
    public PrefsStore()
    {
        log = EngineLog.Instance;
    }

    private PrefsStore(string filePath, InstanceLock instanceLock, ILogSink log)
    {
        FilePath = filePath;
        this.instanceLock = instanceLock;
        this.log = log;
    }

    /// <summary>
    /// Opens the store of a data folder: takes the folder's lock (or throws <see cref="GameAlreadyRunningException"/>)
    /// and loads its file. A damaged file is kept aside under another name and the store starts from what it held.
    /// </summary>
    public static PrefsStore Open(string dataFolder, ILogSink? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        string folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        var folderLock = InstanceLock.Acquire(folder);
        try
        {
            var store = new PrefsStore(Path.Combine(folder, PrefsFile.FileName), folderLock, log ?? EngineLog.Instance);
            store.Load();
            return store;
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The file the store saves to; null for a store in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>True while some change has not reached the file.</summary>
    public bool IsDirty => dirty;

    /// <summary>Runs between writing the temporary file and moving it over the save; tests make saves fail there.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    internal int Count => entries.Count;

    internal Dictionary<string, PrefsEntry> Entries => entries;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var entry) && entry.Kind == PrefsKind.Int ? entry.Number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var entry) && entry.Kind == PrefsKind.Float
            ? BitConverter.Int32BitsToSingle(entry.Number)
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var entry) && entry.Kind == PrefsKind.String ? entry.Text! : defaultValue;

    public void SetInt(string key, int value) => SetNumber(key, PrefsKind.Int, value);

    public void SetFloat(string key, float value) => SetNumber(key, PrefsKind.Float, BitConverter.SingleToInt32Bits(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        ref PrefsEntry slot = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool existed);
        if (existed && slot.Kind == PrefsKind.String && string.Equals(slot.Text, value, StringComparison.Ordinal)) return;
        slot = new PrefsEntry(PrefsKind.String, 0, value);
        dirty = true;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        dirty = true;
    }

    /// <summary>
    /// Writes a temporary file, flushes it to the disk and renames it over the save, so a crash leaves the old
    /// file or the new one. Does nothing when nothing changed. A failure is logged, never thrown: the old file
    /// stays, the store stays dirty and <see cref="Tick"/> tries again later.
    /// </summary>
    public void Save()
    {
        if (!dirty) return;
        if (FilePath is null)
        {
            dirty = false;
            return;
        }
        if (!disposed) TrySave(FilePath);
    }

    /// <summary>Called once a frame with the unscaled clock; saves a few seconds after the first unsaved change.</summary>
    public void Tick(double unscaledSeconds)
    {
        if (!dirty || FilePath is null || disposed)
        {
            saveDueAt = double.NaN;
            return;
        }

        double delay = lastSaveFailed ? RetryDelaySeconds : AutosaveDelaySeconds;
        // A clock that went back (a new host, say) must not push the save far into the future.
        if (double.IsNaN(saveDueAt) || saveDueAt - unscaledSeconds > delay) saveDueAt = unscaledSeconds + delay;
        if (unscaledSeconds >= saveDueAt) TrySave(FilePath);
    }

    /// <summary>Saves what is unsaved and releases the data folder.</summary>
    public void Dispose()
    {
        if (disposed) return;
        if (dirty && FilePath is not null) TrySave(FilePath);
        disposed = true;
        instanceLock?.Dispose();
        instanceLock = null;
    }

    private void SetNumber(string key, PrefsKind kind, int number)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref PrefsEntry slot = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool existed);
        // Writing the value already there is common (some components write every frame) and must not cause saves.
        if (existed && slot.Kind == kind && slot.Number == number) return;
        slot = new PrefsEntry(kind, number, null);
        dirty = true;
    }

    private void TrySave(string filePath)
    {
        saveDueAt = double.NaN;
        string tempPath = filePath + PrefsFile.TempSuffix;
        try
        {
            int length = PrefsFile.Encode(entries, ref saveBuffer);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(saveBuffer, 0, length);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(tempPath);
            File.Move(tempPath, filePath, overwrite: true);
            dirty = false;
            lastSaveFailed = false;
        }
        catch (Exception e)
        {
            // The game loop must go on; the old file is untouched and the changes stay in memory for the next try.
            lastSaveFailed = true;
            log.Error($"Could not save preferences to {filePath}: {e.Message} The previous file is kept; will try again.");
            TryDelete(tempPath);
        }
    }

    private void Load()
    {
        string filePath = FilePath!;
        string tempPath = filePath + PrefsFile.TempSuffix;
        if (File.Exists(tempPath))
        {
            // Left by a save that never finished; the file it was meant to replace is still whole.
            if (TryDelete(tempPath)) log.Info($"Removed an unfinished save {tempPath}.");
            else log.Warning($"Could not remove the unfinished save {tempPath}; it will be overwritten.");
        }

        if (!File.Exists(filePath))
        {
            log.Info($"No preferences file at {filePath}; starting empty.");
            return;
        }

        string? damage;
        try
        {
            long size = new FileInfo(filePath).Length;
            damage = size > PrefsFile.MaxFileBytes
                ? $"it is {size} bytes long, far larger than a preferences file"
                : PrefsFile.Decode(File.ReadAllBytes(filePath), entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damage = $"it could not be read ({e.Message})";
        }

        if (damage is null)
        {
            log.Info($"Loaded {entries.Count} preferences from {filePath}.");
            return;
        }

        string keptAs = MoveAside(filePath, damage);
        log.Warning($"The preferences file {filePath} is damaged: {damage}. It is kept as {keptAs}; " +
            $"starting with the {entries.Count} entries recovered from it.");
        // Write the recovered entries back as a sound file soon.
        dirty = entries.Count > 0;
    }

    private static string MoveAside(string filePath, string damage)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = filePath + PrefsFile.CorruptSuffix + stamp;
        for (int n = 2; File.Exists(target); n++) target = $"{filePath}{PrefsFile.CorruptSuffix}{stamp}-{n}";
        try
        {
            File.Move(filePath, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Starting without it would overwrite the player's save at the first save: refuse instead.
            throw new IOException(
                $"The preferences file {filePath} is damaged ({damage}) and could not be moved aside ({e.Message}); " +
                "it was left as it is. Move it away or fix its permissions, then start again.", e);
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Where a store reports when the host gave it no log of its own: the engine's log.</summary>
    private sealed class EngineLog : ILogSink
    {
        public static readonly EngineLog Instance = new();

        public void Info(string message) => Log.Info(message);

        public void Warning(string message) => Log.Warning(message);

        public void Error(string message) => Log.Error(message);
    }
}
