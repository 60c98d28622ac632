using System.Numerics;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The padlock of a locked hero, from four shapes: a ring for the shackle over a rounded body with a key hole.</summary>
public static class HeroPadlock
{
    public static void Build(RectTransform parent, Vector2 position, Vector4 background)
    {
        // The shackle is a disc with a hole of the badge's own colour; the body hides its lower half.
        var shackle = UiKit.Element(parent.transform, "Shackle", new Vector2(0.5f, 0.5f), position + new Vector2(0, 30), new Vector2(70, 70)).WithImage(Palette.TextSoft);
        shackle.circle = true;
        shackle.raycastTarget = false;
        var inside = UiKit.Element(shackle.transform, "ShackleInside", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46, 46)).WithImage(background);
        inside.circle = true;
        inside.raycastTarget = false;
        var body = UiKit.Element(parent.transform, "LockBody", new Vector2(0.5f, 0.5f), position - new Vector2(0, 8), new Vector2(96, 76)).WithImage(Palette.Accent, 0.25f);
        body.gradientBottom = Palette.AccentDeep;
        body.raycastTarget = false;
        var hole = UiKit.Element(body.transform, "KeyHole", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(18, 18)).WithImage(Palette.NearBuildings);
        hole.circle = true;
        hole.raycastTarget = false;
    }
}
