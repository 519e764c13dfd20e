using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.UI;

/// <summary>
/// The pointer as an event handler sees it. One instance per event system is reused for every event:
/// copy what you need, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin bottom left, y up.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the press happened.</summary>
    public Vector2 pressPosition { get; internal set; }

    public PointerButton button { get; internal set; }

    /// <summary>The object under the pointer that the event was aimed at.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press, if any.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object being dragged, if any.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>A handler may set it to tell later code the event was dealt with.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;
}
