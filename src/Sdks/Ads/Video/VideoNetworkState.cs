namespace Tovrin.Sdks.Ads.Video;

/// <summary>The video network of one run: its initialization and its two placements.</summary>
internal sealed class VideoNetworkState
{
    public VideoNetworkState()
    {
        Plain = new VideoPlacement(VideoNetwork.VideoPlacement, AdFormat.Video);
        Rewarded = new VideoPlacement(VideoNetwork.RewardedPlacement, AdFormat.Rewarded);
    }

    public VideoPlacement Plain { get; }

    public VideoPlacement Rewarded { get; }

    /// <summary>Real time the network finishes initializing; null before it is asked to.</summary>
    public double? ReadyAt { get; set; }

    /// <summary>The placement of that id (the default one for null or empty), or null for an unknown id.</summary>
    public VideoPlacement? Find(string? placementId)
    {
        if (string.IsNullOrEmpty(placementId) || placementId == Plain.Id) return Plain;
        return placementId == Rewarded.Id ? Rewarded : null;
    }
}
