using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>
/// Keeps the game's screen state and the window in step. The game's resolution (its settings page, its
/// driving camera) is the size the 3D scene is drawn at, in a render texture stretched over the whole
/// window, so the size the settings name is the size drawn and a smaller one costs less; the interface
/// is drawn at the window's own size on top. The window is full screen (a borderless window over the
/// desktop, no video-mode switch) unless the player chose a window with F11 or Alt+Enter, a choice kept
/// in the save, or the command line gave a size.
/// </summary>
public sealed class WindowScreen
{
    /// <summary>The save's entry for the window mode: 1 when the player chose a window, else full screen.</summary>
    public const string WindowedKey = "DesktopWindowed";

    private readonly LaunchOptions options;
    private readonly ScreenState state;
    private readonly QualityState quality;
    private readonly PrefsStore prefs;
    private int appliedRequest;
    private int appliedFrameRate = int.MinValue;
    private int seenQualityVersion;
    private bool multisampled;
    private bool borderless;

    public WindowScreen(GameHost host, LaunchOptions options)
    {
        this.options = options;
        prefs = host.Prefs;
        state = ScreenState.Of(host);
        quality = QualityState.Of(host);
        // The window decides the size from now on; the game's requests choose the scene's size.
        state.followRequests = false;
        appliedRequest = state.requestVersion - 1;
        seenQualityVersion = quality.version;
    }

    /// <summary>The size the 3D scene is drawn at, or null to draw it straight into the window (no resolution chosen yet).</summary>
    public (int width, int height)? SceneSize { get; private set; }

    /// <summary>Window flags for raylib: resizable, vsync, and multisampling when the quality level asks for it.</summary>
    public ConfigFlags WindowFlags()
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        // Multisampling can only be chosen when the window is made; a later change of level applies at the next start.
        multisampled = quality.current.antiAliasing > 0;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        return flags;
    }

    /// <summary>Whether the game starts full screen: unless the command line gave a size or the player chose a window.</summary>
    public bool StartsFullScreen => !options.SizeGiven && prefs.GetInt(WindowedKey) != 1;

    /// <summary>After the window opens: fits it to the desktop, goes full screen when it should, and tells the game what it has.</summary>
    public void AfterOpen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int desktopWidth = Raylib.GetMonitorWidth(monitor), desktopHeight = Raylib.GetMonitorHeight(monitor);
        if (desktopWidth > 0 && desktopHeight > 0)
        {
            state.currentResolution = new Resolution(desktopWidth, desktopHeight, Math.Max(Raylib.GetMonitorRefreshRate(monitor), 1));
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            if (width > desktopWidth || height > desktopHeight)
            {
                (width, height) = Fit(width, height, desktopWidth, desktopHeight);
                Raylib.SetWindowSize(width, height);
            }
        }
        if (StartsFullScreen) SetFullScreen(true);
        Report();
    }

    /// <summary>F11 and Alt+Enter: full screen to a window and back; the choice is kept for the next start.</summary>
    public void ToggleFullScreen()
    {
        SetFullScreen(!borderless);
        prefs.SetInt(WindowedKey, borderless ? 0 : 1);
        Log.Info(borderless ? "Full screen." : $"Windowed at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}.");
        Report();
    }

    private void SetFullScreen(bool full)
    {
        if (full == borderless) return;
        Raylib.ToggleBorderlessWindowed();
        borderless = full;
        if (full) return;
        // Back from full screen the window takes the command line's size, or the game's default, within the desktop.
        var desktop = state.currentResolution;
        var (width, height) = Fit(options.Width, options.Height, desktop.width, desktop.height);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max((desktop.width - width) / 2, 0), Math.Max((desktop.height - height) / 2, 0));
    }

    /// <summary>Once a frame, after the game stepped: takes a new resolution for the scene and reports the window's size.</summary>
    public void ApplyRequests()
    {
        if (state.requestVersion != appliedRequest)
        {
            appliedRequest = state.requestVersion;
            if (state.requestedResolution is { } wanted)
            {
                var size = SceneSizeFor(wanted.width, wanted.height);
                if (SceneSize != size) Log.Info($"The scene is drawn at {size.width}x{size.height} and shown over the whole window.");
                SceneSize = size;
            }
        }
        if (quality.version != seenQualityVersion)
        {
            seenQualityVersion = quality.version;
            if (quality.current.antiAliasing > 0 != multisampled)
                Log.Info($"Anti-aliasing {(multisampled ? "off" : "on")} takes effect when the game next starts.");
        }
        int fps = Application.targetFrameRate;
        if (fps != appliedFrameRate)
        {
            appliedFrameRate = fps;
            Raylib.SetTargetFPS(Math.Max(fps, 0));
        }
        Report();
    }

    /// <summary>The largest render texture a driver is sure to take.</summary>
    public const int MaxSceneSide = 8192;

    /// <summary>The scene's drawing size for a resolution the game asked for: that size exactly, within what a texture can be.</summary>
    public static (int width, int height) SceneSizeFor(int width, int height)
    {
        float scale = MathF.Min(1f, MaxSceneSide / (float)Math.Max(width, height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>
    /// The shape a camera's projection takes when its picture is drawn into a texture of one shape and
    /// stretched over a window of another: the window's, so circles stay round.
    /// </summary>
    public static float ProjectionAspect(int viewportWidth, int viewportHeight, int targetWidth, int targetHeight, int windowWidth, int windowHeight)
    {
        float drawn = viewportWidth / (float)Math.Max(viewportHeight, 1);
        float stretch = Math.Max(windowWidth, 1) * (float)targetHeight / (Math.Max(windowHeight, 1) * (float)Math.Max(targetWidth, 1));
        return drawn * stretch;
    }

    // The largest size of the same shape that fits the desktop, leaving room for the window's frame and panels.
    private static (int, int) Fit(int width, int height, int desktopWidth, int desktopHeight)
    {
        float room = 0.92f;
        float scale = MathF.Min(desktopWidth * room / width, desktopHeight * room / height);
        scale = MathF.Min(scale, 1f);
        return (Math.Max(320, (int)(width * scale)), Math.Max(240, (int)(height * scale)));
    }

    private void Report() =>
        state.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), borderless || Raylib.IsWindowFullscreen());
}
