using Tovrin.Engine;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.RemoteSettings;

namespace Tovrin.Game.Services;

/// <summary>
/// The ids and keys the ad networks are started with. None is written in the game: the first
/// registered copy reads them from ads.json in the data folder (a missing or broken file leaves them
/// empty) and hands the same file to the simulated networks.
/// </summary>
public sealed class AdIds : Behaviour
{
    public string PrimaryNetworkAppId = "";
    public string PrimaryNetworkBannerId = "";
    public string PrimaryNetworkInterstitialId = "";
    public string PrimaryNetworkRewardedVideoId = "";
    public string VideoNetworkGameId = "";
    public string MediationNetworkAppKey = "";
    /// <summary>The backup network's key: 86 letters, digits, '-' or '_'.</summary>
    public string BackupNetworkSdkKey = "";

    private static readonly RuntimeLocal<AdIds> registered = new();

    /// <summary>The registered ids; the first copy created wins.</summary>
    public static AdIds? _instance => registered.Value;

    protected override void Awake()
    {
        if (registered.Value != null) return;
        registered.Value = this;
        Apply(AdsConfig.Load(AdsConfig.DefaultPath));
    }

    /// <summary>Takes the ids of <paramref name="config"/>, configures the simulated networks with it and reads the remote settings it names.</summary>
    public void Apply(AdsConfig config)
    {
        PrimaryNetworkAppId = config.PrimaryNetworkAppId;
        PrimaryNetworkBannerId = config.PrimaryNetworkBannerId;
        PrimaryNetworkInterstitialId = config.PrimaryNetworkInterstitialId;
        PrimaryNetworkRewardedVideoId = config.PrimaryNetworkRewardedVideoId;
        VideoNetworkGameId = config.VideoNetworkGameId;
        MediationNetworkAppKey = config.MediationNetworkAppKey;
        BackupNetworkSdkKey = config.BackupNetworkSdkKey;
        AdSimulation.Configure(config);
        RemoteConfig.Load(config.RemoteSettingsAddress);
    }
}
