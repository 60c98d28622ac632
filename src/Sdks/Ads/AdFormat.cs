namespace Tovrin.Sdks.Ads;

/// <summary>What an ad unit loads: a banner strip or one of the full-screen kinds.</summary>
internal enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    Video,
}
