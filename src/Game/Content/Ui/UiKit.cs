using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Ui;

/// <summary>Builds UI objects for the scenes: canvases, and elements placed by anchor, offset and size.</summary>
public static class UiKit
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element anchored at one point of its parent (0,0 bottom left to 1,1 top right).</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element stretched over its parent, inset by a margin on every side.</summary>
    public static RectTransform Stretched(Transform parent, string name, float margin = 0f)
    {
        var rt = Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.Stretch(margin, margin, margin, margin);
        return rt;
    }

    public static Image WithImage(this RectTransform rt, Vector4 color, float roundness = 0f)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.roundness = roundness;
        return image;
    }

    public static Text WithText(this RectTransform rt, string text, float fontSize, Vector4 color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        return label;
    }
}
