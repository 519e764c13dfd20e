using System.Diagnostics;
using Jadde.Desktop.Audio;
using Jadde.Desktop.Input;
using Jadde.Desktop.Rendering;
using Jadde.Desktop.Text;
using Jadde.Desktop.UI;
using Jadde.Platform.Engine;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>
/// The game's window and its loop: read the devices, step the host with the real frame time, draw
/// the cameras and the interface, feed the sound, and quit from the close button, from the game's own
/// quit or after the frames the command line asked for.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Jadde";

    private readonly LaunchOptions options;
    private readonly GameHost host;
    private readonly DesktopInput input = new();
    private readonly WindowScreen screen;
    private GameFont? font;
    private SceneRenderer? sceneRenderer;
    private UiRenderer? uiRenderer;
    private AudioMixer? audio;
    private readonly bool vsync;
    private volatile bool closeRequested;
    private bool opened;

    /// <summary>Frames left out of the steady figures: loading, first uploads and the JIT.</summary>
    public const int WarmupFrames = 60;

    public GameWindow(LaunchOptions options, GameHost host, bool vsync = true)
    {
        this.options = options;
        this.host = host;
        this.vsync = vsync;
        screen = new WindowScreen(host, options);
    }

    /// <summary>Frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames, seconds and managed bytes allocated after the warm-up frames (the benchmark reads them).</summary>
    public (int frames, double seconds, long allocatedBytes) Steady { get; private set; }

    /// <summary>What the scene renderer drew in the last frame.</summary>
    public SceneRenderer.FrameStats LastFrameStats => sceneRenderer?.Stats ?? default;

    /// <summary>Asks the loop to end after the current frame (from a signal handler or another thread).</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Opens the window, loads the first scene and runs until the game ends; returns the exit code.</summary>
    public int Run()
    {
        if (!Open()) return Program.ExitError;
        if (options.Scene is { } name) host.LoadSceneNow(name);
        else host.LoadSceneNow(0);
        Log.Info($"Scene '{host.ActiveScene?.name}' loaded.");

        var clock = Stopwatch.StartNew();
        double lastFrame = clock.Elapsed.TotalSeconds;
        double steadyStart = 0;
        long steadyBytes = 0;
        while (!closeRequested)
        {
            if (FrameCount == WarmupFrames)
            {
                steadyStart = clock.Elapsed.TotalSeconds;
                steadyBytes = GC.GetAllocatedBytesForCurrentThread();
            }
            if (Raylib.WindowShouldClose())
            {
                Log.Info("The window was closed.");
                break;
            }

            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - lastFrame);
            lastFrame = now;

            input.Feed(host.Input);
            host.Step(delta);
            screen.ApplyRequests();

            var scene = host.ActiveScene;
            audio!.Update(scene);

            Raylib.BeginDrawing();
            sceneRenderer!.Draw(scene, FrameCount);
            // A new scene's first frame merges and uploads its meshes behind the last picture; the game does not live through that time.
            if (sceneRenderer.PreparedThisFrame) lastFrame = clock.Elapsed.TotalSeconds;
            uiRenderer!.Draw(scene);
            FrameCount++;

            bool lastOne = host.QuitRequested || options.Frames > 0 && FrameCount >= options.Frames;
            if (lastOne && options.ScreenshotPath is { } shot) Screenshot.Save(shot);
            Raylib.EndDrawing();

            if (host.QuitRequested)
            {
                Log.Info("The game asked to quit.");
                break;
            }
            if (options.Frames > 0 && FrameCount >= options.Frames) break;
        }
        if (FrameCount > WarmupFrames)
        {
            var steady = (FrameCount - WarmupFrames, clock.Elapsed.TotalSeconds - steadyStart, GC.GetAllocatedBytesForCurrentThread() - steadyBytes);
            Steady = steady;
            Log.Info($"{FrameCount} frames; after the first {WarmupFrames}: {steady.Item1 / steady.Item2:0.0} frames a second, " +
                $"{steady.Item3 / (double)steady.Item1:0} bytes allocated a frame.");
        }
        return Program.ExitOk;
    }

    private bool Open()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Log.Error($"Could not open a window. {problem}");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = screen.WindowFlags();
        if (!vsync) flags &= ~ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window: the display refused it.");
            return false;
        }
        opened = true;
        // Escape is the game's back key, not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        screen.FitToMonitor();

        font = GameFont.Load();
        sceneRenderer = new SceneRenderer(host);
        uiRenderer = new UiRenderer(host, font, sceneRenderer.Textures);
        audio = AudioMixer.Start(host);
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} open, OpenGL {Rlgl.GetVersion()}.");
        return true;
    }

    public void Dispose()
    {
        audio?.Dispose();
        uiRenderer?.Dispose();
        sceneRenderer?.Dispose();
        font?.Dispose();
        if (opened) Raylib.CloseWindow();
        opened = false;
    }
}
