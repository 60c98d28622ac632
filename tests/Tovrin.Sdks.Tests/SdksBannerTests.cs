/*
 * Checks where banner ads are drawn in the window and when they are visible, for the primary,
 * mediation and backup networks. Each test opens an SdksYard, requests a banner and advances time
 * until it has loaded, then looks up the strip by its object name, such as AdBanner_primary, and
 * measures its screen rectangle. Screen y grows upward, so the top edge is at 720. A frame is run
 * after a change of position or visibility before the strip is inspected, because the drawn object
 * is read and not just the banner's flags.
 */
using System.Numerics;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.Ads.Backup;
using Tovrin.Sdks.Ads.Mediation;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Sdks.Tests;

public sealed class SdksBannerTests
{
    /// <summary>
    /// In pixels; it leaves room for rounding, as the strip's scaled size is not a whole number.
    /// </summary>
    private const float Tolerance = 0.6f;

    // Where the strip's pinned point lands in the 1280×720 window, and which of the strip's points that is.
    [Theory]
    [InlineData(AdPosition.Top, 640f, 720f, 0.5f, 1f)]
    [InlineData(AdPosition.Bottom, 640f, 0f, 0.5f, 0f)]
    [InlineData(AdPosition.TopLeft, 0f, 720f, 0f, 1f)]
    [InlineData(AdPosition.TopRight, 1280f, 720f, 1f, 1f)]
    [InlineData(AdPosition.BottomLeft, 0f, 0f, 0f, 0f)]
    [InlineData(AdPosition.BottomRight, 1280f, 0f, 1f, 0f)]
    [InlineData(AdPosition.Center, 640f, 360f, 0.5f, 0.5f)]
    public void A_banner_sits_at_its_position_of_the_window(AdPosition position, float x, float y, float fx, float fy)
    {
        using var yard = new SdksYard();
        // The banner starts at the bottom and is moved after loading, so the other rows pass only
        // if SetPosition moves a strip that is already showing.
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        yard.Advance(1.1f);
        banner.SetPosition(position);
        yard.Frame();

        var rect = yard.ScreenRect("AdBanner_primary");
        // The fractions pick a point of the strip. For TopRight, (1, 1) gives Min + Size, the
        // upper right corner, which must land on (1280, 720).
        var pinned = rect.Min + rect.Size * new Vector2(fx, fy);
        Assert.InRange(pinned.X, x - Tolerance, x + Tolerance);
        Assert.InRange(pinned.Y, y - Tolerance, y + Tolerance);
        // 640 × 720 / 1080 is about 426.7 pixels; by the same scale the height of about 66.7 is
        // 100 reference units.
        Assert.InRange(rect.Size.X, 426f, 427.5f);   // 640 reference units at 720 of 1080
        Assert.InRange(rect.Size.Y, 66f, 67.5f);
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_follows_hide_show_and_destroy()
    {
        using var yard = new SdksYard();
        var banner = new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        // Hiding while the load is still under way must hold once it completes: no strip may exist
        // until Show is called.
        banner.Hide();
        yard.Advance(1.1f);
        Assert.False(banner.isVisible);
        Assert.Null(yard.Runtime.Find("AdBanner_primary"));

        banner.Show();
        yard.Frame();
        Assert.True(banner.isVisible);
        var strip = yard.Runtime.Find("AdBanner_primary")!;
        Assert.True(strip.activeInHierarchy);
        Assert.Equal(1280f, yard.ScreenRect("AdBanner_primary").Size.X, 0.5f);   // the smart banner spans the window

        banner.Hide();
        yard.Frame();
        Assert.False(strip.activeInHierarchy);
        banner.Destroy();
        // Show after Destroy must not bring the banner back, even when time moves on.
        banner.Show();
        yard.Advance(0.1f);
        Assert.False(banner.isVisible);
        Assert.Null(yard.Runtime.Find("AdBanner_primary"));
    }

    [Fact]
    public void A_banner_of_a_network_without_fill_never_shows()
    {
        using var yard = new SdksYard();
        AdSimulation.Primary.fillRate = 0f;
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Top);
        string? failure = null;
        banner.OnAdFailedToLoad += message => failure = message;
        banner.LoadAd(new AdRequest());
        yard.Advance(1.1f);

        Assert.False(banner.isVisible);
        Assert.Equal("No fill", failure);
        // A failed load leaves no strip in the scene at all, not merely an inactive one.
        Assert.Null(yard.Runtime.Find("AdBanner_primary"));
    }

    [Fact]
    public void The_mediation_banner_spans_the_bottom_and_the_backup_banner_sits_where_its_two_numbers_say()
    {
        using var yard = new SdksYard();
        int loaded = 0;
        MediationNetwork.BannerAdLoadedEvent += () => loaded++;
        MediationNetwork.Init("key", MediationAdUnit.Interstitial, MediationAdUnit.RewardedVideo);
        MediationNetwork.LoadBanner(MediationBannerSize.SmartAdaptive, MediationBannerPosition.Bottom);
        // The key only needs the accepted length and characters for the backup network to serve a
        // banner.
        BackupNetwork.SetSdkKey(new string('k', BackupNetwork.SdkKeyLength));
        BackupNetwork.Initialize();
        // The second number counts down from the top, opposite to screen y: 0.5 and 0 put the
        // strip's centre at x = 640 and its upper edge at y = 720.
        BackupNetwork.ShowBanner(0.5f, 0f);   // the middle of the top edge
        yard.Advance(1.1f);

        Assert.Equal(1, loaded);
        // Loaded ahead of use, it waits to be displayed.
        var waiting = yard.Runtime.Find("AdBanner_mediation");
        // Either no strip has been made yet or it is inactive; both count as waiting.
        Assert.True(waiting == null || !waiting.activeInHierarchy);
        MediationNetwork.DisplayBanner();
        yard.Advance(0.1f);
        var mediation = yard.ScreenRect("AdBanner_mediation");
        Assert.Equal(0f, mediation.Min.X, 0.5f);
        Assert.Equal(1280f, mediation.Size.X, 0.5f);
        Assert.Equal(0f, mediation.Min.Y, 0.5f);
        var backup = yard.ScreenRect("AdBanner_backup");
        Assert.Equal(640f, backup.Center.X, 0.5f);
        Assert.Equal(720f, backup.Max.Y, 0.5f);

        MediationNetwork.HideBanner();
        yard.Frame();
        Assert.False(MediationNetwork.isBannerVisible);
        // Displaying again after hiding needs no second LoadBanner call.
        MediationNetwork.DisplayBanner();
        yard.Frame();
        Assert.True(MediationNetwork.isBannerVisible);
    }
}
