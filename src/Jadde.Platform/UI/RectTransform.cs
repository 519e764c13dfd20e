using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>
/// Places an interface element inside its parent's rectangle: anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own), an anchored position and a size delta, as in most UI
/// toolkits. Canvas units have their origin at the bottom left of the canvas, y up; window pixels are
/// canvas units times the canvas's <see cref="Canvas.scaleFactor"/>. The object's own transform adds its
/// local position (x, y), its rotation about z and its scale (x, y), all about the pivot.
/// </summary>
/// <remarks>The rectangle of a root canvas's own object always covers the whole window.</remarks>
public sealed class RectTransform : Behaviour
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPos;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private int ownVersion;

    // Cached layout, valid while none of the stamps it was computed from moved.
    private static int nextStamp;
    private int stamp = -1;
    private int cachedOwnVersion = -1;
    private int cachedTransformVersion = -1;
    private int cachedParentStamp = -1;
    private int cachedScreenVersion = -1;
    private Transform? cachedParentTransform;
    private RectTransform? cachedParentRect;
    private bool cachedIsRoot;
    private Vector2 size;
    private Matrix3x2 localToCanvas = Matrix3x2.Identity;
    private float canvasScale = 1f;

    public Vector2 anchorMin { get => anchorMinValue; set => Set(ref anchorMinValue, value); }

    public Vector2 anchorMax { get => anchorMaxValue; set => Set(ref anchorMaxValue, value); }

    /// <summary>The point of the element that its position refers to and that it turns and scales about: (0,0) bottom left, (1,1) top right.</summary>
    public Vector2 pivot { get => pivotValue; set => Set(ref pivotValue, value); }

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 anchoredPosition { get => anchoredPos; set => Set(ref anchoredPos, value); }

    /// <summary>Size beyond the anchors' span: the plain size when both anchors coincide.</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set => Set(ref sizeDeltaValue, value); }

    /// <summary>Bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPos - sizeDeltaValue * pivotValue;
        set
        {
            Vector2 offset = value - (anchoredPos - sizeDeltaValue * pivotValue);
            sizeDeltaValue -= offset;
            anchoredPos += offset * (Vector2.One - pivotValue);
            ownVersion++;
        }
    }

    /// <summary>Top-right corner relative to the top-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPos + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            Vector2 offset = value - (anchoredPos + sizeDeltaValue * (Vector2.One - pivotValue));
            sizeDeltaValue += offset;
            anchoredPos += offset * pivotValue;
            ownVersion++;
        }
    }

    /// <summary>Stretches the element over its parent with the given margins (anchors 0..1).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        Vector2 parentSize = ParentSize();
        Vector2 sd = sizeDeltaValue;
        if (axis == 0) sd.X = value - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else sd.Y = value - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDelta = sd;
    }

    /// <summary>The element's rectangle in its own space (the pivot at the origin), canvas units.</summary>
    public Rect rect
    {
        get
        {
            Refresh();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The box around the element in canvas units (origin bottom left of the canvas).</summary>
    public Rect GetWorldRect() => BoundsOf(LocalToCanvas);

    /// <summary>The box around the element in window pixels (origin bottom left, y up).</summary>
    public Rect ScreenRect => BoundsOf(LocalToScreen);

    /// <summary>From the element's own space to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Refresh();
            return localToCanvas;
        }
    }

    /// <summary>From the element's own space to window pixels (for drawing turned or scaled elements).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Refresh();
            return localToCanvas * Matrix3x2.CreateScale(canvasScale);
        }
    }

    /// <summary>The corners in window pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        Rect r = rect;
        Matrix3x2 m = LocalToScreen;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>Whether a window pixel (origin bottom left) falls on the element, turned and scaled as it is drawn.</summary>
    public bool ContainsScreenPoint(Vector2 pixel)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse)) return false;
        return rect.Contains(Vector2.Transform(pixel, inverse));
    }

    /// <summary>A window pixel in the element's own space (pivot at the origin, canvas units).</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>The scale from canvas units to window pixels of the element's canvas.</summary>
    public float scaleFactor
    {
        get
        {
            Refresh();
            return canvasScale;
        }
    }

    private static Rect BoundsOf(Matrix3x2 m, Rect r)
    {
        Vector2 a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        Vector2 b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        Vector2 c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        Vector2 d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        Vector2 lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(lo.X, lo.Y, hi.X, hi.Y);
    }

    private Rect BoundsOf(Matrix3x2 m) => BoundsOf(m, rect);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        ownVersion++;
    }

    private Vector2 ParentSize()
    {
        Refresh();
        if (cachedIsRoot || cachedParentRect is null) return size;
        return cachedParentRect.size;
    }

    private void Refresh()
    {
        var t = transform;
        var parentT = t.parent;
        if (!ReferenceEquals(parentT, cachedParentTransform) || (cachedParentRect is not null && cachedParentRect.destroyed))
        {
            cachedParentTransform = parentT;
            cachedParentRect = FindParentRect(parentT);
            cachedParentStamp = -1;
        }
        var canvas = GetComponent<Canvas>();
        bool isRoot = canvas is not null && canvas.isRootCanvas;
        var screen = ScreenState.Of(gameObject.scene.host);
        int parentStamp = 0;
        if (!isRoot && cachedParentRect is not null)
        {
            cachedParentRect.Refresh();
            parentStamp = cachedParentRect.stamp;
        }
        if (stamp >= 0 && isRoot == cachedIsRoot && cachedOwnVersion == ownVersion && cachedTransformVersion == t.version
            && cachedParentStamp == parentStamp && cachedScreenVersion == screen.sizeVersion && (!isRoot || canvas!.scaleVersion == cachedCanvasVersion))
            return;

        cachedIsRoot = isRoot;
        cachedOwnVersion = ownVersion;
        cachedTransformVersion = t.version;
        cachedParentStamp = parentStamp;
        cachedScreenVersion = screen.sizeVersion;
        stamp = Interlocked.Increment(ref nextStamp);

        if (isRoot)
        {
            canvasScale = canvas!.ComputeScaleFactor(screen.width, screen.height);
            cachedCanvasVersion = canvas.scaleVersion;
            size = new Vector2(screen.width / canvasScale, screen.height / canvasScale);
            localToCanvas = Matrix3x2.CreateTranslation(size * pivotValue);
            return;
        }

        Vector2 parentSize;
        Vector2 parentMin;
        Matrix3x2 parentToCanvas;
        if (cachedParentRect is { } p)
        {
            parentSize = p.size;
            parentMin = -p.pivotValue * p.size;
            parentToCanvas = p.localToCanvas;
            canvasScale = p.canvasScale;
        }
        else
        {
            // Outside any canvas: the window itself, one unit per pixel.
            parentSize = new Vector2(screen.width, screen.height);
            parentMin = Vector2.Zero;
            parentToCanvas = Matrix3x2.Identity;
            canvasScale = 1f;
        }
        size = parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
        Vector2 anchorRef = parentMin + parentSize * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);
        Vector3 lp = t.localPosition;
        Vector3 ls = t.localScale;
        float angle = Rotation.ToEuler(t.localRotation).Z * MathF.PI / 180f;
        Matrix3x2 local = Matrix3x2.CreateScale(ls.X, ls.Y) * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(anchorRef + anchoredPos + new Vector2(lp.X, lp.Y));
        localToCanvas = local * parentToCanvas;
    }

    private int cachedCanvasVersion = -1;

    private static RectTransform? FindParentRect(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            var r = t.gameObject.GetComponent<RectTransform>();
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Marks the layout as changed (after editing the transform's pose directly, it notices by itself).</summary>
    public void MarkLayoutDirty() => ownVersion++;
}
