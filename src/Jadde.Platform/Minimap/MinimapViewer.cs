using Jadde.Platform.Engine;

namespace Jadde.Platform.Minimap;

/// <summary>Marks a camera (a big map's, say) that draws map icons like the minimap's own camera does.</summary>
public sealed class MinimapViewer : Behaviour
{
}
