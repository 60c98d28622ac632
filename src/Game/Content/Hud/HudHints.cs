using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// Hint bubbles that point at a control: a bright bubble with a short text in the current language
/// and an arrow on the side that faces the control, bobbing towards it. A hint is placed from the
/// control's own place, so it follows the layout.
/// </summary>
public static class HudHints
{
    public static readonly Vector2 Below = new(0f, -1f);
    public static readonly Vector2 Above = new(0f, 1f);
    public static readonly Vector2 Left = new(-1f, 0f);
    public static readonly Vector2 Right = new(1f, 0f);

    private const float Gap = 16f;
    private const float ArrowSize = 64f;

    /// <summary>
    /// A hint beside <paramref name="target"/> (an element of a group over the whole canvas), on the
    /// side opposite <paramref name="toward"/>, which is where the control lies as seen from the hint.
    /// <paramref name="shift"/> slides the bubble along that side (to keep it on the screen) while the arrow stays on the control.
    /// </summary>
    public static RectTransform PointAt(Transform parent, string name, string textKey, RectTransform target, Vector2 toward,
        Vector2 size, float shift = 0f)
    {
        var half = target.sizeDelta * 0.5f;
        float reach = toward.Y != 0f ? half.Y + Gap + ArrowSize + size.Y * 0.5f : half.X + Gap + ArrowSize + size.X * 0.5f;
        var across = new Vector2(MathF.Abs(toward.Y), MathF.Abs(toward.X));
        var centre = Centre(target) - toward * reach + across * shift;
        var hint = UiKit.Element(parent, name, target.anchorMin, centre, size);
        var bubble = UiKit.Stretched(hint.transform, name + "Bubble").WithImage(Palette.Accent, 0.4f);
        bubble.gradientBottom = Palette.AccentDeep;
        bubble.outlineWidth = 4f;
        bubble.outlineColor = Palette.TextLight;
        bubble.raycastTarget = false;
        var text = HudParts.Label(hint.transform, name + "Text", textKey, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(36, 20),
            30f, Palette.TextLight);
        text.wrap = true;
        // The arrow stays on the bubble's edge: slid far, it points at the near part of the control.
        float room = Vector2.Dot(across, size) * 0.5f - ArrowSize * 0.5f;
        var arrowAt = toward * (toward.Y != 0f ? size.Y * 0.5f + ArrowSize * 0.5f : size.X * 0.5f + ArrowSize * 0.5f)
            - across * Math.Clamp(shift, -room, room);
        var arrow = HudParts.Readout(hint.transform, name + "Arrow", Glyph(toward), new Vector2(0.5f, 0.5f), arrowAt, new Vector2(ArrowSize, ArrowSize), ArrowSize);
        arrow.color = Palette.Accent;
        arrow.shrinkToFit = false;
        arrow.shadowColor = new Vector4(0, 0, 0, 0.7f);
        var bob = hint.gameObject.AddComponent<HintBob>();
        bob.Direction = toward;
        bob.Height = 10f;
        return hint;
    }

    /// <summary>Where an element's centre lies, in the terms of its own anchor.</summary>
    private static Vector2 Centre(RectTransform target) =>
        target.anchoredPosition + (new Vector2(0.5f, 0.5f) - target.pivot) * target.sizeDelta;

    private static string Glyph(Vector2 toward) =>
        toward.Y < 0f ? "\u2193" : toward.Y > 0f ? "\u2191" : toward.X < 0f ? "\u2190" : "\u2192";
}
