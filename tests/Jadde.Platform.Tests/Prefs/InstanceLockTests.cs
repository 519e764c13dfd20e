/*
 * Checks that one data folder serves one open PrefsStore at a time, and that a folder which can't
 * be written is refused. The lock is tried both from this process and from a separate flock
 * command, because a check inside one process would not prove that another process is kept out.
 * Disposing the store is what frees the folder, so the tests depend on when that happens.
 */
using System.Diagnostics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

public class InstanceLockTests
{
    [Fact]
    public void A_second_open_of_the_same_folder_is_refused_with_a_clear_message()
    {
        using var folder = new TempFolder();
        using var first = PrefsStore.Open(folder.Path);
        first.SetInt("LVL", 4);

        var refused = Assert.Throws<GameAlreadyRunningException>(() => PrefsStore.Open(folder.Path));

        Assert.Equal($"Jadde is already running with data folder {folder.Path}", refused.Message);
        Assert.Equal(folder.Path, refused.Folder);
        // The refused open must leave the first store working: it still holds its unsaved change
        // and can write it.
        first.Flush();
        Assert.False(first.IsDirty);
    }

    [Fact]
    public void The_folder_can_be_opened_again_once_the_store_is_disposed()
    {
        using var folder = new TempFolder();
        using (var first = PrefsStore.Open(folder.Path)) first.SetInt("LVL", 4);

        using var second = PrefsStore.Open(folder.Path);
        Assert.Equal(4, second.GetInt("LVL"));
    }

    [Fact]
    public void Another_process_finds_the_folder_locked_until_the_store_is_disposed()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        string lockPath = Path.Combine(folder.Path, InstanceLock.FileName);

        var store = PrefsStore.Open(folder.Path);
        // Exit code 1 means the lock is held; 0 means flock got it and ran the command "true".
        Assert.Equal(1, TryLockFromAnotherProcess(lockPath));
        store.Dispose();
        Assert.Equal(0, TryLockFromAnotherProcess(lockPath));
    }

    [Fact]
    public void A_folder_the_game_may_not_write_is_refused_naming_the_folder()
    {
        // Root writes everywhere whatever the mode, so this needs an ordinary user.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        using var folder = new TempFolder();
        // Read and execute let the folder be entered and listed, but no file can be created in it.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var refused = Assert.Throws<UnauthorizedAccessException>(() => PrefsStore.Open(folder.Path));
            Assert.Contains($"The data folder {folder.Path} cannot be written", refused.Message);
        }
        finally
        {
            // This runs before the TempFolder is disposed, which needs write permission to delete
            // the folder.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    // util-linux flock takes the same kind of lock as the runtime; it exits 1 when the lock is held.
    private static int TryLockFromAnotherProcess(string lockPath)
    {
        var start = new ProcessStartInfo("flock") { ArgumentList = { "--nonblock", "--conflict-exit-code", "1", lockPath, "true" } };
        using var process = Process.Start(start)!;
        // Ends the test with a failure after ten seconds instead of hanging, and ExitCode may only
        // be read once the process has exited.
        Assert.True(process.WaitForExit(10_000));
        return process.ExitCode;
    }
}
