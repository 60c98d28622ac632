/*
 * Checks how a simulated ad goes from a load request to being filled or refused, shown and
 * replaced. Each run opens an SdksYard, sets the static AdSimulation where the defaults do not
 * suit, calls LoadAd and then advances time so the outcome can arrive through the ad's events.
 * Handlers must be attached before time advances, or the report would be missed. The yard is
 * opened before the settings are changed.
 */
using Tovrin.Engine;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Sdks.Tests;

public sealed class SdksAdLoadTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_load_reports_after_its_delay_of_real_time_filled_by_the_fill_rate(float fillRate, bool fills)
    {
        using var yard = new SdksYard();
        AdSimulation.Primary.fillRate = fillRate;
        AdSimulation.Primary.loadDelaySeconds = 2f;
        Time.timeScale = 0f;   // a paused game still loads its ads
        var ad = new InterstitialAd("unit");
        var heard = new List<string>();
        ad.OnAdLoaded += () => heard.Add("loaded");
        ad.OnAdFailedToLoad += message => heard.Add("failed: " + message);

        ad.LoadAd(new AdRequest());
        // At 1.9 s the 2 s delay is not over, so neither event may have come; the further 0.2 s
        // reaches 2.1 s and passes it.
        yard.Advance(1.9f);
        Assert.Empty(heard);
        Assert.False(ad.IsLoaded());

        yard.Advance(0.2f);
        // Comparing the whole list also proves that just one event came, not both and not a
        // repeat.
        Assert.Equal([fills ? "loaded" : "failed: No fill"], heard);
        Assert.Equal(fills, ad.IsLoaded());
    }

    [Fact]
    public void The_same_seed_fills_the_same_loads_and_another_seed_differs()
    {
        // Every call opens a new yard and sets the seed again, so a repeated run starts from the
        // same settings. The result holds one digit per load, 1 for filled and 0 for refused.
        static string Fills(int seed)
        {
            using var yard = new SdksYard();
            AdSimulation.seed = seed;
            AdSimulation.Primary.fillRate = 0.5f;
            AdSimulation.Primary.loadDelaySeconds = 0f;
            var ad = new InterstitialAd("unit");
            var pattern = new System.Text.StringBuilder();
            ad.OnAdLoaded += () => pattern.Append('1');
            ad.OnAdFailedToLoad += _ => pattern.Append('0');
            for (int i = 0; i < 32; i++)
            {
                // The ad is cleared before each load, so one filled in an earlier round cannot
                // stand in for the new request. With a delay of zero, one frame is enough for the
                // report.
                ad.Destroy();
                ad.LoadAd(new AdRequest());
                yard.Frame();
            }
            return pattern.ToString();
        }

        string first = Fills(12);
        // 32 digits for 32 loads means none went unreported or was reported twice. Finding both
        // digits shows that the 0.5 rate mixes outcomes, without which comparing seeds would prove
        // little.
        Assert.Equal(32, first.Length);
        Assert.Contains('0', first);
        Assert.Contains('1', first);
        Assert.Equal(first, Fills(12));
        Assert.NotEqual(first, Fills(13));
    }

    [Fact]
    public void A_shown_ad_is_used_up_and_the_next_load_brings_another()
    {
        using var yard = new SdksYard();
        var ad = new InterstitialAd("unit");
        ad.LoadAd(new AdRequest());
        yard.Advance(1.1f);
        Assert.True(ad.IsLoaded());

        // No frame passes before the next check, so Show itself must use up the loaded ad.
        ad.Show();
        Assert.False(ad.IsLoaded());
        ad.LoadAd(new AdRequest());   // loading the next one while this one is on the screen
        yard.Advance(1.1f);
        Assert.True(ad.IsLoaded());
        Assert.Equal("primary", AdSimulation.Showing?.network);
    }

    [Fact]
    public void A_switched_off_network_never_fills()
    {
        using var yard = new SdksYard();
        AdSimulation.Primary.enabled = false;
        var ad = new RewardedAd("unit");
        string? failure = null;
        ad.OnAdFailedToLoad += message => failure = message;

        ad.LoadAd(new AdRequest());
        yard.Advance(1.1f);

        Assert.False(ad.IsLoaded());
        Assert.Equal("the network is switched off", failure);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_ad_stays_loaded()
    {
        using var yard = new SdksYard();
        var ad = new InterstitialAd("unit");
        ad.OnAdLoaded += () => throw new InvalidOperationException("handler broke");

        ad.LoadAd(new AdRequest());
        yard.Advance(1.1f);

        // The exception must stop neither the load from completing nor the frame loop: Advance
        // returns and the ad is ready.
        Assert.True(ad.IsLoaded());
        Assert.Contains(yard.Log, line => line.Contains("handler broke"));
    }
}
