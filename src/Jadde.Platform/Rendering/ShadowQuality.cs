/*
 * Grades the shadows a quality level asks for, from none to all.
 */
namespace Jadde.Platform.Rendering;

public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}
