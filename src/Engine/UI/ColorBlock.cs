using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// The tints a button lays over its graphic's own colour in each state (multiplied with it, so
/// white leaves the colour as it is).
/// </summary>
public readonly record struct ColorBlock(Vector4 normalColor, Vector4 highlightedColor, Vector4 pressedColor, Vector4 disabledColor)
{
    public static readonly ColorBlock Default = new(
        Vector4.One,
        new Vector4(1.12f, 1.12f, 1.12f, 1f),
        new Vector4(0.75f, 0.75f, 0.75f, 1f),
        new Vector4(0.6f, 0.6f, 0.6f, 0.5f));
}
