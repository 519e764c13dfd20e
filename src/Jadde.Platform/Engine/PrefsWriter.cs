namespace Jadde.Platform.Engine;

/// <summary>
/// Puts encoded snapshots of the store on the disk from a thread of its own, so the frame thread never waits
/// on a write or a flush. Snapshots are written in the order they were handed over; a snapshot that is still
/// waiting when a newer one arrives is dropped, since the newer one holds everything it held. Copies kept aside
/// (an erased save) are written before any save handed over after them. The lock is held only to hand buffers
/// over, never during disk work.
/// </summary>
internal sealed class PrefsWriter : IDisposable
{
    private readonly object gate = new();
    private readonly string filePath;
    private readonly Queue<(string path, byte[] data, int length)> copies = new();
    private byte[] pending = [];
    private int pendingLength;
    private long pendingSequence;
    private byte[] writing = [];
    private bool busy;
    private bool stopping;
    private Thread? thread;

    private long handedOver;
    private long lastFinished;
    private bool lastFinishedWell;
    private long lastWritten;
    private int savesUntaken;
    private int saveFailuresUntaken;
    private string? lastError;
    private string? copyError;
    private string? copyKept;
    private volatile int finishedCount;
    private int finishedTaken;

    public PrefsWriter(string filePath) => this.filePath = filePath;

    /// <summary>Runs on the writer thread before a snapshot is written; tests hold the writer there.</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>Runs on the writer thread between writing the temporary file and moving it over the save.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The snapshot of the last save that reached the file (0 before the first).</summary>
    public long LastWritten
    {
        get
        {
            lock (gate) return lastWritten;
        }
    }

    /// <summary>
    /// Hands a snapshot to the writer and gives the caller a free buffer back in its place; returns the
    /// snapshot's number. Allocates nothing once the buffers have grown to the save's size.
    /// </summary>
    public long Submit(ref byte[] buffer, int length)
    {
        lock (gate)
        {
            (pending, buffer) = (buffer, pending);
            pendingLength = length;
            pendingSequence = ++handedOver;
            StartIfNeeded();
            Monitor.PulseAll(gate);
            return handedOver;
        }
    }

    /// <summary>
    /// Writes a copy of a snapshot under the given name, or that name with "-2", "-3"... when it is taken,
    /// crash-safe like a save and before any later save.
    /// </summary>
    public void KeepCopy(string path, byte[] data, int length)
    {
        lock (gate)
        {
            copies.Enqueue((path, data, length));
            StartIfNeeded();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>What finished since the last call: saves, the last of them and whether it reached the file, failed saves, the last errors.</summary>
    public bool TryTakeOutcome(out Outcome outcome)
    {
        outcome = default;
        if (finishedCount == finishedTaken) return false;
        lock (gate)
        {
            finishedTaken = finishedCount;
            outcome = new Outcome(savesUntaken, lastFinished, lastFinishedWell, saveFailuresUntaken, lastError, copyKept, copyError);
            savesUntaken = 0;
            saveFailuresUntaken = 0;
            lastError = null;
            copyError = null;
            copyKept = null;
            return true;
        }
    }

    /// <summary>Waits until everything handed over has been written or has failed; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (pendingSequence != 0 || copies.Count > 0 || busy)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread; false when that took longer than the timeout.</summary>
    public bool Stop(TimeSpan timeout)
    {
        bool idle = WaitUntilIdle(timeout);
        Thread? running;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
            running = thread;
        }
        if (idle) running?.Join();
        return idle;
    }

    public void Dispose() => Stop(TimeSpan.FromSeconds(30));

    private void StartIfNeeded()
    {
        if (thread is not null || stopping) return;
        // A background thread, so a writer stuck on a dead disk cannot keep the process alive; quitting
        // waits for it through Stop.
        thread = new Thread(Run) { IsBackground = true, Name = "Jadde save writer" };
        thread.Start();
    }

    private void Run()
    {
        while (true)
        {
            (string path, byte[] data, int length)? copy = null;
            long sequence = 0;
            int length = 0;
            lock (gate)
            {
                while (pendingSequence == 0 && copies.Count == 0 && !stopping) Monitor.Wait(gate);
                if (pendingSequence == 0 && copies.Count == 0) return;
                if (copies.Count > 0)
                {
                    copy = copies.Dequeue();
                }
                else
                {
                    (writing, pending) = (pending, writing);
                    length = pendingLength;
                    sequence = pendingSequence;
                    pendingSequence = 0;
                }
                busy = true;
            }

            string? error;
            string? keptAs = null;
            if (copy is var (path, data, copyLength))
            {
                keptAs = FreeName(path);
                error = WriteReplacing(keptAs, data, copyLength, null);
                if (error is not null) error = $"Could not keep the erased preferences as {keptAs}: {error}";
            }
            else
            {
                BeforeWrite?.Invoke();
                error = WriteReplacing(filePath, writing, length, BeforeReplace);
            }

            lock (gate)
            {
                busy = false;
                if (copy is null)
                {
                    savesUntaken++;
                    lastFinished = sequence;
                    lastFinishedWell = error is null;
                    if (error is null)
                    {
                        lastWritten = sequence;
                    }
                    else
                    {
                        saveFailuresUntaken++;
                        lastError = error;
                    }
                }
                else if (error is null)
                {
                    copyKept = keptAs;
                }
                else
                {
                    copyError = error;
                }
                finishedCount++;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>The path, or the path with "-2", "-3"... added, whichever names no file yet.</summary>
    internal static string FreeName(string path)
    {
        string name = path;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{path}-{n}";
        return name;
    }

    /// <summary>
    /// Writes a temporary file, flushes it to the disk and renames it over the target, so a crash leaves the
    /// old file or the new one. Returns null, or why it failed; on failure the old file is untouched.
    /// </summary>
    private static string? WriteReplacing(string target, byte[] data, int length, Action<string>? beforeReplace)
    {
        string tempPath = target + PrefsFile.TempSuffix;
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(data, 0, length);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(tempPath);
            File.Move(tempPath, target, overwrite: true);
            return null;
        }
        catch (Exception e)
        {
            // The writer must go on; the old file is untouched and the store tries again later.
            try
            {
                File.Delete(tempPath);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left for the next start, which removes an unfinished save.
            }
            return e.Message;
        }
    }

    /// <summary>The result of the writes finished since the last look.</summary>
    internal readonly record struct Outcome(int Saves, long LastFinished, bool LastFinishedWell, int SaveFailures, string? LastError, string? CopyKept, string? CopyError);
}
