using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>A drawn UI element: it needs a <see cref="RectTransform"/> on its object.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour as red, green, blue, alpha, each 0 to 1.</summary>
    public Vector4 color { get; set; } = Vector4.One;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{name}' has a graphic but no RectTransform.");

    /// <summary>A colour from 0–255 channels and an alpha of 0 to 1.</summary>
    public static Vector4 Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);
}
