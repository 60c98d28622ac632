using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>A label in the game's font (accented Latin and Cyrillic included). Lines break at '\n'.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    /// <summary>Height of a line in reference units.</summary>
    public float fontSize { get; set; } = 36f;

    public bool bold { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Extra space between letters, in reference units.</summary>
    public float letterSpacing { get; set; } = 1f;

    /// <summary>Draws the text smaller when its widest line would not fit the element's width (longer translations).</summary>
    public bool shrinkToFit { get; set; }

    /// <summary>A soft drop shadow under the letters, for text over busy backgrounds.</summary>
    public bool shadow { get; set; }

    public Vector4 shadowColor { get; set; } = new(0, 0, 0, 0.5f);
}
