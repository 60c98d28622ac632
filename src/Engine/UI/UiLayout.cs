using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// Works out where UI elements land on the canvas: each element's rectangle in canvas units, with
/// the scales of the element and its parents applied about their pivots.
/// </summary>
public static class UiLayout
{
    /// <summary>The element's rectangle in canvas units, or null when it is not under a canvas.</summary>
    public static UiRect? CanvasRect(RectTransform element)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        if (canvas == null) return null;
        return Place(element.transform, canvas).Rect;
    }

    /// <summary>The element's rectangle in window pixels, origin bottom left (as the pointer reports).</summary>
    public static UiRect? ScreenRect(RectTransform element)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        if (canvas == null) return null;
        var rect = Place(element.transform, canvas).Rect;
        float k = canvas.ScaleFactor;
        return new UiRect(rect.Min * k, rect.Size * k);
    }

    /// <summary>The middle of a UI object on the window (pixels, bottom left origin); false when it is not a UI element under a canvas.</summary>
    public static bool TryScreenCenter(GameObject element, out Vector2 center)
    {
        var rt = element.GetComponent<RectTransform>();
        var rect = rt == null ? null : ScreenRect(rt);
        center = rect?.Center ?? default;
        return rect != null;
    }

    /// <summary>Whether the element is shown: active, no scale of it or its parents is 0, and its canvas (if any) is enabled.</summary>
    public static bool IsShown(RectTransform element)
    {
        if (!element.gameObject.activeInHierarchy) return false;
        for (var t = element.transform; t != null; t = t.parent)
        {
            var canvas = t.GetComponent<Canvas>();
            if (canvas != null) return canvas.enabled;
            var s = t.localScale;
            if (s.X == 0f || s.Y == 0f) return false;
        }
        return true;
    }

    /// <summary>A placement: the element's rectangle on the canvas and the scale it is drawn at.</summary>
    internal readonly record struct Placement(UiRect Rect, Vector2 Scale, Vector2 Offset, UiRect LocalRect);

    internal static Placement Place(Transform element, Canvas canvas)
    {
        if (element == canvas.transform || element.parent == null) return Root(canvas);
        return PlaceChild(Place(element.parent, canvas), element);
    }

    internal static Placement Root(Canvas canvas)
    {
        var full = new UiRect(Vector2.Zero, canvas.Size);
        return new Placement(full, Vector2.One, Vector2.Zero, full);
    }

    /// <summary>Places an element inside its already placed parent; elements without a rect share the parent's.</summary>
    internal static Placement PlaceChild(Placement parent, Transform element)
    {
        var rt = element.GetComponent<RectTransform>();
        if (rt == null) return parent;
        var local = rt.LocalRect(parent.LocalRect);
        var pivot = rt.PivotPoint(local);
        var s = new Vector2(element.localScale.X, element.localScale.Y);
        // The element scales about its own pivot, inside its parent's mapping to the canvas.
        var scale = parent.Scale * s;
        var offset = parent.Offset + parent.Scale * (pivot - pivot * s);
        return new Placement(new UiRect(local.Min * scale + offset, local.Size * scale), scale, offset, local);
    }
}
