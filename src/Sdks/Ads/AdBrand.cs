using System.Numerics;

namespace Tovrin.Sdks.Ads;

/// <summary>Each simulated network's name and colour, so a screenshot shows which one played.</summary>
internal static class AdBrand
{
    /// <summary>The name in ads.json and in <see cref="AdScreen.network"/>.</summary>
    public static string Key(AdNetworkId network) => network switch
    {
        AdNetworkId.Primary => "primary",
        AdNetworkId.Video => "video",
        AdNetworkId.Backup => "backup",
        _ => "mediation",
    };

    /// <summary>The brand the network's ads carry on the screen.</summary>
    public static string Title(AdNetworkId network) => network switch
    {
        AdNetworkId.Primary => "BEACON ADS",
        AdNetworkId.Video => "REELCAST VIDEO",
        AdNetworkId.Backup => "RELAY ADS",
        _ => "MOSAIC MEDIATION",
    };

    public static Vector4 Colour(AdNetworkId network) => network switch
    {
        AdNetworkId.Primary => new Vector4(0.13f, 0.42f, 0.86f, 1f),
        AdNetworkId.Video => new Vector4(0.55f, 0.22f, 0.78f, 1f),
        AdNetworkId.Backup => new Vector4(0.93f, 0.49f, 0.12f, 1f),
        _ => new Vector4(0.12f, 0.62f, 0.42f, 1f),
    };
}
