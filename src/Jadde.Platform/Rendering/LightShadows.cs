/*
 * Chooses a light's shadow kind; None comes first, making it the zero default.
 */
namespace Jadde.Platform.Rendering;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
