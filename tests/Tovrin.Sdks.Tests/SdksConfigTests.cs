/*
 * Checks how the ads settings file is read, from a complete file to a missing, corrupt or partly
 * wrong one. Each test opens an SdksYard, writes its text to a file there, or names one that does
 * not exist, and calls AdsConfig.Load, which returns a usable configuration in all these cases.
 * Problems show up as lines in the yard's log, so the tests check the values and the log together.
 * Loaded values reach the simulation through AdSimulation.Configure, which the first test also
 * calls.
 */
using Tovrin.Sdks.Ads;

namespace Tovrin.Sdks.Tests;

public sealed class SdksConfigTests
{
    /// <summary>
    /// A recognisable text, so that a search of the log would reveal it if the key were ever
    /// written there.
    /// </summary>
    private const string Key = "k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_k1-_ab";

    [Fact]
    public void A_full_file_gives_every_id_and_each_networks_settings()
    {
        using var yard = new SdksYard();
        // With two dollar signs only the doubled braces insert a value; the single braces are
        // plain JSON.
        System.IO.File.WriteAllText(AdsConfig.DefaultPath, $$"""
            {
              "PrimaryNetworkAppId": "app-1", "PrimaryNetworkBannerId": "banner-1",
              "PrimaryNetworkInterstitialId": "inter-1", "PrimaryNetworkRewardedVideoId": "reward-1",
              "VideoNetworkGameId": "game-1", "MediationNetworkAppKey": "med-1", "BackupNetworkSdkKey": "{{Key}}",
              "PackageAppId": "p-app", "PackageBannerId": "p-banner", "PackageInterstitialId": "p-inter",
              "PackageRewardedVideoId": "p-reward", "RewardedAdAppId": "r-app", "RewardedAdUnitId": "r-unit",
              "networks": {
                "primary": { "fillRate": 0.25, "loadDelaySeconds": 3, "videoSeconds": 8, "enabled": true },
                "backup": { "enabled": false, "rewardAmount": 2.5, "rewardType": "gems", "closeDelaySeconds": 0 }
              },
              "remoteSettings": "https://example.org/settings.json",
              "seed": 77
            }
            """);

        var config = AdsConfig.Load(AdsConfig.DefaultPath);

        Assert.Equal(Path.Combine(yard.Folder, "ads.json"), AdsConfig.DefaultPath);
        // Every id has a different value, so two names swapped in the reader would show up here.
        Assert.Equal(["app-1", "banner-1", "inter-1", "reward-1", "game-1", "med-1", Key, "p-app", "p-banner", "p-inter", "p-reward", "r-app", "r-unit"],
            [config.PrimaryNetworkAppId, config.PrimaryNetworkBannerId, config.PrimaryNetworkInterstitialId, config.PrimaryNetworkRewardedVideoId,
             config.VideoNetworkGameId, config.MediationNetworkAppKey, config.BackupNetworkSdkKey, config.PackageAppId, config.PackageBannerId,
             config.PackageInterstitialId, config.PackageRewardedVideoId, config.RewardedAdAppId, config.RewardedAdUnitId]);
        Assert.Equal((0.25f, 3f, 8f), (config.Primary.fillRate, config.Primary.loadDelaySeconds, config.Primary.videoSeconds));
        // This entry sets only some of its values, and among them a zero delay and a false, which
        // must be kept and not taken for missing.
        Assert.Equal((false, 2.5, "gems", 0f), (config.Backup.enabled, config.Backup.rewardAmount, config.Backup.rewardType, config.Backup.closeDelaySeconds));
        // The file has no video entry under networks, so that network keeps its full fill rate of
        // 1.
        Assert.Equal(1f, config.Video.fillRate);
        Assert.Equal("https://example.org/settings.json", config.RemoteSettingsAddress);

        // Configure carries the per-network settings and the seed over into the static simulation,
        // where the ads find them.
        AdSimulation.Configure(config);
        Assert.Equal(0.25f, AdSimulation.Primary.fillRate);
        Assert.False(AdSimulation.Backup.enabled);
        Assert.Equal(77, AdSimulation.seed);
        Assert.DoesNotContain(yard.Log, line => line.Contains(Key));
    }

    [Fact]
    public void A_missing_file_gives_one_log_line_and_empty_ids()
    {
        using var yard = new SdksYard();
        // The count is taken first so that lines logged while the yard was being set up are
        // skipped, leaving only what Load wrote.
        int before = yard.Log.Count;

        var config = AdsConfig.Load(yard.File("nowhere.json"));

        Assert.Equal("", config.PrimaryNetworkAppId);
        Assert.Equal("", config.BackupNetworkSdkKey);
        Assert.Single(yard.Log.Skip(before));
        Assert.Contains("no ads.json", yard.Log[^1]);
    }

    /// <summary>
    /// The rows are an object cut off before its end, valid JSON whose root is an array, and a file
    /// with no content, which counts as invalid JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"PrimaryNetworkAppId\": \"app\", ", "not valid JSON")]
    [InlineData("[1, 2, 3]", "not a JSON object")]
    [InlineData("", "not valid JSON")]
    public void A_corrupt_file_is_logged_and_gives_the_defaults(string text, string logged)
    {
        using var yard = new SdksYard();
        System.IO.File.WriteAllText(yard.File("ads.json"), text);

        var config = AdsConfig.Load(yard.File("ads.json"));

        Assert.Equal("", config.PrimaryNetworkAppId);
        Assert.Equal(1f, config.Primary.fillRate);
        // Null tells a seed that was not given apart from any number, zero included.
        Assert.Null(config.Seed);
        Assert.Contains(yard.Log, line => line.Contains(logged));
    }

    [Fact]
    public void Values_of_the_wrong_type_keep_their_defaults_with_a_log_line_each_and_the_rest_still_counts()
    {
        using var yard = new SdksYard();
        // Good and bad values are mixed on purpose: a number for a text, an array for a key or an
        // object, texts for a number and a boolean, and a fractional seed.
        System.IO.File.WriteAllText(yard.File("ads.json"), """
            {
              "PrimaryNetworkAppId": 12345,
              "BackupNetworkSdkKey": ["secret-part"],
              "VideoNetworkGameId": "game-1",
              "networks": {
                "primary": { "fillRate": "high", "loadDelaySeconds": 2, "enabled": "yes" },
                "video": [],
                "mediation": { "fillRate": 4 }
              },
              "seed": 1.5,
              "remoteSettings": false
            }
            """);

        var config = AdsConfig.Load(yard.File("ads.json"));

        Assert.Equal(("", "", "game-1"), (config.PrimaryNetworkAppId, config.BackupNetworkSdkKey, config.VideoNetworkGameId));
        // The delay of 2 is taken although the values on both sides of it are wrong, so one bad
        // value does not discard its network's entry.
        Assert.Equal((1f, 2f, true), (config.Primary.fillRate, config.Primary.loadDelaySeconds, config.Primary.enabled));
        Assert.Equal(1f, config.Mediation.fillRate);   // 4 is brought back into 0 to 1
        Assert.Null(config.Seed);
        Assert.Equal("", config.RemoteSettingsAddress);
        // Nested values are named by their full path, such as networks.primary.fillRate, so a
        // reader of the log can find the faulty entry.
        foreach (var name in new[] { "PrimaryNetworkAppId", "BackupNetworkSdkKey", "networks.primary.fillRate", "networks.primary.enabled", "networks.video", "seed", "remoteSettings" })
            Assert.Contains(yard.Log, line => line.Contains($"\"{name}\"") && line.Contains("keeps its default"));
        // A number out of range is handled differently from a wrong type: it is limited to the
        // nearest bound, and the log line gives the allowed range.
        Assert.Contains(yard.Log, line => line.Contains("networks.mediation.fillRate") && line.Contains("outside 0 to 1"));
        // The complaint about the key must name the setting without quoting the rejected value,
        // which could hold part of a real key.
        Assert.DoesNotContain(yard.Log, line => line.Contains("secret-part"));
    }
}
