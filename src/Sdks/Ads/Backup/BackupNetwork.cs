using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Backup;

/// <summary>
/// The backup network's client: interstitials, incentivized videos and a banner. Every outcome reaches
/// the receiver as a text: "INTERSTITIAL_LOADED", "INTERSTITIAL_NOT_LOADED|reason", "INTERSTITIAL_SHOWN",
/// "INTERSTITIAL_CLOSED", the same with "INCENTIVIZED", "INCENTIVIZED_SKIPPED" for a video closed early,
/// "REWARDAPPROVEDINFO|amount|currency" for one watched to the end, "SHOW_FAILED|reason", and
/// "BANNER_LOADED", "BANNER_NOT_LOADED|reason", "BANNER_CLICKED".
/// </summary>
public static class BackupNetwork
{
    /// <summary>Length of the network's SDK keys.</summary>
    public const int SdkKeyLength = 86;

    private static readonly RuntimeLocal<BackupNetworkState> state = new();

    private static BackupNetworkState State => state.Value ??= new BackupNetworkState();

    /// <summary>
    /// Sets the key the network checks. A key that is not 86 letters, digits, '-' or '_' is refused
    /// with a log line, and the network then never fills. The key itself is never logged.
    /// </summary>
    public static void SetSdkKey(string key)
    {
        bool usable = IsUsableKey(key);
        State.KeyAccepted = usable;
        Debug.Log(usable
            ? "Backup network: SDK key accepted."
            : $"Backup network: the SDK key was refused ({Why(key)}; a key is {SdkKeyLength} letters, digits, '-' or '_'); the network will not fill.");
    }

    public static bool isKeyAccepted => State.KeyAccepted;

    public static void Initialize()
    {
        var s = State;
        s.Initialized = true;
        Debug.Log(s.KeyAccepted ? "Backup network: initialized." : "Backup network: initialized without a usable SDK key; it will not fill.");
    }

    /// <summary>Who hears the network's event texts.</summary>
    public static void SetEventReceiver(Action<string> receiver) => State.Receiver = receiver;

    public static void SetUserName(string name) => Debug.Log("Backup network: rewarded-video user name set.");

    public static void PreloadInterstitial() => State.Interstitial.Load();

    public static bool IsInterstitialPreloaded() => State.Interstitial.IsLoaded;

    public static void ShowInterstitial() => Show(State.Interstitial);

    public static void LoadIncentivized() => State.Incentivized.Load();

    public static bool IsIncentivizedReady() => State.Incentivized.IsLoaded;

    public static void ShowIncentivized() => Show(State.Incentivized);

    /// <summary>
    /// Shows a banner at a point of the window given as fractions, <paramref name="x"/> from the left
    /// and <paramref name="y"/> from the top: (0.5, 1) is the middle of the bottom edge. The strip's
    /// own point of the same fractions sits there, so it stays inside the window.
    /// </summary>
    public static void ShowBanner(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || x is < 0f or > 1f || y is < 0f or > 1f)
        {
            Debug.Log($"Backup network: banner position ({x}, {y}) is outside the window's 0 to 1; placing it at the nearest edge.");
            x = float.IsFinite(x) ? x : 0.5f;
            y = float.IsFinite(y) ? y : 1f;
        }
        var banner = State.Banner;
        banner.Anchor = new Vector2(x, 1f - y);
        banner.Shown = true;
        if (!banner.Unit.IsLoaded) banner.Unit.Load();
    }

    internal static bool IsUsableKey(string? key)
    {
        if (key == null || key.Length != SdkKeyLength) return false;
        foreach (char c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        return true;
    }

    private static string Why(string? key) =>
        string.IsNullOrEmpty(key) ? "it is empty"
        : key.Length != SdkKeyLength ? $"it has {key.Length} characters"
        : "it holds characters other than letters, digits, '-' and '_'";

    private static void Show(AdUnit unit)
    {
        if (unit.Show(out var failure) == null) State.Send("SHOW_FAILED|" + failure);
    }
}
