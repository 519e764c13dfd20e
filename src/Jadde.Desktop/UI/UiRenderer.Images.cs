/*
 * Draws image graphics as textured quads, or as a triangle fan for a partial radial fill.
 * DrawImage is the way in: it picks the texture and uv rectangle, may narrow the rectangle to the
 * sprite's shape, and hands over to the method for the image's type. Positions are worked out in
 * the element's own space and paired with matching uvs; Quad and Vertex then apply the toScreen
 * matrix. Partial radial fills go from RadialFill to DrawFan, which works in a 0..1 square and
 * maps its points to the rectangle and the uvs by the same fractions.
 */
using System.Numerics;
using Jadde.Platform.UI;
using Raylib_cs;
using Color = Jadde.Platform.Rendering.Color;
using Image = Jadde.Platform.UI.Image;
using Rect = Jadde.Platform.Rendering.Rect;
using Texture2D = Raylib_cs.Texture2D;

namespace Jadde.Desktop.UI;

public sealed partial class UiRenderer
{
    /// <summary>Canvas units per sprite pixel at a sprite's pixels-per-unit of 100, as interface sprites are made.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    /// <summary>
    /// Upper limit on the quads one tiled image may cost; above it DrawTiled stretches a single
    /// quad instead.
    /// </summary>
    private const int MaxTiles = 1024;

    /// <summary>
    /// Scratch outline points for DrawFan, overwritten by each call. A fan needs at most six: the
    /// start, up to four corners and the end.
    /// </summary>
    private readonly Vector2[] fan = new Vector2[16];

    private void DrawImage(Image image, in Matrix3x2 toScreen, Rect rect, Color color)
    {
        // With no sprite the uvs cover the whole texture, and the sliced and tiled cases below are
        // passed over, as both read the sprite.
        var sprite = image.activeSprite;
        Texture2D texture = textures.Get(sprite?.texture);
        Rect uv = sprite?.uvRect ?? new Rect(0f, 0f, 1f, 1f);
        // Sliced and tiled images ignore preserveAspect. The fit must come before the switch, so
        // that a fill amount is measured over the fitted rectangle and not the element's full one.
        if (sprite is not null && image.preserveAspect && image.type is ImageType.Simple or ImageType.Filled)
            rect = FitAspect(rect, sprite.rect.width / sprite.rect.height);

        switch (image.type)
        {
            case ImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                DrawSliced(image, sprite, texture, toScreen, rect, uv, color);
                break;
            case ImageType.Tiled when sprite is not null:
                DrawTiled(sprite, texture, toScreen, rect, uv, color);
                break;
            case ImageType.Filled:
                DrawFilled(image, texture, toScreen, rect, uv, color);
                break;
            // Besides simple images, this takes a sliced one whose sprite is missing or has no
            // border, and a tiled one without a sprite.
            default:
                Quad(texture, toScreen, rect, uv, color);
                break;
        }
    }

    /// <summary>
    /// Shrinks one side and centres the result. A 200 by 100 rectangle with aspect 1 is too wide (2
    /// &gt; 1), so the width becomes 100 and x moves in by 50.
    /// </summary>
    private static Rect FitAspect(Rect rect, float aspect)
    {
        // Written as a negated test so that a NaN aspect, from a sprite of 0 by 0, also returns
        // the rectangle unchanged.
        if (!(aspect > 0f) || rect.height <= 0f) return rect;
        if (rect.width / rect.height > aspect)
        {
            float w = rect.height * aspect;
            return new Rect(rect.x + (rect.width - w) * 0.5f, rect.y, w, rect.height);
        }
        float h = rect.width / aspect;
        return new Rect(rect.x, rect.y + (rect.height - h) * 0.5f, rect.width, h);
    }

    // Nine slices: the borders keep their size (shrunk together when the rectangle is smaller than they are).
    private void DrawSliced(Image image, Sprite sprite, Texture2D texture, in Matrix3x2 toScreen, Rect rect, Rect uv, Color color)
    {
        // A sprite with 200 pixels per unit gives 0.5, so a border of 20 pixels is drawn 10 units
        // wide.
        float unitsPerPixel = ReferencePixelsPerUnit / sprite.pixelsPerUnit;
        Vector4 border = sprite.border * unitsPerPixel;
        // X and Z are the left and right borders, Y and W the bottom and top. Two borders of 30 in
        // a width of 40 give 40 / 60, so both are drawn 20 wide and meet in the middle.
        float shrinkX = border.X + border.Z > rect.width && border.X + border.Z > 0f ? rect.width / (border.X + border.Z) : 1f;
        float shrinkY = border.Y + border.W > rect.height && border.Y + border.W > 0f ? rect.height / (border.Y + border.W) : 1f;

        Span<float> xs = [rect.xMin, rect.xMin + border.X * shrinkX, rect.xMax - border.Z * shrinkX, rect.xMax];
        Span<float> ys = [rect.yMin, rect.yMin + border.Y * shrinkY, rect.yMax - border.W * shrinkY, rect.yMax];
        float tw = sprite.texture.width, th = sprite.texture.height;
        Vector4 b = sprite.border;
        // The uv cuts use the border in texture pixels, without the unit scale or the shrink, so a
        // squeezed border still shows its whole picture.
        Span<float> us = [uv.xMin, uv.xMin + b.X / tw, uv.xMax - b.Z / tw, uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + b.Y / th, uv.yMax - b.W / th, uv.yMax];

        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !image.fillCenter) continue;
                // Leaves out slices with no area: a side without a border, or the middle once the
                // borders have used up the rectangle.
                if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
                Quad(texture.Id, toScreen, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1], color);
            }
        }
    }

    // The sprite at its own size, repeated from the bottom left; the last row and column are cut to fit.
    private void DrawTiled(Sprite sprite, Texture2D texture, in Matrix3x2 toScreen, Rect rect, Rect uv, Color color)
    {
        float unitsPerPixel = ReferencePixelsPerUnit / sprite.pixelsPerUnit;
        float tileW = sprite.rect.width * unitsPerPixel, tileH = sprite.rect.height * unitsPerPixel;
        if (tileW <= 0f || tileH <= 0f) return;
        // Rounded up so a partial tile counts: a width of 250 with tiles of 100 gives three
        // columns, the last one 50 wide.
        int columns = (int)MathF.Ceiling(rect.width / tileW), rows = (int)MathF.Ceiling(rect.height / tileH);
        // Multiplied as long, since two large int counts could overflow and slip under the limit.
        if ((long)columns * rows > MaxTiles)
        {
            Quad(texture, toScreen, rect, uv, color);
            return;
        }
        for (int row = 0; row < rows; row++)
        {
            float y0 = rect.yMin + row * tileH, y1 = MathF.Min(y0 + tileH, rect.yMax);
            // A cut tile shows the same share of the uvs as of its height, so the picture is
            // cropped and not squashed. A tile cut to half its height stops halfway up the uv
            // rectangle.
            float v1 = uv.yMin + uv.height * (y1 - y0) / tileH;
            for (int col = 0; col < columns; col++)
            {
                float x0 = rect.xMin + col * tileW, x1 = MathF.Min(x0 + tileW, rect.xMax);
                float u1 = uv.xMin + uv.width * (x1 - x0) / tileW;
                // Each tile starts again at the sprite's own uv corner, so the repeat works for a
                // sprite that is only part of its texture, without relying on texture wrapping.
                Quad(texture.Id, toScreen, x0, y0, x1, y1, uv.xMin, uv.yMin, u1, v1, color);
            }
        }
    }

    /// <summary>
    /// Horizontal and vertical fills are one cropped quad and return from inside the switch; the
    /// other fill methods go on to the radial code after it.
    /// </summary>
    private void DrawFilled(Image image, Texture2D texture, in Matrix3x2 toScreen, Rect rect, Rect uv, Color color)
    {
        float amount = image.fillAmount;
        if (amount <= 0f) return;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // The fractions crop position and uv alike, so the picture is revealed in place.
                // An amount of 0.25 from the right gives 0.75 to 1, the rightmost quarter.
                bool fromRight = image.fillOrigin == (int)Image.OriginHorizontal.Right;
                float x0 = fromRight ? 1f - amount : 0f, x1 = fromRight ? 1f : amount;
                Quad(texture.Id, toScreen, Lerp(rect.xMin, rect.xMax, x0), rect.yMin, Lerp(rect.xMin, rect.xMax, x1), rect.yMax,
                    Lerp(uv.xMin, uv.xMax, x0), uv.yMin, Lerp(uv.xMin, uv.xMax, x1), uv.yMax, color);
                return;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = image.fillOrigin == (int)Image.OriginVertical.Top;
                float y0 = fromTop ? 1f - amount : 0f, y1 = fromTop ? 1f : amount;
                Quad(texture.Id, toScreen, rect.xMin, Lerp(rect.yMin, rect.yMax, y0), rect.xMax, Lerp(rect.yMin, rect.yMax, y1),
                    uv.xMin, Lerp(uv.yMin, uv.yMax, y0), uv.xMax, Lerp(uv.yMin, uv.yMax, y1), color);
                return;
            }
        }
        // A full radial fill is the plain rectangle whatever its origin, so no fan is needed.
        if (amount >= 1f)
        {
            Quad(texture, toScreen, rect, uv, color);
            return;
        }
        // Angles grow counter-clockwise, so a clockwise fill gets a negative sweep; RadialFill has
        // already picked the start that suits the direction.
        var (center, start, sweep) = RadialFill(image);
        DrawFan(texture.Id, toScreen, rect, uv, center, start, image.fillClockwise ? -sweep * amount : sweep * amount, color);
    }

    /// <summary>
    /// Where a radial fill turns about (in the rectangle's 0..1 space), the angle it starts at (radians,
    /// counter-clockwise from +x) when turning clockwise, and its full sweep. A counter-clockwise fill starts at the
    /// other end of the same sweep.
    /// </summary>
    private static (Vector2 center, float start, float sweep) RadialFill(Image image)
    {
        // In the tables below, an origin that is not listed takes the last arm: bottom left for
        // Radial90, the bottom for the other two.
        const float Quarter = MathF.PI / 2f;
        int origin = image.fillOrigin;
        bool clockwise = image.fillClockwise;
        (Vector2 center, float clockwiseStart, float sweep) = image.fillMethod switch
        {
            FillMethod.Radial90 => origin switch
            {
                (int)Image.Origin90.TopLeft => (new Vector2(0f, 1f), 0f, Quarter),
                (int)Image.Origin90.TopRight => (new Vector2(1f, 1f), -Quarter, Quarter),
                (int)Image.Origin90.BottomRight => (new Vector2(1f, 0f), 2f * Quarter, Quarter),
                _ => (new Vector2(0f, 0f), Quarter, Quarter),
            },
            FillMethod.Radial180 => origin switch
            {
                (int)Image.Origin180.Left => (new Vector2(0f, 0.5f), Quarter, 2f * Quarter),
                (int)Image.Origin180.Top => (new Vector2(0.5f, 1f), 0f, 2f * Quarter),
                (int)Image.Origin180.Right => (new Vector2(1f, 0.5f), -Quarter, 2f * Quarter),
                _ => (new Vector2(0.5f, 0f), 2f * Quarter, 2f * Quarter),
            },
            _ => origin switch
            {
                (int)Image.Origin360.Right => (new Vector2(0.5f, 0.5f), 0f, 4f * Quarter),
                (int)Image.Origin360.Top => (new Vector2(0.5f, 0.5f), Quarter, 4f * Quarter),
                (int)Image.Origin360.Left => (new Vector2(0.5f, 0.5f), 2f * Quarter, 4f * Quarter),
                _ => (new Vector2(0.5f, 0.5f), -Quarter, 4f * Quarter),
            },
        };
        // Turning the other way starts where the clockwise sweep would have ended (except for the full turn).
        float start = clockwise || image.fillMethod == FillMethod.Radial360 ? clockwiseStart : clockwiseStart - sweep;
        // Radial90 from the bottom left starts at 90 degrees clockwise and turns down to 0;
        // counter-clockwise it starts at 90 - 90 = 0 and turns up to 90.
        return (center, start, sweep);
    }

    /// <summary>A pie slice of the rectangle from a centre, out to the rectangle's edges, as a triangle fan.</summary>
    private void DrawFan(uint texture, in Matrix3x2 toScreen, Rect rect, Rect uv, Vector2 center, float start, float sweep, Color color)
    {
        // Worked case: centre (0, 0), start 90 degrees, sweep -67.5. The outline is (0, 1), then
        // the corner (1, 1) passed at 45 degrees, then about (1, 0.41), which makes two triangles.
        int count = 0;
        fan[count++] = EdgePoint(center, start);
        // Every corner the sweep passes is a point of the outline, so the edges stay straight.
        Span<Vector2> corners = [new(1f, 1f), new(0f, 1f), new(0f, 0f), new(1f, 0f)];
        Span<float> angles = stackalloc float[4];
        int found = 0;
        foreach (var corner in corners)
        {
            Vector2 d = corner - center;
            // A Radial90 centre is itself a corner; it has no direction from itself, and Atan2
            // would report a misleading 0.
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X);
            // The distance turned from the start to this corner, measured in the direction of the
            // sweep, so one comparison serves both directions.
            float along = sweep >= 0f ? Wrap(a - start) : Wrap(start - a);
            // A corner lying on the start or end is left out, because that point is added
            // separately and would only make an empty triangle.
            if (along > 1e-4f && along < MathF.Abs(sweep) - 1e-4f) angles[found++] = along;
        }
        // The corners are listed counter-clockwise from the top right, but a sweep may start
        // elsewhere or run clockwise. Unsorted, the triangles would overlap or leave gaps.
        angles[..found].Sort();
        for (int i = 0; i < found; i++) fan[count++] = EdgePoint(center, start + MathF.Sign(sweep) * angles[i]);
        fan[count++] = EdgePoint(center, start + sweep);

        // Each triangle goes as a quad with its last corner twice, as raylib draws triangles itself: a change of
        // draw mode would drop the texture of the batch.
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.r, color.g, color.b, color.a);
        // Neighbouring points share a triangle with the centre, so count points give count - 1
        // triangles. Clockwise and counter-clockwise fills wind opposite ways; both show because
        // Draw turns backface culling off first.
        for (int i = 0; i + 1 < count; i++)
        {
            FanVertex(toScreen, rect, uv, center);
            FanVertex(toScreen, rect, uv, fan[i]);
            FanVertex(toScreen, rect, uv, fan[i + 1]);
            FanVertex(toScreen, rect, uv, fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Uses one fraction for both the position and the uv, which keeps the slice's picture where
    /// the full image would have it.
    /// </summary>
    private void FanVertex(in Matrix3x2 toScreen, Rect rect, Rect uv, Vector2 unit) =>
        Vertex(toScreen, Lerp(rect.xMin, rect.xMax, unit.X), Lerp(rect.yMin, rect.yMax, unit.Y), Lerp(uv.xMin, uv.xMax, unit.X), Lerp(uv.yMin, uv.yMax, unit.Y));

    // Where a ray from a point inside (or on the edge of) the unit square leaves it.
    private static Vector2 EdgePoint(Vector2 from, float angle)
    {
        // Takes the nearest wall the ray meets. From (0.5, 0.5) at angle 0 the right wall is 0.5
        // away, giving (1, 0.5).
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float t = float.PositiveInfinity;
        // The tolerance matters for rays along an edge: the cosine of 90 degrees comes out as a
        // tiny negative float, and from x = 0 that would count as hitting the left wall at
        // distance 0 and collapse the point onto the centre.
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -from.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -from.Y / d.Y);
        if (!float.IsFinite(t)) t = 0f;
        // Rounding can put the point a hair outside the square, which would read uvs beyond the
        // sprite.
        return Vector2.Clamp(from + d * t, Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Brings an angle into a single non-negative turn. The C# remainder keeps the sign of its left
    /// side, so -90 degrees stays -90 until a turn is added, giving 270.
    /// </summary>
    private static float Wrap(float angle)
    {
        const float Turn = 2f * MathF.PI;
        angle %= Turn;
        return angle < 0f ? angle + Turn : angle;
    }

    /// <summary>
    /// Does not clamp: a t outside 0..1 gives a value beyond a or b.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
