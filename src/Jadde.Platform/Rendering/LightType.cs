namespace Jadde.Platform.Rendering;

public enum LightType
{
    /// <summary>Parallel light from far away along the object's forward (the sun).</summary>
    Directional,
    /// <summary>Light in every direction from the object's position, fading out at the range.</summary>
    Point,
    /// <summary>A cone along the object's forward, fading out at the range.</summary>
    Spot,
}
