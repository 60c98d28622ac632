namespace Tovrin.Sdks.Ads;

/// <summary>
/// How one simulated ad network behaves: how often it has an ad, how long a load takes, how long its
/// videos run. Read from ads.json (see <see cref="AdsConfig"/>); tests set the fields directly.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of loads that find an ad, 0 (never) to 1 (always).</summary>
    public float fillRate = 1f;

    /// <summary>Real seconds a load takes before it reports its outcome.</summary>
    public float loadDelaySeconds = 1f;

    /// <summary>Real seconds a video runs before it counts as watched.</summary>
    public float videoSeconds = 5f;

    /// <summary>A network switched off never fills.</summary>
    public bool enabled = true;

    /// <summary>Real seconds before a full-screen ad shows its close button.</summary>
    public float closeDelaySeconds = 1.5f;

    /// <summary>What a watched rewarded video pays, as the network reports it.</summary>
    public double rewardAmount = 1;

    /// <summary>The name of what it pays.</summary>
    public string rewardType = "coins";

    internal float FillRate => float.IsFinite(fillRate) ? Math.Clamp(fillRate, 0f, 1f) : 0f;

    internal float LoadDelay => float.IsFinite(loadDelaySeconds) ? Math.Max(0f, loadDelaySeconds) : 1f;

    internal float VideoLength => float.IsFinite(videoSeconds) && videoSeconds > 0f ? videoSeconds : 5f;

    internal float CloseDelay => float.IsFinite(closeDelaySeconds) ? Math.Max(0f, closeDelaySeconds) : 1.5f;

    internal void CopyFrom(AdNetworkSettings other)
    {
        fillRate = other.fillRate;
        loadDelaySeconds = other.loadDelaySeconds;
        videoSeconds = other.videoSeconds;
        enabled = other.enabled;
        closeDelaySeconds = other.closeDelaySeconds;
        rewardAmount = other.rewardAmount;
        rewardType = other.rewardType;
    }
}
