/*
 * Takes the game from its arguments to its exit code. Main first answers the requests that need no
 * game (help, image check, scene lists), then resolves the data folder, starts the log, opens the
 * save and runs the window. Failures up to the opening of the save return their own code at once;
 * from the creation of the host on, every path goes through Finish, which closes things down and
 * may still change the code.
 */
using System.Runtime.InteropServices;
using Jadde.Platform.Engine;

namespace Jadde.Desktop;

public static class Program
{
    /// <summary>Exit codes the scripts around the game can tell apart.</summary>
    public const int ExitOk = 0, ExitError = 1, ExitAlreadyRunning = 2, ExitErrorsLogged = 3, ExitUsage = 64;

    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"Jadde: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitOk;
        }
        if (options.CheckImagePath is { } image) return ScreenshotCheck.Run(image);
        var build = DesktopBuildList.Create();
        if (options.ListScenes || options.ListTestScenes)
        {
            // When both lists are asked for, the player scenes win and the test scenes are not
            // printed.
            foreach (var name in options.ListScenes ? DesktopBuildList.PlayerScenes : DesktopBuildList.TestScenes) Console.WriteLine(name);
            return ExitOk;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            // The log has not started yet, so this goes straight to the console.
            Console.Error.WriteLine($"Jadde: cannot use the data folder: {e.Message}");
            StartFailureNotice.CannotUseDataFolder(e.Message, options);
            return ExitError;
        }

        // Disposed when Main returns, after Finish has run, so messages from closing down still
        // reach the log.
        using var log = LogFile.Start();
        Log.Info($"Jadde starting; data folder {dataFolder}, seed {options.Seed}.");
        // Covers threads other than this one, whose exceptions the catch blocks below never see.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled error: {e.ExceptionObject}");

        // Checked before the save is opened, so a mistyped name ends the run without touching it.
        if (options.Scene is { } scene && build.IndexOf(scene) < 0)
        {
            Log.Error($"There is no scene '{scene}'. The scenes are: {string.Join(", ", build.Names)}.");
            return ExitUsage;
        }

        PrefsStore prefs;
        try
        {
            prefs = PrefsStore.Open(dataFolder);
        }
        catch (GameAlreadyRunningException e)
        {
            Log.Error($"{e.Message}. Close the other game first, or start this one with another --data-dir.");
            StartFailureNotice.AlreadyRunning(e.Folder, options);
            return ExitAlreadyRunning;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open the save in {dataFolder}: {e.Message}");
            StartFailureNotice.CannotOpenSave(e.Message, options);
            return ExitError;
        }
        // Must follow a successful PrefsStore.Open: OpenIn renames the existing log, which could
        // belong to a copy that is still running.
        log.OpenIn(dataFolder);

        // Declared outside the try so that Finish can see whether construction got through; it
        // stays null when the constructor throws.
        GameHost? host = null;
        int code;
        try
        {
            host = new GameHost(build, prefs, options.Seed, dataFolder);
            Jadde.Game.Save.SaveNotice.Watch(host);
            if (options.Quality is { } level) Jadde.Platform.Rendering.QualityState.Of(host).Hold(level);
            using var window = new GameWindow(options, host);
            // Disposed before the window, in reverse order of declaration, so the signal handlers
            // are unregistered while the window they call still exists.
            using var stopOnSignal = StopOnSignal(window);
            code = window.Run();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped on an unexpected error");
            code = ExitError;
        }
        return Finish(code, options, host, prefs, log);
    }

    /// <summary>
    /// Unloads the scene and writes the save (waiting for it), then gives the exit code: a check run that logged
    /// an error at any time, the last save included, exits with <see cref="ExitErrorsLogged"/>.
    /// </summary>
    internal static int Finish(int code, LaunchOptions options, GameHost? host, PrefsStore prefs, LogFile log)
    {
        try
        {
            // The host was given the store, so the store is closed directly only when no host came
            // into being.
            if (host is not null) host.Dispose();
            else prefs.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game did not close cleanly");
            // Replaces only a success code, so an earlier failure keeps its own.
            if (code == ExitOk) code = ExitError;
        }
        Log.Info("Jadde stopped.");
        // A check run (CI's smoke run) must not pass while the game logs errors, also while it quits.
        if (code == ExitOk && options.Frames > 0 && log.ErrorCount > 0)
        {
            // With --frames 60 and one logged error, a code of 0 becomes 3; without --frames it
            // stays 0, and a code of 1 is kept either way.
            Log.Warning($"{log.ErrorCount} errors were logged during the run.");
            return ExitErrorsLogged;
        }
        return code;
    }

    // A terminal's Ctrl+C or a system shutdown ends the game through its normal quit, so the save is written.
    private static IDisposable StopOnSignal(GameWindow window)
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Cancels the default handling, which would end the process before the save is
                // written. RequestClose then lets Run return normally, and Main goes on to Finish.
                context.Cancel = true;
                window.RequestClose();
            }));
        }
        return new Registrations(registrations);
    }

    /// <summary>
    /// Lets a single using end all the registrations together.
    /// </summary>
    private sealed class Registrations(List<PosixSignalRegistration> list) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in list) r.Dispose();
        }
    }
}
