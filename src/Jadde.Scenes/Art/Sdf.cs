namespace Jadde.Scenes.Art;

/// <summary>
/// Signed distances to flat shapes (negative inside), in the units of the points given (pixels or
/// texture space); <see cref="Canvas2D"/> turns them into smooth-edged coverage.
/// </summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    /// <summary>A rectangle with rounded corners.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 halfSize, float cornerRadius = 0f)
    {
        Vector2 q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    /// <summary>A rectangle with rounded corners, given by its lower left and upper right corners.</summary>
    public static float Box(float x, float y, float x0, float y0, float x1, float y1, float cornerRadius) =>
        Box(new Vector2(x, y), new Vector2(x0 + x1, y0 + y1) / 2f, new Vector2(x1 - x0, y1 - y0) / 2f, cornerRadius);

    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        // Scaled circle: close enough to a true distance for the gentle ellipses the textures use.
        Vector2 d = (p - centre) / radii;
        float k = d.Length();
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        Vector2 pa = p - a, ba = b - a;
        float length2 = Vector2.Dot(ba, ba);
        float h = length2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / length2, 0f, 1f);
        return (pa - ba * h).Length() - halfThickness;
    }

    /// <summary>A closed polygon, corners in either order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float d = Vector2.DistanceSquared(p, corners[0]);
        float sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            Vector2 e = corners[j] - corners[i];
            Vector2 w = p - corners[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= corners[i].Y, c2 = p.Y < corners[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>A regular star with the given number of points.</summary>
    public static float Star(Vector2 p, Vector2 centre, float outer, float inner, int points, float turn = 0f)
    {
        Span<Vector2> corners = stackalloc Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = MathF.PI * 0.5f + turn + i * MathF.PI / points;
            float r = (i & 1) == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(p, corners);
    }
}
