/*
 * Stores one corner and a size and works out the far edges on request, so changing x or y moves
 * the rectangle without resizing it. Contains counts the edges as inside, while Overlaps does not
 * count touching edges. NormalizedToPoint extrapolates beyond the rectangle but PointToNormalized
 * clamps, so the two undo each other only for points inside a rectangle of non-zero size.
 */
using System.Globalization;
using System.Numerics;

namespace Jadde.Platform.Rendering;

/// <summary>An axis-aligned rectangle: x and y are its minimum corner (bottom left where y points up).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect zero => default;

    /// <summary>
    /// The size comes from subtraction and the corners are not reordered: xmin 10 with xmax 4 gives
    /// width -6.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Inside or on the edge (a rectangle of negative size contains nothing).</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    /// <summary>
    /// Strict comparisons: a rectangle ending at x 10 does not overlap one starting at x 10.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > x && other.x < xMax && other.yMax > y && other.y < yMax;

    /// <summary>The point at normalised coordinates (0,0 = min corner, 1,1 = max corner).</summary>
    public readonly Vector2 NormalizedToPoint(Vector2 normalized) => new(x + width * normalized.X, y + height * normalized.Y);

    /// <summary>
    /// An axis of zero size gives 0 instead of dividing by zero. With x 10 and width 20, a point at
    /// 25 gives 0.75 and one at 50 gives 1.
    /// </summary>
    public readonly Vector2 PointToNormalized(Vector2 point) =>
        new(width == 0f ? 0f : Math.Clamp((point.X - x) / width, 0f, 1f), height == 0f ? 0f : Math.Clamp((point.Y - y) / height, 0f, 1f));

    public static bool operator ==(Rect p, Rect q) => p.Equals(q);
    public static bool operator !=(Rect p, Rect q) => !p.Equals(q);
    /// <summary>
    /// Exact float comparison without tolerance.
    /// </summary>
    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{x:0.##}, y:{y:0.##}, width:{width:0.##}, height:{height:0.##})");
}
