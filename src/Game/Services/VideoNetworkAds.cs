using System.Collections;
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Sdks.Ads.Video;

namespace Tovrin.Game.Services;

/// <summary>
/// Drives the video network: a non-rewarded "video" placement (the end of the interstitial chain)
/// and a "rewardedVideo" placement, whose finished show pays an owed free-cash reward. Its state is
/// the current show request's, shared by every caller.
/// </summary>
public sealed partial class VideoNetworkAds : Behaviour
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>Passed to the network's initialisation.</summary>
    public bool enableTestMode;

    protected override void Start()
    {
        Debug.Log("VideoNetworkAds: running the initialisation precheck.");
        if (!VideoNetwork.isSupported || !AdGates.OnPhone)
        {
            Debug.LogWarning("VideoNetworkAds: the video network is not supported on this platform.");
            return;
        }
        if (VideoNetwork.isInitialized)
        {
            Debug.LogWarning("VideoNetworkAds: the video network is already initialised.");
            return;
        }
        var gameId = AdIds._instance?.VideoNetworkGameId;
        if (string.IsNullOrEmpty(gameId))
        {
            Debug.LogError("VideoNetworkAds: the video network needs a game id; it stays off.");
            return;
        }
        VideoNetwork.Initialize(gameId, enableTestMode);
        StartSequence(LogWhenInitialized);
    }

    private IEnumerator LogWhenInitialized()
    {
        float started = Time.time;
        while (!VideoNetwork.isInitialized) yield return Wait.Seconds(0.1f);
        Debug.Log("VideoNetworkAds: initialised after " + (Time.time - started).ToString("0.0", CultureInfo.InvariantCulture) + " seconds.");
    }

    public static bool isShowing => VideoNetwork.isShowing;

    public static bool isSupported => VideoNetwork.isSupported;

    public static bool isInitialized => VideoNetwork.isInitialized;

    /// <summary>Whether the default placement is ready.</summary>
    public static bool IsReady() => VideoNetwork.IsReady(null);

    /// <summary>Whether <paramref name="zoneID"/> is ready; empty means the default placement.</summary>
    public static bool IsReady(string? zoneID) => VideoNetwork.IsReady(Placement(zoneID));

    private static string? Placement(string? zoneID) => string.IsNullOrEmpty(zoneID) ? null : zoneID;
}
