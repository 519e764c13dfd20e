using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Rendering;

/// <summary>
/// A ribbon through a list of points, facing the camera, with a width and colour that run from the
/// first point to the last. Base of <see cref="LineRenderer"/> and <see cref="TrailRenderer"/>.
/// </summary>
public abstract class StripRenderer : Renderer
{
    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>When set the ribbon lies flat on the ground (skid marks) instead of facing the camera.</summary>
    public bool alignToGround { get; set; }

    /// <summary>Number of points to draw.</summary>
    public abstract int positionCount { get; set; }

    /// <summary>A point in world space.</summary>
    public abstract Vector3 GetWorldPosition(int index);

    /// <summary>Where along the strip a point is, 0 at the first and 1 at the last (for width and colour).</summary>
    public virtual float GetStripFraction(int index) => positionCount <= 1 ? 0f : index / (float)(positionCount - 1);

    public override Bounds bounds
    {
        get
        {
            int n = positionCount;
            if (n == 0) return new Bounds(transform.position, default);
            var b = new Bounds(GetWorldPosition(0), default);
            for (int i = 1; i < n; i++) b.Encapsulate(GetWorldPosition(i));
            b.Expand(MathF.Max(startWidth, endWidth) * widthMultiplier);
            return b;
        }
    }
}
