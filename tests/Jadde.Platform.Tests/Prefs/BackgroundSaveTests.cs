/*
 * Checks that preferences are saved in the background without stalling frames, without allocating
 * on the frame thread and without leaving a broken file. The first test holds the writer inside a
 * save while a host runs on. The second ticks a store directly with a made-up clock. The third
 * kills a separate saving process again and again and inspects the file it leaves. Each works in a
 * TempFolder of its own and reads the result back from disk.
 */
using System.Diagnostics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

using Prefs = Jadde.Platform.Engine.Prefs;

public class BackgroundSaveTests
{
    private static BuildList TwoScenes() => new BuildList()
        .Add("First", _ => new GameObject("first"))
        .Add("Second", _ => new GameObject("second"));

    [Fact]
    public void Frames_run_on_while_the_writer_is_stuck_inside_a_save_and_the_newest_save_lands_last()
    {
        using var folder = new TempFolder();
        // Has no using of its own: leaving the host's block below is what completes the last save,
        // and the file is reopened only after that.
        var store = PrefsStore.Open(folder.Path);
        // Both events are declared outside the host's block, so they outlive the writer that waits
        // on them.
        using var release = new ManualResetEventSlim();
        using var entered = new ManualResetEventSlim();
        // Shared between the writer's thread and the test's, hence the Interlocked and Volatile
        // access while both are running.
        int writes = 0, inside = 0;
        store.BeforeWrite = () =>
        {
            Interlocked.Increment(ref writes);
            Volatile.Write(ref inside, 1);
            entered.Set();
            // Held until the test lets go once its frames are done. A frame that waited for the writer would
            // wait out the whole hold, and the writer would be out of here before the frames were done.
            release.Wait(TimeSpan.FromSeconds(20));
            Volatile.Write(ref inside, 0);
        };

        using (var h = new HeadlessHost(TwoScenes(), prefs: store).Load("First"))
        {
            try
            {
                // Fuel-like changes every frame for 8 s; the autosave at 3 s gets the writer stuck.
                int frame = 0;
                // 200 frames at 60 a second are about 3.3 s, just past the autosave at 3 s.
                for (; frame < 200; frame++) Drive(h, frame);
                Assert.True(entered.Wait(TimeSpan.FromSeconds(10)), "the autosave never reached the writer");

                // An explicit save and a scene switch, each handing over a new snapshot.
                long handedOver = store.SnapshotsHandedOver;
                // Carries on from frame 200, so the explicit save falls on the first pass and the
                // scene switch on a later one.
                for (; frame < 480; frame++)
                {
                    if (frame == 200) Prefs.Save();
                    if (frame == 300) SceneManager.LoadScene("Second");
                    Drive(h, frame);
                }
                // The writer must still be held in its first save. A 0 here would mean that the
                // frames had waited for it.
                Assert.Equal(1, Volatile.Read(ref inside));
                Assert.Equal(1, Volatile.Read(ref writes));
                Assert.True(store.SnapshotsHandedOver >= handedOver + 2);
                Assert.Equal("Second", h.Scene.name);
                Assert.True(store.IsDirty);
            }
            finally
            {
                // Runs before the host is disposed, even after a failed assertion. Otherwise
                // quitting could sit out the rest of the 20 s hold.
                release.Set();
            }
        }

        // Quitting waited for the last save; the snapshots between the first and the last were never written.
        Assert.Equal(2, writes);
        using var reopened = PrefsStore.Open(folder.Path);
        // The last frame driven was 479, so the file must hold 1000 - 479 = 521 and not the value
        // from the stuck save.
        Assert.Equal(1000 - 479, reopened.GetInt("Fuel"));
    }

    /// <summary>
    /// Sets a different value on each frame, so there is fresh data for every save to pick up.
    /// </summary>
    private static void Drive(HeadlessHost h, int frame)
    {
        Prefs.SetInt("Fuel", 1000 - frame);
        h.Step();
    }

    [Fact]
    public void Saving_on_schedule_allocates_nothing_on_the_frame_thread_once_the_buffers_have_grown()
    {
        using var folder = new TempFolder();
        using var store = PrefsStore.Open(folder.Path);
        for (int i = 0; i < 500; i++) store.SetString("text" + i, "value" + i);
        double clock = 0;
        // A warm-up of 600 frames, or 10 s of clock time, lets the save buffers reach their full
        // size before anything is measured.
        RunFrames(store, ref clock, 600);

        long least = long.MaxValue;
        long handedOver = store.SnapshotsHandedOver;
        // Takes the lowest of up to three runs and stops at the first zero, so a one-off
        // allocation by the runtime doesn't fail the test. A save path that allocates would show
        // in each run.
        for (int run = 0; run < 3 && least > 0; run++)
        {
            // Counts this thread only, so what the writer allocates in the background stays out of
            // the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            RunFrames(store, ref clock, 600);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // The file is read below, so the pending value has to reach the disk first.
        store.Flush();
        // Each run of 10 s saved a few times.
        Assert.True(store.SnapshotsHandedOver - handedOver >= 2);
        Assert.Equal(PrefsPersistenceTests.ReadFile(folder.PrefsPath)["Fuel"].Number, store.GetInt("Fuel"));
    }

    /// <summary>
    /// The clock is passed by reference so that time runs on from one call to the next and the save
    /// schedule never sees it jump back.
    /// </summary>
    private static void RunFrames(PrefsStore store, ref double clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock += 1.0 / 60.0;
            // The fuel changes every second or so while driving.
            store.SetInt("Fuel", 1000 - (int)clock);
            store.Tick(clock);
        }
    }

    [Fact]
    public async Task A_save_killed_at_any_moment_leaves_a_whole_file_holding_the_last_finished_save_or_a_newer_one()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        // The fixed seed repeats the same delays, though where each kill lands inside a save still
        // varies.
        var random = new System.Random(1302);
        string child = typeof(SaveCrashChild).Assembly.Location;
        // Reuses the running dotnet host if the tests were started by one, and otherwise relies on
        // dotnet being on the path.
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        // Kept across the rounds, which share one folder: the file must not fall behind a save
        // that finished in an earlier round either.
        int lastFlushed = 0;
        for (int round = 0; round < 12; round++)
        {
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(child);
            start.ArgumentList.Add(SaveCrashChild.Verb);
            start.ArgumentList.Add(folder.Path);
            using var process = Process.Start(start)!;
            // Read alongside the output, so a full error pipe can't block the child.
            var errors = process.StandardError.ReadToEndAsync();
            // Let it save for a while, then kill -9 somewhere inside its saves.
            string? line = await process.StandardOutput.ReadLineAsync();
            // Waiting for a first line means that at least one save has finished before the kill.
            // Null means the child closed its output without reporting one.
            if (line is null) Assert.Fail($"the child stopped early: {await errors}");
            await Task.Delay(random.Next(5, 120));
            process.Kill();
            // Lines still in the pipe report saves that finished before the kill, so they count
            // too.
            string rest = await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
            foreach (var flushed in (line + "\n" + rest).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                lastFlushed = Math.Max(lastFlushed, int.Parse(flushed[SaveCrashChild.FlushedLine.Length..]));
            Assert.Equal("", await errors);

            var entries = new Dictionary<string, PrefsEntry>();
            // Decode returns null for a file it could read whole.
            Assert.Null(PrefsFile.Decode(File.ReadAllBytes(folder.PrefsPath), entries, out _));
            int n = entries["n"].Number;
            // The file may be ahead, since a kill can fall between the write and its report. With
            // 41 reported, 41 or 42 passes and 40 fails.
            Assert.True(n >= lastFlushed, $"round {round}: the file holds save {n}, older than {lastFlushed}, which had finished");
            // The long text and all the numbered entries carry the save's own number, so a file
            // mixed from two saves would show up here.
            Assert.Equal(new string('x', 4000) + n, entries["text"].Text);
            for (int i = 0; i < SaveCrashChild.Entries; i++) Assert.Equal(n, entries["k" + i].Number);

            var log = new RecordingLog();
            // Opening through the store must also find nothing to repair: no warning logged and no
            // corrupt copy set aside.
            using (var reopened = PrefsStore.Open(folder.Path, log)) Assert.Equal(n, reopened.GetInt("n"));
            Assert.Empty(log.Warnings);
            Assert.Empty(folder.CorruptCopies());
        }
    }
}
