using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Video;

/// <summary>
/// The video network's client: placements "video" (pays nothing) and "rewardedVideo", which the
/// network loads by itself once initialized. A show reports how it ended through its callback.
/// </summary>
public static class VideoNetwork
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>Real seconds the network takes to initialize.</summary>
    public const float InitializeSeconds = 0.5f;

    private static readonly RuntimeLocal<VideoNetworkState> state = new();

    private static VideoNetworkState State => state.Value ??= new VideoNetworkState();

    /// <summary>The simulated network runs on every platform.</summary>
    public static bool isSupported => true;

    public static bool isInitialized => State.ReadyAt is { } at && SdkSystem.Current.Ads.Now >= at;

    /// <summary>True while one of this network's videos is on the screen.</summary>
    public static bool isShowing => AdSimulation.Showing is { network: "video" };

    public static void Initialize(string gameId, bool testMode)
    {
        var s = State;
        if (s.ReadyAt != null)
        {
            Debug.Log("Video network: already initialized.");
            return;
        }
        s.ReadyAt = SdkSystem.Current.Ads.Now + InitializeSeconds;
        s.Plain.Unit.Test = s.Rewarded.Unit.Test = testMode;
        Debug.Log($"Video network: initializing{(string.IsNullOrEmpty(gameId) ? " without a game id" : "")}{(testMode ? " in test mode" : "")}.");
        s.Plain.Unit.Load(InitializeSeconds);
        s.Rewarded.Unit.Load(InitializeSeconds);
    }

    /// <summary>Whether the placement (the default one when none is named) has a video ready.</summary>
    public static bool IsReady(string? placementId = null) =>
        isInitialized && State.Find(placementId) is { } placement && placement.Unit.IsLoaded;

    /// <summary>Shows the placement's video; <paramref name="resultCallback"/> hears Finished, Skipped or Failed.</summary>
    public static void Show(string? placementId, Action<ShowResult>? resultCallback)
    {
        var placement = State.Find(placementId);
        string failure;
        if (!isInitialized) failure = "the network is not initialized";
        else if (placement == null) failure = $"there is no placement \"{placementId}\"";
        else if (placement.Show(resultCallback, out failure)) return;
        Debug.Log($"Video network: cannot show \"{(string.IsNullOrEmpty(placementId) ? VideoPlacement : placementId)}\": {failure}.");
        SdkEvents.Raise(resultCallback, ShowResult.Failed, "Video network show result");
    }
}
