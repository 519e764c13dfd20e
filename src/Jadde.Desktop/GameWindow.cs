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
    private RenderTexture2D sceneTarget;
    private bool sceneTargetLoaded;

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
            WindowKeys();
            screen.ApplyRequests();

            var scene = host.ActiveScene;
            audio!.Update(scene);

            Raylib.BeginDrawing();
            DrawScene(scene);
            // A new scene's first frame merges and uploads its meshes behind the last picture; the game does not live through that time.
            if (sceneRenderer!.PreparedThisFrame) lastFrame = clock.Elapsed.TotalSeconds;
            uiRenderer!.Draw(scene);
            FrameCount++;

            bool lastOne = host.QuitRequested || options.Frames > 0 && FrameCount >= options.Frames;
            if (lastOne && options.ScreenshotPath is { } shot) Screenshot.Save(shot);
            if (host.Input.GetKeyDown(KeyCode.F12) && host.DataFolderPath is { } data) Screenshot.SaveInto(data);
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

    // F11 and Alt+Enter switch between full screen and a window.
    private void WindowKeys()
    {
        var keys = host.Input;
        // A chord typed faster than a frame shows Alt only as pressed, never as held.
        bool alt = keys.GetKey(KeyCode.LeftAlt) || keys.GetKey(KeyCode.RightAlt) || keys.GetKeyDown(KeyCode.LeftAlt) || keys.GetKeyDown(KeyCode.RightAlt);
        if (keys.GetKeyDown(KeyCode.F11) || alt && keys.GetKeyDown(KeyCode.Return)) screen.ToggleFullScreen();
    }

    // The scene goes into a texture of the chosen resolution, stretched over the window; with none chosen, straight into the window.
    private void DrawScene(Scene? scene)
    {
        int windowWidth = Raylib.GetRenderWidth(), windowHeight = Raylib.GetRenderHeight();
        if (screen.SceneSize is not { } size || size == (windowWidth, windowHeight) || !EnsureSceneTarget(size))
        {
            sceneRenderer!.SetScreenTarget(null, windowWidth, windowHeight);
            sceneRenderer.Draw(scene, FrameCount);
            return;
        }
        sceneRenderer!.SetScreenTarget(sceneTarget, windowWidth, windowHeight);
        sceneRenderer.Draw(scene, FrameCount);
        var picture = sceneTarget.Texture;
        // A render texture's rows run bottom up: the source rectangle flips it.
        var source = new Rectangle(0, 0, picture.Width, -picture.Height);
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(picture, source, window, System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    private bool EnsureSceneTarget((int width, int height) size)
    {
        if (sceneTargetLoaded && sceneTarget.Texture.Width == size.width && sceneTarget.Texture.Height == size.height) return true;
        if (sceneTargetLoaded) Raylib.UnloadRenderTexture(sceneTarget);
        sceneTarget = Raylib.LoadRenderTexture(size.width, size.height);
        sceneTargetLoaded = Raylib.IsRenderTextureValid(sceneTarget);
        if (!sceneTargetLoaded)
        {
            Log.Warning($"The graphics driver refused a {size.width}x{size.height} picture; the scene is drawn at the window's size.");
            return false;
        }
        Raylib.SetTextureFilter(sceneTarget.Texture, TextureFilter.Bilinear);
        return true;
    }

    private bool Open()
    {
        if ((DisplayCheck.Problem() ?? DisplayCheck.GraphicsProblem()) is { } problem)
        {
            Log.Error($"Could not open a window. {problem}");
            return false;
        }
        // Raylib's start-up report (driver, OpenGL version, audio device) goes to the log; later it only warns.
        RaylibMessages.Install(TraceLogLevel.Info);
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
        if (Rlgl.GetVersion() is var gl && gl is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            Log.Error($"Could not start the renderer: the window got {gl}, and the game needs OpenGL {DisplayCheck.GlMajor}.{DisplayCheck.GlMinor}.");
            return false;
        }
        // Escape is the game's back key, not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        GlfwHooks.Install();
        WindowIcon.Apply();
        screen.AfterOpen();

        font = GameFont.Load();
        sceneRenderer = new SceneRenderer(host);
        uiRenderer = new UiRenderer(host, font, sceneRenderer.Textures);
        audio = AudioMixer.Start(host);
        RaylibMessages.Quiet();
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} open{(screen.StartsFullScreen ? ", full screen" : "")}, OpenGL {Rlgl.GetVersion()}.");
        return true;
    }

    public void Dispose()
    {
        audio?.Dispose();
        if (sceneTargetLoaded) Raylib.UnloadRenderTexture(sceneTarget);
        sceneTargetLoaded = false;
        uiRenderer?.Dispose();
        sceneRenderer?.Dispose();
        font?.Dispose();
        if (opened) Raylib.CloseWindow();
        opened = false;
    }
}
