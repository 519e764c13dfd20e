using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>
/// The root of an interface drawn over the scene. Its elements are laid out in canvas units made for
/// <see cref="referenceResolution"/> and scaled to the window (the geometric blend of the width and
/// height ratios, weighted by <see cref="matchWidthOrHeight"/>). Canvases draw in <see cref="sortingOrder"/>,
/// lowest first; inside one, later siblings draw over earlier ones and children over their parent.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private Vector2 reference = DefaultReferenceResolution;
    private float match = 0.5f;
    private float constantScale = 1f;
    private CanvasScaleMode mode = CanvasScaleMode.ScaleWithScreenSize;
    private int sortOrder;
    internal int registrationSequence;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Counts changes of the scaling rule, so that layouts refresh.</summary>
    internal int scaleVersion { get; private set; }

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int sortingOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            gameObject.scene.FindSystem<EventSystem>()?.CanvasOrderChanged();
        }
    }

    public CanvasScaleMode uiScaleMode
    {
        get => mode;
        set { if (mode != value) { mode = value; scaleVersion++; } }
    }

    /// <summary>The window size the layout was made for.</summary>
    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            if (value.X <= 0f || value.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "a reference resolution must be positive");
            if (reference != value) { reference = value; scaleVersion++; }
        }
    }

    /// <summary>0 scales by the width ratio alone, 1 by the height ratio alone, between blends them.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (match != v) { match = v; scaleVersion++; }
        }
    }

    /// <summary>Window pixels per canvas unit: computed from the window size when scaling with the screen, else as set.</summary>
    public float scaleFactor
    {
        get
        {
            var screen = Rendering.ScreenState.Of(gameObject.scene.host);
            return ComputeScaleFactor(screen.width, screen.height);
        }
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "a scale factor must be positive");
            constantScale = value;
            mode = CanvasScaleMode.ConstantPixelSize;
            scaleVersion++;
        }
    }

    internal float ComputeScaleFactor(int windowWidth, int windowHeight)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize) return constantScale;
        float logW = MathF.Log2(windowWidth / reference.X);
        float logH = MathF.Log2(windowHeight / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }

    /// <summary>True unless another canvas sits above this one (a nested canvas belongs to that one's drawing).</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && !c.destroyed) return false;
            return true;
        }
    }

    /// <summary>The topmost canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && !c.destroyed) root = c;
            return root;
        }
    }

    /// <summary>The canvas's own rectangle (the whole window).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>
    /// Fills the list with the graphics to draw, bottom first: those on active objects, enabled, under
    /// no canvas group faded to nothing. The list is cleared first.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        if (!isActiveAndEnabled) return;
        Collect(gameObject, into);
    }

    private static void Collect(GameObject go, List<Graphic> into)
    {
        if (!go.activeInHierarchy || IsSwitchedOffCanvas(go)) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.isActiveAndEnabled && group.alpha <= 0f) return;
        var g = go.GetComponent<Graphic>();
        if (g is not null && g.isActiveAndEnabled) into.Add(g);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, into);
    }

    /// <summary>A nested canvas whose component is disabled hides its branch.</summary>
    internal static bool IsSwitchedOffCanvas(GameObject go) => go.GetComponent<Canvas>() is { } c && !c.enabled;

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() is null) gameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => gameObject.scene.GetSystem<EventSystem>().Add(this);

    protected override void OnDisable() => gameObject.scene.FindSystem<EventSystem>()?.Remove(this);
}
