using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>A drawn UI element: it needs a <see cref="RectTransform"/> on its object.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour as red, green, blue, alpha, each 0 to 1.</summary>
    public Vector4 color { get; set; } = Vector4.One;

    /// <summary>
    /// Multiplied with <see cref="color"/> when drawn: a button's state (highlighted, pressed,
    /// disabled) shows here, so the colour the scene set stays as it was.
    /// </summary>
    public Vector4 tint { get; set; } = Vector4.One;

    /// <summary>The colour the element is drawn in: its colour under its tint.</summary>
    public Vector4 drawnColor => color * tint;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{name}' has a graphic but no RectTransform.");

    /// <summary>A colour from 0–255 channels and an alpha of 0 to 1.</summary>
    public static Vector4 Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);
}
