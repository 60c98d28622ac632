using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// What the world asks of the UI's event system: whether the pointer belongs to the UI this frame.
/// A pointer over no element (or a press that began over none) belongs to the world, so the
/// camera drag and clicks on the world take it.
/// </summary>
public static class EventSystem
{
    /// <summary>True while the pointer is over a UI element, or holds a press that began on one (until released).</summary>
    public static bool IsPointerOverUi => UiSystem.Current?.Pointer.IsPointerOverUi ?? false;

    /// <summary>The topmost UI element under a window point (pixels, bottom left), or null.</summary>
    public static GameObject? ElementAt(Vector2 screenPoint)
    {
        var ui = UiSystem.Current;
        return ui?.Pointer.ElementAt(ui.InDrawOrder(), screenPoint);
    }
}
