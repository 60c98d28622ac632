namespace Tovrin.Sdks.Ads.Primary;

/// <summary>A banner's size: the standard strip, or one as wide as the window.</summary>
public enum AdSize
{
    Banner,
    SmartBanner,
}
