namespace Tovrin.Sdks.Ads;

/// <summary>
/// One slot of a network that loads ads: a banner, an interstitial or a video. A load reports after
/// the network's delay, filled with the network's fill rate; a full-screen ad is used up when shown.
/// </summary>
internal sealed class AdUnit
{
    private readonly AdState state;
    private bool reload;

    public AdUnit(AdNetworkId network, AdFormat format, string name, IAdListener listener)
    {
        state = SdkSystem.Current.Ads;
        Network = network;
        Format = format;
        Name = name;
        Listener = listener;
    }

    public AdNetworkId Network { get; }

    public AdFormat Format { get; }

    /// <summary>What the log calls it: "primary interstitial".</summary>
    public string Name { get; }

    public IAdListener Listener { get; }

    public AdUnitStatus Status { get; private set; }

    /// <summary>Ads of a network in test mode say so on the screen.</summary>
    public bool Test { get; set; }

    public bool IsLoaded => Status == AdUnitStatus.Loaded;

    internal double DueAt { get; private set; }

    internal AdNetworkSettings Settings => state.Settings(Network);

    /// <summary>
    /// Starts a load that reports after the network's delay (plus <paramref name="extraDelay"/>). A load
    /// already under way is left to finish; an ad already loaded stays and is reported loaded again.
    /// </summary>
    public void Load(float extraDelay = 0f)
    {
        if (Status == AdUnitStatus.Loading) return;
        reload = Status == AdUnitStatus.Loaded;
        Status = AdUnitStatus.Loading;
        DueAt = state.Now + (reload ? 0f : Settings.LoadDelay + Math.Max(0f, extraDelay));
        state.StartLoad(this);
    }

    /// <summary>Drops the ad or the load under way; nothing more is reported.</summary>
    public void Clear()
    {
        if (Status == AdUnitStatus.Loading) state.CancelLoad(this);
        Status = AdUnitStatus.Empty;
    }

    internal void FinishLoad()
    {
        if (reload)
        {
            Status = AdUnitStatus.Loaded;
            Listener.Loaded(this);
            return;
        }
        string? refusal = Listener.Refusal(this) ?? (Settings.enabled ? null : "the network is switched off");
        if (refusal == null && state.Roll(Settings.FillRate))
        {
            Status = AdUnitStatus.Loaded;
            Listener.Loaded(this);
            return;
        }
        Status = AdUnitStatus.Empty;
        Listener.FailedToLoad(this, refusal ?? "No fill");
    }

    /// <summary>Opens the loaded ad over the game; null, with the reason, when it cannot open.</summary>
    public AdScreen? Show(out string failure)
    {
        if (Status != AdUnitStatus.Loaded)
        {
            failure = "no ad is loaded";
            return null;
        }
        var screen = state.Open(this, out failure);
        if (screen != null) Status = AdUnitStatus.Empty;
        return screen;
    }
}
