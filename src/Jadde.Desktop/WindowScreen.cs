using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>
/// Keeps the game's screen state and the window in step: the window's real size goes to the game each
/// frame, and the game's resolution requests come back to the window. Full screen is a borderless window
/// over the desktop (no video-mode switch); a size the desktop cannot hold gives a window that fits it.
/// A size given on the command line keeps the window at that size.
/// </summary>
public sealed class WindowScreen
{
    private readonly LaunchOptions options;
    private readonly ScreenState state;
    private readonly QualityState quality;
    private int appliedRequest;
    private int appliedFrameRate = int.MinValue;
    private int seenQualityVersion;
    private bool multisampled;
    private bool borderless;

    public WindowScreen(GameHost host, LaunchOptions options)
    {
        this.options = options;
        state = ScreenState.Of(host);
        quality = QualityState.Of(host);
        // The window decides the size from now on; the game's requests are wishes.
        state.followRequests = false;
        appliedRequest = state.requestVersion;
        seenQualityVersion = quality.version;
    }

    /// <summary>Window flags for raylib: resizable, vsync, and multisampling when the quality level asks for it.</summary>
    public ConfigFlags WindowFlags()
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        // Multisampling can only be chosen when the window is made; a later change of level applies at the next start.
        multisampled = quality.current.antiAliasing > 0;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        return flags;
    }

    /// <summary>After the window opens: shrinks it to the desktop if needed and tells the game what it has.</summary>
    public void FitToMonitor()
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
        Report();
    }

    /// <summary>Once a frame, after the game stepped: acts on a new resolution request and reports the window's size.</summary>
    public void ApplyRequests()
    {
        if (state.requestVersion != appliedRequest)
        {
            appliedRequest = state.requestVersion;
            if (state.requestedResolution is { } wanted) Apply(wanted.width, wanted.height, state.requestedFullScreen);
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

    private void Apply(int width, int height, bool fullScreen)
    {
        if (options.SizeGiven)
        {
            Log.Info($"The game asked for {width}x{height}{(fullScreen ? " full screen" : "")}; the window keeps the size given on the command line.");
            return;
        }
        var desktop = state.currentResolution;
        bool fits = width <= desktop.width && height <= desktop.height;
        if (fullScreen && fits)
        {
            if (!borderless)
            {
                Raylib.ToggleBorderlessWindowed();
                borderless = true;
            }
            Log.Info($"Full screen over the {desktop.width}x{desktop.height} desktop (asked for {width}x{height}).");
            return;
        }
        if (borderless)
        {
            Raylib.ToggleBorderlessWindowed();
            borderless = false;
        }
        (int w, int h) = fits ? (width, height) : Fit(width, height, desktop.width, desktop.height);
        Raylib.SetWindowSize(w, h);
        Log.Info(fits ? $"Window set to {w}x{h}." : $"The desktop ({desktop.width}x{desktop.height}) is smaller than {width}x{height}; windowed at {w}x{h}.");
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
