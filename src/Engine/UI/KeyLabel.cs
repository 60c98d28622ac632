using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// A small key cap on a control's top right corner naming its key, so the keyboard player sees
/// which key works it. It is drawn with the control and never takes the pointer.
/// </summary>
public static class KeyLabel
{
    public const string ObjectName = "KeyLabel";

    public static readonly Vector4 CapColor = new(0.05f, 0.06f, 0.12f, 0.88f);
    public static readonly Vector4 CapOutline = new(1f, 1f, 1f, 0.55f);

    /// <summary>Adds the cap under <paramref name="control"/>; <paramref name="size"/> is its height in reference units.</summary>
    public static Text Add(RectTransform control, Key key, float size = 40f)
    {
        string name = KeyNames.Of(key);
        float width = MathF.Max(size, size * 0.5f + name.Length * size * 0.42f);
        var cap = new GameObject(ObjectName);
        cap.transform.SetParent(control.transform, false);
        var rt = cap.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(-width * 0.25f, -size * 0.25f);
        rt.sizeDelta = new Vector2(width, size);
        var back = cap.AddComponent<Image>();
        back.color = CapColor;
        back.roundness = 0.45f;
        back.outlineWidth = 2f;
        back.outlineColor = CapOutline;
        back.raycastTarget = false;

        var textObject = new GameObject(ObjectName + "Text");
        textObject.transform.SetParent(cap.transform, false);
        var textRect = textObject.AddComponent<RectTransform>();
        textRect.Stretch();
        var text = textObject.AddComponent<Text>();
        text.text = name;
        text.fontSize = size * 0.6f;
        text.bold = true;
        text.letterSpacing = 0f;
        text.raycastTarget = false;
        return text;
    }
}
