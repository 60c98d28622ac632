using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// A filled rectangle: flat or with a vertical gradient, optionally rounded, filled horizontally
/// to <see cref="fillAmount"/> (a bar), or drawn as a circle. With a <see cref="sprite"/> it shows
/// that picture over its rectangle instead, tinted by its colour.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>0 to 1: how much of the width is drawn, from the left.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Bottom colour of a vertical gradient; null draws <see cref="Graphic.color"/> flat.</summary>
    public Vector4? gradientBottom { get; set; }

    /// <summary>Corner rounding, 0 square to 1 fully round ends.</summary>
    public float roundness { get; set; }

    /// <summary>Draws the largest circle that fits, instead of a rectangle.</summary>
    public bool circle { get; set; }

    /// <summary>Outline width in reference units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    public Vector4 outlineColor { get; set; } = Vector4.One;

    /// <summary>The picture drawn stretched over the rectangle (with the outline, if any, on top); null draws the shape.</summary>
    public Sprite? sprite { get; set; }
}
