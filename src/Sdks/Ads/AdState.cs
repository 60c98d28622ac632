using Tovrin.Engine;

namespace Tovrin.Sdks.Ads;

/// <summary>
/// The ad simulation of one run: the networks' settings, the seeded fill rolls, the loads under way,
/// the banners, and the one full-screen ad that may be in front of the game.
/// </summary>
internal sealed partial class AdState
{
    public const int DefaultSeed = 8401;

    private readonly GameRuntime runtime;
    private readonly List<AdUnit> loading = new();
    private readonly List<AdUnit> due = new();
    private readonly List<AdBanner> banners = new();
    private System.Random random = new(DefaultSeed);
    private int seed = DefaultSeed;

    public AdState(GameRuntime runtime) => this.runtime = runtime;

    public AdNetworkSettings Primary { get; } = new();
    public AdNetworkSettings Video { get; } = new();
    public AdNetworkSettings Backup { get; } = new();
    public AdNetworkSettings Mediation { get; } = new();

    /// <summary>Real seconds since the start of the run.</summary>
    public double Now => runtime.Clock.RealTime;

    public AdScreen? Showing { get; private set; }

    public IReadOnlyList<AdBanner> Banners => banners;

    /// <summary>The seed of the fill rolls; setting it starts the rolls again from it.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = new System.Random(value);
        }
    }

    public AdNetworkSettings Settings(AdNetworkId network) => network switch
    {
        AdNetworkId.Primary => Primary,
        AdNetworkId.Video => Video,
        AdNetworkId.Backup => Backup,
        _ => Mediation,
    };

    public bool Roll(float fillRate) => fillRate >= 1f || random.NextDouble() < fillRate;

    public void StartLoad(AdUnit unit)
    {
        if (!loading.Contains(unit)) loading.Add(unit);
    }

    public void CancelLoad(AdUnit unit) => loading.Remove(unit);

    public AdScreen? Open(AdUnit unit, out string failure)
    {
        if (Showing != null)
        {
            failure = $"a {Showing.network} ad is already on the screen";
            return null;
        }
        failure = "";
        Showing = new AdScreen(this, unit);
        ScreenOpened(Showing);
        unit.Listener.Opened(unit);
        return Showing;
    }

    public void ScreenClosed(AdScreen screen)
    {
        if (Showing != screen) return;
        Showing = null;
        ScreenGone();
    }

    public void AddBanner(AdBanner banner)
    {
        banners.Add(banner);
        BannersChanged();
    }

    public void RemoveBanner(AdBanner banner)
    {
        banners.Remove(banner);
        ForgetBanner(banner);
        BannersChanged();
    }

    /// <summary>Once a frame: loads that are due report, the ad on the screen counts down, the back key closes it.</summary>
    public void Tick()
    {
        FinishDueLoads();
        Showing?.Advance(Time.unscaledDeltaTime);
        HandleBackKey();
        RefreshView();
    }

    private void FinishDueLoads()
    {
        if (loading.Count == 0) return;
        double now = Now;
        // A report may start or cancel other loads: the due ones are taken out first, then told.
        due.Clear();
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            if (loading[i].DueAt > now) continue;
            due.Add(loading[i]);
            loading.RemoveAt(i);
        }
        for (int i = due.Count - 1; i >= 0; i--)
        {
            bool banner = due[i].Format == AdFormat.Banner;
            due[i].FinishLoad();
            if (banner) BannersChanged();
        }
        due.Clear();
    }
}
