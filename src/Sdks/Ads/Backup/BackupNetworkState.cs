/*
 * Translates what happens to three ad units into event texts for a single receiver. The units call
 * back through IAdListener; each callback builds its text from the unit's prefix and passes it to
 * Send. BackupNetwork sets the key flag, the initialized flag and the receiver, and starts the
 * loads and shows on the units held here.
 */
using System.Globalization;
using System.Numerics;

namespace Tovrin.Sdks.Ads.Backup;

/// <summary>
/// The backup network of one run. It reports everything as short event texts to one receiver; it fills
/// only once initialized with an SDK key it accepts.
/// </summary>
internal sealed class BackupNetworkState : IAdListener
{
    private AdBanner? banner;

    public BackupNetworkState()
    {
        Interstitial = new AdUnit(AdNetworkId.Backup, AdFormat.Interstitial, "backup interstitial", this);
        Incentivized = new AdUnit(AdNetworkId.Backup, AdFormat.Rewarded, "backup incentivized video", this);
    }

    public AdUnit Interstitial { get; }

    public AdUnit Incentivized { get; }

    public bool KeyAccepted { get; set; }

    public bool Initialized { get; set; }

    /// <summary>
    /// Read afresh at each Send, so a receiver set while a load is under way still hears its
    /// outcome.
    /// </summary>
    public Action<string>? Receiver { get; set; }

    /// <summary>The banner strip, made at the first request to show one.</summary>
    public AdBanner Banner => banner ??= new AdBanner(new AdUnit(AdNetworkId.Backup, AdFormat.Banner, "backup banner", this),
        new Vector2(640f, 100f), new Vector2(0.5f, 0f));

    public void Send(string text) => SdkEvents.Raise(Receiver, text, $"Backup network event {text}");

    /// <summary>
    /// A unit asks this when a load finishes, not when it starts, so initializing before the load
    /// is due is early enough. The key is checked first: with neither in place the text is
    /// INTERSTITIAL_NOT_LOADED|no usable SDK key.
    /// </summary>
    string? IAdListener.Refusal(AdUnit unit) =>
        !KeyAccepted ? "no usable SDK key" : !Initialized ? "the network is not initialized" : null;

    void IAdListener.Loaded(AdUnit unit) => Send(Prefix(unit) + "_LOADED");

    void IAdListener.FailedToLoad(AdUnit unit, string message) => Send(Prefix(unit) + "_NOT_LOADED|" + message);

    void IAdListener.Opened(AdUnit unit) => Send(Prefix(unit) + "_SHOWN");

    void IAdListener.Completed(AdUnit unit)
    {
        // Only the incentivized video pays a reward; an interstitial that runs to its end sends
        // nothing here.
        if (unit != Incentivized) return;
        var settings = unit.Settings;
        // The invariant culture keeps the decimal point the same on every machine: 2.5 is never
        // sent as 2,5.
        Send($"REWARDAPPROVEDINFO|{settings.rewardAmount.ToString(CultureInfo.InvariantCulture)}|{settings.rewardType}");
    }

    /// <summary>
    /// An interstitial gives INTERSTITIAL_CLOSED even when left early; only the incentivized video
    /// tells the two endings apart.
    /// </summary>
    void IAdListener.Closed(AdUnit unit, bool watched) =>
        Send(Prefix(unit) + (unit == Incentivized && !watched ? "_SKIPPED" : "_CLOSED"));

    void IAdListener.Clicked(AdUnit unit) => Send("BANNER_CLICKED");

    /// <summary>
    /// Compares by reference, and whatever is neither of the two fixed units counts as the banner,
    /// so a fourth unit would need its own test here.
    /// </summary>
    private string Prefix(AdUnit unit) =>
        unit == Interstitial ? "INTERSTITIAL" : unit == Incentivized ? "INCENTIVIZED" : "BANNER";
}
