using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>A label in the game's font (accented Latin and Cyrillic included). Lines break at '\n', and with <see cref="wrap"/> also where they reach the element's width.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    /// <summary>Height of a line in reference units.</summary>
    public float fontSize { get; set; } = 36f;

    public bool bold { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Extra space between letters, in reference units.</summary>
    public float letterSpacing { get; set; } = 1f;

    /// <summary>
    /// Breaks the text into lines that fit the element's width (at spaces; inside a word only when the
    /// word alone is wider), each line aligned by <see cref="alignment"/>.
    /// </summary>
    public bool wrap { get; set; }

    /// <summary>
    /// Draws the text smaller when its widest line would not fit the element's width (longer
    /// translations); with <see cref="wrap"/>, when its lines would not fit the element's height.
    /// </summary>
    public bool shrinkToFit { get; set; }

    /// <summary>A soft drop shadow under the letters, for text over busy backgrounds.</summary>
    public bool shadow { get; set; }

    public Vector4 shadowColor { get; set; } = new(0, 0, 0, 0.5f);
}
