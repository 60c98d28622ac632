namespace Tovrin.Sdks.Ads;

/// <summary>The four simulated networks.</summary>
internal enum AdNetworkId
{
    Primary,
    Video,
    Backup,
    Mediation,
}
