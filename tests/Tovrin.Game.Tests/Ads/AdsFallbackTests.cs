/*
 * Follows a request through the ad networks when none of them can fill, using the log as the
 * record of who was asked. AdsYard supplies the networks and the clock; each test makes one
 * request, advances time and then checks log lines, the screen and the saved state. The
 * interstitial chain is judged by how often each line occurs, the rewarded chain by the order of
 * two lines.
 */
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Ads;

/// <summary>The two fallback chains when no network has an ad: who is asked to load again, and what the player is told.</summary>
public sealed class AdsFallbackTests
{
    private static int Count(IReadOnlyList<string> log, string line) => log.Count(l => l == line);

    private static int CountStarting(IReadOnlyList<string> log, string start) => log.Count(l => l.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void An_interstitial_with_nothing_ready_asks_the_primary_backup_and_mediation_networks_for_one_and_shows_nothing()
    {
        using var yard = new AdsYard(filled: "");
        yard.Ads.ShowPrimaryNetwork_Interstitial();
        Assert.True(VideoNetworkAds.isNative, "the chain did not end at the video network's \"video\" placement");
        // The loads the chain asks for fail only after LoadSeconds, so the failure lines counted
        // below do not exist before this wait.
        yard.Advance(AdsYard.LoadSeconds + 0.5f);

        var log = yard.Log;
        Assert.Equal("nothing", AdsYard.OnScreen);
        // A count of exactly one shows that a network was asked again and was not asked twice in
        // the same walk.
        Assert.Equal(1, CountStarting(log, "HandleInterstitialFailedToLoad event received"));
        Assert.Equal(1, CountStarting(log, "INTERSTITIAL_NOT_LOADED"));
        Assert.Equal(1, Count(log, "FilesAdsManager --> Callback: InterstitialAdLoadFailedEvent()"));
        Assert.Equal(0, CountStarting(log, "Video network: placement"));
        Assert.Equal(1, Count(log, "Interstitial is not ready yet"));
    }

    [Theory]
    [InlineData(nameof(AdsLoader.FreeCash), "Sorry! No Video Available.")]
    [InlineData(nameof(AdsLoader.Pause_RestartAds), null)]
    public void A_rewarded_video_with_nothing_ready_walks_every_network_and_only_the_free_cash_offer_says_so(string request, string? toast)
    {
        using var yard = new AdsYard(filled: "");
        if (request == nameof(AdsLoader.FreeCash)) yard.Ads.FreeCash();
        else yard.Ads.Pause_RestartAds();
        yard.Advance(0.1f);

        var log = yard.Log;
        int noVideo = log.ToList().IndexOf("FilesAdsManager --> showRewardedVideoAdOrvex() no rewarded available");
        int primaryNotReady = log.ToList().IndexOf("Reward based video ad is not ready yet");
        Assert.True(noVideo >= 0, "the chain did not reach the mediation network");
        // A missing primary line gives index -1 and fails here as well, because noVideo is already
        // known to be 0 or more.
        Assert.True(primaryNotReady > noVideo, "the primary network logged before the rest of the chain was tried");
        Assert.False(VideoNetworkAds.isNative);
        Assert.Equal(toast, Toast.CurrentText);
        Assert.Equal("nothing", AdsYard.OnScreen);
        // The free cash offer records its debt even though no video could play, while a restart
        // placement records none. No currency is paid in either case.
        Assert.Equal(request == nameof(AdsLoader.FreeCash) ? 1 : 0, yard.Pending);
        Assert.Equal(0, yard.State.Currency);
    }
}
