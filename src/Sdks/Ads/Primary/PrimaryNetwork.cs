using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Primary;

/// <summary>The primary network's client: initialization, and what its banners, interstitials and videos share.</summary>
public static class PrimaryNetwork
{
    private static readonly RuntimeLocal<string> appId = new();

    /// <summary>The application id given at initialization, or null before it.</summary>
    public static string? ApplicationId => appId.Value;

    public static bool isInitialized => appId.Value != null;

    public static void Initialize(string appId)
    {
        PrimaryNetwork.appId.Value = appId ?? "";
        Debug.Log(string.IsNullOrEmpty(appId)
            ? "Primary network: initialized without an application id (ads.json has none)."
            : "Primary network: initialized.");
    }

    internal const string Log = "Primary network";

    /// <summary>Reference units of the standard strip; a smart banner spans the window.</summary>
    internal static Vector2 SizeOf(AdSize size) => size == AdSize.SmartBanner ? new Vector2(0f, 110f) : new Vector2(640f, 100f);

    internal static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>Notes a missing unit id in a log line; ids themselves stay out of the log.</summary>
    internal static string ForUnit(string unitId) => string.IsNullOrEmpty(unitId) ? " without a unit id" : "";

    internal static string Describe(AdRequest? request) =>
        request == null ? "no request"
        : $"{request.testDevices.Count} test device(s){(request.childDirected ? ", child-directed" : "")}";
}
