namespace Jadde.Platform.Engine;

/// <summary>
/// An exclusive lock file in the data folder, held open for as long as the game runs, so two games never
/// write the same save. The operating system drops the lock when the process dies, so a crash leaves no stale lock.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    internal const string FileName = "jadde.lock";

    // What the runtime reports when the file is locked: EWOULDBLOCK on Unix, sharing or lock violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private FileStream? stream;

    private InstanceLock(FileStream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the lock of the folder or throws <see cref="GameAlreadyRunningException"/>.</summary>
    public static InstanceLock Acquire(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream, path);
        }
        catch (IOException e) when (IsLockConflict(e))
        {
            throw new GameAlreadyRunningException(dataFolder, e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new UnauthorizedAccessException(
                $"The data folder {dataFolder} cannot be written: the game has no permission to open its lock file {path}. " +
                "Give your user write permission to the folder, or choose another with --data-dir.", e);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    private static bool IsLockConflict(IOException e)
    {
        if (e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException) return false;
        int code = e.HResult & 0xFFFF;
        return code is WouldBlock or SharingViolation or LockViolation;
    }
}
