/*
 * Creates and positions the UI objects that the overlay and the house picture are made of. Panel
 * and Label both start from Element, which makes a named child with a RectTransform, and then add
 * and set up their graphic; Place fixes the position and size of an existing rect.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Ads.Overlay;

/// <summary>Small builders for the overlay's elements.</summary>
internal static class AdUi
{
    public static readonly Vector4 White = Vector4.One;

    public static RectTransform Element(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>An element at <paramref name="anchor"/> of its parent (the element's own point of the same fractions sits there).</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // Equal anchors make sizeDelta the actual size. With anchor (1, 1) and offset (-30, -120),
        // the element's top right corner lies 30 left of and 120 below its parent's.
        rect.anchorMin = rect.anchorMax = rect.pivot = anchor;
        rect.anchoredPosition = offset;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Panel(Transform parent, string name, Vector4 colour, bool catchesPointer = false)
    {
        var image = Element(parent, name).gameObject.AddComponent<Image>();
        image.color = colour;
        // Off by default, so decoration does not take presses meant for the strip or button it
        // lies on.
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Vector4 colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(parent, name).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = alignment;
        // A label leaves the press to the panel behind it, as with the close button's text.
        label.raycastTarget = false;
        label.shrinkToFit = true;
        return label;
    }

    /// <summary>
    /// Scales red, green and blue and keeps alpha. Nothing is clamped: a factor of 1.3 turns 0.9
    /// into 1.17.
    /// </summary>
    public static Vector4 Shade(Vector4 colour, float factor) =>
        new(colour.X * factor, colour.Y * factor, colour.Z * factor, colour.W);
}
