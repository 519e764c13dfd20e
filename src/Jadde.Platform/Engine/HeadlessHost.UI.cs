using System.Numerics;
using Jadde.Platform.UI;

namespace Jadde.Platform.Engine;

// Interface helpers: they drive the pointer through the real event routing, the way a player's mouse does.
public sealed partial class HeadlessHost
{
    /// <summary>
    /// Clicks an element as a player would: moves the pointer to the centre of its rectangle, presses
    /// in one frame and releases in the next. Fails with the reason when the element cannot take the
    /// click (hidden, disabled, not interactable, covered by another graphic) or did not get it.
    /// </summary>
    public HeadlessHost Click(string path)
    {
        var element = Find(path);
        string? refusal = WhyNotClickable(element, out Vector2 centre);
        if (refusal is not null) throw new InvalidOperationException($"'{path}' cannot be clicked: {refusal}");
        ClickAt(centre);
        var events = Scene.FindSystem<EventSystem>();
        if (events is null || !ReferenceEquals(events.lastClicked, element) || events.lastClickFrame != Host.Time.frameCount)
            throw new InvalidOperationException($"'{path}' did not receive the click");
        return this;
    }

    /// <summary>Whether <see cref="Click"/> would reach the element now.</summary>
    public bool IsClickable(string path) => WhyNotClickable(Find(path), out _) is null;

    /// <summary>Presses at a window pixel (origin bottom left) in one frame and releases in the next, whatever is there.</summary>
    public HeadlessHost ClickAt(Vector2 pixel)
    {
        PointerDownAt(pixel);
        return PointerUp();
    }

    /// <summary>Moves the pointer to the element's centre and holds the button down for a frame (an on-screen pedal, say).</summary>
    public HeadlessHost PointerDown(string path)
    {
        Host.MakeCurrent();
        return PointerDownAt(CentreOf(path));
    }

    public HeadlessHost PointerDownAt(Vector2 pixel)
    {
        Host.Input.SetPointer(pixel);
        Host.Input.SetMouseButton(0, true);
        return Step();
    }

    /// <summary>Moves the pointer (while held, this drags) and runs a frame.</summary>
    public HeadlessHost MovePointer(Vector2 pixel)
    {
        Host.Input.SetPointer(pixel);
        return Step();
    }

    /// <summary>Releases the button where the pointer is and runs a frame.</summary>
    public HeadlessHost PointerUp()
    {
        Host.Input.SetMouseButton(0, false);
        return Step();
    }

    /// <summary>The centre of an element's rectangle in window pixels (origin bottom left).</summary>
    public Vector2 CentreOf(string path)
    {
        var rect = Find(path).GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{path}' is not an interface element");
        return Vector2.Transform(rect.rect.center, rect.LocalToScreen);
    }

    /// <summary>The stored text of the label on the object, or else of the first label below it.</summary>
    public string TextOf(string path)
    {
        var go = Find(path);
        var label = go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{path}' has no text");
        return label.text;
    }

    /// <summary>
    /// Whether the player sees the object: it is active, its own graphic (if any) is enabled, it is on an
    /// enabled canvas (if it is interface), and no canvas group above has faded it out.
    /// </summary>
    public bool IsShown(string path)
    {
        var go = Scene.FindAny(path);
        if (go is null || !go.activeInHierarchy) return false;
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null && (!graphic.enabled || graphic.drawColor.a <= 0f)) return false;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas is not null && !canvas.enabled) return false;
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.enabled && group.alpha <= 0f) return false;
        }
        return true;
    }

    private string? WhyNotClickable(GameObject element, out Vector2 centre)
    {
        Host.MakeCurrent();
        centre = default;
        if (!element.activeInHierarchy) return "it is hidden (inactive)";
        if (element.GetComponent<RectTransform>() is null) return "it is not an interface element";
        centre = CentreOf(element);
        var selectable = element.GetComponent<Selectable>();
        if (selectable is not null && !selectable.enabled) return $"its {selectable.GetType().Name} is disabled";
        if (selectable is not null && !selectable.IsInteractable()) return "it is not interactable";
        var events = Scene.GetSystem<EventSystem>();
        var hit = events.Raycast(centre);
        if (hit is null) return "no graphic takes the pointer at its centre";
        var target = events.ClickTargetAt(centre);
        if (ReferenceEquals(target, element)) return null;
        bool hitIsInside = false;
        for (var t = hit.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, element)) { hitIsInside = true; break; }
        if (!hitIsInside) return $"'{hit.gameObject.name}' covers it";
        return target is null ? "nothing on it handles clicks" : $"the click goes to '{target.name}' instead";
    }

    private static Vector2 CentreOf(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        return Vector2.Transform(rect.rect.center, rect.LocalToScreen);
    }
}
