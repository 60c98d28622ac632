/*
 * Builds the title as one block under the given parent, with the emblem hung from its top edge and
 * the name set from its bottom edge. Moving the returned block therefore moves both, and the
 * offset is measured from the parent's centre.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Ui;

/// <summary>The game's emblem and name, centred on a screen.</summary>
public static class TitleBlock
{
    public const string GameTitle = "TOVRIN CITY";

    public static RectTransform Create(Transform parent, Vector2 offset)
    {
        var block = UiKit.Element(parent, "Title", new Vector2(0.5f, 0.5f), offset, new Vector2(1400, 520));
        var emblem = UiKit.Element(block.transform, "Emblem", new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(200, 200)).WithImage(Palette.HeroRed);
        emblem.circle = true;
        emblem.gradientBottom = Graphic.Rgb(150, 16, 30);
        emblem.outlineWidth = 10f;
        emblem.outlineColor = Palette.TextLight;
        UiKit.Element(emblem.transform, "EmblemLetter", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(200, 200))
            .WithText("T", 130, Palette.TextLight, bold: true);
        // The emblem covers 20 to 220 units below the block's top; this 170-high line covers 245
        // to 415, leaving a gap of 25.
        var name = UiKit.Element(block.transform, "GameName", new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(1400, 170))
            .WithText(GameTitle, 150, Palette.TextLight, bold: true);
        name.letterSpacing = 12f;
        name.shadow = true;
        name.shadowColor = new Vector4(0.05f, 0.02f, 0.12f, 0.6f);
        return block;
    }
}
