namespace Tovrin.Sdks.Ads.Mediation;

/// <summary>The kinds of ad the mediation network is initialized for.</summary>
public enum MediationAdUnit
{
    Interstitial,
    RewardedVideo,
    Banner,
}
