/*
 * Builds the tween panel: a column of easing rows on the left, and stars, a shaking time and a
 * sliding panel on the right. The dots and the shake start their endless tweens while they are
 * being built. The stars and the sliding panel are only created here and handed to a TweenReplay
 * component on the panel. Rows are placed from the top left and the right-hand exhibits from the
 * right edge, so the two groups move apart on a wider panel.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A panel that shows the tweens the menus and the HUD use, all running at once and looping: a dot
/// per easing curve sliding along its track, the completion stars popping in half a second apart,
/// the last-seconds countdown shaking, and a menu panel rising from 3000 units below and sinking back.
/// </summary>
public static class GalleryTweens
{
    /// <summary>
    /// Both the drawn length of a track and the distance its dot travels, so the two stay equal.
    /// </summary>
    private const float TrackWidth = 820f;
    /// <summary>
    /// The time for one way; with the yoyo loop a dot is back at its start after 3.2 seconds.
    /// </summary>
    private const float TrackSeconds = 1.6f;

    /// <summary>
    /// Rows appear from top to bottom in this order, and each curve's name serves as its label and
    /// in its object names, so list a curve once.
    /// </summary>
    private static readonly Ease[] Shown =
    [
        Ease.Linear, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.OutBack,
        Ease.InBack, Ease.OutFlash, Ease.OutBounce, Ease.OutElastic, Ease.InOutSine,
    ];

    public static GameObject Build(Transform canvas)
    {
        var panel = UiKit.Stretched(canvas, "TweenGallery", 40f);
        panel.WithImage(Palette.PanelDark, 0.04f);
        UiKit.Element(panel.transform, "Title", new Vector2(0f, 1f), new Vector2(60, -60), new Vector2(800, 70), new Vector2(0f, 0.5f))
            .WithText("Tweens", 52, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);

        // Ten rows, 82 apart, run from -150 to -888. An eleventh would be centred at -970, and its
        // 60-unit label would touch the bottom edge of the 1000-unit height that GalleryScene
        // gives the panel.
        for (int i = 0; i < Shown.Length; i++) EaseRow(panel.transform, Shown[i], -150f - i * 82f);

        var replay = panel.gameObject.AddComponent<TweenReplay>();
        replay.Stars = Stars(panel.transform);
        Shaker(panel.transform);
        replay.SlidingPanel = SlidingPanel(panel.transform);
        return panel.gameObject;
    }

    private static void EaseRow(Transform parent, Ease ease, float y)
    {
        UiKit.Element(parent, $"{ease}Label", new Vector2(0f, 1f), new Vector2(60, y), new Vector2(260, 60), new Vector2(0f, 0.5f))
            .WithText(ease.ToString(), 32, Palette.TextSoft, TextAnchor.MiddleLeft);
        // Labels end at 60 + 260 = 320, which leaves 20 units before the track; the track itself
        // ends at 1160.
        var track = UiKit.Element(parent, $"{ease}Track", new Vector2(0f, 1f), new Vector2(340, y), new Vector2(TrackWidth, 8), new Vector2(0f, 0.5f));
        track.WithImage(Palette.TextSoft with { W = 0.25f }, 1f);
        var dot = UiKit.Element(track.transform, $"{ease}Dot", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36, 36));
        var image = dot.WithImage(Palette.Accent);
        image.circle = true;
        image.gradientBottom = Palette.AccentDeep;
        // The dot is a child of the track, whose pivot is at its left end, so the target is the
        // track's right end. The back and elastic curves overshoot, so their dots leave the track
        // for a moment.
        dot.MoveLocalX(TrackWidth, TrackSeconds).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// The caption's timings are plain text; they don't follow the tween if its timing changes.
    /// </summary>
    private static Transform[] Stars(Transform parent)
    {
        Caption(parent, "StarsCaption", new Vector2(-350, -90), "Stars: out-back, 0.35 s, 0.5 s apart");
        var stars = new Transform[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // The stars stand at x -500, -350 and -200, centred on the caption's -350, with the
            // middle one 30 units higher.
            var star = UiKit.Element(parent, $"Star{i + 1}", new Vector2(1f, 1f), new Vector2(-500 + i * 150, i == 1 ? -190 : -220), new Vector2(150, 150));
            star.WithText("★", 140, Palette.Coin);
            // A scale of zero keeps a star unseen until a tween enlarges it.
            star.transform.localScale = Vector3.Zero;
            stars[i] = star.transform;
        }
        return stars;
    }

    /// <summary>
    /// The time is a fixed text that doesn't count down; only its scale moves.
    /// </summary>
    private static void Shaker(Transform parent)
    {
        Caption(parent, "ShakeCaption", new Vector2(-350, -360), "Endless scale shake");
        var time = UiKit.Element(parent, "TimeText", new Vector2(1f, 1f), new Vector2(-350, -460), new Vector2(260, 120))
            .WithText("0:09", 96, Palette.HeroRed, bold: true);
        time.transform.ShakeScale(1f, 0.1f, vibrato: 10, randomness: 45f).SetLoops(-1);
    }

    private static RectTransform SlidingPanel(Transform parent)
    {
        Caption(parent, "SlideCaption", new Vector2(-350, -580), "Panel slide, from 3000 below");
        // This is the place of rest, 70 to 370 units above the bottom edge. The caption hangs from
        // the top edge instead, so a panel shorter than 1000 brings the two closer until they
        // overlap.
        var slide = UiKit.Element(parent, "SlidingPanel", new Vector2(1f, 0f), new Vector2(-350, 70), new Vector2(460, 300), new Vector2(0.5f, 0f));
        var back = slide.WithImage(Palette.SkyTop, 0.08f);
        back.gradientBottom = Palette.FarBuildings;
        back.outlineWidth = 3f;
        back.outlineColor = Palette.Accent;
        UiKit.Element(slide.transform, "SlidingPanelText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 80))
            .WithText("PLAY", 64, Palette.TextLight, bold: true);
        return slide;
    }

    /// <summary>
    /// Anchored at the top right corner, so a negative x moves the caption inwards and a negative y
    /// down.
    /// </summary>
    private static void Caption(Transform parent, string name, Vector2 position, string text) =>
        UiKit.Element(parent, name, new Vector2(1f, 1f), position, new Vector2(560, 50))
            .WithText(text, 28, Palette.TextSoft);
}
