namespace Tovrin.Sdks.Ads;

/// <summary>What a full-screen ad is.</summary>
public enum AdScreenKind
{
    /// <summary>A still page with a close button that appears after a moment.</summary>
    Interstitial,

    /// <summary>A video that pays when watched to the end; closing it early is a skip.</summary>
    Rewarded,

    /// <summary>A video that pays nothing; closing it early is a skip.</summary>
    Video,
}
