/*
 * Plays rewarded videos to different ends and checks the balance, the owed reward and the total
 * earning afterwards. The main theory fills one network per row and lets Play act out the named
 * signal. Payment through the ad networks depends on the pending count, which a payment brings
 * back to 0. The last two tests cover RewardPlayer and PackageManager, which pay for each signal
 * or finished video without any owed reward.
 */
using Tovrin.Engine;
using Tovrin.Game.Services;
using Tovrin.Game.State;
using Tovrin.Sdks.Ads;

namespace Tovrin.Game.Tests.Ads;

/// <summary>
/// Which finished rewarded video pays: 100 once for an owed free-cash reward, from the primary, video
/// and backup networks, never from the mediation network, never for a skipped or non-rewarded video.
/// </summary>
public sealed class RewardsTests
{
    [Theory]
    [InlineData("primary", "watched", 1, 100)]
    [InlineData("primary", "watched", 0, 0)]
    [InlineData("primary", "closed early", 1, 0)]
    [InlineData("primary", "watched, then signalled again", 1, 100)]
    [InlineData("video", "watched", 1, 100)]
    [InlineData("video", "watched", 0, 0)]
    [InlineData("video", "closed early", 1, 0)]
    [InlineData("video", "non-rewarded placement watched", 1, 0)]
    [InlineData("video", "non-rewarded placement, then a rewarded one asked before it ends", 1, 100)]
    [InlineData("backup", "watched", 1, 100)]
    [InlineData("backup", "watched", 0, 0)]
    [InlineData("backup", "closed early", 1, 0)]
    [InlineData("backup", "watched offline", 1, 0)]
    [InlineData("backup", "approval without amount or currency", 1, 100)]
    [InlineData("mediation", "watched", 1, 0)]
    public void A_finished_video_pays_only_an_owed_free_cash_reward_and_only_once(string network, string signal, int pending, int paid)
    {
        using var yard = new AdsYard(filled: network);
        // Starting from 250 and not 0 shows that the reward is added to the balance and does not
        // replace it.
        yard.State.UpdateCurrencyStatus(250);
        yard.Pending = pending;

        Play(yard, signal);

        Assert.Equal(250 + paid, yard.State.Currency);
        Assert.Equal(250 + paid, Settings.GetInt(SettingsKeys.FreeCash));
        // A payment clears the debt; a video that pays nothing leaves it as it was, so a skipped
        // video can still be made good later.
        Assert.Equal(paid > 0 ? 0 : pending, yard.Pending);
        // The total earning key is written only by a payment, so its absence shows that the paying
        // path did not run.
        if (paid > 0) Assert.Equal(paid, Settings.GetInt(SettingsKeys.TotalEarning));
        else Assert.False(Settings.HasKey(SettingsKeys.TotalEarning));
        // The static flag has to be down after every signal, including the non-rewarded placement,
        // or it would carry over into the next video.
        Assert.False(VideoNetworkAds.isNative);
    }

    /// <summary>
    /// Acts out one signal. The rewarded requests go in through the primary network whatever the
    /// row names: with only one network filled, the fallback chain ends at the one under test.
    /// Signal names must match a case exactly, otherwise the switch throws.
    /// </summary>
    private static void Play(AdsYard yard, string signal)
    {
        switch (signal)
        {
            case "watched":
                yard.Ads.ShowPrimaryNetwork_Rewarded();
                yard.WatchToTheEnd();
                break;
            case "closed early":
                yard.Ads.ShowPrimaryNetwork_Rewarded();
                // One second of a five second video, so closing it now counts as skipped.
                yard.Advance(1f);
                yard.CloseEarly();
                break;
            case "watched, then signalled again":
                yard.Ads.ShowPrimaryNetwork_Rewarded();
                yard.WatchToTheEnd();
                // The first signal has already brought the pending count to 0, so this second one
                // finds nothing owed and the total stays at 100.
                OnRewardedComplete.instance!.GiveReward();
                break;
            case "non-rewarded placement watched":
                yard.Ads.ShowVideoNetwork_VideoAd();
                Assert.Equal("video video", AdsYard.OnScreen);
                yard.WatchToTheEnd();
                break;
            case "non-rewarded placement, then a rewarded one asked before it ends":
                yard.Ads.ShowVideoNetwork_VideoAd();
                // No frame runs between the two requests, so the first video has not ended when
                // the rewarded one is asked for. The row expects 100 where the plain placement
                // alone pays 0.
                yard.Ads.ShowVideoNetwork_RewardedVideo();
                yard.WatchToTheEnd();
                break;
            case "watched offline":
                yard.Ads.ShowPrimaryNetwork_Rewarded();
                // The connection goes only after the video was requested, so the video still plays
                // and just the reward meets the missing network. The debt stays at 1.
                yard.Runtime.Device.NetworkReachable = () => false;
                yard.WatchToTheEnd();
                break;
            case "approval without amount or currency":
                // Feeds the event straight to the controller without playing a video. The log
                // reports an amount of 0, yet the row expects 100, so the sum paid does not come
                // from the event.
                BackupNetworkController.instance!.onBackupNetworkEventReceived("REWARDAPPROVEDINFO");
                Assert.Contains("Rewarded 0 ", yard.Log);
                break;
            default:
                throw new ArgumentException("no such signal: " + signal);
        }
    }

    [Fact]
    public void A_free_cash_video_the_mediation_network_finished_stays_owed_and_the_next_finished_video_of_another_network_pays_it()
    {
        using var yard = new AdsYard(filled: "mediation");
        yard.Ads.FreeCash();
        yard.WatchToTheEnd();
        Assert.Equal(1, yard.Pending);
        Assert.Contains("FilesAdsManager --> Callback: RewardedVideoAdRewardedEvent() placement: DefaultRewardedVideo", yard.Log);

        // A new fill rate affects only later loads. The next call finds the primary network empty
        // and asks it for one, which the wait then lets finish.
        AdSimulation.Primary.fillRate = 1f;
        yard.Ads.ShowPrimaryNetwork_Rewarded();
        yard.Advance(AdsYard.LoadSeconds + 0.5f);
        // This placement marks its video as not the free cash offer, yet the video pays: the
        // pending count decides, not that mark.
        yard.Ads.Pause_RestartAds();
        Assert.Equal("primary rewarded", AdsYard.OnScreen);
        yard.WatchToTheEnd();
        Assert.Equal(100, yard.State.Currency);
        Assert.Equal(0, yard.Pending);
    }

    [Fact]
    public void The_stand_alone_receiver_pays_every_time_without_an_owed_reward()
    {
        using var yard = new AdsYard();
        // RewardPlayer adds 100 for each call without looking at the pending count, and leaves the
        // total earning unwritten.
        var player = new GameObject("Receiver").AddComponent<RewardPlayer>();
        player.GiveReward();
        player.GiveReward();
        Assert.Equal(200, yard.State.Currency);
        Assert.False(Settings.HasKey(SettingsKeys.TotalEarning));
    }

    [Fact]
    public void The_stand_alone_rewarded_ad_loads_five_seconds_after_its_start_and_pays_every_video_watched_to_the_end()
    {
        using var yard = new AdsYard(filled: "primary");
        var config = new AdsConfig { PackageAppId = "test-package-app", RewardedAdAppId = "test-rewarded-app", RewardedAdUnitId = "test-rewarded-unit" };
        var package = PackageManager.Create(config).GetComponent<PackageManager>()!;
        yard.Advance(0.1f);
        // The instance is checked after a few frames, to give the new object time to start.
        Assert.Same(package, PackageManager.instance);

        package.ShowRewardedVideo();
        Assert.Contains("Rewarded ad is not ready yet", yard.Log);
        // Five seconds until the load begins and one for the load itself; the 0.1 seconds already
        // run are the only margin.
        yard.Advance(5f + AdsYard.LoadSeconds);
        Assert.Contains("Rewarded based video Ad Loaded.", yard.Log);

        // The second round works only if closing the first video asked for another load, and it
        // shows that payment is not limited to once.
        for (int video = 0; video < 2; video++)
        {
            package.ShowRewardedVideo();
            Assert.Equal("primary rewarded", AdsYard.OnScreen);
            yard.WatchToTheEnd();
            // Closing it asks for the next one.
            yard.Advance(AdsYard.LoadSeconds + 0.2f);
        }
        Assert.Equal(200, yard.State.Currency);
        // The pending count was 0 throughout, so both payments were made without a debt.
        Assert.Equal(0, yard.Pending);
    }
}
