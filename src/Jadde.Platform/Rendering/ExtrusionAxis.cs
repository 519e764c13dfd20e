namespace Jadde.Platform.Rendering;

/// <summary>Which way an outline is pushed out into a solid.</summary>
public enum ExtrusionAxis
{
    /// <summary>The outline is drawn in x (right) and y (up) and pushed along z: a front view.</summary>
    Z,
    /// <summary>The outline is drawn in z (forward) and y (up) and pushed along x: a side view (car bodies).</summary>
    X,
    /// <summary>The outline is drawn in x (right) and z (forward) and pushed up along y: a ground plan (buildings, kerbs).</summary>
    Y,
}
