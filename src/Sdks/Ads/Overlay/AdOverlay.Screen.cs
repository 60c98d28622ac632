/*
 * Builds the full-screen ad page once and then redraws it from whichever AdScreen is showing.
 * Create calls BuildScreen, which must run before the first Sync because it fills the element
 * fields, and leaves the page inactive. Each Sync passes state.Showing to SyncScreen, which hides
 * the page on null, calls Dress when the screen is a different one, and then updates countdown,
 * caption, close button and progress. The shown fields remember what was last drawn, so texts are
 * rewritten only when they would differ.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Ads.Overlay;

// The full-screen ad: the house advertisement framed in the network's colours, its countdown, the
// close button once it may close, and for videos a progress bar and what the video pays.
internal sealed partial class AdOverlay
{
    private GameObject screenRoot = null!;
    private Image backdrop = null!;
    private Image header = null!;
    private Image frame = null!;
    private Text brand = null!;
    private Text caption = null!;
    private Image countdown = null!;
    private Text countdownText = null!;
    private Button close = null!;
    private Image closeBack = null!;
    private Text closeText = null!;
    private RectTransform closeRect = null!;
    private Image progressBack = null!;
    private Image progress = null!;
    private AdScreen? shown;
    /// <summary>
    /// Whole seconds last written to the labels; -1 means nothing is written yet for the current
    /// screen.
    /// </summary>
    private int shownSeconds = -1;
    private bool shownWatched;

    private void BuildScreen(Transform root)
    {
        // Backdrop, header, frame and progress fill start white, as Dress gives them the network's
        // colours before the page is activated.
        backdrop = AdUi.Panel(root, "AdScreen", Vector4.One, catchesPointer: true);
        backdrop.rectTransform.Stretch();
        screenRoot = backdrop.gameObject;
        // Up, it takes the keys as well as the pointer: nothing of the game under it can be worked.
        screenRoot.AddComponent<KeyBlocker>();
        var t = screenRoot.transform;

        header = AdUi.Panel(t, "Header", Vector4.One);
        header.rectTransform.anchorMin = new Vector2(0f, 1f);
        header.rectTransform.anchorMax = Vector2.One;
        header.rectTransform.pivot = new Vector2(0.5f, 1f);
        // The anchors span the top edge, so the width follows the window and only the height, 96,
        // is fixed.
        header.rectTransform.sizeDelta = new Vector2(0f, 96f);
        brand = AdUi.Label(header.transform, "Brand", "", 40f, AdUi.White, TextAnchor.MiddleLeft);
        brand.bold = true;
        brand.rectTransform.Stretch(40f, 0f, 400f, 0f);

        frame = AdUi.Panel(t, "Frame", AdUi.White);
        frame.outlineWidth = 8f;
        // Place uses the anchor as pivot too, so the point 58% up the frame, 0.58 * 560 = 324.8
        // units above its lower edge, sits at 58% of the page's height.
        AdUi.Place(frame.rectTransform, new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(1180f, 560f));
        var picture = AdUi.Element(frame.transform, "Picture");
        picture.Stretch(8f, 8f, 8f, 8f);
        HouseAd.Picture(picture);
        var title = AdUi.Label(frame.transform, "Title", HouseAd.Title, 86f, AdUi.White);
        title.bold = true;
        title.shadow = true;
        AdUi.Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1100f, 110f));

        var tagline = AdUi.Label(t, "Tagline", HouseAd.Tagline, 44f, AdUi.White);
        AdUi.Place(tagline.rectTransform, new Vector2(0.5f, 0.2f), new Vector2(0f, 20f), new Vector2(1500f, 70f));
        var studio = AdUi.Label(t, "Studio", "by " + HouseAd.Studio, 30f, new Vector4(1f, 1f, 1f, 0.75f));
        AdUi.Place(studio.rectTransform, new Vector2(0.5f, 0.2f), new Vector2(0f, -40f), new Vector2(1000f, 50f));
        caption = AdUi.Label(t, "Caption", "", 34f, AdUi.White);
        AdUi.Place(caption.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1400f, 60f));

        progressBack = AdUi.Panel(t, "Progress", new Vector4(0f, 0f, 0f, 0.45f));
        progressBack.rectTransform.anchorMin = Vector2.Zero;
        progressBack.rectTransform.anchorMax = new Vector2(1f, 0f);
        progressBack.rectTransform.pivot = new Vector2(0.5f, 0f);
        progressBack.rectTransform.sizeDelta = new Vector2(0f, 16f);
        progress = AdUi.Panel(progressBack.transform, "Fill", AdUi.White);
        progress.rectTransform.Stretch();

        countdown = AdUi.Panel(t, "Countdown", new Vector4(0f, 0f, 0f, 0.55f));
        countdown.circle = true;
        // Measured from the top right corner: 120 down clears the 96 high header by 24.
        AdUi.Place(countdown.rectTransform, Vector2.One, new Vector2(-30f, -120f), new Vector2(110f, 110f));
        countdownText = AdUi.Label(countdown.transform, "Seconds", "", 52f, AdUi.White);
        countdownText.bold = true;
        countdownText.rectTransform.Stretch();

        // It must catch the pointer for the button to be clicked; panels do not by default. Its
        // place and size are set in SyncScreen, as they depend on the label.
        closeBack = AdUi.Panel(t, "Close", new Vector4(0f, 0f, 0f, 0.7f), catchesPointer: true);
        closeBack.roundness = 1f;
        closeBack.outlineWidth = 4f;
        closeRect = closeBack.rectTransform;
        close = closeBack.gameObject.AddComponent<Button>();
        // CloseShowing looks up state.Showing and its canClose at the moment of the click, so it
        // does not rely on what was last drawn.
        close.onClick.AddListener(CloseShowing);
        closeText = AdUi.Label(closeBack.transform, "Label", "X", 48f, AdUi.White);
        closeText.bold = true;
        closeText.rectTransform.Stretch();
        screenRoot.SetActive(false);
    }

    private void SyncScreen(AdScreen? screen)
    {
        if (screen == null)
        {
            if (screenRoot.activeSelf) screenRoot.SetActive(false);
            // Forgetting the screen makes the next one go through Dress, which is where the page
            // is activated again.
            shown = null;
            return;
        }
        if (screen != shown) Dress(screen);
        // Rounding up keeps the number above 0 until the time has run out: 4.2 seconds left shows
        // 5, and 0.1 shows 1.
        int seconds = (int)MathF.Ceiling(screen.secondsLeft);
        bool closable = screen.canClose;
        // The watched flag is compared as well, because it changes the caption and the close label
        // even when the whole second stays the same.
        if (seconds != shownSeconds || screen.watched != shownWatched)
        {
            shownSeconds = seconds;
            shownWatched = screen.watched;
            countdownText.text = seconds.ToString(CultureInfo.InvariantCulture);
            caption.text = Caption(screen, seconds);
            // Closing a video before it is watched is a skip; an interstitial has nothing to skip
            // and always gets the X.
            bool skip = screen.kind != AdScreenKind.Interstitial && !screen.watched;
            closeText.text = skip ? "SKIP" : "X";
            // SKIP appears beside the countdown: its right edge is 160 from the side, while the
            // countdown covers 30 to 140, leaving a gap of 20. The X takes the countdown's own
            // place and size.
            AdUi.Place(closeRect, Vector2.One, new Vector2(skip ? -160f : -30f, -120f), new Vector2(skip ? 200f : 110f, 110f));
        }
        // An interstitial's X would lie on top of the countdown, so the countdown goes as soon as
        // the page can close, even with seconds left. A video keeps counting next to SKIP.
        bool counting = seconds > 0 && !(screen.kind == AdScreenKind.Interstitial && closable);
        if (countdown.gameObject.activeSelf != counting) countdown.gameObject.SetActive(counting);
        if (close.gameObject.activeSelf != closable) close.gameObject.SetActive(closable);
        // Runs on every sync, outside the whole-second check, so the bar moves smoothly between
        // seconds. Interstitials have their bar hidden by Dress.
        if (screen.kind != AdScreenKind.Interstitial) progress.fillAmount = screen.progress;
    }

    /// <summary>
    /// Does the work needed once per screen: colours, heading, whether there is a progress bar, and
    /// activating the page. SyncScreen goes on to fill in the rest in the same call.
    /// </summary>
    private void Dress(AdScreen screen)
    {
        shown = screen;
        // A non-negative time never rounds up to -1, so the labels are rewritten for the new
        // screen even if it starts at the second where the last one stopped.
        shownSeconds = -1;
        var network = screen.Unit.Network;
        var colour = AdBrand.Colour(network);
        backdrop.color = AdUi.Shade(colour, 0.45f);
        backdrop.gradientBottom = AdUi.Shade(colour, 0.12f);
        header.color = colour;
        frame.color = colour;
        frame.outlineColor = AdUi.Shade(colour, 1.3f);
        progress.color = colour;
        brand.text = $"{AdBrand.Title(network)}   |   Ad{(screen.test ? "   |   TEST" : "")}";
        progressBack.gameObject.SetActive(screen.kind != AdScreenKind.Interstitial);
        screenRoot.SetActive(true);
    }

    /// <summary>
    /// The watched arms must stand before the plain arm of the same kind, which would otherwise
    /// match first. An unwatched rewarded video at 5 gives "Reward in 5 s"; an interstitial falls
    /// through to an empty caption.
    /// </summary>
    private static string Caption(AdScreen screen, int seconds) => screen.kind switch
    {
        AdScreenKind.Rewarded when screen.watched => "Reward earned - close the video to collect it",
        AdScreenKind.Rewarded => $"Reward in {seconds} s",
        AdScreenKind.Video when screen.watched => "Thanks for watching",
        AdScreenKind.Video => $"Video ends in {seconds} s",
        _ => "",
    };
}
