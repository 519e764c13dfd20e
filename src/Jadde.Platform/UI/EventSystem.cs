using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>
/// Routes the pointer to the interface of its scene, once a frame after input is latched. The
/// element hit is the topmost raycast-target graphic under the pointer: canvases with a higher
/// sorting order first, and inside a canvas later siblings over earlier ones and children over their
/// parent. A press goes to the first enabled pointer handler at or above that graphic; a click fires
/// when the release happens over the same handler. Inactive objects and disabled graphics are never
/// hit, a canvas group that does not block raycasts lets the pointer through, and any graphic over
/// a control blocks it.
/// </summary>
public sealed partial class EventSystem : SceneSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly PointerEventData data = new();
    private bool sorted = true;
    private int nextSequence;

    private GameObject? hovered;
    private GameObject? pressTarget;
    private GameObject? dragTarget;
    private bool pressing;
    private bool dragging;

    /// <summary>The event system of the loaded scene.</summary>
    public static EventSystem? current => GameHost.RequireCurrent().ActiveScene?.GetSystem<EventSystem>();

    /// <summary>Root and nested canvases that are enabled, lowest sorting order first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!sorted) SortCanvases();
            return canvases;
        }
    }

    /// <summary>The object under the pointer at the last routing (the hit graphic's object), or null.</summary>
    public GameObject? pointerOver => hovered is { } h && h ? h : null;

    /// <summary>The object that took the last click, and the frame it happened in (tests read them).</summary>
    public GameObject? lastClicked { get; private set; }

    public int lastClickFrame { get; private set; } = -1;

    /// <summary>Whether the pointer is over an interface graphic that takes raycasts.</summary>
    public bool IsPointerOverGameObject() => pointerOver is not null;

    internal void Add(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.registrationSequence = nextSequence++;
        canvases.Add(c);
        sorted = false;
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void CanvasOrderChanged() => sorted = false;

    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        sorted = true;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.registrationSequence < b.registrationSequence;

    // ---- raycasting ----

    /// <summary>The topmost graphic that takes the pointer at a window pixel (origin bottom left), or null.</summary>
    public Graphic? Raycast(Vector2 pixel)
    {
        var list = Canvases;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var hit = RaycastNode(c.gameObject, pixel, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    // Visits the branch in reverse drawing order, so the first hit is the topmost.
    private static Graphic? RaycastNode(GameObject go, Vector2 pixel, bool blocks)
    {
        if (!go.activeInHierarchy || Canvas.IsSwitchedOffCanvas(go)) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.isActiveAndEnabled)
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(children[i].gameObject, pixel, blocks);
            if (hit is not null) return hit;
        }
        if (!blocks) return null;
        var g = go.GetComponent<Graphic>();
        if (g is not null && g.raycastTarget && g.isActiveAndEnabled && g.Raycast(pixel)) return g;
        return null;
    }

    /// <summary>The first object at or above <paramref name="start"/> with an enabled component of the handler type.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T && IsLive(list[i])) return true;
        return false;
    }

    private static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>The object a click at the pixel would go to, or null when nothing would take it.</summary>
    public GameObject? ClickTargetAt(Vector2 pixel)
    {
        var hit = Raycast(pixel)?.gameObject;
        return GetEventHandler<IPointerDownHandler>(hit) ?? GetEventHandler<IPointerClickHandler>(hit);
    }

    // ---- routing ----

    public override void PointerEvents()
    {
        var host = scene.host;
        var input = host.input;
        Vector2 position = input.mousePosition;
        data.position = position;
        data.delta = input.mouseDelta;
        data.button = PointerButton.Left;

        var top = Raycast(position)?.gameObject;
        data.pointerCurrentRaycast = top;
        UpdateHover(top);

        bool down = input.GetMouseButtonDown(0);
        bool up = input.GetMouseButtonUp(0);
        bool held = input.GetMouseButton(0);

        if (pressing && up) Release(top, host.time.frameCount);
        if (down) Press(top, position);
        if (pressing && held && data.delta != Vector2.Zero) Drag();
        if (pressing && !held) Release(top, host.time.frameCount);
        NavigationEvents();
    }

    private void Press(GameObject? top, Vector2 position)
    {
        pressing = true;
        dragging = false;
        data.pressPosition = position;
        data.dragging = false;
        var target = GetEventHandler<IPointerDownHandler>(top);
        if (target is not null) Execute<IPointerDownHandler>(target, static (h, d) => h.OnPointerDown(d));
        pressTarget = target ?? GetEventHandler<IPointerClickHandler>(top);
        dragTarget = GetEventHandler<IDragHandler>(top);
        data.pointerPress = pressTarget;
        data.pointerDrag = dragTarget;
    }

    private void Drag()
    {
        if (dragTarget is not { } target || !target) return;
        if (!dragging)
        {
            dragging = true;
            data.dragging = true;
            Execute<IBeginDragHandler>(target, static (h, d) => h.OnBeginDrag(d));
        }
        Execute<IDragHandler>(target, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? top, int frame)
    {
        pressing = false;
        var target = pressTarget;
        if (target is not null && target)
        {
            Execute<IPointerUpHandler>(target, static (h, d) => h.OnPointerUp(d));
            if (ReferenceEquals(GetEventHandler<IPointerClickHandler>(top), target))
            {
                lastClicked = target;
                lastClickFrame = frame;
                Execute<IPointerClickHandler>(target, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (dragging && dragTarget is { } dragged && dragged)
            Execute<IEndDragHandler>(dragged, static (h, d) => h.OnEndDrag(d));
        dragging = false;
        data.dragging = false;
        pressTarget = null;
        dragTarget = null;
        data.pointerPress = null;
        data.pointerDrag = null;
    }

    private void UpdateHover(GameObject? next)
    {
        var previous = hovered;
        if (ReferenceEquals(previous, next)) return;
        hovered = next;
        for (var t = previous is not null && previous ? previous.transform : null; t is not null; t = t.parent)
            if (!IsAncestorOrSelf(t, next)) Execute<IPointerExitHandler>(t.gameObject, static (h, d) => h.OnPointerExit(d));
        for (var t = next?.transform; t is not null; t = t.parent)
            if (!IsAncestorOrSelf(t, previous)) Execute<IPointerEnterHandler>(t.gameObject, static (h, d) => h.OnPointerEnter(d));
    }

    private static bool IsAncestorOrSelf(Transform candidate, GameObject? of)
    {
        if (of is null || !of) return false;
        for (var t = of.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t, candidate)) return true;
        return false;
    }

    // Calls every live handler of the type on the object; one failing handler is logged and does not stop the others.
    private void Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !IsLive(list[i])) continue;
            data.Reset();
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{typeof(T).Name} of {list[i].GetType().Name} on '{go.name}'");
                scene.host.ReportRoutineError(e);
            }
        }
    }

    public override void Unload()
    {
        canvases.Clear();
        focused = null;
        history.Clear();
        focusVisible = false;
        hovered = null;
        pressTarget = null;
        dragTarget = null;
        pressing = false;
        dragging = false;
    }
}
