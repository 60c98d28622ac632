using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// What the event system tells a UI element about the pointer (the finger): where it is, how far it
/// moved this frame and where it was pressed. One instance is reused from event to event, so keep
/// the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin bottom left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 delta { get; internal set; }

    public PointerButton button { get; internal set; } = PointerButton.Left;

    /// <summary>Where the current press began, in window pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object that took the current press (its pointer-down or click handler), if any.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that receives the current drag, if a drag is under way.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The element under the pointer this frame.</summary>
    public GameObject? pointerEnter { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the player), for scroll handlers.</summary>
    public float scrollDelta { get; internal set; }
}
