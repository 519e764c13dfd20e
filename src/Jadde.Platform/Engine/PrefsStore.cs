using System.Runtime.InteropServices;

namespace Jadde.Platform.Engine;

/// <summary>
/// Integer, float and text entries under text keys. Reads and writes touch memory only and do not allocate
/// for keys that exist, so they can run every physics step. Saving encodes a snapshot of the entries on the
/// calling thread (a fraction of a millisecond, no allocation) and hands it to a <see cref="PrefsWriter"/>,
/// which puts it on the disk on a thread of its own: <see cref="Save"/>, a few seconds after a change through
/// <see cref="Tick"/>, and on <see cref="Dispose"/>, which waits for the last save. Main thread only.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    internal const double AutosaveDelaySeconds = 3.0;

    /// <summary>After repeated failed saves (full disk, say) the next try waits this long rather than hammering the disk.</summary>
    internal const double RetryDelaySeconds = 10.0;

    /// <summary>Failed saves in a row after which <see cref="SavesFailing"/> is raised; a single failure may be passing.</summary>
    internal const int FailuresBeforeNotice = 2;

    /// <summary>How long quitting waits for the last save before it gives up on a disk that does not answer.</summary>
    internal static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, PrefsEntry> entries = new(StringComparer.Ordinal);
    private readonly ILogSink log;
    private readonly PrefsWriter? writer;
    private InstanceLock? instanceLock;
    private byte[] snapshot = [];
    private long handedOver;
    private bool dirty;
    private int failuresInARow;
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
        writer = new PrefsWriter(filePath);
    }

    /// <summary>
    /// Opens the store of a data folder: takes the folder's lock (or throws <see cref="GameAlreadyRunningException"/>)
    /// and loads its file. A damaged file is kept aside under another name and the store starts from what it held.
    /// A file the game may not read stops the start (<see cref="UnauthorizedAccessException"/>) and is left as it is.
    /// </summary>
    public static PrefsStore Open(string dataFolder, ILogSink? log = null) => Open(dataFolder, log, File.ReadAllBytes);

    /// <summary>Opens the store reading its file through <paramref name="readFile"/> (tests make reads fail).</summary>
    internal static PrefsStore Open(string dataFolder, ILogSink? log, Func<string, byte[]> readFile)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        string folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        var folderLock = InstanceLock.Acquire(folder);
        try
        {
            var store = new PrefsStore(Path.Combine(folder, PrefsFile.FileName), folderLock, log ?? EngineLog.Instance);
            store.Load(readFile);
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

    /// <summary>True while some change has not reached the file (also while a save of it is under way).</summary>
    public bool IsDirty => dirty || writer is not null && writer.LastWritten < handedOver;

    /// <summary>True from the <see cref="FailuresBeforeNotice"/>th failed save in a row until a save works again.</summary>
    public bool SavesFailing { get; private set; }

    /// <summary>Raised on the main thread when <see cref="SavesFailing"/> changes, so the game can tell the player.</summary>
    public event Action<bool>? SavesFailingChanged;

    /// <summary>
    /// Entries the file held that could not be read back when it was loaded (damaged ones, or all after a break
    /// in the file's framing); 0 for a sound file, and for a file of which nothing could be read.
    /// </summary>
    public int LostAtLoad { get; private set; }

    /// <summary>Runs on the writer thread before each save; tests hold the writer there.</summary>
    internal Action? BeforeWrite
    {
        get => writer?.BeforeWrite;
        set => RequireWriter().BeforeWrite = value;
    }

    /// <summary>Runs between writing the temporary file and moving it over the save; tests make saves fail there.</summary>
    internal Action<string>? BeforeReplace
    {
        get => writer?.BeforeReplace;
        set => RequireWriter().BeforeReplace = value;
    }

    internal int Count => entries.Count;

    /// <summary>Snapshots handed to the writer so far.</summary>
    internal long SnapshotsHandedOver => handedOver;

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

    /// <summary>
    /// Deletes every entry. A store with a file first has what it held written aside as
    /// <c>prefs.dat.erased-&lt;time&gt;</c>, before any later save, so a wipe by mistake can be undone by hand.
    /// </summary>
    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        if (writer is not null && !disposed)
        {
            byte[] copy = [];
            int length = PrefsFile.Encode(entries, ref copy);
            writer.KeepCopy(FilePath! + PrefsFile.ErasedSuffix + TimeStamp(), copy, length);
            log.Info($"Erasing all {entries.Count} preferences; a copy of them is being kept next to {FilePath}.");
        }
        entries.Clear();
        dirty = true;
    }

    /// <summary>
    /// Hands the changes to the writer, which writes a temporary file, flushes it to the disk and renames it
    /// over the save, so a crash leaves the old file or the new one. Returns at once; does nothing when nothing
    /// changed. A failure is logged (by a later <see cref="Tick"/>), never thrown: the old file stays and the
    /// changes are tried again later.
    /// </summary>
    public void Save()
    {
        if (!dirty) return;
        if (FilePath is null)
        {
            dirty = false;
            return;
        }
        if (!disposed) HandOver();
    }

    /// <summary>Saves and waits until the save is on the disk or has failed (tests, and anything that must know).</summary>
    public void Flush()
    {
        Save();
        if (writer is null || disposed) return;
        writer.WaitUntilIdle(QuitWait);
        TakeOutcome();
    }

    /// <summary>
    /// Called once a frame with the unscaled clock: takes in what the writer finished and saves a few seconds
    /// after the first unsaved change. Never waits on the disk.
    /// </summary>
    public void Tick(double unscaledSeconds)
    {
        if (writer is not null && !disposed) TakeOutcome();
        if (!dirty || FilePath is null || disposed)
        {
            saveDueAt = double.NaN;
            return;
        }

        double delay = failuresInARow >= FailuresBeforeNotice ? RetryDelaySeconds : AutosaveDelaySeconds;
        // A clock that went back (a new host, say) must not push the save far into the future.
        if (double.IsNaN(saveDueAt) || saveDueAt - unscaledSeconds > delay) saveDueAt = unscaledSeconds + delay;
        if (unscaledSeconds >= saveDueAt) HandOver();
    }

    /// <summary>Saves what is unsaved, waits for the writer to finish and releases the data folder.</summary>
    public void Dispose()
    {
        if (disposed) return;
        if (writer is not null)
        {
            if (dirty) HandOver();
            if (!writer.Stop(QuitWait))
                log.Error($"The last save to {FilePath} did not finish within {QuitWait.TotalSeconds:0} s; " +
                    "quitting without waiting for it. The file holds the previous save or that one, whole.");
            else TakeOutcome();
        }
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

    /// <summary>Waits until the writer has finished what it was given, without handing it anything (tests).</summary>
    internal void WaitForWriter() => writer?.WaitUntilIdle(QuitWait);

    private PrefsWriter RequireWriter() =>
        writer ?? throw new InvalidOperationException("a store in memory only has no writer");

    private void HandOver()
    {
        saveDueAt = double.NaN;
        int length;
        try
        {
            length = PrefsFile.Encode(entries, ref snapshot);
        }
        catch (InvalidOperationException e)
        {
            failuresInARow++;
            log.Error($"Could not save preferences to {FilePath}: {e.Message} The previous file is kept.");
            return;
        }
        handedOver = writer!.Submit(ref snapshot, length);
        dirty = false;
    }

    private void TakeOutcome()
    {
        if (!writer!.TryTakeOutcome(out var outcome)) return;
        if (outcome.CopyError is not null) log.Error(outcome.CopyError);
        if (outcome.CopyKept is not null) log.Info($"The erased preferences are kept as {outcome.CopyKept}.");
        if (outcome.LastError is not null)
        {
            string times = outcome.SaveFailures > 1 ? $" ({outcome.SaveFailures} tries failed)" : "";
            log.Error($"Could not save preferences to {FilePath}{times}: {outcome.LastError} The previous file is kept; will try again.");
        }
        if (outcome.Saves == 0) return;
        if (outcome.LastFinishedWell)
        {
            failuresInARow = 0;
            if (SavesFailing)
            {
                log.Info($"Saving to {FilePath} works again.");
                SetSavesFailing(false);
            }
            return;
        }

        failuresInARow += outcome.SaveFailures;
        // The changes of the failed save are back to unsaved, unless a newer snapshot already carries them.
        if (outcome.LastFinished == handedOver) dirty = true;
        if (failuresInARow >= FailuresBeforeNotice && !SavesFailing)
        {
            log.Warning($"Saves to {FilePath} keep failing ({failuresInARow} in a row); the player is told, and the game keeps trying.");
            SetSavesFailing(true);
        }
    }

    private void SetSavesFailing(bool failing)
    {
        SavesFailing = failing;
        SavesFailingChanged?.Invoke(failing);
    }

    private void Load(Func<string, byte[]> readFile)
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
        int lost = 0;
        try
        {
            long size = new FileInfo(filePath).Length;
            damage = size > PrefsFile.MaxFileBytes
                ? $"it is {size} bytes long, far larger than a preferences file"
                : PrefsFile.Decode(readFile(filePath), entries, out lost);
        }
        catch (UnauthorizedAccessException e)
        {
            // The save is there but may not be read: starting empty would hide it and overwrite it at the first save.
            throw new UnauthorizedAccessException(
                $"The save {filePath} cannot be read: the game has no permission to read it. It was left as it is. " +
                "Give your user read and write permission to it (chmod u+rw), then start again.", e);
        }
        catch (IOException e)
        {
            damage = $"it could not be read ({e.Message})";
        }

        if (damage is null)
        {
            log.Info($"Loaded {entries.Count} preferences from {filePath}.");
            return;
        }

        string keptAs = MoveAside(filePath, damage);
        LostAtLoad = lost;
        log.Warning($"The preferences file {filePath} is damaged: {damage}. It is kept as {keptAs}; " +
            $"starting with the {entries.Count} entries recovered from it.");
        // Write the recovered entries back as a sound file soon.
        dirty = entries.Count > 0;
    }

    private static string TimeStamp() =>
        DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);

    private static string MoveAside(string filePath, string damage)
    {
        string target = PrefsWriter.FreeName(filePath + PrefsFile.CorruptSuffix + TimeStamp());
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
