using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// The window of one game host: its size in pixels as the front end reports it, and the last size the
/// game asked for. Headless (no front end), a request takes effect at once.
/// </summary>
public sealed class ScreenState
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static ScreenState Of(GameHost host)
    {
        var state = host.GetService<ScreenState>();
        if (state is null)
        {
            state = new ScreenState();
            host.SetService(state);
        }
        return state;
    }

    public int width { get; private set; } = DefaultWidth;

    public int height { get; private set; } = DefaultHeight;

    public bool fullScreen { get; private set; }

    public float dpi { get; set; } = 96f;

    /// <summary>The display's own mode, as the front end reports it.</summary>
    public Resolution currentResolution { get; set; } = new(1920, 1080, 60);

    /// <summary>Modes the display offers, as the front end reports them.</summary>
    public Resolution[] resolutions { get; set; } = [new(770, 433), new(900, 506), new(1280, 720), new(1600, 900), new(1920, 1080)];

    /// <summary>
    /// When set (no front end), a resolution request changes <see cref="width"/> and <see cref="height"/>
    /// at once. The front end clears it and reports the real window size instead.
    /// </summary>
    public bool followRequests { get; set; } = true;

    /// <summary>The last size asked for with <see cref="Screen.SetResolution(int, int, bool)"/>, or null.</summary>
    public Resolution? requestedResolution { get; private set; }

    public bool requestedFullScreen { get; private set; }

    /// <summary>Counts requests that differ from the one before; the front end acts when it moves.</summary>
    public int requestVersion { get; private set; }

    /// <summary>Counts changes of the window size; layouts that depend on it refresh when it moves.</summary>
    public int sizeVersion { get; private set; }

    public void RequestResolution(int requestedWidth, int requestedHeight, bool requestedFull)
    {
        if (requestedWidth <= 0 || requestedHeight <= 0) return;
        var r = new Resolution(requestedWidth, requestedHeight);
        bool changed = requestedResolution is not { } old || old.width != r.width || old.height != r.height || requestedFullScreen != requestedFull;
        requestedResolution = r;
        requestedFullScreen = requestedFull;
        if (changed) requestVersion++;
        if (followRequests)
        {
            SetWindowSize(requestedWidth, requestedHeight);
            fullScreen = requestedFull;
        }
    }

    /// <summary>Set by the front end whenever the window's size or mode changes.</summary>
    public void SetWindowSize(int windowWidth, int windowHeight, bool? isFullScreen = null)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (isFullScreen is { } f) fullScreen = f;
        if (windowWidth == width && windowHeight == height) return;
        width = windowWidth;
        height = windowHeight;
        sizeVersion++;
    }
}
