namespace Tovrin.Sdks.Ads.Mediation;

/// <summary>Where the mediation network's banner sits.</summary>
public enum MediationBannerPosition
{
    Bottom,
    Top,
}
