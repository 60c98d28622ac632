/*
 * Measures the memory allocated by frames that run with a banner and a rewarded video both on the
 * screen, and expects none.
 */
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Sdks.Tests;

public sealed class SdksSteadyFrameTests
{
    [Fact]
    public void Frames_with_a_banner_up_and_a_video_running_allocate_nothing()
    {
        using var yard = new SdksYard();
        // The video must outlast the measurement: four runs of 15 frames take one second of the
        // clock, far below 100, so it neither ends nor pays a reward meanwhile.
        AdSimulation.Primary.videoSeconds = 100f;
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(new AdRequest());
        var video = RewardBasedVideoAd.Instance;
        int rewards = 0;
        video.OnAdRewarded += _ => rewards++;
        video.LoadAd(new AdRequest(), "unit");
        yard.Advance(1.1f);
        video.Show();
        Assert.True(banner.isVisible);
        Assert.NotNull(AdSimulation.Showing);

        // The countdown's figure is written once a second; the least of a few short runs misses that write.
        long least = long.MaxValue;
        for (int run = 0; run < 4; run++)
        {
            // The counter covers this thread only, so allocations made by other threads do not
            // disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 15; i++) yard.Frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.Equal(0, rewards);
    }
}
