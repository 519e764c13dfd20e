using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>
/// Marks the button that the back key (Escape, the gamepad's B) presses while its panel is the one on top:
/// a page's "back", a panel's close.
/// </summary>
public sealed class BackButton : Behaviour;
