/*
 * Keeps one strip object for each banner that has ever become visible, and brings it in line with
 * the banner's current state. Sync calls SyncBanners, which walks state.Banners, has BuildStrip
 * make a missing strip, then switches the strip on or off and places it. The strips map is shared
 * with Forget, the one place that removes an entry and destroys its object, since the walk itself
 * only adds or hides.
 */
using System.Numerics;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Ads.Overlay;

// The banner strips: one per banner, made the first time it shows, placed where its banner says.
internal sealed partial class AdOverlay
{
    private readonly Dictionary<AdBanner, AdBannerStrip> strips = new();

    private void SyncBanners()
    {
        var banners = state.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            bool visible = banner.Visible;
            if (!strips.TryGetValue(banner, out var strip))
            {
                // A banner that has not been visible yet costs no objects. Once built, its strip
                // is kept while hidden and reused on the next show.
                if (!visible) continue;
                strip = BuildStrip(banner);
                strips.Add(banner, strip);
            }
            if (strip.gameObject.activeSelf != visible) strip.gameObject.SetActive(visible);
            if (!visible) continue;
            var size = banner.Size;
            // A width of 0 spans the window: the strip stretches between the side anchors.
            if (size.X <= 0f)
            {
                strip.Rect.anchorMin = new Vector2(0f, banner.Anchor.Y);
                strip.Rect.anchorMax = new Vector2(1f, banner.Anchor.Y);
                strip.Rect.pivot = banner.Anchor;
                // With the anchors at both side edges, sizeDelta.X is added to the parent's width,
                // so 0 gives exactly that width; Y stays a plain height because both anchors share
                // one Y.
                strip.Rect.sizeDelta = new Vector2(0f, size.Y);
                strip.Rect.anchoredPosition = Vector2.Zero;
            }
            else AdUi.Place(strip.Rect, banner.Anchor, Vector2.Zero, size);
        }
    }

    private AdBannerStrip BuildStrip(AdBanner banner)
    {
        var network = banner.Unit.Network;
        var colour = AdBrand.Colour(network);
        var back = AdUi.Panel(transform, "AdBanner_" + AdBrand.Key(network), colour, catchesPointer: true);
        back.gradientBottom = AdUi.Shade(colour, 0.6f);
        back.outlineWidth = 3f;
        back.outlineColor = new Vector4(1f, 1f, 1f, 0.7f);
        // The strip needs its Banner before a click can arrive, because OnPointerClick reads it
        // without a null check.
        var strip = back.gameObject.AddComponent<AdBannerStrip>();
        strip.Banner = banner;
        strip.Rect = back.rectTransform;

        var picture = AdUi.Element(back.transform, "Picture");
        picture.anchorMin = new Vector2(0f, 0f);
        picture.anchorMax = new Vector2(0f, 1f);
        picture.pivot = new Vector2(0f, 0.5f);
        // Height is relative to the strip: on one 100 units high the picture is 100 - 16 = 84,
        // centred with 8 above and below. It ends at 8 + 150 = 158, short of the 172 inset of the
        // labels.
        picture.sizeDelta = new Vector2(150f, -16f);
        picture.anchoredPosition = new Vector2(8f, 0f);
        HouseAd.Picture(picture);

        var text = AdUi.Label(back.transform, "Text", HouseAd.StripText, 30f, AdUi.White, TextAnchor.MiddleLeft);
        text.bold = true;
        text.rectTransform.Stretch(172f, 34f, 16f, 8f);
        var brand = AdUi.Label(back.transform, "Brand", "Ad  |  " + AdBrand.Title(network), 22f, new Vector4(1f, 1f, 1f, 0.85f), TextAnchor.MiddleLeft);
        brand.rectTransform.Stretch(172f, 6f, 16f, 62f);
        return strip;
    }
}
