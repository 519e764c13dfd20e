namespace Jadde.Platform.UI;

/// <summary>The sprites a selectable shows in each state when it swaps sprites (null keeps the image's own).</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
