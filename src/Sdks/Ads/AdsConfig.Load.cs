/*
 * Builds the ad settings from a JSON file. Load reads the text, parses it and passes the root
 * object to an AdsConfigReader, which fills a new config and comes back here for Ids and SetId to
 * store the id settings. File errors and JSON syntax errors are logged and end in a config with
 * nothing set, so the caller gets an object in those cases too.
 */
using System.Text.Json;
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads;

// Reading ads.json: a missing file is normal (no ids), a damaged one is logged and never stops the game.
public sealed partial class AdsConfig
{
    /// <summary>
    /// These names are also the JSON keys, compared with exact case, so renaming a property changes
    /// the key the file must use. A name added here needs its own case in SetId, or its value is
    /// read and then dropped without a log line.
    /// </summary>
    private static readonly string[] IdNames =
    [
        nameof(PrimaryNetworkAppId), nameof(PrimaryNetworkBannerId), nameof(PrimaryNetworkInterstitialId),
        nameof(PrimaryNetworkRewardedVideoId), nameof(VideoNetworkGameId), nameof(MediationNetworkAppKey),
        nameof(BackupNetworkSdkKey), nameof(PackageAppId), nameof(PackageBannerId), nameof(PackageInterstitialId),
        nameof(PackageRewardedVideoId), nameof(RewardedAdAppId), nameof(RewardedAdUnitId),
    ];

    /// <summary>Reads the file at <paramref name="path"/>; a missing or unreadable file gives empty ids and default settings, with a log line.</summary>
    public static AdsConfig Load(string path)
    {
        // Stays untouched, so every early return below hands out plain defaults.
        var config = new AdsConfig();
        string text;
        try
        {
            // File.Exists also answers false for a path it may not look at. A file that disappears
            // between this test and the read ends in the catch below, as FileNotFoundException is
            // an IOException.
            if (!File.Exists(path))
            {
                Debug.Log($"Ads: no {FileName} at {path}; the ad networks start without ids.");
                return config;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.Log($"Ads: could not read {path} ({e.Message}); the ad networks start without ids.");
            return config;
        }
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            // Text such as [1] or 5 is valid JSON, but enumerating its properties would throw
            // InvalidOperationException, which the catch below does not take.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.Log($"Ads: {path} is not a JSON object; the ad networks start without ids.");
                return config;
            }
            var reader = new AdsConfigReader(path);
            // A second object is filled, so the one returned by the catch never holds half-read
            // values.
            var fresh = new AdsConfig();
            reader.Read(document.RootElement, fresh);
            return fresh;
        }
        catch (JsonException e)
        {
            Debug.Log($"Ads: {path} is not valid JSON (line {e.LineNumber + 1}: {e.Message}); the ad networks start without ids and with default settings.");
            return config;
        }
    }

    internal static IReadOnlyList<string> Ids => IdNames;

    /// <summary>
    /// A name without a case changes nothing; the reader calls this only for names found in Ids.
    /// </summary>
    internal void SetId(string name, string value)
    {
        switch (name)
        {
            case nameof(PrimaryNetworkAppId): PrimaryNetworkAppId = value; break;
            case nameof(PrimaryNetworkBannerId): PrimaryNetworkBannerId = value; break;
            case nameof(PrimaryNetworkInterstitialId): PrimaryNetworkInterstitialId = value; break;
            case nameof(PrimaryNetworkRewardedVideoId): PrimaryNetworkRewardedVideoId = value; break;
            case nameof(VideoNetworkGameId): VideoNetworkGameId = value; break;
            case nameof(MediationNetworkAppKey): MediationNetworkAppKey = value; break;
            case nameof(BackupNetworkSdkKey): BackupNetworkSdkKey = value; break;
            case nameof(PackageAppId): PackageAppId = value; break;
            case nameof(PackageBannerId): PackageBannerId = value; break;
            case nameof(PackageInterstitialId): PackageInterstitialId = value; break;
            case nameof(PackageRewardedVideoId): PackageRewardedVideoId = value; break;
            case nameof(RewardedAdAppId): RewardedAdAppId = value; break;
            case nameof(RewardedAdUnitId): RewardedAdUnitId = value; break;
        }
    }
}
