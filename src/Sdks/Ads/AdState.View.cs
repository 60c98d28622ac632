using Tovrin.Engine;
using Tovrin.Sdks.Ads.Overlay;

namespace Tovrin.Sdks.Ads;

// What the player sees and presses: the overlay follows the state, and the back key closes the ad.
internal sealed partial class AdState
{
    private AdOverlay? overlay;
    private bool viewDirty;
    private bool swallowBack;

    // The overlay follows at once, so an ad opened during a frame already covers that frame's picture.
    private void ScreenOpened(AdScreen screen)
    {
        viewDirty = true;
        RefreshView();
    }

    private void ScreenGone()
    {
        viewDirty = true;
        RefreshView();
    }

    public void BannersChanged() => viewDirty = true;

    /// <summary>
    /// The back key belongs to the ad while one covers the screen: it closes the ad once the close
    /// button shows, and the game under it never sees the press, not even in the frames the key stays down.
    /// </summary>
    private void HandleBackKey()
    {
        var input = runtime.Input;
        var keys = input.Current.Keys;
        if (swallowBack)
        {
            if (keys[(int)Key.Escape]) keys[(int)Key.Escape] = false;
            else swallowBack = false;
            return;
        }
        if (Showing == null || !input.GetKeyDown(Key.Escape)) return;
        keys[(int)Key.Escape] = false;
        swallowBack = true;
        if (Showing.canClose) Showing.Close();
    }

    private void RefreshView()
    {
        if (!viewDirty && Showing == null) return;
        viewDirty = false;
        if (overlay == null || overlay.IsDestroyed)
        {
            if (Showing == null && !AnyBannerVisible()) return;
            overlay = AdOverlay.Create(this);
        }
        overlay.Sync();
    }

    private void ForgetBanner(AdBanner banner)
    {
        if (overlay is { IsDestroyed: false }) overlay.Forget(banner);
    }

    /// <summary>The tallest banner showing on the top edge over its middle (centred, or spanning the window).</summary>
    public float TopCentreBannerHeight()
    {
        float height = 0f;
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            bool overTheMiddle = banner.Size.X == 0f || MathF.Abs(banner.Anchor.X - 0.5f) < 0.01f;
            if (banner.Visible && banner.Anchor.Y >= 1f && overTheMiddle) height = MathF.Max(height, banner.Size.Y);
        }
        return height;
    }

    private bool AnyBannerVisible()
    {
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].Visible) return true;
        return false;
    }
}
