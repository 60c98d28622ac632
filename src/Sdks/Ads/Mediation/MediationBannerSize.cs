namespace Tovrin.Sdks.Ads.Mediation;

/// <summary>The mediation network's banner sizes: one that spans the window.</summary>
public enum MediationBannerSize
{
    SmartAdaptive,
}
