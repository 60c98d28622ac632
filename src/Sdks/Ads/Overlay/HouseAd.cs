/*
 * Draws the house advertisement's picture from plain panels and holds its texts, for both the
 * banner strips and the full-screen page. Picture adds its layers from back to front: sky, sun,
 * towers, water, runner. Towers and water are laid out in fractions of the frame and follow its
 * size, while the sun and the runner keep fixed sizes. Each call adds a new set of children, so a
 * frame should be passed once.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Ads.Overlay;

/// <summary>
/// The studio's advertisement for its other game, drawn from shapes: a harbour skyline at dusk under
/// the title. Every network shows it, framed in the network's own colours.
/// </summary>
internal static class HouseAd
{
    public const string Title = "TOVRIN HARBOUR RUN";
    public const string Tagline = "Race the tide across the rooftops. Free to play.";
    public const string Studio = "Tovrin City Games";
    public const string StripText = "TOVRIN HARBOUR RUN  -  race the tide, free to play";

    private static readonly Vector4 Dusk = Graphic.Rgb(255, 150, 90);
    private static readonly Vector4 Night = Graphic.Rgb(28, 30, 74);
    private static readonly Vector4 Water = Graphic.Rgb(18, 70, 120);
    private static readonly Vector4 Tower = Graphic.Rgb(20, 22, 44);
    private static readonly Vector4 Window = Graphic.Rgb(255, 214, 120);

    // Heights of the skyline's towers, as shares of the picture's height.
    private static readonly float[] Towers = [0.42f, 0.6f, 0.35f, 0.78f, 0.5f, 0.66f, 0.3f, 0.55f, 0.72f, 0.4f];

    /// <summary>Builds the picture inside <paramref name="frame"/>, which it fills.</summary>
    public static void Picture(RectTransform frame)
    {
        var sky = AdUi.Panel(frame.transform, "Sky", Dusk);
        sky.gradientBottom = Night;
        sky.rectTransform.Stretch();
        var sun = AdUi.Panel(frame.transform, "Sun", Graphic.Rgb(255, 226, 150));
        sun.circle = true;
        AdUi.Place(sun.rectTransform, new Vector2(0.78f, 0.7f), Vector2.Zero, new Vector2(150, 150));
        var skyline = AdUi.Element(frame.transform, "Skyline");
        skyline.Stretch(0, 0, 0, 0);
        // Every tower gets an equal share of the width, so adding a height to the array narrows
        // them all; ten heights give 0.1 each.
        float width = 1f / Towers.Length;
        for (int i = 0; i < Towers.Length; i++)
        {
            var tower = AdUi.Panel(skyline.transform, "Tower", Tower);
            var rect = tower.rectTransform;
            // The 0.01 taken off each side leaves a gap of 0.02 between neighbours. Tower 3 runs
            // from 0.31 to 0.39. All stand at 0.18, the top edge of the water.
            rect.anchorMin = new Vector2(i * width + 0.01f, 0.18f);
            // The share is scaled by 0.7 before it is added to the base: the tallest, 0.78,
            // reaches 0.18 + 0.546 = 0.726 of the picture, and even a share of 1 would end at
            // 0.88.
            rect.anchorMax = new Vector2((i + 1) * width - 0.01f, 0.18f + Towers[i] * 0.7f);
            // With no extra size the rect is exactly the box between its anchors.
            rect.sizeDelta = Vector2.Zero;
            var lit = AdUi.Panel(tower.transform, "Windows", Window);
            lit.rectTransform.Stretch(12, 20, 12, 20);
            // Replaces the opaque colour given to Panel, so that the dark tower shows through the
            // glow.
            lit.color = new Vector4(Window.X, Window.Y, Window.Z, 0.35f);
        }
        var water = AdUi.Panel(frame.transform, "Water", Water);
        water.gradientBottom = AdUi.Shade(Water, 0.5f);
        var waterRect = water.rectTransform;
        waterRect.anchorMin = Vector2.Zero;
        // This has to match the towers' base of 0.18; a lower value would leave them standing
        // above the water.
        waterRect.anchorMax = new Vector2(1f, 0.18f);
        waterRect.sizeDelta = Vector2.Zero;
        var runner = AdUi.Panel(frame.transform, "Runner", Graphic.Rgb(230, 60, 60));
        runner.roundness = 1f;
        AdUi.Place(runner.rectTransform, new Vector2(0.36f, 0.62f), Vector2.Zero, new Vector2(46, 90));
    }
}
