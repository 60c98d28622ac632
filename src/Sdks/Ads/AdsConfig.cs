namespace Tovrin.Sdks.Ads;

/// <summary>
/// The ad ids and the simulation's settings, read from ads.json in the data folder. No id or key is
/// written in the game: without the file every id is empty. The file is one JSON object:
/// <code>
/// {
///   "PrimaryNetworkAppId": "...", "PrimaryNetworkBannerId": "...", ...   (each id below, a text)
///   "networks": {
///     "primary":   { "fillRate": 1, "loadDelaySeconds": 1, "videoSeconds": 5, "enabled": true },
///     "video": { ... }, "backup": { ... }, "mediation": { ... }
///   },
///   "remoteSettings": "https://example.org/settings.json",   (or a file path)
///   "seed": 8401
/// }
/// </code>
/// A network may also give "closeDelaySeconds", "rewardAmount" and "rewardType". A value of the wrong
/// type is logged and left at its default; the rest of the file still counts.
/// </summary>
public sealed partial class AdsConfig
{
    public const string FileName = "ads.json";

    public string PrimaryNetworkAppId { get; set; } = "";
    public string PrimaryNetworkBannerId { get; set; } = "";
    public string PrimaryNetworkInterstitialId { get; set; } = "";
    public string PrimaryNetworkRewardedVideoId { get; set; } = "";
    public string VideoNetworkGameId { get; set; } = "";
    public string MediationNetworkAppKey { get; set; } = "";

    /// <summary>The backup network's key: a secret, never logged or shown.</summary>
    public string BackupNetworkSdkKey { get; set; } = "";

    public string PackageAppId { get; set; } = "";
    public string PackageBannerId { get; set; } = "";
    public string PackageInterstitialId { get; set; } = "";
    public string PackageRewardedVideoId { get; set; } = "";
    public string RewardedAdAppId { get; set; } = "";
    public string RewardedAdUnitId { get; set; } = "";

    public AdNetworkSettings Primary { get; } = new();
    public AdNetworkSettings Video { get; } = new();
    public AdNetworkSettings Backup { get; } = new();
    public AdNetworkSettings Mediation { get; } = new();

    /// <summary>Where the remote settings come from: an http or https address or a file path; empty for none.</summary>
    public string RemoteSettingsAddress { get; set; } = "";

    /// <summary>The seed of the fill rolls, when the file sets one.</summary>
    public int? Seed { get; set; }

    /// <summary>ads.json in the data folder.</summary>
    public static string DefaultPath => SdkData.PathOf(FileName);
}
