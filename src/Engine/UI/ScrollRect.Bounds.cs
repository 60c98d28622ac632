using System.Numerics;

namespace Tovrin.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>0 with the content at its left end, 1 at its right end.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out var contentRect, out var viewRect, out _)) return 0f;
            float room = contentRect.Size.X - viewRect.Size.X;
            return room <= 0f ? 0f : Math.Clamp((viewRect.Min.X - contentRect.Min.X) / room, 0f, 1f);
        }
        set
        {
            if (!TryMeasure(out var contentRect, out var viewRect, out _)) return;
            float room = MathF.Max(0f, contentRect.Size.X - viewRect.Size.X);
            float target = viewRect.Min.X - Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f) * room;
            velocity = Vector2.Zero;
            MoveBy(new Vector2(target - contentRect.Min.X, 0f));
        }
    }

    /// <summary>Moves the content by up to <paramref name="delta"/> canvas units, kept within its bounds; returns how far it went.</summary>
    private Vector2 MoveBy(Vector2 delta)
    {
        if (content == null || !TryMeasure(out var contentRect, out var viewRect, out var parentScale)) return Vector2.Zero;
        // An axis that does not scroll is left where the scene put it.
        var shift = new Vector2(
            horizontal ? Clamped(contentRect.Min.X, contentRect.Size.X, viewRect.Min.X, viewRect.Size.X, delta.X, restAtEnd: false) : 0f,
            vertical ? Clamped(contentRect.Min.Y, contentRect.Size.Y, viewRect.Min.Y, viewRect.Size.Y, delta.Y, restAtEnd: true) : 0f);
        if (shift != Vector2.Zero && parentScale.X != 0f && parentScale.Y != 0f)
            content.anchoredPosition += shift / parentScale;
        return shift;
    }

    /// <summary>
    /// The shift along one axis that comes closest to <paramref name="wanted"/> while the content covers
    /// the viewport; content smaller than the viewport rests at the low end, or the high end (the top) when asked.
    /// </summary>
    private static float Clamped(float contentMin, float contentSize, float viewMin, float viewSize, float wanted, bool restAtEnd)
    {
        float lowest = viewMin + viewSize - contentSize;
        float highest = viewMin;
        float next = contentSize <= viewSize
            ? (restAtEnd ? lowest : highest)
            : Math.Clamp(contentMin + wanted, lowest, highest);
        return next - contentMin;
    }

    private bool TryMeasure(out UiRect contentRect, out UiRect viewRect, out Vector2 parentScale)
    {
        contentRect = viewRect = default;
        parentScale = Vector2.One;
        var port = viewport;
        var canvas = GetComponentInParent<Canvas>();
        if (content == null || port == null || canvas == null) return false;
        var placed = UiLayout.Place(content.transform, canvas);
        contentRect = placed.Rect;
        viewRect = UiLayout.Place(port.transform, canvas).Rect;
        var parent = content.transform.parent;
        parentScale = parent == null ? Vector2.One : UiLayout.Place(parent, canvas).Scale;
        return true;
    }
}
