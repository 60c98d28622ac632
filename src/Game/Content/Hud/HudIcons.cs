/*
 * Composes each HUD picture from simple shapes laid over one another. A picture method asks Box
 * for a square element, and Shape then places the parts at offsets from that box's centre.
 * Offsets, part sizes and outlines are fractions of the size argument, with y pointing up, so a
 * picture scales as a whole. Parts go in back to front, so the order of the Shape calls decides
 * what covers what. Star stands apart: it is a single text glyph, returned as Text so that its
 * colour stays within reach.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The HUD's small pictures, drawn from rounded shapes so they stay crisp at any size: the
/// checkpoint ring, a car, a person, a helicopter, the clock and the stars of a won mission.
/// Each is made inside a square element of the given size and never takes the pointer.
/// </summary>
public static class HudIcons
{
    public static RectTransform CheckpointRing(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var box = Box(parent, "RingIcon", anchor, position, size);
        // At size 72 the ring is about 62 across with an outline of about 9.4. The fill is only
        // 0.15 opaque, so the outline is what reads as the ring.
        var ring = Shape(box, "Ring", Vector2.Zero, new Vector2(size * 0.86f, size * 0.86f), Palette.Accent with { W = 0.15f }, 1f);
        ring.circle = true;
        ring.outlineWidth = size * 0.13f;
        ring.outlineColor = Palette.Accent;
        Shape(box, "Core", Vector2.Zero, new Vector2(size * 0.22f, size * 0.22f), Palette.TextLight, 1f).circle = true;
        return box;
    }

    public static RectTransform Car(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var box = Box(parent, "CarIcon", anchor, position, size);
        var paint = Palette.HeroRed;
        // Multiplying the colour to darken it scales the alpha as well, so W is set back to 1;
        // otherwise the cabin would also lose opacity.
        Shape(box, "Cabin", new Vector2(-size * 0.04f, size * 0.12f), new Vector2(size * 0.52f, size * 0.3f), (paint * 0.85f) with { W = 1f }, 0.6f);
        Shape(box, "Window", new Vector2(-size * 0.04f, size * 0.13f), new Vector2(size * 0.38f, size * 0.17f), Graphic.Rgb(170, 220, 255), 0.5f);
        // The body spans -0.19 to 0.07 of the size in height, while the cabin starts at -0.03 and
        // the window at 0.045. Added after both, it covers their lower edges and hides the joins.
        Shape(box, "Body", new Vector2(0, -size * 0.06f), new Vector2(size * 0.92f, size * 0.26f), paint, 0.7f);
        // Wheels come last because they overlap the body: centred at -0.2 with a radius of 0.11,
        // they rise to -0.09, above the body's lower edge at -0.19.
        Wheel(box, new Vector2(-size * 0.26f, -size * 0.2f), size * 0.22f);
        Wheel(box, new Vector2(size * 0.26f, -size * 0.2f), size * 0.22f);
        return box;
    }

    public static RectTransform Person(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var box = Box(parent, "PersonIcon", anchor, position, size);
        Shape(box, "Body", new Vector2(0, -size * 0.22f), new Vector2(size * 0.56f, size * 0.42f), Palette.HeroRed, 1f);
        // The head's lower edge lies at 0.03 and the body's top at -0.01, which leaves a narrow
        // gap that keeps the two apart at small sizes.
        var head = Shape(box, "Head", new Vector2(0, size * 0.2f), new Vector2(size * 0.34f, size * 0.34f), Graphic.Rgb(246, 206, 170), 1f);
        head.circle = true;
        head.outlineWidth = size * 0.04f;
        head.outlineColor = Palette.NearBuildings;
        // A cross-hair over the target, so the icon reads as "someone to catch".
        var sight = Shape(box, "Sight", Vector2.Zero, new Vector2(size * 0.96f, size * 0.96f), Palette.TextLight with { W = 0f }, 1f);
        // The fill has alpha 0, so just this outline shows and the person stays visible through
        // the circle.
        sight.circle = true;
        sight.outlineWidth = size * 0.06f;
        sight.outlineColor = Palette.Accent;
        return box;
    }

    public static RectTransform Helicopter(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var box = Box(parent, "HelicopterIcon", anchor, position, size);
        var paint = Graphic.Rgb(88, 164, 96);
        Shape(box, "Rotor", new Vector2(-size * 0.05f, size * 0.3f), new Vector2(size * 0.9f, size * 0.06f), Palette.TextLight, 1f);
        // The mast runs from 0.15 to 0.29 in height, overlapping the cabin's top at 0.16 and the
        // rotor's underside at 0.27. Moving any of the three can open a gap between them.
        Shape(box, "Mast", new Vector2(-size * 0.05f, size * 0.22f), new Vector2(size * 0.06f, size * 0.14f), Palette.TextLight, 0f);
        // The tail starts at 0.09, inside the cabin's right end at 0.13, so the cabin, added
        // later, hides the seam.
        Shape(box, "Tail", new Vector2(size * 0.3f, size * 0.02f), new Vector2(size * 0.42f, size * 0.09f), paint, 1f);
        Shape(box, "Fin", new Vector2(size * 0.47f, size * 0.08f), new Vector2(size * 0.07f, size * 0.2f), paint, 1f);
        Shape(box, "Cabin", new Vector2(-size * 0.12f, 0f), new Vector2(size * 0.5f, size * 0.32f), paint, 1f);
        Shape(box, "Glass", new Vector2(-size * 0.24f, size * 0.03f), new Vector2(size * 0.2f, size * 0.17f), Graphic.Rgb(170, 220, 255), 1f);
        Shape(box, "Skid", new Vector2(-size * 0.12f, -size * 0.24f), new Vector2(size * 0.56f, size * 0.05f), Palette.TextLight, 1f);
        return box;
    }

    /// <summary>A clock face with its two hands.</summary>
    public static RectTransform Clock(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var box = Box(parent, "ClockIcon", anchor, position, size);
        var face = Shape(box, "Face", Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f), Palette.TextLight, 1f);
        face.circle = true;
        face.outlineWidth = size * 0.1f;
        face.outlineColor = Palette.Accent;
        // Both hands begin 0.02 beyond the centre and cross there: this one runs up from -0.02 to
        // 0.30, the other right from -0.02 to 0.22, so the clock reads three.
        Shape(box, "Minutes", new Vector2(0, size * 0.14f), new Vector2(size * 0.08f, size * 0.32f), Palette.NearBuildings, 1f);
        Shape(box, "Hours", new Vector2(size * 0.1f, 0f), new Vector2(size * 0.24f, size * 0.08f), Palette.NearBuildings, 1f);
        return box;
    }

    /// <summary>A star: a dim socket when <paramref name="lit"/> is false, the bright earned star when true.</summary>
    public static Text Star(Transform parent, string name, Vector2 anchor, Vector2 position, float size, bool lit)
    {
        var star = UiKit.Element(parent, name, anchor, position, new Vector2(size, size))
            .WithText("\u2605", size, lit ? Palette.Coin : Palette.PanelDark with { W = 0.9f });
        star.raycastTarget = false;
        // Only a lit star casts a shadow; the colour set next has no visible effect on a dim one.
        star.shadow = lit;
        star.shadowColor = Palette.AccentDeep with { W = 0.8f };
        return star;
    }

    private static void Wheel(RectTransform box, Vector2 at, float size)
    {
        // The size here is the wheel's own diameter, not the icon's: a car of 76 passes 16.72,
        // which gives a rim of about 3.3.
        var wheel = Shape(box, "Wheel", at, new Vector2(size, size), Palette.NearBuildings, 1f);
        wheel.circle = true;
        wheel.outlineWidth = size * 0.2f;
        wheel.outlineColor = Graphic.Rgb(190, 190, 200);
    }

    private static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, float size) =>
        UiKit.Element(parent, name, anchor, position, new Vector2(size, size));

    private static Image Shape(RectTransform box, string name, Vector2 offset, Vector2 size, Vector4 color, float roundness)
    {
        // Anchoring to the middle of the box is what makes an offset of zero mean the icon's
        // centre.
        var image = UiKit.Element(box.transform, name, new Vector2(0.5f, 0.5f), offset, size).WithImage(color, roundness);
        // Pointer presses pass through each part, so an icon can lie on a control without blocking
        // it.
        image.raycastTarget = false;
        return image;
    }
}
