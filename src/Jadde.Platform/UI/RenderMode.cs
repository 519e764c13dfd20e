namespace Jadde.Platform.UI;

public enum RenderMode
{
    /// <summary>Drawn over every camera's picture, in window space.</summary>
    ScreenSpaceOverlay,
}
