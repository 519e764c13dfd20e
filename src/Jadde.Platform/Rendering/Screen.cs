using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>The game window's size (pixels) and the requests to change it.</summary>
public static class Screen
{
    private static ScreenState State => ScreenState.Of(GameHost.RequireCurrent());

    public static int width => State.width;

    public static int height => State.height;

    public static bool fullScreen
    {
        get => State.fullScreen;
        set => State.RequestResolution(State.width, State.height, value);
    }

    public static float dpi => State.dpi;

    public static Resolution currentResolution => State.currentResolution;

    public static Resolution[] resolutions => (Resolution[])State.resolutions.Clone();

    /// <summary>Asks for a window size; the front end honours it (headless, it applies at once).</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => State.RequestResolution(width, height, fullScreen);

    public static void SetResolution(int width, int height, bool fullScreen, int preferredRefreshRate) => State.RequestResolution(width, height, fullScreen);
}
