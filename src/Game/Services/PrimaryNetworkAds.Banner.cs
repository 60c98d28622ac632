/*
 * Moves, shows, hides and destroys the one banner that Start creates and loads hidden. Until Start
 * has passed the network gate and found the ad ids there is no banner, and these calls do nothing.
 */
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Services;

public sealed partial class PrimaryNetworkAds
{
    public void ShowBanner_Top() => ShowBannerAt(AdPosition.Top);

    public void ShowBanner_Bottom() => ShowBannerAt(AdPosition.Bottom);

    public void ShowBanner_Center() => ShowBannerAt(AdPosition.Center);

    public void ShowBanner_TopLeft() => ShowBannerAt(AdPosition.TopLeft);

    public void ShowBanner_TopRight() => ShowBannerAt(AdPosition.TopRight);

    public void ShowBanner_BottomRight() => ShowBannerAt(AdPosition.BottomRight);

    public void ShowBanner_BottomLeft() => ShowBannerAt(AdPosition.BottomLeft);

    /// <summary>Shows the banner where it was placed last.</summary>
    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner() => bannerView?.Destroy();

    private void ShowBannerAt(AdPosition position)
    {
        // The position is set before showing, so a hidden banner appears at its new place.
        if (bannerView == null) return;
        bannerView.SetPosition(position);
        bannerView.Show();
    }
}
