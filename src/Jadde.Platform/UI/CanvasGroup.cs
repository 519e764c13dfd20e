using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>Fades, disables or lets the pointer through a whole branch of the interface at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Multiplies the opacity of every graphic below; 0 hides them (they are not drawn).</summary>
    public float alpha { get; set; } = 1f;

    /// <summary>When false, no selectable below takes input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, graphics below neither take nor block the pointer.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this branch.</summary>
    public bool ignoreParentGroups { get; set; }
}
